/*
 * Feeds Raylib's keyboard, mouse and wheel state into a latch that the engine later samples. Read
 * pushes into the latch after each event poll, and Sample hands the gathered state over through
 * the same latch, so several reads can precede one sample. A static table pairs engine keys with
 * native ones and drives both key paths: the press queue, looked up by native code, and the check
 * of which keys are held.
 */
using Raylib_cs;
using Vendrix.Engine.Input;
using Rl = Raylib_cs.Raylib;

namespace Vendrix.Engine.Backends.Raylib;

/// <summary>
/// The window's keyboard, mouse and wheel. <see cref="Read"/> runs after every event poll (several a frame) and
/// latches what changed, so presses and releases between two frames all reach the next frame's sample.
/// Raylib's top-left y becomes bottom-left here.
/// </summary>
public sealed class RaylibInputSource : IInputSource
{
    static readonly (KeyCode Key, KeyboardKey Native)[] Keys = BuildKeyTable();
    /// <summary>
    /// Built from Keys, so it must stay declared after it: static fields initialise in textual
    /// order. ToDictionary throws on a repeated key, so a native key may appear only once in the
    /// table.
    /// </summary>
    static readonly Dictionary<int, KeyCode> ByNative = Keys.ToDictionary(k => (int)k.Native, k => k.Key);

    readonly InputLatch _latch = new();

    /// <summary>Takes in what the last event poll brought.</summary>
    public void Read()
    {
        _latch.Focused = Rl.IsWindowFocused();
        var mouse = Rl.GetMousePosition();
        // With a window 800 high, a mouse y of 100 becomes 700.
        _latch.MousePosition = new Mathematics.Vector2(mouse.X, Rl.GetScreenHeight() - mouse.Y);
        var wheel = Rl.GetMouseWheelMoveV();
        _latch.AddScroll(new Mathematics.Vector2(wheel.X, wheel.Y));
        // The window queues key presses as they come, so a key already released again is still in the queue.
        for (var native = Rl.GetKeyPressed(); native != 0; native = Rl.GetKeyPressed())
            if (ByNative.TryGetValue(native, out var key)) _latch.NotePress(key, Rl.IsKeyDown((KeyboardKey)native));
        // The queue carries presses only, so releases are noticed here, by reporting the present
        // state of each key in the table, held or not.
        foreach (var (key, native) in Keys) _latch.ObserveKey(key, Rl.IsKeyDown(native));
        // The index is cast straight to Raylib's button enum, so the engine's button numbers must
        // match it: 0 left, 1 right, 2 middle.
        for (var b = 0; b < InputSample.ButtonCount; b++) _latch.ObserveButton(b, Rl.IsMouseButtonDown((MouseButton)b));
    }

    public void Sample(InputSample sample, int screenWidth, int screenHeight) => _latch.Sample(sample, screenWidth, screenHeight);

    /// <summary>
    /// Lists the irregular pairs by hand and fills in the runs by offset. A native key left out
    /// here is taken from the press queue but dropped by Read.
    /// </summary>
    static (KeyCode, KeyboardKey)[] BuildKeyTable()
    {
        var table = new List<(KeyCode, KeyboardKey)>
        {
            (KeyCode.Backspace, KeyboardKey.Backspace), (KeyCode.Tab, KeyboardKey.Tab), (KeyCode.Return, KeyboardKey.Enter),
            (KeyCode.Escape, KeyboardKey.Escape), (KeyCode.Space, KeyboardKey.Space), (KeyCode.Delete, KeyboardKey.Delete),
            (KeyCode.Insert, KeyboardKey.Insert), (KeyCode.Home, KeyboardKey.Home), (KeyCode.End, KeyboardKey.End),
            (KeyCode.PageUp, KeyboardKey.PageUp), (KeyCode.PageDown, KeyboardKey.PageDown),
            (KeyCode.UpArrow, KeyboardKey.Up), (KeyCode.DownArrow, KeyboardKey.Down),
            (KeyCode.LeftArrow, KeyboardKey.Left), (KeyCode.RightArrow, KeyboardKey.Right),
            (KeyCode.LeftShift, KeyboardKey.LeftShift), (KeyCode.RightShift, KeyboardKey.RightShift),
            (KeyCode.LeftControl, KeyboardKey.LeftControl), (KeyCode.RightControl, KeyboardKey.RightControl),
            (KeyCode.LeftAlt, KeyboardKey.LeftAlt), (KeyCode.RightAlt, KeyboardKey.RightAlt),
            (KeyCode.Minus, KeyboardKey.Minus), (KeyCode.Equals, KeyboardKey.Equal), (KeyCode.Comma, KeyboardKey.Comma),
            (KeyCode.Period, KeyboardKey.Period), (KeyCode.Slash, KeyboardKey.Slash), (KeyCode.Backslash, KeyboardKey.Backslash),
            (KeyCode.Semicolon, KeyboardKey.Semicolon), (KeyCode.Quote, KeyboardKey.Apostrophe), (KeyCode.BackQuote, KeyboardKey.Grave),
            (KeyCode.LeftBracket, KeyboardKey.LeftBracket), (KeyCode.RightBracket, KeyboardKey.RightBracket),
            (KeyCode.KeypadEnter, KeyboardKey.KpEnter), (KeyCode.KeypadPlus, KeyboardKey.KpAdd), (KeyCode.KeypadMinus, KeyboardKey.KpSubtract),
        };
        // Counts on the digits being consecutive in both enums: i = 3 pairs Alpha3 with Three and
        // Keypad3 with Kp3. The letter and function key loops rely on the same, ending at Z and
        // F12.
        for (var i = 0; i < 10; i++)
        {
            table.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
            table.Add((KeyCode.Keypad0 + i, KeyboardKey.Kp0 + i));
        }
        for (var i = 0; i < 26; i++) table.Add((KeyCode.A + i, KeyboardKey.A + i));
        for (var i = 0; i < 12; i++) table.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        return table.ToArray();
    }
}
