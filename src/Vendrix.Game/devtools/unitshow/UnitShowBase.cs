using Vendrix.Assets.Art;
using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Framework;
using Vendrix.Panels;

namespace Vendrix.DevTools.UnitShow;

/// <summary>
/// What every unit show needs in the battle scene: the battle mode with its registry, the effect pool, a clear floor
/// and a camera over it, and a way to stand units on it with a caption.
/// </summary>
public abstract class UnitShowBase : Behaviour
{
    protected static readonly Color Floor = new(0.16f, 0.2f, 0.24f, 1f);
    protected static readonly Color FloorLine = new(0.22f, 0.27f, 0.32f, 1f);

    /// <summary>How long after opening the show keeps the run's own placement out of sight (it lands a moment later).</summary>
    public const float HidePlacementFor = 2f;

    protected Camera? Camera { get; private set; }

    float _hideClock;

    public override void Awake()
    {
        if (!GameMode_Base.Ins) new GameObject("GameMode").AddComponent<GameMode_Base>();
        if (!GamePool.Ins)
        {
            var pool = new GameObject("GamePool");
            var stay = new GameObject("PoolObjStay");
            stay.transform.SetParent(pool.transform, false);
            pool.AddComponent<GamePool>().PoolObjStay = stay.transform;
        }
        if (!TimerSystem.Inst) new GameObject("TimerSystem").AddComponent<TimerSystem>();

        var ground = Primitives.Create(PrimitiveKind.Plane, "ShowFloor", withCollider: false);
        ground.transform.SetParent(transform, false);
        ground.transform.localScale = new Vector3(4f, 1f, 4f);
        ground.GetComponent<MeshRenderer>()!.sharedMaterial = UnitLooks.Detail("ShowFloor", Floor);
        // A line between the sides, so the two halves read as two armies.
        var line = Primitives.Create(PrimitiveKind.Cube, "ShowMidLine", withCollider: false);
        line.transform.SetParent(transform, false);
        line.transform.localPosition = new Vector3(0f, 0.01f, 1.5f);
        line.transform.localScale = new Vector3(16f, 0.02f, 0.12f);
        line.GetComponent<MeshRenderer>()!.sharedMaterial = UnitLooks.Detail("ShowMidLine", FloorLine);

        Camera = Camera.main;
    }

    public override void LateUpdate()
    {
        if (_hideClock > HidePlacementFor) return;
        _hideClock += Vendrix.Engine.Time.Time.unscaledDeltaTime;
        HidePlacement();
    }

    // The battle scene was entered as a run's battle: its grid, the team standing on it and the placement buttons
    // would share the floor with the show. Groups the show builds itself, or stands on its own cells, stay.
    void HidePlacement()
    {
        var grid = GameObject.Find(GameMode_GridBattle.GridRootName);
        if (grid) grid!.SetActive(false);
        foreach (var group in EngineObject.FindAll<UnitGroupBase>())
        {
            if (group.transform.IsChildOf(transform) || (group.belongPlace && group.belongPlace!.transform.IsChildOf(transform))) continue;
            group.SetUnitVisable(false);
            group.gameObject.SetActive(false);
        }
        foreach (var panel in EngineObject.FindAll<PreBattlePanel>()) panel.gameObject.SetActive(false);
    }

    /// <summary>Places the main camera at <paramref name="position"/> looking at <paramref name="target"/>.</summary>
    protected void LookFrom(Vector3 position, Vector3 target, float fieldOfView)
    {
        if (!Camera) return;
        Camera!.transform.position = position;
        Camera.transform.LookAt(target);
        Camera.fieldOfView = fieldOfView;
        // The battle camera holds its own place every frame; it must hold this one now.
        var pin = Camera.GetComponent<GameCamera>();
        if (pin) pin!.Repin();
    }

    /// <summary>A started unit of a fresh card, standing at a point; none (logged) when the monster has no row.</summary>
    protected static Unit? Spawn(UnitType side, int monsterId, int star, Vector3 position)
    {
        var yaw = side == UnitType.Player ? 0f : 180f;
        return CommonFunction.SummonSpawnUnit(side, monsterId, star, 1, position, yaw, true, 1f, null, false);
    }

    /// <summary>A short caption on the floor in front of a spot, turned to the camera.</summary>
    protected void Caption(Vector3 spot, string text, Color color, float size = 0.65f)
    {
        var go = new GameObject("Caption " + text);
        go.transform.SetParent(transform, false);
        go.transform.position = spot + new Vector3(0f, 0.05f, -1.6f);
        if (Camera) go.transform.rotation = Quaternion.LookRotation(Camera!.transform.forward);
        var label = go.AddComponent<WorldText>();
        label.text = text;
        label.color = color;
        label.size = size;
    }
}
