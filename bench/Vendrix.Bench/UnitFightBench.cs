/*
 * Measures a frame of a running 24-unit battle and how lively that battle is. Run prepares the
 * ground and walk area, spawns the two lines through BenchBattle and passes its local Frame
 * function to BenchBattle.Measure, which returns the seconds and bytes. Casts are counted by a
 * callback on each unit's notifier, state changes by comparing states after each frame. Both are
 * divided by simulated time, so they describe the fight and not the machine's speed.
 */
using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Physics;
using Vendrix.Framework;

namespace Vendrix.Bench;

/// <summary>
/// Units fighting by themselves: 12 against 12 content units (the shipped monster rows with their AI, skills, buffs,
/// components and avoiding agents) start in two lines apart and walk, search and attack through their AI. Both
/// developer invincibility switches are on, so the fight never ends.
/// </summary>
public static class UnitFightBench
{
    public const string Name = "unit-fight";

    const int WarmUpFrames = 1800;
    const int MeasuredFrames = 6000;
    const int PerSide = 12;

    public static void Run()
    {
        using var engine = BenchBattle.Open();
        var ground = new GameObject("Ground") { layer = LayerMask.NameToLayer("Ground") };
        ground.AddComponent<BoxCollider>().size = new Vector3(80f, 0.1f, 60f);
        // The box is 0.1 thick, so lowering its centre by 0.05 puts the top face at y = 0, the
        // height the units spawn at.
        ground.transform.position = new Vector3(0f, -0.05f, 0f);
        var area = new GameObject("WalkArea").AddComponent<WalkArea>();
        area.area = new Vector3(40f, 0f, 30f);
        engine.Step();

        var rows = BenchBattle.FightingRows();
        var units = new List<Unit>();
        for (var i = 0; i < PerSide; i++)
        {
            // Centres the line on z = 0 with 1.8 between neighbours: i = 0 gives -9.9 and i = 11
            // gives 9.9.
            var z = (i - (PerSide - 1) * 0.5f) * 1.8f;
            units.Add(BenchBattle.Spawn(UnitType.Player, rows[i % rows.Count], new Vector3(9f, 0f, z), -90f));
            // The offset of 6 shifts the enemy's choice of rows; with 8 rows, i = 3 pairs player
            // row 3 with enemy row 1.
            units.Add(BenchBattle.Spawn(UnitType.Enemy, rows[(i + 6) % rows.Count], new Vector3(-9f, 0f, z), 90f));
        }
        var casts = 0;
        Callback counted = () => casts++;
        foreach (var u in units) u.Notify.add(UnitNotifyKeys.SkillUsed, counted);
        var lastStates = new AIState_Base?[units.Count];
        long stateChanges = 0;

        void Frame()
        {
            engine.Step();
            GameControl.Instance.Update();
            for (var i = 0; i < units.Count; i++)
            {
                var state = units[i].AICurrentState;
                // Compares by identity, once per frame: a state left and re-entered within one
                // frame is not counted.
                if (!ReferenceEquals(state, lastStates[i])) stateChanges++;
                lastStates[i] = state;
            }
        }

        var budget = new FrameBudget(MeasuredFrames);
        // The reset clears the counters but keeps lastStates; clearing that too would count each
        // unit's current state as a change.
        var (seconds, bytes) = BenchBattle.Measure(Frame, WarmUpFrames, MeasuredFrames, () =>
        {
            casts = 0;
            stateChanges = 0;
        }, budget);
        var simulated = MeasuredFrames * BenchBattle.FrameTime;

        BenchBattle.Print(Name, "units", units.Count, "units");
        BenchBattle.Print(Name, "castsPerSecond", casts / simulated, "casts per simulated second");
        BenchBattle.Print(Name, "stateChangesPerSecond", stateChanges / simulated, "changes per simulated second");
        BenchBattle.Print(Name, "frameTime", seconds * 1e6 / MeasuredFrames, "us");
        BenchBattle.Print(Name, "allocatedPerFrame", (double)bytes / MeasuredFrames, "bytes");
        budget.Print(Name);
        BenchBattle.Print(Name, "simulatedPerReal", simulated / seconds, "x");
        BenchBattle.Close();
    }
}
