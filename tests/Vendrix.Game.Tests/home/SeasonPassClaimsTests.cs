/*
 * Checks claiming on the season pass rows and buying the paid track, together with chest previews,
 * badges and what the store holds afterwards. Tests set the pass record, open the page with the
 * fixture's Start and ShowRewards, and act through real taps on rows and buttons. Results are read
 * from the record, the profile and the stored text, often after a restart. The last test cuts off
 * the store's writes at every possible point of a claim or an unlock.
 */
using Vendrix.Data.Profile;
using Vendrix.Data.Season;
using Vendrix.Data.Tables;
using Vendrix.Engine.Storage;
using Vendrix.Game.Tests.Battle.Hub;
using Vendrix.Framework;
using Vendrix.Home;
using Vendrix.UI.Dialogs;

namespace Vendrix.Game.Tests.Home;

/// <summary>Claims on the reward rows, the chest preview, the badges and the paid track's sale, each saved whole or not at all.</summary>
public class SeasonPassClaimsTests : SeasonPassPageFixture
{
    static PlayerData Profile => PlayerData.Instance;

    /// <summary>
    /// Both lists of claimed levels in one text, such as free[0] paid[], so one comparison covers
    /// both tracks.
    /// </summary>
    string Marks => "free[" + string.Join(",", Pass.FreeRcv) + "] paid[" + string.Join(",", Pass.RewardRcv) + "]";

    // The row scrolled into the middle of the list first, as a player would.
    void Tap(int level, bool paid)
    {
        // A row outside the visible part of the list could not be clicked; the two steps let the
        // scroll settle before the click.
        CommonFunction.MoveToItem(View.scrollReward!, (Vendrix.Engine.UI.RectTransform)Row(level).transform, 0f, false);
        Engine.Step(2);
        Click((paid ? Row(level).goPurchase! : Row(level).goFree!).transform);
    }

    [Fact]
    public void Level_0_is_claimable_at_once_free_and_paid_after_the_unlock_and_the_same_taps_then_grant_nothing()
    {
        // The unlock costs 1000, which leaves 200; the paid reward of level 0 then adds 5 diamonds
        // for 205.
        Profile.Diamond = 1200;
        Start();
        ShowRewards();
        Assert.True(Row(0).goRedPointFree!.activeSelf);
        Assert.False(Row(0).goRedPointPurchase!.activeSelf);

        Tap(0, paid: false);
        Assert.Equal(("free[0] paid[]", 10L), (Marks, Profile.Gold));
        // While the track is locked, a tap on the paid side opens the unlock dialog and spends
        // nothing.
        Tap(0, paid: true);
        Assert.True(WndSeasonPassUnlock.Instance.IsShow);
        Assert.Equal(1200, Profile.Diamond);

        Click(Unlock.btnUnlock!.transform);
        Assert.Equal((true, 200, false), (Pass.UnLock, Profile.Diamond, WndSeasonPassUnlock.Instance.IsShow));
        Assert.True(Row(0).goRedPointPurchase!.activeSelf);
        Tap(0, paid: true);
        Assert.Equal(("free[0] paid[0]", 205), (Marks, Profile.Diamond));
        Assert.True(Row(0).goRecvPurchase!.activeSelf);

        Tap(0, paid: false);
        Tap(0, paid: true);
        // Comparing after a reload shows that the repeated taps added nothing to the store either.
        Restart();
        Assert.Equal(("free[0] paid[0]", 10L, 205), (Marks, Profile.Gold, Profile.Diamond));
    }

    /// <summary>
    /// Only level 5 carries chests, 911 free and 910 paid; levels 3 and 4 hold plain gold and
    /// diamonds, so a tap there has nothing to preview.
    /// </summary>
    public static TheoryData<int, bool, string> AboveLevel => new()
    {
        // level tapped (the pass at level 2, unlocked), paid side, what follows
        { 5, false, "preview 911" },
        { 5, true, "preview 910" },
        { 4, false, "" },
        { 3, true, "" },
    };

    [Theory, MemberData(nameof(AboveLevel))]
    public void A_level_above_the_pass_grants_nothing_and_only_a_chest_opens_its_preview(int level, bool paid, string previews)
    {
        Pass.Init();
        Pass.Lv = 2;
        Pass.UnLock = true;
        Start();
        ShowRewards();
        // Taken after the page has opened, so that only a write made by the tap could change it.
        var stored = Stored("SeasonPass");

        Tap(level, paid);

        Assert.Equal(previews, string.Join(" ", Previews));
        Assert.Equal(("free[] paid[]", 0L, 0), (Marks, Profile.Gold, Profile.Diamond));
        Assert.Equal(stored, Stored("SeasonPass"));
    }

