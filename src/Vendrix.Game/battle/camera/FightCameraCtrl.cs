using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Battle;

/// <summary>
/// Keeps the battle camera on the units while a battle runs: every 20th frame it re-targets on the units' centre and
/// pushes the wanted position closer or farther by the registry's far state; every frame it steps 0.04 towards it.
/// The step is per frame, not per second, so the camera's pace follows the frame rate as on the phone.
/// </summary>
public class FightCameraCtrl : Behaviour
{
    public const float Step = 0.04f;
    public const float JumpDistance = 5f;

    static FightCameraCtrl? _ins;

    public GameObject? lookAtGo;
    public Vector3 startV3;
    public Vector3 offsetV3 = Vector3.zero;
    public int ignoreFrameCount = 20;
    public int frameCount;
    public bool startFollow;

    public static FightCameraCtrl? Ins => _ins ? _ins : null;

    public override void Awake()
    {
        if (Ins == null) _ins = this;
    }

    public override void OnDestroy()
    {
        if (_ins == this) _ins = null;
    }

    public override void Start()
    {
        if (!lookAtGo)
        {
            lookAtGo = new GameObject("LookAtGo");
            lookAtGo.transform.position = Vector3.zero;
        }
        startV3 = transform.position - lookAtGo!.transform.position;
    }

    public void SetFollowState(bool isF) => startFollow = isF;

    public override void Update()
    {
        if (!startFollow || !lookAtGo) return;
        frameCount++;
        if (frameCount >= ignoreFrameCount)
        {
            frameCount = 0;
            Retarget();
        }
        var target = lookAtGo!.transform.position + startV3 + offsetV3;
        var position = transform.position;
        if (Vector3.Distance(position, target) > Step)
            transform.position = Vector3.MoveTowards(position, target, Step);
    }

    void Retarget()
    {
        var registry = RoomDataManager.Ins;
        // With nobody registered (the result panel) the far state would keep pulling the camera in.
        if (registry == null || !AnyUnit(registry)) return;
        var centre = registry.GetUnitsCenterPoint();
        var look = lookAtGo!.transform;
        if (Vector3.Distance(look.position, centre) > JumpDistance) look.position = centre;
        offsetV3 += transform.forward * registry.GetCameraFarState();
    }

    static bool AnyUnit(RoomDataManager registry)
    {
        foreach (var side in registry.unitDic.Values)
        {
            if (side.Count > 0) return true;
        }
        return false;
    }

    internal static void ResetForTests() => _ins = null;
}
