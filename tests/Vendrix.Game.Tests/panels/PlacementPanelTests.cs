/*
 * Drives the placement panel of the fight scene with a scripted pointer and checks whether a card
 * ends on the grid, in the bag or in neither. Enter fills the bag and installs the scripted input,
 * so it has to run before any helper that moves or presses the pointer. A gesture is then built
 * from Press, MoveTo and Release, which change the input and step frames so that the panel handles
 * it. The outcome is read from the run's Units and UnitBag lists, from the places of the grid and
 * from the panel's own widgets.
 */
using Vendrix.Battle;
using Vendrix.Data.Profile;
using Vendrix.Engine.Core;
using Vendrix.Engine.Input;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.UI;
using Vendrix.Panels;

namespace Vendrix.Game.Tests.Panels;

public class PlacementPanelTests : FightSceneFixture
{
    ScriptedInput input = null!;

    /// <summary>Placement with units 1 and 2 on the grid and the given monsters in the bag.</summary>
    void Enter(params int[] bag)
    {
        EnterPlacement("1,2", (1, 1));
        foreach (var id in bag)
        {
            var card = new FightUnit(id, 1, 1, CardType.Monster);
            card.ResetHps();
            Run.UnitBag.Add(card);
        }
        // Cards were added straight to the run's list, so the panel has to be told to rebuild its
        // cells before they are looked up.
        Placement.RefreshBag();
        input = ScriptedInput.Install();
        Game.Step(2);
    }

    /// <summary>
    /// Averages two opposite corners, index 0 and index 2, to get the middle. The result goes to
    /// the pointer without a camera conversion, so it relies on UI world coordinates being screen
    /// pixels.
    /// </summary>
    static Vector2 CentreOf(Transform t)
    {
        var corners = new Vector3[4];
        ((RectTransform)t).GetWorldCorners(corners);
        return new Vector2((corners[0].x + corners[2].x) * 0.5f, (corners[0].y + corners[2].y) * 0.5f);
    }

    Vector2 BagCell(int i) => CentreOf(Placement.bagCells[i].transform);

    /// <summary>A point of the bag area right of every cell.</summary>
    Vector2 EmptyBag()
    {
        // The point lies 30 units in from the right edge at mid height, so it hits the bag area
        // but no card while the bag holds few cards.
        var corners = new Vector3[4];
        Placement.rectBottom!.GetWorldCorners(corners);
        return new Vector2(corners[2].x - 30f, (corners[0].y + corners[2].y) * 0.5f);
    }

    /// <summary>
    /// Grid places stand in the scene and not in the UI, so their position must be projected
    /// through the main camera to become a pointer position. A cell number without a place fails
    /// here.
    /// </summary>
    static Vector2 OnCell(int cell)
    {
        var place = Mode.placeList.Find(p => p.groupID == cell)!;
        var p = Camera.main!.WorldToScreenPoint(place.transform.position);
        return new Vector2(p.x, p.y);
    }

    /// <summary>Moves the pointer there in small steps, a frame each, so hover and drag see every step.</summary>
    void MoveTo(Vector2 to, int steps = 8)
    {
        // The start is read once, before the loop. With 8 steps the pointer stands at 1/8, 2/8 and
        // so on, and the last step has factor 1, so it ends exactly on the target.
        var from = input.MousePosition;
        for (var i = 1; i <= steps; i++)
        {
            input.MoveMouse(Vector2.Lerp(from, to, i / (float)steps));
            Game.Step();
        }
    }

    void Press(Vector2 at)
    {
        input.MoveMouse(at).PressButton();
        Game.Step();
    }

    /// <summary>
    /// One frame lets the panel handle the release, then a second of engine time passes, so the
    /// asserts see the state after the drop has played out.
    /// </summary>
    void Release()
    {
        input.ReleaseButton();
        Game.Step();
        Game.Engine.StepSeconds(1f);
    }

    void Tap(Vector2 at)
    {
        Press(at);
        Release();
    }

    [Fact]
    public void A_bag_of_skill_cards_only_hides_the_bottom_and_shows_none_of_them()
    {
        EnterPlacement("1", (1, 1));
        Run.UnitBag.Add(new FightUnit(10001, 1, 1, CardType.Skill));
        Placement.RefreshBag();
        Assert.Empty(Placement.units);
        // The bottom follows the cards listed, not the size of the bag: one skill card leaves it
        // hidden, and adding one monster lists one unit and shows it.
        Assert.False(Placement.PreBattlePanelBottom!.activeSelf);
        Run.UnitBag.Add(new FightUnit(3, 1, 1, CardType.Monster));
        Placement.RefreshBag();
        Assert.Single(Placement.units);
        Assert.True(Placement.PreBattlePanelBottom.activeSelf);
    }

    [Fact]
    public void A_tap_on_a_bag_card_places_it_and_its_group_lands()
    {
        Enter(3);
        var card = Run.UnitBag[0];
        Tap(BagCell(0));
        Assert.Contains(card, Run.Units);
        Assert.Empty(Placement.units);
        // Enter already put units 1 and 2 on the grid, so the tapped card makes the third group.
        Assert.Equal(3, GroupsOnGrid());
    }

    [Fact]
    public void A_tap_right_after_a_scroll_places_nothing_and_the_next_one_does()
    {
        Enter(3);
        var card = Run.UnitBag[0];
        Press(BagCell(0));
        // Four steps of 10 units each turn the press into a scroll, so the release does not count
        // as a tap.
        MoveTo(BagCell(0) + new Vector2(0f, 40f), 4);
        Release();
        // The cell position is read again because the scroll may have moved it. This tap is
        // swallowed, and only the following one places the card.
        Tap(BagCell(0));
        Assert.Contains(card, Run.UnitBag);
        Tap(BagCell(0));
        Assert.Contains(card, Run.Units);
    }

