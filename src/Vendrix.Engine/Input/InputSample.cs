using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Input;

/// <summary>
/// Raw input of one frame as a source reports it: what is held now, and the presses and releases since the last
/// frame (so a press and a release inside one frame both count). Screen pixels, origin bottom-left.
/// </summary>
public sealed class InputSample
{
    public const int ButtonCount = 3;

    internal readonly HashSet<KeyCode> Held = new();
    internal readonly HashSet<KeyCode> Pressed = new();
    internal readonly HashSet<KeyCode> Released = new();
    internal readonly bool[] ButtonsHeld = new bool[ButtonCount];
    internal readonly bool[] ButtonsPressed = new bool[ButtonCount];
    internal readonly bool[] ButtonsReleased = new bool[ButtonCount];

    public Vector2 mousePosition { get; set; }
    public Vector2 scrollDelta { get; set; }

    /// <summary>Input is ignored while the window is not focused.</summary>
    public bool focused { get; set; } = true;

    public void SetKeyHeld(KeyCode key, bool held)
    {
        if (held) Held.Add(key);
        else Held.Remove(key);
    }

    public void KeyPressed(KeyCode key) => Pressed.Add(key);

    public void KeyReleased(KeyCode key) => Released.Add(key);

    public void SetButtonHeld(int button, bool held)
    {
        if ((uint)button < ButtonCount) ButtonsHeld[button] = held;
    }

    public void ButtonPressed(int button)
    {
        if ((uint)button < ButtonCount) ButtonsPressed[button] = true;
    }

    public void ButtonReleased(int button)
    {
        if ((uint)button < ButtonCount) ButtonsReleased[button] = true;
    }

    internal void Clear()
    {
        Held.Clear();
        Pressed.Clear();
        Released.Clear();
        Array.Clear(ButtonsHeld);
        Array.Clear(ButtonsPressed);
        Array.Clear(ButtonsReleased);
        scrollDelta = Vector2.zero;
        focused = true;
    }
}
