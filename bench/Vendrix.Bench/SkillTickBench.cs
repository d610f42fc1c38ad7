using System.Diagnostics;
using System.Globalization;
using Vendrix.Battle;
using Vendrix.Data.DevSwitches;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Time;
using Vendrix.Framework;
using Vendrix.Skills.Basic;
using Vendrix.Skills.Colliders;
using Vendrix.Skills.Model;
using Vendrix.Skills.Parts;
using Vendrix.Skills.Runtime;

namespace Vendrix.Bench;

/// <summary>
/// The skill runtime under load: 12 against 12 content units (the shipped monster rows, so their basic attacks
/// and whatever else they list) in facing lines within reach, each attacking through its attack step every
/// frame, both developer invincibility switches on. No bomber is in the lines (they remove themselves).
/// </summary>
public static class SkillTickBench
{
    public const string Name = "skill-tick";

    const int WarmUpFrames = 1800;
    const int MeasuredFrames = 6000;
    const int PerSide = 12;

    public static void Run()
    {
        using var engine = BenchBattle.Open();
        var manager = SkillComponentManager.Ins!;

        // Bombers remove themselves at landing: the lines keep to the other basic attacks.
        var rows = BenchBattle.FightingRows();
        var units = new List<Unit>();
        var casts = 0;
        for (var i = 0; i < PerSide; i++)
        {
            var x = (i - (PerSide - 1) * 0.5f) * 1.6f;
            var ally = Spawn(UnitType.Player, rows[i % rows.Count], new Vector3(x, 0f, -1f));
            var foe = Spawn(UnitType.Enemy, rows[(i + 6) % rows.Count], new Vector3(x, 0f, 1f));
            ally.currentTarget = foe;
            foe.currentTarget = ally;
            units.Add(ally);
            units.Add(foe);
        }
        Callback counted = () => casts++;
        foreach (var u in units) u.Notify.add(SkillComponent_Base.SkillUsedKey, counted);

        void Frame()
        {
            for (var i = 0; i < units.Count; i++) units[i].Attack();
            engine.Step();
        }

        long running = 0;
        void Measured()
        {
            Frame();
            for (var r = 0; r < manager.skills.Count; r++) running += manager.skills[r].runningEntityList.Count;
        }

        var warm = true;
        var budget = new FrameBudget(MeasuredFrames);
        var (seconds, bytes) = BenchBattle.Measure(() =>
        {
            if (warm) Frame();
            else Measured();
        }, WarmUpFrames, MeasuredFrames, () =>
        {
            casts = 0;
            warm = false;
        }, budget);
        var simulated = MeasuredFrames * BenchBattle.FrameTime;

        Print("units", units.Count, "units");
        Print("castsPerSecond", casts / simulated, "casts per simulated second");
        Print("runningInstances", (double)running / MeasuredFrames, "instances");
        Print("frameTime", seconds * 1e6 / MeasuredFrames, "us");
        Print("allocatedPerFrame", (double)bytes / MeasuredFrames, "bytes");
        budget.Print(Name);
        Print("simulatedPerReal", simulated / seconds, "x");
        BenchBattle.Close();
    }

    static Unit Spawn(UnitType side, MonsterData row, Vector3 at)
    {
        var unit = BenchBattle.Spawn(side, row, at, side == UnitType.Player ? 0f : 180f);
        // Driven through the attack step alone: the AI would pick its own targets and states.
        unit.aiSystem = null;
        return unit;
    }

    static void Print(string figure, double value, string unit) => BenchBattle.Print(Name, figure, value, unit);
}
