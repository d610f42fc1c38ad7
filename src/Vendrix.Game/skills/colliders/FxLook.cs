using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Framework;

namespace Vendrix.Skills.Colliders;

/// <summary>
/// The colours skill parts changed on a pooled effect, as they were before the first change: given back when the
/// pool lends the effect again, so the next cast that borrows it finds it as a new copy looks, whatever state a fade
/// was in when its cast ended.
/// </summary>
public sealed class FxLook : Behaviour, IPooledCopy
{
    readonly List<(Material Material, string Name, Color Colour)> changed = new(2);

    /// <summary>The look of <paramref name="fx"/>, added the first time a part changes it.</summary>
    public static FxLook On(GameObject fx)
    {
        var look = fx.GetComponent<FxLook>();
        return look != null ? look : fx.AddComponent<FxLook>();
    }

    /// <summary>Notes the colour (the main one for no name) before a part changes it; only the first since the last lend counts.</summary>
    public void Remember(Material material, string name)
    {
        for (var i = 0; i < changed.Count; i++)
            if (ReferenceEquals(changed[i].Material, material) && changed[i].Name == name) return;
        changed.Add((material, name, string.IsNullOrEmpty(name) ? material.color : material.GetColor(name)));
    }

    public void OnTakenFromPool() => GiveBack();

    public void OnGivenBackToPool()
    {
    }

    /// <summary>Its colours as they were.</summary>
    public void GiveBack()
    {
        for (var i = changed.Count - 1; i >= 0; i--)
        {
            var (material, name, colour) = changed[i];
            if (!material) continue;
            if (string.IsNullOrEmpty(name)) material.color = colour;
            else material.SetColor(name, colour);
        }
        changed.Clear();
    }
}
