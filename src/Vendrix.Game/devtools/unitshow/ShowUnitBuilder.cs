/*
 * Build makes the object tree first, hands its parts to a Unit, then takes that unit through its
 * set-up calls, so the caller gets a unit whose UnitStart has already run. The root stands at the
 * given point and carries the collider, animator and Unit; the visible capsule, with the arrow on
 * it, and the shot point hang below it.
 */
using Vendrix.Assets.Art;
using Vendrix.Battle;
using Vendrix.Engine.Animation;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Physics;
using Vendrix.Engine.Rendering;

namespace Vendrix.DevTools.UnitShow;

/// <summary>
/// A started battle unit on a plain body for the developer shows and the benchmarks: a side-coloured capsule
/// with a body collider, an "Arrow"-tagged piece, a shot point, and an animator with "idle" and "attack".
/// </summary>
public static class ShowUnitBuilder
{
    public const float Radius = 0.45f;

    public static Unit Build(string name, UnitType side, MonsterData row, FightUnit card, Vector3 at)
    {
        var root = new GameObject(name);
        root.transform.position = at;
        var body = root.AddComponent<CapsuleCollider>();
        body.radius = Radius;
        // Half of 1.8 is the centre's 0.9, so the capsule spans y 0 to 1.8 and the given point is
        // at its feet.
        body.height = 1.8f;
        body.center = new Vector3(0f, 0.9f, 0f);
        var model = Primitives.Create(PrimitiveKind.Capsule, "model", withCollider: false);
        model.transform.SetParent(root.transform, false);
        model.transform.localPosition = new Vector3(0f, 0.9f, 0f);
        model.transform.localScale = new Vector3(0.9f, 0.9f, 0.9f);
        model.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(Shader.Standard)
        {
            name = "ShowUnit",
            baseColor = side == UnitType.Player ? Palette.ButtonBlue : Palette.ButtonClose,
        };
        var arrow = Primitives.Create(PrimitiveKind.Cube, "Arrow", withCollider: false);
        arrow.tag = "Arrow";
        // Under the scaled model the offsets shrink too: 0.55 forward becomes 0.495, and 0.2 up
        // ends at 0.9 + 0.18 = 1.08 above the root.
        arrow.transform.SetParent(model.transform, false);
        arrow.transform.localPosition = new Vector3(0f, 0.2f, 0.55f);
        arrow.transform.localScale = new Vector3(0.2f, 0.2f, 0.5f);
        arrow.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(Shader.Standard) { name = "ShowArrow", baseColor = FxArt.Wood };
        var shot = new GameObject("shotPoint");
        shot.transform.SetParent(root.transform, false);
        shot.transform.localPosition = new Vector3(0f, 1.2f, 0.5f);
        var animator = root.AddComponent<Animator>();
        animator.controller = new AnimatorController("ShowUnit").AddState("idle", 1.2f).AddState("attack", 0.6f, loop: false);
        animator.controller.defaultState = "idle";
        animator.model = model.transform;
        var unit = root.AddComponent<Unit>();
        unit.animator = animator;
        unit.shotPoint = shot.transform;
        unit.centerPointOfModel = model.transform;
        unit.baseCollider = body;
        // Card and side go in first, then the row, then the properties, which take both; UnitStart
        // comes last, once the parts above are wired.
        unit.Init(card, side, 1f, false, 0);
        unit.SetMonsData(row);
        unit.unitProperty.Init(card, row, 1f, 0);
        unit.UnitStart();
        return unit;
    }
}
