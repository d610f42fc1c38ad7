using Vendrix.Assets.Art;
using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Skills;

namespace Vendrix.DevTools.UnitShow;

/// <summary>
/// The "skills" show: pairs of units in reach attack each other in every form of basic attack (strike, straight
/// and homing shot, burst, leaping bomber), driven every frame through the attack step as the attack state does.
/// Both developer invincibility switches are on, so nobody falls; a bomber that removed itself comes back.
/// </summary>
public sealed class SkillShow : Behaviour
{
    public const float RespawnAfter = 1.2f;

    /// <summary>One row of the show: the player's attack, the enemy's, their distance and the form's name.</summary>
    public readonly record struct Pair(string Form, int PlayerSkill, int EnemySkill, float Distance);

    public static readonly Pair[] Pairs =
    {
        new("bomber", 1020, 1021, 2.7f),
        new("burst", 1005, 1010, 2.2f),
        new("homing", 1001, 1026, 8f),
        new("straight", 1002, 1023, 8f),
        new("pierce", 1019, 1011, 8f),
        new("strike", 1016, 1012, 1.9f),
    };

    public const float RowSpacing = 3f;

    readonly List<Unit> units = new();
    readonly List<(Unit unit, Vector3 home, float away)> respawns = new();
    int nextMonster = 9100;

    public override void Awake()
    {
        var battle = new GameObject("ShowBattle");
        if (RoomDataManager.Ins == null) battle.AddComponent<RoomDataManager>();
        if (SkillComponentManager.Ins == null) battle.AddComponent<SkillComponentManager>();
        if (GameMode_Base.Ins == null) battle.AddComponent<GameMode_Base>().battleState = BattleState.Running;
        if (GamePool.Ins == null) new GameObject("GamePool").AddComponent<GamePool>();
        var config = GameConfig.Instance;
        config.我方无敌 = true;
        config.敌方无敌 = true;
        var field = GameObject.Find("GirdRoot");
        if (field != null) field.SetActive(false);
        var camera = Camera.main;
        if (camera != null)
        {
            camera.transform.position = new Vector3(0f, 19f, -13f);
            camera.transform.LookAt(new Vector3(0f, 0f, 0.6f));
        }
    }

    public override void Start()
    {
        for (var i = 0; i < Pairs.Length; i++)
        {
            var pair = Pairs[i];
            var z = (Pairs.Length - 1) * RowSpacing * 0.5f - i * RowSpacing;
            var left = Spawn(UnitType.Player, pair.PlayerSkill, new Vector3(-pair.Distance * 0.5f, 0f, z));
            var right = Spawn(UnitType.Enemy, pair.EnemySkill, new Vector3(pair.Distance * 0.5f, 0f, z));
            left.currentTarget = right;
            right.currentTarget = left;
            Label(pair.Form, new Vector3(0f, 0.05f, z + 1f));
        }
    }

    public override void Update()
    {
        for (var i = 0; i < units.Count; i++)
        {
            var unit = units[i];
            if (!unit.gameObject.activeSelf)
            {
                Away(unit);
                continue;
            }
            if (unit.currentTarget == null) continue;
            Face(unit, unit.currentTarget);
            unit.Attack();
        }
        for (var i = respawns.Count - 1; i >= 0; i--)
        {
            var (unit, home, away) = respawns[i];
            away += Vendrix.Engine.Time.Time.deltaTime;
            if (away < RespawnAfter)
            {
                respawns[i] = (unit, home, away);
                continue;
            }
            respawns.RemoveAt(i);
            Return(unit, home);
        }
    }

    void Away(Unit unit)
    {
        for (var i = 0; i < respawns.Count; i++)
            if (respawns[i].unit == unit) return;
        respawns.Add((unit, homes[unit.GetInstanceID()], 0f));
    }

    readonly Dictionary<int, Vector3> homes = new();
    readonly Dictionary<int, Unit> targets = new();

    // A removed bomber stands up again at its place, started afresh and aimed at its old opponent.
    void Return(Unit unit, Vector3 home)
    {
        unit.transform.SetParent(null, false);
        unit.transform.position = home;
        unit.transform.localScale = Vector3.one;
        unit.gameObject.SetActive(true);
        unit.Init(unit.fightUnit!, unit.UnitType, 1f, false, 0);
        unit.SetMonsData(rows[unit.fightUnit!.Id]);
        unit.unitProperty.Init(unit.fightUnit, unit.MonsterData!, 1f, 0);
        unit.UnitStart();
        if (targets.TryGetValue(unit.GetInstanceID(), out var foe))
        {
            unit.currentTarget = foe;
            foe.currentTarget = unit;
        }
    }

    readonly Dictionary<int, MonsterData> rows = new();

    Unit Spawn(UnitType side, int skill, Vector3 at)
    {
        var id = ++nextMonster;
        rows[id] = new MonsterData { ID = id, Hp = 400, NavRadius = ShowUnitBuilder.Radius, Skills = skill.ToString() };
        var unit = ShowUnitBuilder.Build((side == UnitType.Player ? "Ally " : "Foe ") + skill, side, rows[id], new FightUnit(id, 1, 1, CardType.Monster), at);
        units.Add(unit);
        homes[unit.GetInstanceID()] = at;
        if (units.Count % 2 == 0)
        {
            var a = units[^2];
            targets[a.GetInstanceID()] = unit;
            targets[unit.GetInstanceID()] = a;
        }
        return unit;
    }

    static void Face(Unit unit, Unit foe)
    {
        if (unit.IsAttack) return;
        var dir = foe.transform.position - unit.transform.position;
        dir.y = 0f;
        if (dir.sqrMagnitude > 0f) unit.transform.rotation = Quaternion.LookRotation(dir);
    }

    static void Label(string text, Vector3 at)
    {
        var go = new GameObject("Label " + text);
        go.transform.position = at;
        go.transform.rotation = Quaternion.Euler(60f, 0f, 0f);
        var label = go.AddComponent<WorldText>();
        label.text = text;
        label.size = 0.6f;
        label.color = Palette.TextGold;
    }
}
