using Vendrix.Battle;
using Vendrix.Engine.Animation;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.Panels;

/// <summary>
/// The fight scene's UI root, least form: its layers and controls, the card moves placement makes, the way into
/// a stage and the placement start, and a plain result with the way out. The stage loop, result panel and revive
/// come with the fight scene UI.
/// </summary>
public partial class FightSceneUI : Behaviour
{
    /// <summary>How long after the stage opens placement starts.</summary>
    public const float PlacementDelay = 0.01f;

    public const int EmptyTeamTip = 2224;
    public const int PlacementGuide = 401;

    static FightSceneUI? _ins;

    public Canvas? canvas;
    public Transform? hpUIRoot;
    public Transform? StarUIRoot;
    public Dropdown? speedSetting;
    public Animator? gamePanel;
    public Animator? transition;
    public Transform? combatUIRoot;
    public RecruitPanel? recruitPanel;
    public PreBattlePanel? preBattlePanel;
    public GameObject? resultRoot;
    public Text? resultText;
    public Button? resultButton;
    public WndHintMono? wndHintMono;
    public CombatConsole? console;
    public ConfirmPanel? confirmPanel;
    public float duration = 0.5f;
    public bool Enable = true;

    /// <summary>The last result shown; null before the first battle ends.</summary>
    public bool? lastVictory;

    public static FightSceneUI? Ins => _ins ? _ins : null;

    public override void Awake()
    {
        if (Ins == null) _ins = this;
        if (wndHintMono) WndHint.Instance.OnInit(wndHintMono!);
        if (speedSetting) speedSetting!.onValueChanged.AddListener(_ => OnSpeedChanged());
        if (resultButton) resultButton!.onClick.AddListener(OnResultButton);
        if (resultRoot) resultRoot!.SetActive(false);
    }

    public override void OnDestroy()
    {
        if (_ins == this) _ins = null;
    }

    public override void Start() => OnToStage(false, false);

    /// <summary>Moves a dead grid card to the cemetery and records it in the day's cemetery list.</summary>
    public void MoveTeamToCemetery(int uid)
        => FightData.Instance.TeamToCemetery(uid, card => GameModel.Instance.AddToCemeteryEveryDay(card));

    internal static void ResetForTests() => _ins = null;
}
