using Raylib_cs;
using Vendrix.Engine.Input;
using Rl = Raylib_cs.Raylib;

namespace Vendrix.Engine.Backends.Raylib;

/// <summary>Reads the window's keyboard, mouse and wheel once per frame; Raylib's top-left y becomes bottom-left here.</summary>
public sealed class RaylibInputSource : IInputSource
{
    static readonly (KeyCode Key, KeyboardKey Native)[] Keys = BuildKeyTable();

    public void Sample(InputSample sample, int screenWidth, int screenHeight)
    {
        sample.focused = Rl.IsWindowFocused();
        var mouse = Rl.GetMousePosition();
        sample.mousePosition = new Mathematics.Vector2(mouse.X, screenHeight - mouse.Y);
        var wheel = Rl.GetMouseWheelMoveV();
        sample.scrollDelta = new Mathematics.Vector2(wheel.X, wheel.Y);
        foreach (var (key, native) in Keys)
        {
            if (Rl.IsKeyDown(native)) sample.SetKeyHeld(key, true);
            if (Rl.IsKeyPressed(native)) sample.KeyPressed(key);
            if (Rl.IsKeyReleased(native)) sample.KeyReleased(key);
        }
        for (var b = 0; b < InputSample.ButtonCount; b++)
        {
            var native = (MouseButton)b;
            if (Rl.IsMouseButtonDown(native)) sample.SetButtonHeld(b, true);
            if (Rl.IsMouseButtonPressed(native)) sample.ButtonPressed(b);
            if (Rl.IsMouseButtonReleased(native)) sample.ButtonReleased(b);
        }
    }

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
