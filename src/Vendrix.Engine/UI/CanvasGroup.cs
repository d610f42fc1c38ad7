using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;

namespace Vendrix.Engine.UI;

/// <summary>
/// Fades and gates a subtree: <see cref="alpha"/> multiplies every graphic below (through nested groups);
/// <see cref="blocksRaycasts"/> false makes the subtree transparent to hits; <see cref="interactable"/> false
/// disables its controls. Alpha alone never changes hit-testing.
/// </summary>
public class CanvasGroup : Behaviour, ICanvasRaycastFilter, Tweening.IAlphaTarget
{
    [Cloned] float _alpha = 1f;

    public bool interactable = true;
    public bool blocksRaycasts = true;
    public bool ignoreParentGroups;

    public float alpha
    {
        get => _alpha;
        set => _alpha = Mathf.Clamp01(value);
    }

    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera) => blocksRaycasts;
}