    [Fact]
    public void Dragging_a_bag_card_out_and_back_cancels_its_group_and_swallows_the_next_tap()
    {
        Enter(3);
        var card = Run.UnitBag[0];
        var cell = Placement.bagCells[0];
        Press(BagCell(0));
        MoveTo(OnCell(10));
        Assert.True(Mode.currentGroup);
        // A group dragged out of the bag belongs to a place numbered with the negated uid of its
        // card, which keeps it apart from the grid cells: uid 7 gives -7.
        Assert.Equal(-card.uid, Mode.currentGroup!.belongPlace!.groupID);
        Assert.False(cell.Root!.activeSelf);
        MoveTo(BagCell(0));
        Assert.False(Mode.currentGroup);
        Assert.True(cell.Root.activeSelf);
        Release();
        Assert.Contains(card, Run.UnitBag);
        Tap(BagCell(0));
        Assert.Contains(card, Run.UnitBag);
        Tap(BagCell(0));
        Assert.Contains(card, Run.Units);
    }

    [Fact]
    public void A_bag_card_dragged_onto_a_free_cell_stands_there()
    {
        Enter(3);
        var card = Run.UnitBag[0];
        // A free cell must pass both checks: no group stands on its place, and no unit of the run
        // has it as its position.
        var free = Mode.placeList.First(p => !p.GroupBase && Run.Units.All(u => u.Pos != p.groupID)).groupID;
        Press(BagCell(0));
        MoveTo(OnCell(free));
        Release();
        Assert.Equal(free, card.Pos);
        Assert.Contains(card, Run.Units);
    }

    [Fact]
    public void A_grid_group_released_on_a_bag_card_swaps_the_two_and_on_empty_bag_space_goes_to_the_bag()
    {
        Enter(3);
        var bagCard = Run.UnitBag[0];
        var gridCard = Run.Units[0];
        var cell = gridCard.Pos;
        Press(OnCell(cell));
        Assert.True(Mode.currentGroup);
        MoveTo(BagCell(0));
        Release();
        Assert.Equal(cell, bagCard.Pos);
        Assert.Contains(bagCard, Run.Units);
        Assert.Contains(gridCard, Run.UnitBag);

        // After the swap the former bag card stands on the same cell, so pressing there now picks
        // up that card.
        Press(OnCell(cell));
        MoveTo(EmptyBag());
        Release();
        Assert.DoesNotContain(bagCard, Run.Units);
        // Both sides are sorted by uid, so only the content of the bag counts and not the order in
        // which the cards came in.
        Assert.Equal(new[] { bagCard, gridCard }.OrderBy(c => c.uid), Run.UnitBag.OrderBy(c => c.uid));
        Assert.False(Mode.placeList.Find(p => p.groupID == cell)!.GroupBase);
    }

    [Fact]
    public void Dragging_a_group_over_the_remove_area_shows_its_card_and_releasing_removes_it_without_pay()
    {
        Enter();
        var gridCard = Run.Units[0];
        var gold = PlayerData.Instance.Gold;
        Press(OnCell(gridCard.Pos));
        MoveTo(CentreOf(Placement.goRemove!.transform));
        // Hover reaches the remove area while the button is held during the scene drag.
        Assert.True(Placement.MouseInRemoveArea);
        Assert.True(Placement.goRemoveTip!.activeSelf);
        Assert.Same(gridCard, Placement.removeItem!.Unit);
        Release();
        Assert.DoesNotContain(gridCard, Run.Units);
        Assert.DoesNotContain(gridCard, Run.UnitBag);
        Assert.Equal(gold, PlayerData.Instance.Gold);
    }

    /// <summary>
    /// The queries are asked without any press. A card under the pointer yields its uid, empty bag
    /// space still answers true but with uid 0, and the remove area is not part of the bag. A frame
    /// follows each move so that hover is up to date.
    /// </summary>
    [Fact]
    public void The_release_queries_answer_by_what_the_pointer_is_over()
    {
        Enter(3);
        input.MoveMouse(BagCell(0));
        Game.Step();
        Assert.True(Placement.MouseUpOnBagArea(out var uid));
        Assert.Equal(Run.UnitBag[0].uid, uid);
        input.MoveMouse(EmptyBag());
        Game.Step();
        Assert.True(Placement.MouseUpOnBagArea(out uid));
        Assert.Equal(0, uid);
        Assert.False(Placement.MouseUpOnRemoveArea());
        input.MoveMouse(CentreOf(Placement.goRemove!.transform));
        Game.Step();
        Assert.True(Placement.MouseUpOnRemoveArea());
        uid = -5;
        Assert.False(Placement.MouseUpOnBagArea(out uid));
    }

    [Fact]
    public void A_bottom_safe_area_inset_grows_the_bag_area_by_exactly_that_inset()
    {
        Enter();
        var height = Placement.rectBottom!.rect.height;
        try
        {
            Screen.OverrideSafeArea(new Rect(0f, 48f, Screen.width, Screen.height - 48f));
            Placement.OnRectSizeChanged();
            // The repeated call proves that the inset is not added up: the height must grow by 48,
            // not by 96.
            Placement.OnRectSizeChanged();
            Game.Step();
            Assert.Equal(height + 48f, Placement.rectBottom.rect.height, 3);
        }
        finally
        {
            // The override is static and would otherwise reach later tests, even when an assert
            // above fails.
            Screen.OverrideSafeArea(null);
        }
    }
}
