using Vendrix.Data.Skills;
using Vendrix.DevTools.Road;
using Vendrix.Home;

namespace Vendrix.DevTools.Shop.Steps;

/// <summary>
/// One master skill equipped: the Spells tab, the first owned skill in the grid, Use, the copy dragged onto the
/// second slot. Written once the saved skills in use hold that skill at the second slot.
/// </summary>
[ShopStep("skill-equip")]
public sealed class SkillEquipStep : ShopStep
{
    const int SpellsPage = 3;
    const int Slot = 1;
    int chosen;

    public override bool Tick(RoadHand hand)
    {
        var used = PlayerSkill.Instance.Used;
        if (chosen != 0 && used != null && used.Count > Slot && used[Slot] == chosen) return true;
        if (!ShopPager.GoTo(hand, SpellsPage)) return false;
        var page = WndSkill.Instance;
        var view = page.mono;
        if (view == null || !view || view.itemSlots.Length <= Slot)
        {
            hand.Waiting = "the spell page with its slots";
            return false;
        }
        if (view.IsSelecting && view.skillItemSelected && view.skillItemSelected!.Data != null)
        {
            chosen = view.skillItemSelected.Data.ID;
            hand.Drag(RoadTargets.Centre(view.skillItemSelected.transform), RoadTargets.Centre(view.itemSlots[Slot].transform), 4);
            hand.Waiting = "skill " + chosen + " to be saved at slot 2";
            return false;
        }
        if (page.itemSelected && view.skillSelection && view.skillSelection!.gameObject.activeInHierarchy)
        {
            hand.TapControl(view.btnUse, "the Use button");
            return false;
        }
        foreach (var item in page.ItemsActive)
        {
            if (!item || !item.gameObject.activeInHierarchy) continue;
            hand.TapControl(item, "the owned skill " + (item.Data == null ? 0 : item.Data.ID));
            return false;
        }
        hand.Waiting = "an owned skill not in a slot";
        return false;
    }

    public override bool Leave(RoadHand hand) => ShopPager.GoTo(hand, ShopPager.HomePage);
}
