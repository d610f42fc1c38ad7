/*
 * Checks when the event system reports a press as belonging to the UI. A scripted pointer presses,
 * moves and releases through the fixture, and IsPressFromUI is read after each stage. Closer
 * removes the dialog in the middle of a gesture, to show that the answer depends on where the
 * press began and not on what is still there.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;

namespace Vendrix.Engine.Tests.UI;

/// <summary>A press that began on the UI stays the UI's until the frame it ends, wherever it ends and whatever closed meanwhile.</summary>
public class PressFromUiTests
{
    /// <summary>Removes its object from the screen on the given event, as a dialog's close button does.</summary>
    sealed class Closer : Behaviour, IPointerDownHandler, IPointerClickHandler
    {
        /// <summary>
        /// Chooses which handler acts: the down deactivates the parent dialog, the click destroys
        /// it. The other handler then does nothing.
        /// </summary>
        public bool OnDown;

        public void OnPointerDown(PointerEventData eventData)
        {
            if (OnDown) transform.parent!.gameObject.SetActive(false);
        }

        public void OnPointerClick(PointerEventData eventData)
        {
            if (!OnDown) Destroy(transform.parent!.gameObject);
        }
    }

    static readonly Vector2 Dialog = new(0, 0);
    /// <summary>
    /// The dialog is 300 high and centred on the origin, so it ends at y = 150 and this point is
    /// well clear of it.
    /// </summary>
    static readonly Vector2 Empty = new(0, 600);

    /// <summary>Where the press begins and ends, and whether the dialog closes on the down (else on the click).</summary>
    public static TheoryData<string, Vector2, Vector2, bool, bool> Gestures => new()
    {
        { "a tap that closes the dialog on its click", Dialog, Dialog, false, true },
        { "a tap that closes the dialog on its down", Dialog, Dialog, true, true },
        { "a press on the dialog let go over nothing", Dialog, Empty, false, true },
        { "a press on nothing let go over the dialog", Empty, Dialog, false, false },
        { "a press on nothing let go there", Empty, Empty, false, false },
    };

    [Theory, MemberData(nameof(Gestures))]
    public void The_press_belongs_to_the_ui_while_held_and_in_its_release_frame_only(string gesture, Vector2 from, Vector2 to, bool closeOnDown,
        bool fromUi)
    {
        using var ui = new UiFixture();
        var dialog = UiFixture.Rect("dialog", ui.Root, Vector2.zero, new Vector2(400, 300));
        // The button is a child of the dialog because Closer acts on its parent.
        UiFixture.Panel("close", dialog, Vector2.zero, new Vector2(200, 100)).gameObject.AddComponent<Closer>().OnDown = closeOnDown;
        ui.Engine.Step();

        ui.Press(ui.Screen(from));
        Assert.True(fromUi == ui.EventSystem.IsPressFromUI(), gesture + ": while held");
        ui.MoveTo(ui.Screen(to));
        Assert.True(fromUi == ui.EventSystem.IsPressFromUI(), gesture + ": moved");
        ui.Release();
        // No further step is run before this check: the release frame still belongs to the press,
        // and only the step after it clears the answer.
        Assert.True(fromUi == ui.EventSystem.IsPressFromUI(), gesture + ": in the release frame");
        ui.Engine.Step();
        Assert.False(ui.EventSystem.IsPressFromUI(), gesture + ": after the release");
    }

    [Fact]
    public void The_next_press_on_nothing_is_not_the_ui_s_and_a_scripted_pointer_taken_away_ends_it()
    {
        using var ui = new UiFixture();
        UiFixture.Panel("panel", ui.Root, Vector2.zero, new Vector2(200, 200));
        ui.Engine.Step();
        ui.Press(ui.Screen(Dialog));
        ui.Release();
        // The previous press was the UI's, so an answer carried over from it would show up here.
        ui.Press(ui.Screen(Empty));
        Assert.False(ui.EventSystem.IsPressFromUI());
        ui.Release();

        ui.Press(ui.Screen(Dialog));
        Assert.True(ui.EventSystem.IsPressFromUI());
        // Takes the pointer away while it is still held, without a release. The next step must end
        // the press by itself.
        Vendrix.Engine.Input.InputService.Current.OverrideSource = null;
        ui.Engine.Step();
        Assert.False(ui.EventSystem.IsPressFromUI());
    }
}