    [Fact]
    public void A_claim_on_a_reached_chest_level_opens_the_chest_and_shows_it_open()
    {
        // Init goes first so that the level set next is not overwritten; Start calls Init again,
        // and that must keep the level.
        Pass.Init();
        Pass.Lv = 5;
        Start();
        ShowRewards();

        Tap(5, paid: false);

        // A reached level goes to the hub as a chest to open, not to the preview, and the entry
        // carries the free track's mark.
        Assert.Equal(new[] { "newchest 1  " + WndSeasonPass.FreeMark }, Hub);
        Assert.Empty(Previews);
        Assert.Equal("Shop_Image_Chest_6_Open", Row(5).ImgFreeIcon!.sprite!.name);
        // Only the claimed side changes to the open picture; the paid chest of the same level
        // stays closed.
        Assert.Equal("Shop_Image_Chest_9", Row(5).ImgPurchaseIcon!.sprite!.name);
        Assert.False(Row(5).ImgFreeNum!.gameObject.activeSelf);
    }

    [Fact]
    public void The_badges_follow_the_claimable_rewards_and_tasks()
    {
        Start();
        Assert.True(View.goRedPoint!.activeSelf);
        Assert.False(View.goRedPointTask!.activeSelf);

        Claimable(2);
        // Claimable changes the tasks silently, so the record is told to recheck before the badge
        // can follow.
        Pass.CheckSeasonRewardState();
        Assert.True(View.goRedPointTask.activeSelf);

        ShowRewards();
        Tap(0, paid: false);
        // The free reward of level 0 was the only claimable one; the locked paid side does not
        // keep the badge lit.
        Assert.False(View.goRedPoint.activeSelf);
        Assert.False(Row(0).goRecvTip!.activeSelf);
    }

    [Fact]
    public void A_short_unlock_changes_nothing_and_an_unlocked_track_refuses_with_40045()
    {
        // One diamond short of the price.
        Profile.Diamond = 999;
        Profile.Save();
        Start();
        // Both records as stored before the attempt; a refused purchase must leave both texts
        // identical.
        var stored = (Stored("SeasonPass"), Stored("PlayerData"));
        Click(View.goPurchase!.transform);
        Assert.True(WndSeasonPassUnlock.Instance.IsShow);

        Click(Unlock.btnUnlock!.transform);

        Assert.Equal((false, 999), (Pass.UnLock, Profile.Diamond));
        Assert.Equal(stored, (Stored("SeasonPass"), Stored("PlayerData")));
        Assert.Equal(new[] { "Not enough" }, Hints);
        Assert.Equal(AudioManager.Sound_Fail, Sounds[^1]);
        Assert.True(WndSeasonPassUnlock.Instance.IsShow);

        // Set directly, without the purchase, to reach the refusal for a track that is already
        // open.
        Pass.UnLock = true;
        WndSeasonPassUnlock.Instance.OnClose();
        Click(View.goPurchase.transform);
        Assert.False(WndSeasonPassUnlock.Instance.IsShow);
        Assert.True(WndHint.Instance.IsShow);
        Assert.Equal("Already unlocked", WndHint.Instance.mono!.txtMessage!.text);
        WndSeasonPassUnlock.Instance.OnOpen();
        // Even when the dialog is opened by hand, its button takes no clicks once the track is
        // unlocked.
        Assert.False(Unlock.btnUnlock.GetComponent<Vendrix.Engine.UI.Image>()!.raycastTarget);
    }

    public static TheoryData<string, int> Steps()
    {
        var data = new TheoryData<string, int>();
        // Twelve cases: each step with the store stopping at 0 to 5 writes.
        foreach (var step in new[] { "claim", "unlock" })
            for (var k = 0; k <= 5; k++) data.Add(step, k);
        return data;
    }

    [Theory, MemberData(nameof(Steps))]
    public void A_level_claim_and_the_unlock_are_saved_whole_or_not_at_all(string step, int k)
    {
        // Exactly the price, so a finished unlock leaves 0 diamonds and a half-saved one would
        // show as a mixed state.
        Profile.Diamond = 1000;
        Pass.Init();
        Pass.Lv = 1;
        // Both records are written while the store still works, so the state before the step is
        // there to fall back on.
        Profile.Save();
        Pass.Save();
        Start();
        ShowRewards();
        // Installed only after the page is open, which keeps the writes of the setup out of the
        // count.
        var store = StoppingPrefsStore.Install(Store, k);

        if (step == "claim") Tap(1, paid: false);
        else Click(View.goPurchase!.transform);
        if (step == "unlock") Click(Unlock.btnUnlock!.transform);
        // The store works again, and the restart reads only what got through before the stop.
        store.Reopen();
        Restart();

        var state = (Marks, Profile.Gold, Profile.Diamond, Pass.UnLock);
        var before = ("free[] paid[]", 0L, 1000, false);
        var after = step == "claim" ? ("free[1] paid[]", 10L, 1000, false) : ("free[] paid[]", 0L, 0, true);
        // Paid without the mark, or marked without the payment, matches neither tuple and fails
        // with its k.
        Assert.True(state == before || state == after, "k=" + k + ": " + state);
        // With k at or past the number of writes nothing was lost, so only the finished state will
        // do.
        if (k >= store.Sets) Assert.Equal(after, state);
    }
}
