using Vendrix.Data.Settings;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.Time;
using Vendrix.Engine.Tweening;
using Vendrix.Framework;

namespace Vendrix.Battle;

/// <summary>
/// The look of a dropped shield: the borrowed effect painted in its side's material, switched to the fading material
/// after a while and faded out. One per drop.
/// </summary>
internal sealed class ShieldDrop
{
    // A scratch block: every write reads the renderer's own block into it first, so drops can share one.
    static readonly MaterialPropertyBlock Block = new();
    static readonly Color Clear = new(1f, 1f, 1f, 0f);

    readonly List<Renderer> renderers = new();
    readonly GameObject fx;
    readonly bool player;
    readonly ResourcesSO? so;

    ShieldDrop(GameObject effect, bool forPlayer)
    {
        fx = effect;
        player = forPlayer;
        so = Resources.Load<ResourcesSO>(ResourcesSO.ResPath);
    }

    /// <summary>The drop's materials loaded before the fight, so its first drop does not load them mid-fight.</summary>
    internal static void Prepare(GamePool pool)
    {
        if (!Resources.Exists(ResourcesSO.ResPath)) return;
        var settings = Resources.Load<ResourcesSO>(ResourcesSO.ResPath);
        if (settings == null) return;
        Preload(settings.allyMaterial);
        Preload(settings.enemyMaterial);
        Preload(settings.allyMaterial_Fade);
        Preload(settings.enemyMaterial_Fade);
    }

    static void Preload(string path)
    {
        if (Resources.Exists(path)) Resources.Load<Material>(path);
    }

    /// <summary>Paints <paramref name="effect"/> for its side and fades it out later.</summary>
    internal static void Show(GameObject effect, bool player) => new ShieldDrop(effect, player).Start();

    void Start()
    {
        fx.GetComponentsInChildren(true, renderers);
        foreach (var r in renderers)
        {
            if (so != null) r.sharedMaterial = Resources.Load<Material>(player ? so.allyMaterial : so.enemyMaterial);
            Write(r, Color.white);
        }
        var timers = TimerSystem.Inst;
        if (timers) timers!.AddTimer(UnitComponent_ShieldMan.FadeAfterMs, Fade, false);
    }

    void Fade()
    {
        if (!fx) return;
        var live = 0;
        foreach (var r in renderers)
        {
            if (!r) continue;
            if (so != null) r.sharedMaterial = Resources.Load<Material>(player ? so.allyMaterial_Fade : so.enemyMaterial_Fade);
            live++;
        }
        // Every renderer of the effect from white to clear together, as each had a fade of its own.
        if (live > 0) Tween.To(() => Color.white, Paint, Clear, UnitComponent_ShieldMan.FadeTime).SetTarget(fx);
    }

    void Paint(Color c)
    {
        foreach (var r in renderers)
            if (r) Write(r, c);
    }

    static void Write(Renderer r, Color c)
    {
        r.GetPropertyBlock(Block);
        Block.SetColor(SingletonManager.ColorProp, c);
        r.SetPropertyBlock(Block);
    }
}
