using Vendrix.Assets.Art;
using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Physics;
using Vendrix.Engine.Rendering;
using Vendrix.Framework;

namespace Vendrix.Assets.Scenes;

/// <summary>
/// What the develop-only battle scenes share: a camera over the field, the scene timers and the pool, ground and
/// walls, the walk area and the skills' bounds over the field.
/// </summary>
public static class DevField
{
    public static void Lay(Vector3 centre, Vector3 size, Vector3 cameraFrom)
    {
        var camera = Placeholder.MainCamera(centre + cameraFrom, centre, Palette.Well);
        camera.fieldOfView = 50f;
        camera.farClipPlane = 300f;
        new GameObject("TimerSystem").AddComponent<TimerSystem>();
        var pool = new GameObject("GamePool");
        var stay = new GameObject("PoolObjStay");
        stay.transform.SetParent(pool.transform, false);
        pool.AddComponent<GamePool>().PoolObjStay = stay.transform;

        var field = new GameObject("DevField");
        var ground = Placeholder.Shape(PrimitiveKind.Cube, "Ground", field, new Vector3(0f, -0.65f, 0f), new Vector3(90f, 0.1f, 60f), new Color(0.24f, 0.3f, 0.26f, 1f));
        ground.gameObject.layer = LayerMask.NameToLayer("Ground");
        ground.gameObject.AddComponent<BoxCollider>();
        LevelScenes.Walls(field);
        var walk = new GameObject("WalkArea").AddComponent<WalkArea>();
        walk.center = centre;
        walk.area = new Vector3(size.x, 0f, size.z);
        var bounds = new GameObject("MapBoundManager");
        bounds.transform.position = centre;
        bounds.transform.localScale = size;
        bounds.AddComponent<MapBoundManager>();
    }
}
