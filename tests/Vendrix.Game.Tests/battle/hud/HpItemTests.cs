/*
 * Tests the HP bar over a unit: its width by max HP, the easing of its fill, the white flash on a
 * hit, the switch between its two looks, and its halt when the unit is dead. The constructor
 * builds one bar from the prefab and records its untouched width and icon place, against which the
 * width test measures. Easing and looks are driven by calling Step by hand, while the flash runs
 * on engine frames, sampled by Flash.
 */
using Vendrix.Battle;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;

namespace Vendrix.Game.Tests.Battle.Hud;

public sealed class HpItemTests : GameTestBase
{
    readonly TestEngine engine = TestEngine.Start();
    readonly HpItem bar;
    readonly float width;
    readonly Vector3 iconAt;

    public HpItemTests()
    {
        AssetCatalog.Scan(typeof(GameEntry).Assembly);
        bar = GameObject.Instantiate(Resources.Load<GameObject>("Prefab/" + HpItem.ResName)!).GetComponent<HpItem>()!;
        // Size and icon place are read before any resize, then written to the bar as its
        // originals, so the expected values and the bar start from the same numbers.
        width = bar.bgImage!.rectTransform.sizeDelta.x;
        iconAt = bar.iconImage!.rectTransform.localPosition;
        bar.getOriginal = true;
        bar.originalWidth = width;
        bar.originalHeight = bar.bgImage.rectTransform.sizeDelta.y;
        bar.originalLocalPos = iconAt;
    }

    public override void Dispose()
    {
        engine.Dispose();
        base.Dispose();
    }

    // max HP -> extra width
    public static TheoryData<int, float> Widths => new()
    {
        { 300, -80f }, { 500, -80f }, { 1000, 0f }, { 1250, 40f }, { 1500, 80f }, { 4000, 80f },
    };

    /// <summary>
    /// The width changes by 0.16 per HP away from 1000 and is held between -80 and 80: 1250 gives
    /// 250 * 0.16 = 40, while 300 would give -112 but stops at -80. The icon goes left by half the
    /// extra width, so at 1500 HP it moves by 40.
    /// </summary>
    [Theory, MemberData(nameof(Widths))]
    public void Bars_widen_with_HP_and_the_icon_moves_by_half(int hp, float extra)
    {
        bar.SetHpbarLong(hp);
        Assert.Equal(width + extra, bar.bgImage!.rectTransform.sizeDelta.x, 3);
        Assert.Equal(width + extra, bar.barImage!.rectTransform.sizeDelta.x, 3);
        Assert.Equal(width + extra, bar.barImage_shining!.rectTransform.sizeDelta.x, 3);
        Assert.Equal(iconAt.x - extra / 2f, bar.iconImage!.rectTransform.localPosition.x, 3);
    }

    [Fact]
    public void The_fill_eases_by_the_blend_and_snaps_within_0_02()
    {
        var unit = new GameObject("Unit").AddComponent<Unit>();
        bar.belongUnit = unit;
        bar.barImage!.fillAmount = 1f;
        bar.SetValue(0.5f, true);
        bar.Step(0.01f);
        // One step closes 0.4 of the gap: from 1 towards 0.5 the fill moves by 0.2 to 0.8, and the
        // overlay takes the same fill.
        Assert.Equal(0.8f, bar.barImage.fillAmount, 4);
        Assert.Equal(0.8f, bar.barImage_shining!.fillAmount, 4);
        // The loop raises this only while the fill is off its target, because && skips the
        // increment once they match, so on arrival it equals the number of steps taken. The limit
        // of 20 ends the loop if the fill never arrives.
        var steps = 0;
        while (bar.barImage.fillAmount != 0.5f && steps++ < 20) bar.Step(0.01f);
        Assert.Equal(0.5f, bar.barImage.fillAmount);
        // The gap shrinks to 0.6 of itself each step: 0.3, 0.18, ... 0.014, then the snap.
        Assert.Equal(7, steps);
    }

    /// <summary>The overlay's alpha over the 0.3 s flash and a little after, one value per frame.</summary>
    float[] Flash(HpItem item, int frames = 24)
    {
        var alphas = new float[frames];
        for (var i = 0; i < frames; i++)
        {
            // The frame is stepped before the alpha is read, so the first value is the one after a
            // full frame, not the one at the moment of the hit.
            engine.Step();
            alphas[i] = item.barImage_shining!.color.a;
        }
        return alphas;
    }

