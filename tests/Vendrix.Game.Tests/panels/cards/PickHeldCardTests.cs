using Vendrix.Battle;
using Vendrix.Data.Cards;
using Vendrix.Map;
using Vendrix.Panels;

namespace Vendrix.Game.Tests.Panels.Cards;

/// <summary>
/// The pick of three drawing from the real card pool when the pool has little to give: a slot with no draw keeps
/// the card it showed before only while the run does not hold it, else it is hidden.
/// </summary>
public sealed class PickHeldCardTests : CardFixture
{
    public PickHeldCardTests()
    {
        LoadLanguage((40004, "Redraw"), (10002, "Pick one"), (40007, "Take all"), (40008, "Or pick one"), (2223, "Pick a card"));
        SelectCardPanel.Draw = (qualities, type, count, ignore) => GameControl.Instance.RandomRoleFightUnits(qualities, type, count, ignore);
        MapRoleData.Instance.FirstRandomCard = false;
    }

    public static TheoryData<int[], int[]> Pools => new()
    {
        // A collection of quality-1 cards only: no slot draws; the two cards left keep their slots, the held one goes.
        { new[] { 3 }, new[] { 3, 2 } },
        // One card in the pool: the first two slots draw it, the third excludes it and falls back to the last offer.
        { new[] { 2 }, new[] { 2, 2 } },
    };

    [Theory, MemberData(nameof(Pools))]
    public void A_card_the_run_holds_is_never_offered_again(int[] owned, int[] offered)
    {
        foreach (var id in owned) Own(id, 1, 0);
        GameModel.Instance.RefreshRoleCardPool();
        var held = Card(1, uid: 41);
        var other = Card(3, uid: 0);
        FightData.Instance.Units.Add(held);
        var panel = Place("Prefab/UI/SelectCardPanel").GetComponent<SelectCardPanel>()!;
        panel.Init();
        // The last offer: the card taken from it sits in the run, the others were left.
        panel.units.AddRange(new[] { other, Card(2, uid: 0), held });
        panel.Refresh(SelectCardPanel.CardRefreshType.Normal);

        Assert.DoesNotContain(panel.units, u => u == held || u.uid == held.uid);
        Assert.Equal(offered, panel.units.Select(u => u.Id));
        // The hidden slot shows nothing, not the older card.
        var shown = panel.cardItemMonsters.Concat(panel.cardItemSkills).Count(c => c && c.gameObject.activeSelf);
        Assert.Equal(panel.units.Count, shown);
        Assert.All(panel.Items.Values, item => Assert.NotSame(held, item.Unit));
    }
}
