using Vendrix.Battle;
using Vendrix.Engine.Animation;
using Vendrix.Engine.Core;
using Vendrix.Engine.Input;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Scenes;
using Vendrix.Engine.UI;
using EngineInput = Vendrix.Engine.Input.Input;

namespace Vendrix.Panels;

/// <summary>
/// The fight scene's UI root and the driver of a run's stage loop: the level scene's load builds the stage graph
/// and goes to the stage, the run panel host enters placement, the start button starts the battle and its end
/// opens the result panel. Every card move of a fight-scene visit goes through here.
/// </summary>
public partial class FightSceneUI : Behaviour
{
    /// <summary>How long after the stage opens placement starts (scaled time).</summary>
    public const float PlacementDelay = 0.01f;

    /// <summary>How long after a new card is taken in its start callback runs (scaled time).</summary>
    public const float NewCardCallbackDelay = 0.1f;

    public const int EmptyTeamTip = 2224;
    public const int GridFullTip = 2301;
    public const int PlacementGuide = 401;
    public const string CemeteryWindow = "WndCemetery";

    static FightSceneUI? _ins;

    public CombatConsole? console;
    public ResultPanel? resultPanel;
    public RecruitPanel? recruitPanel;
    public ConfirmPanel? confirmPanel;
    public WndHintMono? wndHintMono;
    public WndEventMono? wndEventMono;
    public float duration = 0.5f;
    public Animator? gamePanel;
    public Animator? transition;
    public Dropdown? speedSetting;
    public Transform? combatUIRoot;
    public Transform? hpUIRoot;
    public Transform? StarUIRoot;
    public GameObject? unTouchMask;

    /// <summary>The layer of flying pickups, which no flow of the game launches.</summary>
    public DropRoot? dropRoot;
    public Canvas? canvas;
    public Vector2 localPoint;

    /// <summary>The outcome the last battle handed over; null before the first one ends. Benchmarks and flows wait on it.</summary>
    public bool? lastVictory;

    /// <summary>The placement panel, the host's child.</summary>
    public PreBattlePanel? preBattlePanel;

    bool wired;

    public static FightSceneUI? Ins => _ins ? _ins : null;

    /// <summary>True while fight-scene input is on (the touch-blocking mask is hidden).</summary>
    public bool Enable
    {
        get => !unTouchMask || !unTouchMask!.activeSelf;
        set
        {
            if (unTouchMask) unTouchMask!.SetActive(!value);
        }
    }

    public override void Awake()
    {
        if (Ins == null) _ins = this;
        if (resultPanel) resultPanel!.gameObject.SetActive(false);
        if (recruitPanel) recruitPanel!.gameObject.SetActive(false);
        SceneManager.sceneLoaded += OnSceneLoaded;
        if (wndHintMono) WndUtil.BindPlaced(WndHint.Instance, wndHintMono, WndViewFrom.FightScene);
        // The run-event window is bound and closed at once: events reach its panels by id.
        if (wndEventMono)
        {
            WndUtil.BindPlaced(WndEvent.Instance, wndEventMono, WndViewFrom.FightScene);
            WndEvent.Instance.OnClose();
        }
    }

    public override void OnEnable()
    {
        if (wired) return;
        wired = true;
        // The game's scene leaves the optional buttons out; a develop scene may set them.
        WireSceneButtons();
        if (!speedSetting) return;
        speedSetting!.onValueChanged.RemoveAllListeners();
        speedSetting.onValueChanged.AddListener(_ => OnSpeedChanged());
    }

    public override void Update()
    {
        if (Application.isDevelop && EngineInput.GetKeyDown(KeyCode.C))
            WndUtil.OpenWnd(CemeteryWindow, canvas ? canvas!.transform : transform);
    }

    public override void OnDestroy()
    {
        SceneManager.sceneLoaded -= OnSceneLoaded;
        if (_ins == this) _ins = null;
    }

    void OnSpeedChanged()
    {
        var mode = GameMode_Base.Ins;
        if (mode != null) mode.SetSpeed();
    }

    /// <summary>The speed option shown, or normal speed without a drop-down.</summary>
    public int SpeedOption => speedSetting ? speedSetting!.value : GameMode_GridBattle.NormalSpeedOption;

    /// <summary>The pointer in the scene canvas's local space; the last point when the canvas cannot say.</summary>
    public Vector2 GetMousePos()
    {
        if (!canvas) canvas = GetComponentInChildren<Canvas>();
        if (!canvas) return localPoint;
        var rect = canvas!.GetComponent<RectTransform>();
        if (!rect) return localPoint;
        var p = EngineInput.mousePosition;
        if (canvas.renderMode != RenderMode.ScreenSpaceCamera && canvas.renderMode != RenderMode.ScreenSpaceOverlay) return localPoint;
        var cam = canvas.renderMode == RenderMode.ScreenSpaceCamera ? canvas.worldCamera : null;
        if (RectTransformUtility.ScreenPointToLocalPointInRectangle(rect!, new Vector2(p.x, p.y), cam, out var local)) localPoint = local;
        return localPoint;
    }

    internal static void ResetForTests()
    {
        _ins = null;
        DevelopEnemies = null;
    }
}
