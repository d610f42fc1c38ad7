using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Physics;
using Vendrix.Framework;
using OlvekTimers = Olvek.Timer.TimerManager;
using Vendrix.Skills.Model;
using Vendrix.Skills.Parts;
using Vendrix.Skills.Colliders;
using Vendrix.Skills.Runtime;
using Vendrix.Skills.Special;

namespace Vendrix.Game.Tests.Skills.Special;

/// <summary>
/// The skill fixture with a running battle, a summonable monster row (6) on a plain capsule model, and casts
/// driven frame by frame: each step runs the engine, the second timer kind and the cast.
/// </summary>
public abstract class SpecialFixture : SkillFixture
{
    public const string ModelName = "SkillTestUnit";

    static SpecialFixture()
    {
        AssetCatalog.Scan(typeof(GameEntry).Assembly);
        AssetCatalog.RegisterTemplate("Model_L/" + ModelName, () =>
        {
            var go = new GameObject(ModelName);
            var body = go.AddComponent<CapsuleCollider>();
            body.radius = 0.5f;
            body.height = 2f;
            body.center = new Vector3(0f, 1f, 0f);
            var unit = go.AddComponent<Unit>();
            unit.baseCollider = body;
            return go;
        });
    }

    protected SpecialFixture()
    {
        Table(RefMonsterList.Instance, $$"""[{"ID":6,"ResName":"{{ModelName}}","Hp":100,"NavRadius":0.5},{"ID":13,"ResName":"{{ModelName}}","Hp":100,"NavRadius":0.5}]""");
        Mode.battleState = BattleState.Running;
    }

    /// <summary>One frame: the engine (scene timers, tweens, physics), the second timer kind, then the casts given.</summary>
    protected void Frame(params SkillEntityBase[] casts)
    {
        Engine.Step();
        OlvekTimers.Instance.OnUpdate(Dt);
        foreach (var cast in casts)
            if (!cast.IsEnd) cast.Update();
    }

    /// <summary>Frames until the condition holds; the seconds it took in whole frames, or -1.</summary>
    protected float Until(Func<bool> condition, SkillEntityBase? cast = null, int max = 1500)
    {
        for (var i = 1; i <= max; i++)
        {
            if (cast == null) Frame();
            else Frame(cast);
            if (condition()) return i * Dt;
        }
        return -1f;
    }

    protected void Run(float seconds, params SkillEntityBase[] casts)
    {
        var frames = (int)Math.Round(seconds / Dt);
        for (var i = 0; i < frames; i++) Frame(casts);
    }

    /// <summary>A hand-made cast of a bare entity with one group of the parts the builder makes.</summary>
    protected (SkillEntityBase cast, SkillGroupBase group) Compose(int rowId, Unit? caster, Unit? target, Func<SkillGroupBase, SkillPartBase[]> parts)
    {
        var cast = new SkillEntityBase(rowId);
        cast.InitSkill(caster, target, 1);
        var group = new SkillGroupBase();
        group.Init(caster, target, cast.ConfigData, false);
        group.SetParts(parts(group).ToList());
        cast.SetGroups(new List<SkillGroupBase> { group });
        return (cast, group);
    }

    protected static SkillPartConditionBase Always() => new(Array.Empty<object>());

    /// <summary>Casts a unit's skill through its runtime and hands back the running instance.</summary>
    protected static SkillEntityBase CastOf(Unit caster, int id, Unit? target)
    {
        caster.skillComponent!.UseSkill(id, target, Vector3.zero, true, -1);
        return caster.skillComponent.GetRunningEntity(id)!;
    }

    /// <summary>The effects out of the pool, counted, with where they are and how they are turned (a digest for timelines).</summary>
    protected static string RunningFx()
    {
        IReadOnlyList<GameObject> running = GamePool.Ins == null ? Array.Empty<GameObject>() : GamePool.Ins.RunningFxs;
        var sum = Vector3.zero;
        var turn = 0f;
        foreach (var fx in running)
        {
            sum += fx.transform.position;
            turn += fx.transform.rotation.x + fx.transform.rotation.y + fx.transform.rotation.z;
        }
        return running.Count + "@" + sum.x.ToString("R") + "," + sum.y.ToString("R") + "," + sum.z.ToString("R") + "/" + turn.ToString("R");
    }

    /// <summary>An effect that went back to the pool is inactive there.</summary>
    protected static bool Back(GameObject go) => !go.activeSelf;
}