    // frames of the first flash played before the second hit (0: right after it; 24: long over)
    public static TheoryData<int> SecondHitAfter => new() { 0, 3, 24 };

    /// <summary>
    /// A fresh bar's flash gives the expected alphas frame by frame, and they are compared exactly.
    /// The cases place the second hit at once, in mid-flash and after the end, so a flash that
    /// resumes or starts late would not match.
    /// </summary>
    [Theory, MemberData(nameof(SecondHitAfter))]
    public void A_later_hit_flashes_the_bar_as_a_first_hit_does_on_a_fresh_bar(int framesBetween)
    {
        var fresh = GameObject.Instantiate(Resources.Load<GameObject>("Prefab/" + HpItem.ResName)!).GetComponent<HpItem>()!;
        fresh.SetValue(0.5f, true);
        var expected = Flash(fresh);
        // These two checks keep the comparison meaningful: the reference must light up and must be
        // dark again by the last frame, or two bars that never flash would pass as equal.
        Assert.Contains(expected, a => a > 0.5f);
        Assert.Equal(0f, expected[^1]);

        bar.SetValue(0.9f, true);
        Flash(bar, framesBetween);
        // A flash cut short leaves the overlay part lit, so it is set back to clear white to start
        // the second flash from alpha 0.
        bar.barImage_shining!.color = fresh.barImage_shining!.color = new Color(1f, 1f, 1f, 0f);
        bar.SetValue(0.5f, true);
        Assert.Equal(expected, Flash(bar));
        var kept = bar.shiningTweener;

        // The item is pooled and serves another unit: its flash is the same again.
        bar.Recycle();
        bar.gameObject.SetActive(true);
        bar.SetValue(0.5f, true);
        Assert.Equal(expected, Flash(bar));
        // The same tween object must still be there after pooling: the flash is replayed, not
        // built again for each hit or unit.
        Assert.Same(kept, bar.shiningTweener);
    }

    [Fact]
    public void A_bar_set_up_for_a_unit_flashes_its_first_hit_as_a_bar_building_its_flash_then_does()
    {
        var fresh = GameObject.Instantiate(Resources.Load<GameObject>("Prefab/" + HpItem.ResName)!).GetComponent<HpItem>()!;
        fresh.SetValue(0.5f, true);
        var expected = Flash(fresh);

        bar.Init(new GameObject("Unit").AddComponent<Unit>(), null);
        var built = bar.shiningTweener;
        Flash(bar, 5);
        // Five frames without a hit leave the overlay clear, so Init may build the tween but must
        // not let it play.
        Assert.Equal(0f, bar.barImage_shining!.color.a);
        bar.SetValue(0.5f, true);

        Assert.Equal(expected, Flash(bar));
        Assert.Same(built, bar.shiningTweener);
    }

    [Fact]
    public void The_second_look_shows_for_the_show_time_after_each_change()
    {
        bar.belongUnit = new GameObject("Unit").AddComponent<Unit>();
        bar.hpShowTime = 1f;
        bar.SetValue(0.9f, false);
        Assert.True(bar.doubleObjRoot!.activeSelf);
        // Each change restarts the 1 s show time. The second step ends 1.2 s after the first
        // change but 0.6 s after the second, so the look stays; 0.5 s more makes 1.1 s and it
        // goes.
        bar.Step(0.6f);
        bar.SetValue(0.8f, false);
        bar.Step(0.6f);
        Assert.True(bar.doubleObjRoot.activeSelf);
        bar.Step(0.5f);
        Assert.False(bar.doubleObjRoot.activeSelf);
        Assert.True(bar.singleObjRoot!.activeSelf);
    }

    [Fact]
    public void A_dead_unit_s_bar_stops_easing()
    {
        var unit = new GameObject("Unit").AddComponent<Unit>();
        bar.belongUnit = unit;
        bar.barImage!.fillAmount = 1f;
        bar.SetValue(0.2f, false);
        // An inactive object stands for a dead unit here. Were the bar still easing, this step
        // would take the fill from 1 to 0.68.
        unit.gameObject.SetActive(false);
        bar.Step(0.01f);
        Assert.Equal(1f, bar.barImage.fillAmount);
    }
}
