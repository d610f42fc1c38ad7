using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Physics;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Time;
using Vendrix.Framework;
using Vendrix.Skills.Basic;
using Vendrix.Skills.Colliders;
using Vendrix.Skills.Model;
using Vendrix.Skills.Parts;
using Vendrix.Skills.Runtime;

namespace Vendrix.Game.Tests.Skills;

/// <summary>
/// A fresh engine stepping 0.02 s frames (one physics step each), a battle object with the registry, the skill
/// manager and a battle mode, the effect pool and the timer scheduler; skill rows fed as JSON; fighters made by hand.
/// </summary>
public abstract class SkillFixture : GameTestBase
{
    public const float Dt = 0.02f;

    protected readonly TestEngine Engine;
    protected readonly RoomDataManager Registry;
    protected readonly SkillComponentManager Manager;
    protected readonly GameMode_Base Mode;
    readonly Dictionary<string, string> texts = new();
    int monsterIds = 900;

    protected SkillFixture()
    {
        Log.ToConsole = false;
        Log.ClearCapture();
        MgrRefData.TextSource = name => texts.TryGetValue(name, out var text) ? text : "[]";
        Engine = TestEngine.Start(new EngineOptions { FixedFrameDelta = Dt, Develop = true, Seed = 7 });
        var battle = new GameObject("Battle");
        Registry = battle.AddComponent<RoomDataManager>();
        Manager = battle.AddComponent<SkillComponentManager>();
        Mode = battle.AddComponent<GameMode_Base>();
        new GameObject("GamePool").AddComponent<GamePool>();
        new GameObject("TimerSystem").AddComponent<TimerSystem>();
        GameEntry.RegisterAssets();
        DeviceClock.Use(new HostTimeClock());
    }

    public override void Dispose()
    {
        EngineRandom.UseSource(null);
        DeviceClock.Use(null);
        Engine.Dispose();
        MgrRefData.ResetForTests();
        base.Dispose();
    }

    /// <summary>Loads skill rows given as JSON objects (missing fields keep their defaults).</summary>
    protected void Rows(params string[] rows)
    {
        texts["SkillConfig"] = "[" + string.Join(",", rows) + "]";
        RefSkillConfigList.Instance.Init();
    }

    /// <summary>Loads any table from JSON rows.</summary>
    protected void Table(RefBase table, string json)
    {
        texts[table.AssetPath] = json;
        table.Init();
    }

    /// <summary>A melee row: reach 1.5, range 2.5, cooldown 1 s, priority 1.</summary>
    protected static string Melee(int id, int damage = 10, string buff = "", string extra = "")
        => $$"""{"ID":{{id}},"Damage":{{damage}},"SkillRange":2.5,"Priority":1,"AttackDistance":1.5,"CD":1,"SkillBuff":"{{buff}}","SkillTargetType":"Enemy","AttackAniName":"attack"{{extra}}}""";

    /// <summary>A ranged row flying <paramref name="speed"/> with effect "Fx_Bolt" and hit effect "Fx_Hit".</summary>
    protected static string Ranged(int id, int damage = 10, float speed = 10f, string extra = "")
        => $$"""{"ID":{{id}},"Damage":{{damage}},"SkillRange":2,"Priority":1,"AttackDistance":9,"CD":1,"SkillTargetType":"Enemy","FlySpeed":{{speed}},"AttackAniName":"attack","SkillAttackObjName":"Fx_Bolt","SkillHitEffectObjName":"Fx_Hit"{{extra}}}""";

    /// <summary>A started unit on the field with a body collider and a shot point one unit up.</summary>
    protected Unit Fighter(string name, UnitType side, Vector3 pos, string skills = "", int hp = 1000, int level = 1, int star = 1, bool start = true)
    {
        var go = new GameObject(name);
        go.transform.position = pos;
        var body = go.AddComponent<CapsuleCollider>();
        body.radius = 0.5f;
        body.height = 2f;
        body.center = new Vector3(0f, 1f, 0f);
        var unit = go.AddComponent<Unit>();
        unit.baseCollider = body;
        unit.UnitType = side;
        unit.ID = RoomDataManager.UnitIDNow;
        unit.fightUnit = new FightUnit(++monsterIds, star, level, CardType.Monster);
        unit.SetMonsData(new MonsterData { ID = monsterIds, Hp = hp, NavRadius = 0.5f, Skills = skills });
        unit.unitProperty.Init(unit.fightUnit, unit.MonsterData!, 1f, 0);
        var shot = new GameObject("shotPoint");
        shot.transform.SetParent(go.transform, false);
        shot.transform.localPosition = new Vector3(0f, 1f, 0f);
        unit.shotPoint = shot.transform;
        Registry.AddUnit(unit);
        if (start) unit.UnitStart();
        return unit;
    }

    protected static float Hp(Unit u) => u.unitProperty.curHp;

    /// <summary>Steps frames until the condition holds; returns the frame count it took, or -1.</summary>
    protected int FramesUntil(Func<bool> condition, int max = 2000)
    {
        for (var i = 1; i <= max; i++)
        {
            Engine.Step();
            if (condition()) return i;
        }
        return -1;
    }

    protected static int ErrorsContaining(string fragment)
        => Log.Captured.Count(l => l.Level == LogLevel.Error && l.Text.Contains(fragment, StringComparison.Ordinal));
}
