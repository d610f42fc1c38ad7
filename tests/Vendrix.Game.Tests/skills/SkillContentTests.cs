/*
 * Compares the shipped JSON tables with what the code can build. The skill rows give the effect
 * names, each of which needs a template with a trigger sphere, and the monster rows lead to the
 * models that must hold an arrow. The tests that build objects or load models start an engine
 * first; the class check only asks SkillManager.
 */
using Newtonsoft.Json.Linq;
using Vendrix.Assets.Templates.Skills;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Framework;
using Vendrix.Engine.Physics;
using Vendrix.Skills.Basic;
using Vendrix.Skills.Colliders;
using Vendrix.Skills.Model;
using Vendrix.Skills.Parts;
using Vendrix.Skills.Runtime;

namespace Vendrix.Game.Tests.Skills;

/// <summary>The shipped skill rows against the code: effects with templates that can be armed, and a class per attack id.</summary>
public class SkillContentTests : GameTestBase
{
    static readonly JArray Rows = JArray.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Content", "RefData", "SkillConfig.json")));

    [Fact]
    public void Every_effect_a_row_names_has_a_template_with_a_trigger_sphere()
    {
        using var engine = TestEngine.Start();
        // Absent and empty names drop out. The ordinal sort matters, because the comparison with
        // RowEffects below checks order as well as content.
        var named = Rows.SelectMany(r => new[] { "SkillCastObjName", "SkillAttackObjName", "SkillHitEffectObjName" }.Select(c => (string?)r[c]))
            .Where(n => !string.IsNullOrEmpty(n)).Distinct().OrderBy(n => n, StringComparer.Ordinal).ToList();

        Assert.Equal(named, SkillFxTemplates.RowEffects);
        // The bomber's blast is added by hand, as the list compared above comes from the rows
        // alone.
        foreach (var name in named.Append(SkillFxTemplates.BomberBlast))
        {
            var fx = SkillFxTemplates.Build(name!);
            var sphere = fx.GetComponent<SphereCollider>();
            Assert.True(sphere != null && sphere.isTrigger, name);
        }
    }

    [Fact]
    public void Every_basic_attack_id_has_its_class()
    {
        // The range is inclusive, 26 ids, and a failure shows the id that has no class.
        for (var id = 1001; id <= 1026; id++) Assert.True(SkillManager.HasClass(id), id.ToString());
    }

    [Fact]
    public void Every_model_of_a_unit_whose_shot_hides_its_arrow_holds_an_arrow()
    {
        using var engine = TestEngine.Start();
        // Has to come before Resources.Load, which finds the models through the registered assets.
        GameEntry.RegisterAssets();
        var monsters = JArray.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Content", "RefData", "Monster.json")));
        // Splits before comparing, so only the whole id 1019 matches and not a longer number that
        // contains it.
        var archers = monsters.Where(m => ((string?)m["Skills"] ?? "").Split(';').Contains("1019")).ToList();

        // Without this the loop would pass unseen if no monster used the skill any more.
        Assert.NotEmpty(archers);
        foreach (var m in archers)
        {
            var model = Resources.Load<GameObject>("Model_L/" + (string?)m["ResName"]);
            Assert.NotNull(model);
            Assert.NotNull(CommonFunction.FindTransformInAllChildWithTag(model!.transform, "Arrow"));
        }
    }
}
