using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.DevTools.UnitShow;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Physics;
using Vendrix.Engine.Time;
using Vendrix.Framework;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Bench;

/// <summary>
/// One battle of content units on the grid, headless, alone in its engine: every game singleton reset, a fresh
/// engine with the battle's seed, the shipped unit tables, the player's groups on their cells facing the enemy's on
/// mirrored cells. Both sides start at once and fight by their AI until one side has no living unit or the time limit
/// runs out. The same seed and cards always give the same end.
/// </summary>
static class BalanceArena
{
    public const float FrameTime = 1f / 60f;

    /// <summary>How the battle ended and when (seconds of battle time).</summary>
    public sealed record Outcome(BalanceEnd End, float Time, int PlayersLeft);

    /// <summary>A card on a cell: column 0-3 across, row 0 (front) to 2 (back).</summary>
    public sealed record Placed(FightUnit Card, int Column, int Row);

    /// <summary>
    /// Plays the battle. <paramref name="enemies"/> may be drawn inside the battle's engine (a chapter's team is drawn
    /// with the battle's seed), so it is a function of the engine's tables.
    /// </summary>
    public static Outcome Fight(int seed, float timeLimit, Func<IReadOnlyList<Placed>> team, Func<IReadOnlyList<Placed>> enemies)
    {
        BenchBattle.ResetGame();
        using var engine = TestEngine.Start(new EngineOptions { Seed = seed, FixedFrameDelta = FrameTime });
        RandomTool.SeedCounters(seed);
        DeviceClock.Use(new HostTimeClock());
        try
        {
            GameEntry.RegisterAssets();
            RefAIConfigList.Instance.Init();
            RefSkillConfigList.Instance.Init();
            RefMonsterList.Instance.Init();
            var mode = new GameObject("Battle").AddComponent<GameMode_Base>();
            var pool = new GameObject("GamePool");
            var stay = new GameObject("PoolObjStay");
            stay.transform.SetParent(pool.transform, false);
            pool.AddComponent<GamePool>().PoolObjStay = stay.transform;
            new GameObject("TimerSystem").AddComponent<TimerSystem>();
            LayGround();
            // The pool opens the frame after it is made.
            engine.Step();

            var units = new List<Unit>();
            foreach (var p in team()) units.AddRange(Place(p, UnitType.Player));
            foreach (var p in enemies()) units.AddRange(Place(p, UnitType.Enemy));
            mode.battleState = BattleState.Running;
            foreach (var unit in units) CommonFunction.EnableUnit(unit);

            var start = EngineTime.time;
            var frames = (int)MathF.Ceiling(timeLimit / FrameTime);
            for (var frame = 0; frame < frames; frame++)
            {
                engine.Step();
                var players = UnitFightField.Living(UnitType.Player);
                var foes = UnitFightField.Living(UnitType.Enemy);
                if (players > 0 && foes > 0) continue;
                var end = players > 0 ? BalanceEnd.PlayerWon : foes > 0 ? BalanceEnd.EnemyWon : BalanceEnd.BothFell;
                return new Outcome(end, EngineTime.time - start, players);
            }
            return new Outcome(BalanceEnd.TimeLimit, EngineTime.time - start, UnitFightField.Living(UnitType.Player));
        }
        finally
        {
            DeviceClock.Use(null);
        }
    }

    static void LayGround()
    {
        var ground = new GameObject("Ground") { layer = LayerMask.NameToLayer("Ground") };
        ground.AddComponent<BoxCollider>().size = new Vector3(80f, 0.1f, 60f);
        ground.transform.position = new Vector3(0f, -0.05f, 0f);
        var area = new GameObject("WalkArea").AddComponent<WalkArea>();
        area.center = Vector3.zero;
        area.area = new Vector3(2f * (UnitFightField.FrontGap + SinglePlace.GridY * UnitFightField.CellSpacing),
            0f, (SinglePlace.GridX + 1) * UnitFightField.CellSpacing);
    }

    static List<Unit> Place(Placed p, UnitType side)
    {
        var row = RefMonsterList.Instance.Get(p.Card.Id) ?? throw new InvalidOperationException("no monster row " + p.Card.Id);
        var centre = UnitFightField.CellPosition(p.Column, p.Row, side);
        var positions = new List<Vector3>();
        foreach (var offset in CommonFunction.GetUnitGroupPos(row.GroupNum, row.NavRadius)) positions.Add(centre + offset);
        var yaw = side == UnitType.Player ? -UnitFightField.EnemyYaw : UnitFightField.EnemyYaw;
        return CommonFunction.PlaceUnit(RoomDataManager.GroupIDNow, p.Card, positions, side, yaw, 1f);
    }
}
