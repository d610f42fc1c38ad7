/*
 * Tests the star badge prefab, which carries two components: StarShowMono2, with the stars and the
 * fading name, and the older StarShowMono, with its own fade and parts that move to another
 * parent. Each test gets a new badge from the constructor and steps the engine to reach points
 * before, within and after a fade.
 */
using Vendrix.Battle;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;

namespace Vendrix.Game.Tests.Battle.Hud;

public sealed class StarBadgeTests : GameTestBase
{
    readonly TestEngine engine = TestEngine.Start();
    readonly StarShowMono2 badge;

    public StarBadgeTests()
    {
        AssetCatalog.Scan(typeof(GameEntry).Assembly);
        badge = GameObject.Instantiate(Resources.Load<GameObject>("Prefab/" + StarShowMono2.ResName)!).GetComponent<StarShowMono2>()!;
    }

    public override void Dispose()
    {
        engine.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Stars stand 47 apart and centred on 0, so two of them sit at half that distance on either
    /// side, -23.5 and 23.5.
    /// </summary>
    public static TheoryData<int, float[]> Layouts => new()
    {
        { 1, new[] { 0f } },
        { 2, new[] { -23.5f, 23.5f } },
        { 3, new[] { -47f, 0f, 47f } },
    };

    [Theory, MemberData(nameof(Layouts))]
    public void Stars_show_up_to_the_count_at_their_places(int count, float[] xs)
    {
        badge.UpdateStarUI(count);
        // Comparing with a sequence of three also fixes the number of stars on the badge at three.
        // Places are compared just for the stars that show.
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i < count), badge.stars.Select(s => s.activeSelf));
        Assert.Equal(xs, badge.stars.Take(count).Select(s => s.transform.localPosition.x));
    }

    [Fact]
    public void A_count_without_a_layout_only_sets_which_show()
    {
        // The call with 3 puts the stars in known places first; 5 has no layout, so they must
        // still be there afterwards.
        badge.UpdateStarUI(3);
        badge.UpdateStarUI(5);
        Assert.All(badge.stars, s => Assert.True(s.activeSelf));
        Assert.Equal(new[] { -47f, 0f, 47f }, badge.stars.Select(s => s.transform.localPosition.x));
    }

    [Fact]
    public void The_name_fades_over_a_second_after_a_drop_and_a_pick_up_cancels_the_fade()
    {
        var name = badge.NameCG!;
        badge.ShowNameRoot();
        Assert.Equal(1f, name.alpha);
        badge.PlayNameRoot();
        engine.StepSeconds(0.5f);
        Assert.InRange(name.alpha, 0.05f, 0.95f);
        badge.ShowNameRoot();
        // By now 1.1 s have passed since the fade began, so a fade that was still running would
        // have hidden the name.
        engine.StepSeconds(0.6f);
        Assert.Equal(1f, name.alpha);
        Assert.True(name.gameObject.activeSelf);
        badge.PlayNameRoot();
        engine.StepSeconds(1.05f);
        Assert.False(name.gameObject.activeSelf);
    }

    [Fact]
    public void The_older_badge_fades_in_holds_and_fades_out_and_its_parts_go_out_to_the_star_layer_and_back()
    {
        var old = badge.GetComponent<StarShowMono>()!;
        var ui = new GameObject("FightSceneUI").AddComponent<Vendrix.Panels.FightSceneUI>();
        ui.StarUIRoot = new GameObject("Stars").transform;
        var part = new GameObject("Part").transform;
        part.SetParent(old.transform, false);
        old.elements.Add(part);

        old.FadeIn(0.5f, 3.5f);
        Assert.Equal(0f, old.cg!.alpha);
        engine.StepSeconds(0.55f);
        Assert.Equal(1f, old.cg.alpha);
        // The hold is counted from the end of the fade in: at 3.85 s the badge is still full, and
        // the fade out, due at 4 s, is over by 4.65 s.
        engine.StepSeconds(3.3f);
        Assert.Equal(1f, old.cg.alpha);
        engine.StepSeconds(0.8f);
        Assert.Equal(0f, old.cg.alpha);

        old.MoveElementsOut();
        Assert.Same(ui.StarUIRoot, part.parent);
        // Setting the flag moves nothing by itself; the parts return to the badge in the frame
        // that follows.
        old.toIning = true;
        engine.Step();
        Assert.Same(old.transform, part.parent);
        old.UpdateStarUI(2);
        Assert.Equal(2, old.curCount);
    }
}
