using Vendrix.Framework;
using Vendrix.UI.Windows;
using Vendrix.Assets.Art;
using Vendrix.Engine.Core;
using Vendrix.Engine.Input;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.Game.Tests.Data;

namespace Vendrix.Game.Tests.UI;

/// <summary>
/// A fresh game with a UI: the record fixture's engine, clock and tables, plus an overlay canvas at the reference
/// resolution, an event system, scripted input and the scene's timer scheduler.
/// </summary>
public abstract class UiFixture : EconomyFixture
{
    protected readonly ScriptedInput Input;
    protected readonly Canvas Canvas;
    protected readonly TimerSystem Timers;

    protected UiFixture()
    {
        ResetUi();
        GameEntry.RegisterAssets();
        ArtAtlases.Register();
        Input = ScriptedInput.Install();
        Canvas = Ui.Canvas("Canvas").go.GetComponent<Canvas>()!;
        new GameObject("EventSystem").AddComponent<EventSystem>();
        Timers = new GameObject("Timers").AddComponent<TimerSystem>();
        LoadLanguage((1010, "Not enough"), (1201, "Yes"), (1202, "Cancel"), (1016, "Receive"), (1019, "Watch"),
            (2118, "Task reward"), (2179, "Extra reward"), (2013, "Gold"), (1054, "Diamonds"), (2045, "Energy"),
            (2046, "Silver key"), (2047, "Gold key"), (40037, "Only {0} diamonds"), (30013, "Lv.{0}"), (40032, "Your {0}"),
            (501, "Knight"), (502, "Golem"), (503, "Fireball"), (504, "Frost"), (7001, "Hint text"), (9001, "Old box"));
        Engine.Step();
    }

    protected RectTransform Root => (RectTransform)Canvas.transform;

    /// <summary>Instantiates a registered template under the canvas, as a scene would place it.</summary>
    protected GameObject Place(string path)
    {
        var template = Vendrix.Engine.Assets.Resources.Load<GameObject>(path) ?? throw new InvalidOperationException("no template " + path);
        var go = EngineObject.Instantiate(template, Root);
        return go;
    }

    /// <summary>The screen point at the centre of a rect.</summary>
    protected static Vector2 CentreOf(Transform t)
    {
        var corners = new Vector3[4];
        ((RectTransform)t).GetWorldCorners(corners);
        return new Vector2((corners[0].x + corners[2].x) * 0.5f, (corners[0].y + corners[2].y) * 0.5f);
    }

    protected void Click(Transform t)
    {
        Input.MoveMouse(CentreOf(t)).ClickButton();
        Engine.Step(2);
    }

    protected void Wait(int milliseconds, int frames = 1)
    {
        Clock.Advance(TimeSpan.FromMilliseconds(milliseconds));
        Engine.Step(frames);
    }

    static void ResetUi()
    {
        WndUtil.ResetForTests();
        MessengerInternal.ResetForTests();
    }

    public override void Dispose()
    {
        ResetUi();
        base.Dispose();
    }
}
