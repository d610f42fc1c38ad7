using Vendrix.Assets.Art;
using Vendrix.Battle;
using Vendrix.Engine.Mathematics;
using Vendrix.Framework;

namespace Vendrix.DevTools.UnitShow;

/// <summary>
/// The "skills" show: pairs of content units in reach attack each other in every form of basic attack (strike,
/// straight, piercing and homing shot, burst, leaping bomber), driven every frame through the attack step as the
/// attack state does. Each unit keeps only the attack its row is shown with. Both developer invincibility switches
/// are on, so nobody falls; a bomber that removed itself is replaced a moment later.
/// </summary>
public sealed class SkillShow : UnitShowBase
{
    public const float ReplaceAfter = 1.2f;
    public const float RowSpacing = 3f;

    /// <summary>One row: the form's name, then each side's monster and the attack it shows, and their distance.</summary>
    public readonly record struct Pair(string Form, int PlayerMonster, int PlayerSkill, int EnemyMonster, int EnemySkill, float Distance);

    public static readonly Pair[] Pairs =
    {
        new("bomber", 10, 1020, 6, 1021, 2.6f),
        new("burst", 17, 1005, 16, 1010, 3.2f),
        new("homing", 4, 1001, 5, 1026, 8f),
        new("straight", 3, 1002, 7, 1023, 8f),
        new("pierce", 12, 1019, 11, 1011, 8f),
        new("strike", 15, 1016, 1, 1012, 2.4f),
    };

    // Per pair: the player's unit and the enemy's, and how long each slot has been empty.
    Unit?[] players = Array.Empty<Unit?>();
    Unit?[] enemies = Array.Empty<Unit?>();
    float[] playerAway = Array.Empty<float>();
    float[] enemyAway = Array.Empty<float>();

    public override void Awake()
    {
        base.Awake();
        var config = GameConfig.Instance;
        config.我方无敌 = true;
        config.敌方无敌 = true;
        var mode = GameMode_Base.Ins;
        if (mode != null) mode.battleState = BattleState.Running;
        LookFrom(new Vector3(0f, 19f, -13f), new Vector3(0f, 0f, 0.6f), 55f);
    }

    public override void Start()
    {
        players = new Unit?[Pairs.Length];
        enemies = new Unit?[Pairs.Length];
        playerAway = new float[Pairs.Length];
        enemyAway = new float[Pairs.Length];
        for (var i = 0; i < Pairs.Length; i++)
        {
            players[i] = Place(i, UnitType.Player);
            enemies[i] = Place(i, UnitType.Enemy);
            Caption(new Vector3(0f, 0f, RowZ(i) + 1.6f), Pairs[i].Form, Palette.TextGold);
        }
    }

    public override void Update()
    {
        var dt = Vendrix.Engine.Time.Time.deltaTime;
        for (var i = 0; i < Pairs.Length; i++)
        {
            Refill(i, UnitType.Player, ref players[i], ref playerAway[i], dt);
            Refill(i, UnitType.Enemy, ref enemies[i], ref enemyAway[i], dt);
            Fight(players[i], enemies[i]);
            Fight(enemies[i], players[i]);
        }
    }

    static float RowZ(int i) => (Pairs.Length - 1) * RowSpacing * 0.5f - i * RowSpacing;

    void Refill(int i, UnitType side, ref Unit? unit, ref float away, float dt)
    {
        if (unit != null && unit.gameObject.activeSelf && !unit.Dead) return;
        away += dt;
        if (away < ReplaceAfter) return;
        away = 0f;
        unit = Place(i, side);
    }

    // As the attack state does each frame: face the target, then the attack step.
    static void Fight(Unit? unit, Unit? foe)
    {
        if (unit == null || foe == null || unit.Dead || foe.Dead) return;
        unit.currentTarget = foe;
        if (!unit.IsAttack)
        {
            var dir = foe.transform.position - unit.transform.position;
            dir.y = 0f;
            if (dir.sqrMagnitude > 0f) unit.transform.rotation = Quaternion.LookRotation(dir);
        }
        unit.Attack();
    }

    static Unit? Place(int i, UnitType side)
    {
        var pair = Pairs[i];
        var player = side == UnitType.Player;
        var at = new Vector3((player ? -0.5f : 0.5f) * pair.Distance, 0f, RowZ(i));
        var monster = player ? pair.PlayerMonster : pair.EnemyMonster;
        var unit = CommonFunction.SummonSpawnUnit(side, monster, 1, 1, at, player ? 90f : -90f, false, 1f, null, false);
        if (unit == null || unit.MonsterData == null) return unit;
        unit.SetMonsData(ShownWith(unit.MonsterData, player ? pair.PlayerSkill : pair.EnemySkill));
        CommonFunction.EnableUnit(unit);
        // The show is the attack state here: no AI walks the pairs apart or picks other targets.
        unit.aiSystem = null;
        return unit;
    }

    // A copy of the row listing only the shown attack, so the unit's other skills stay out of the picture.
    static MonsterData ShownWith(MonsterData row, int skill)
    {
        var copy = Newtonsoft.Json.JsonConvert.DeserializeObject<MonsterData>(Newtonsoft.Json.JsonConvert.SerializeObject(row))!;
        copy.Skills = skill.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return copy;
    }
}
