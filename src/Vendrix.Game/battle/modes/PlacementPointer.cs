/*
 * Answers each placement question afresh from the current mouse position, keeping no state between
 * calls. World queries cast a ray from the main camera against a single layer. Panel queries go
 * through Panel() and answer false when it finds no panel.
 */
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Physics;
using Vendrix.Engine.Rendering;
using Vendrix.Panels;
using EngineInput = Vendrix.Engine.Input.Input;

namespace Vendrix.Battle;

/// <summary>The real pointer: rays from the main camera through the mouse, and the placement panel's areas.</summary>
public sealed class PlacementPointer : IPlacementPointer
{
    public const float RayLength = 100f;

    public bool OverUi() => CommonFunction.IsPressOnUIObject();

    public SinglePlace? PlaceHit()
    {
        var cam = Camera.main;
        if (cam == null) return null;
        var ray = cam.ScreenPointToRay(EngineInput.mousePosition);
        if (!Physics.Raycast(ray, out var hit, RayLength, LayerMask.GetMask("Place"))) return null;
        var place = hit.collider.GetComponent<SinglePlace>();
        // A collider on the layer without a SinglePlace counts as no hit.
        return place ? place : null;
    }

    /// <summary>
    /// Unlike PlaceHit, the ray has no length limit, and a missing camera or a miss gives zero, not
    /// null.
    /// </summary>
    public Vector3 GroundPoint()
    {
        var cam = Camera.main;
        if (cam == null) return Vector3.zero;
        var ray = cam.ScreenPointToRay(EngineInput.mousePosition);
        return Physics.Raycast(ray, out var hit, float.PositiveInfinity, LayerMask.GetMask("Ground")) ? hit.point : Vector3.zero;
    }

    public bool OverRemoveArea()
    {
        var panel = Panel();
        return panel != null && panel.MouseUpOnRemoveArea();
    }

    public bool OverBagArea(out int uid)
    {
        // Set first because the && below skips the call that fills uid when there is no panel.
        uid = 0;
        var panel = Panel();
        return panel != null && panel.MouseUpOnBagArea(out uid);
    }

    static PreBattlePanel? Panel()
    {
        var ui = FightSceneUI.Ins;
        return ui != null && ui.preBattlePanel ? ui.preBattlePanel : null;
    }
}
