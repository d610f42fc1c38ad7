using Vendrix.Assets.Art;
using Vendrix.Assets.Templates.Battle;
using Vendrix.Battle;
using Vendrix.DevTools.Template;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Physics;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.Scenes;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using Vendrix.Panels;

namespace Vendrix.Assets.Scenes;

/// <summary>
/// The free-placement battle (develop mode only): the battle camera, pool and timers, the free-placement mode with
/// its records, a field whose ground takes placements ("Battle ground"), a border round the player's half and the
/// enemy army, and a fight scene UI with the mode's own controls: start, clear, retry and erase along the top, the
/// speed drop-down, the offers panel with its done button, and the unit bar along the bottom.
/// </summary>
public static class FreeBattleScene
{
    public const string Name = "FreeBattle";
    public const int StartText = 2001300;
    public const int ClearText = 2001301;
    public const int RetryText = 2001302;
    public const int EraseText = 2001303;
    public const int DoneText = 2001304;
    public const int OffersText = 2001305;

    public static readonly Vector3 CameraPosition = new(40f, 56f, 0f);
    public static readonly Vector3 CameraTarget = new(2f, 0f, 0f);
    public static readonly Vector3 ArmyPosition = new(-12f, 0f, -1.5f);

    /// <summary>The player's half: x from 1 to the field's edge, z across the field.</summary>
    public const float HalfDepth = 14f;
    public const float HalfWidth = 10f;

    [SceneBuilder(Name, DevelopOnly = true)]
    public static void Build()
    {
        var camera = Placeholder.MainCamera(CameraPosition, CameraTarget, Palette.Well);
        camera.fieldOfView = 42f;
        camera.farClipPlane = 300f;
        camera.gameObject.AddComponent<FightCameraCtrl>();
        FightScene.BuildServices();

        BuildField();
        // The UI wakes before the mode, which looks for its erase button when it wakes.
        FreeBattleUi.Build();
        var mode = new GameObject("GameMode");
        mode.AddComponent<GlobalRunningDataManager>();
        var free = mode.AddComponent<GameMode_NormalBattle>();
        free.border = BuildBorder();
    }

    static void BuildField()
    {
        var root = new GameObject("Level FreeBattle");
        var ground = Placeholder.Shape(PrimitiveKind.Cube, "Ground", root, new Vector3(0f, -0.05f, 0f), new Vector3(60f, 0.1f, 40f),
            new Color(0.24f, 0.32f, 0.24f, 1f));
        ground.gameObject.layer = LayerMask.NameToLayer("Ground");
        ground.gameObject.tag = GameMode_NormalBattle.GroundTag;
        ground.gameObject.AddComponent<BoxCollider>();
        var walk = new GameObject("WalkArea").AddComponent<WalkArea>();
        walk.center = Vector3.zero;
        walk.area = new Vector3(40f, 0f, 30f);
        var bounds = new GameObject("MapBoundManager");
        bounds.transform.localScale = new Vector3(40f, 1f, 30f);
        bounds.AddComponent<MapBoundManager>();
        var army = new GameObject("EnemyArmy").AddComponent<EnemyArmy>();
        army.transform.position = ArmyPosition;
        army.startPosTrans = army.transform;
    }

    /// <summary>Four thin bars round the player's half; gone once the battle starts.</summary>
    static GameObject BuildBorder()
    {
        var border = new GameObject("Border");
        var colour = new Color(0.55f, 0.85f, 1f, 0.8f);
        var near = GameMode_NormalBattle.PlayerHalfX;
        var far = near + HalfDepth;
        var middle = (near + far) / 2f;
        Bar(border, new Vector3(near, 0.05f, 0f), new Vector3(0.15f, 0.1f, HalfWidth * 2f), colour);
        Bar(border, new Vector3(far, 0.05f, 0f), new Vector3(0.15f, 0.1f, HalfWidth * 2f), colour);
        Bar(border, new Vector3(middle, 0.05f, -HalfWidth), new Vector3(HalfDepth, 0.1f, 0.15f), colour);
        Bar(border, new Vector3(middle, 0.05f, HalfWidth), new Vector3(HalfDepth, 0.1f, 0.15f), colour);
        return border;
    }

    static void Bar(GameObject border, Vector3 at, Vector3 size, Color colour)
    {
        var bar = Placeholder.Shape(PrimitiveKind.Cube, "Bar", border, at, size, colour);
        var renderer = bar.GetComponent<MeshRenderer>();
        if (renderer) renderer!.sharedMaterial = new Material(Shader.Find(ShaderNames.UnlitAlphaWithFade)) { name = "FreeBorder", color = colour };
    }
}
