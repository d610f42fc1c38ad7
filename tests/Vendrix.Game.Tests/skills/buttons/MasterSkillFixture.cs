using Vendrix.Assets.Templates.Skills;
using Vendrix.Battle;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Input;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Physics;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using Vendrix.Skills.Buttons;

namespace Vendrix.Game.Tests.Skills.Buttons;

/// <summary>
/// A running battle seen from straight above (the 540 x 960 screen's centre is the origin; 1 unit of ground is
/// about 12 pixels), a 40 x 40 ground on "Ground", the battlefield box x within 9.5 and z within 4.5 of the origin,
/// a screen bar across the bottom 100 pixels for the pointer to be over, scripted input and a hand-driven wall clock.
/// </summary>
public abstract class MasterSkillFixture : SkillFixture
{
    public const string Nova = """{"ID":10005,"Quality":3,"Mark":"nova","Damage":40,"SkillRange":3,"CD":10,"SkillTargetType":"ComputerAll","SkillAttackObjName":"Fx_FrostNova"}""";
    public const string Spring = """{"ID":10006,"Quality":2,"Mark":"spring","Damage":-8,"SkillRange":3,"CD":14,"SkillTargetType":"PlayerAll","SkillAttackObjName":"Fx_HealSpring"}""";
    public const string Sanctuary = """{"ID":10007,"Quality":4,"Mark":"sanctuary","Damage":-6,"SkillRange":5,"CD":20,"SkillTargetType":"PlayerAll","SkillAttackObjName":"Fx_Sanctuary"}""";
    public const string Cloud = """{"ID":10012,"Quality":5,"Mark":"cloud","Damage":15,"SkillRange":3.5,"CD":20,"SkillTargetType":"Enemy","SkillAttackObjName":"Fx_PoisonCloud"}""";

    protected readonly ScriptedInput Input;
    protected readonly List<string> Analytics = new();
    protected long WallMs;
    protected readonly Camera Camera;

    protected MasterSkillFixture()
    {
        Input = ScriptedInput.Install();
        TimerSystem.WallTicks = () => WallMs * TimeSpan.TicksPerMillisecond;
        AssetCatalog.Scan(typeof(MasterSkillTemplates).Assembly);
        Vendrix.Data.Links.DataAnalytics.OnEvent = (name, props) => Analytics.Add(name + "{" + string.Join(",", props.Select(p => p.Key + "=" + p.Value)) + "}");
        // Events the game reports straight to the analytics hook reach the same recorder.
        Vendrix.Services.TapDBManager.Recorder = (name, props) => Vendrix.Data.Links.DataAnalytics.OnEvent(name, props);

        var eye = new GameObject("Main Camera");
        eye.tag = "MainCamera";
        Camera = eye.AddComponent<Camera>();
        Camera.fieldOfView = 60f;
        eye.transform.position = new Vector3(0f, 40f, 0f);
        eye.transform.LookAt(Vector3.zero, Vector3.forward);

        var ground = new GameObject("Ground") { layer = LayerMask.NameToLayer("Ground") };
        ground.transform.position = new Vector3(0f, -0.05f, 0f);
        ground.transform.localScale = new Vector3(40f, 0.1f, 40f);
        ground.AddComponent<BoxCollider>();

        var bounds = new GameObject("MapBoundManager");
        bounds.transform.localScale = new Vector3(20f, 1f, 10f);
        bounds.AddComponent<MapBoundManager>();

        new GameObject("EventSystem").AddComponent<EventSystem>();
        var canvas = new GameObject("Ui", typeof(RectTransform), typeof(Canvas), typeof(GraphicRaycaster));
        var bar = new GameObject("Bar", typeof(RectTransform), typeof(Image));
        var rect = bar.GetComponent<RectTransform>()!;
        rect.SetParent(canvas.transform, false);
        rect.anchorMin = Vector2.zero;
        rect.anchorMax = new Vector2(1f, 0f);
        rect.pivot = new Vector2(0.5f, 0f);
        rect.sizeDelta = new Vector2(0f, 100f);
        ButtonHolder = new GameObject("Buttons", typeof(RectTransform)).transform;
        Mode.battleState = BattleState.Running;
    }

    protected Transform ButtonHolder { get; }

    /// <summary>A screen point over the bar at the bottom.</summary>
    protected static readonly Vector2 OverBar = new(270f, 40f);

    /// <summary>The screen point above a ground point.</summary>
    protected Vector2 ScreenOf(Vector3 ground)
    {
        var p = Camera.WorldToScreenPoint(ground);
        return new Vector2(p.x, p.y);
    }

    /// <summary>Master-skill buttons for the rows, on the master-skill runtime of those ids, at level <paramref name="lv"/>.</summary>
    protected List<MasterSkillButton> Buttons(int lv, params string[] rows)
    {
        Rows(rows);
        var ids = rows.Select(r => int.Parse(r.Split(',')[0].Split(':')[1])).ToArray();
        Mode.InitSkillComponent(ids);
        var made = new List<MasterSkillButton>();
        foreach (var id in ids)
        {
            var button = MasterSkillTemplates.Button();
            // Off the canvas: the bar alone stands for the UI under the pointer.
            button.transform.SetParent(ButtonHolder, false);
            button.Init(Vendrix.Data.Tables.RefSkillConfigList.Instance.Get(id)!, lv);
            made.Add(button);
        }
        return made;
    }

    protected PointerEventData Pointer(Vector2 at) => new(EventSystem.current) { position = at };

    protected int Casts(int id) => Mode.MasterSkillComs!.RunningEntityList.Count(e => e.skillID == id);

    protected static Vector3 Ring(MasterSkillButton b) => b.rangeGO!.transform.position;
}
