/*
 * Builds a four by four board of captioned units once, in Start, and keeps it moving from Update.
 * Start stands each unit through Stand, then puts lasting states on some of them. The struck,
 * dying and ring units are kept in fields, because Update acts on them, each on its own clock. The
 * inherited Awake has to run first, since it prepares the battle mode, pool and camera that
 * spawning and framing rely on.
 */
using Vendrix.Assets.Art;
using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.DevTools.UnitShow;

/// <summary>
/// Allies and enemies of several models as a player sees them: stars 1 to 3 with the star outlines on, a frozen, a
/// slowed, an enraged and a healing unit, one struck every 0.6 s, one dying every 3 s and coming back, a confused one
/// and one showing its range ring.
/// </summary>
public sealed class UnitLooksShow : UnitShowBase
{
    public const float StrikeEvery = 0.6f;
    public const float DieEvery = 3f;
    /// <summary>
    /// Taken out of DieEvery, not added to it, so it must stay the smaller: death comes at 2 s and
    /// the return at 3 s.
    /// </summary>
    public const float DeadFor = 1f;
    public const float RingEvery = 1.5f;

    static readonly float[] Columns = { -4.1f, -1.4f, 1.4f, 4.1f };
    /// <summary>
    /// Row depths along z. The camera looks from negative z, so larger values stand farther away,
    /// and the middle line at 1.5 parts the sides.
    /// </summary>
    const float EnemyBack = 10.5f, EnemyFront = 5.5f, AllyFront = -2f, AllyBack = -6.5f;

    Unit? _struck;
    Unit? _dying;
    Unit? _ring;
    Vector3 _dyingAt;
    float _strikeClock, _dieClock, _ringClock;

    public override void Start()
    {
        GameConfig.Instance.StarOutline = true;
        LookFrom(new Vector3(0f, 30f, -24f), new Vector3(0f, 0f, 1.2f), 44f);

        Stand(UnitType.Enemy, 1, 1, 0, EnemyBack, "★1");
        Stand(UnitType.Enemy, 11, 2, 1, EnemyBack, "★2 silver");
        Stand(UnitType.Enemy, 18, 3, 2, EnemyBack, "★3 gold");
        _struck = Stand(UnitType.Enemy, 13, 1, 3, EnemyBack, "struck");

        var frozen = Stand(UnitType.Enemy, 16, 1, 0, EnemyFront, "frozen");
        _dyingAt = Spot(1, EnemyFront);
        _dying = Stand(UnitType.Enemy, 3, 1, 1, EnemyFront, "dies");
        var confused = Stand(UnitType.Enemy, 4, 1, 2, EnemyFront, "confused");
        Stand(UnitType.Enemy, 12, 3, 3, EnemyFront, "★3 gold");

        Stand(UnitType.Player, 2, 1, 0, AllyFront, "★1");
        Stand(UnitType.Player, 9, 2, 1, AllyFront, "★2 silver");
        Stand(UnitType.Player, 14, 3, 2, AllyFront, "★3 gold");
        _ring = Stand(UnitType.Player, 8, 2, 3, AllyFront, "range");

        var slowed = Stand(UnitType.Player, 6, 1, 0, AllyBack, "slowed");
        var raging = Stand(UnitType.Player, 17, 1, 1, AllyBack, "rage");
        var healing = Stand(UnitType.Player, 7, 1, 2, AllyBack, "healing");
        var frozenAlly = Stand(UnitType.Player, 5, 2, 3, AllyBack, "frozen");

        Endless(frozen, BuffType.Freeze, 0f);
        Endless(frozenAlly, BuffType.Freeze, 0f);
        Endless(slowed, BuffType.SlowDown, 0.5f);
        Endless(raging, BuffType.Rage, 0.5f);
        if (healing)
        {
            // Starts at 30% of full health, 30 of 100, so that there is something to heal.
            healing!.unitProperty.curHp = healing.unitProperty.maxHp * 0.3f;
            var grant = BuffManager.Ins.GetBuffDatas(null, healing, "6:-1:1.2:0:6");
            healing.buffSystem!.Add(BuffManager.Ins.GetBuffEntitys(healing, grant, null, 1));
        }
        if (confused) confused!.HandleConfuse(float.MaxValue);
    }

    public override void Update()
    {
        var dt = EngineTime.deltaTime;
        _strikeClock += dt;
        if (_strikeClock >= StrikeEvery)
        {
            // Subtracting keeps the remainder: a clock of 0.65 goes on from 0.05, so the average
            // pace holds.
            _strikeClock -= StrikeEvery;
            if (_struck && !_struck!.Dead)
            {
                var p = _struck.unitProperty;
                // Refilled before the hit once under 40%, so the strikes can go on. With maxHp 100
                // each strike passes 5, and never less than 1.
                if (p.curHp < p.maxHp * 0.4f) p.curHp = p.maxHp;
                _struck.OnDamage(Math.Max(1, (int)(p.maxHp * 0.05f)), null);
            }
        }

        _dieClock += dt;
        if (_dying && !_dying!.Dead && _dieClock >= DieEvery - DeadFor)
        {
            _dying.NewDie();
        }
        else if (_dieClock >= DieEvery)
        {
            _dieClock = 0f;
            // Spawn and not Stand, because the caption from Start is still there and Stand would
            // add another each round.
            _dying = Spawn(UnitType.Enemy, 3, 1, _dyingAt);
        }

        _ringClock += dt;
        if (_ringClock >= RingEvery)
        {
            _ringClock -= RingEvery;
            if (_ring && !_ring!.Dead) _ring.PlaySkillHitRangeFx(2.5f);
        }
    }

    /// <summary>
    /// The caption is placed even when Spawn gives no unit, so callers must allow for null.
    /// </summary>
    Unit? Stand(UnitType side, int monsterId, int star, int column, float row, string caption)
    {
        var spot = Spot(column, row);
        var unit = Spawn(side, monsterId, star, spot);
        Caption(spot, caption, side == UnitType.Player ? UnitLooks.Silver : new Color(1f, 0.82f, 0.82f, 1f));
        return unit;
    }

    static Vector3 Spot(int column, float row) => new(Columns[column], 0f, row);

    static void Endless(Unit? unit, BuffType type, float value)
    {
        // Covers a unit that failed to spawn as well as one without a buff system.
        if (!unit || unit!.buffSystem == null) return;
        var data = new BuffData { buffType = type, buffTime = -1f, buffMainValue = value };
        unit.buffSystem.Add(BuffManager.Ins.GetBuffEntitys(unit, new List<BuffData> { data }, null, 1));
    }
}
