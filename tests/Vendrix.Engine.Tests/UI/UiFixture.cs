/*
 * Gives UI tests a running engine with a canvas, an event system and a mouse they control. The
 * constructor builds the scene and steps one frame, tests add rects under Root, and the input
 * methods each advance the engine by one frame. Canvas units and screen pixels differ, so
 * positions for the mouse have to go through Screen. Disposing the fixture disposes the engine.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Input;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;

namespace Vendrix.Engine.Tests.UI;

/// <summary>A headless engine with one overlay canvas (1080 x 1920 reference, width matched), an event system and scripted input.</summary>
internal sealed class UiFixture : IDisposable
{
    /// <summary>
    /// At the default 540 x 960 the scale is 540 / 1080 = 0.5, so 100 canvas units are 50 pixels.
    /// Expected values in the tests rely on this size.
    /// </summary>
    public UiFixture(int width = 540, int height = 960)
    {
        Engine = TestEngine.Start(new EngineOptions { Width = width, Height = height });
        Input = ScriptedInput.Install();
        Canvas = NewCanvas("Canvas");
        EventSystem = new GameObject("EventSystem").AddComponent<EventSystem>();
        Engine.Step();
    }

    public TestEngine Engine { get; }
    public ScriptedInput Input { get; }
    public Canvas Canvas { get; }
    public EventSystem EventSystem { get; }
    public RectTransform Root => (RectTransform)Canvas.transform;

    /// <summary>
    /// A match of 0 scales by width alone, so the height of the screen doesn't affect the scale.
    /// </summary>
    public static Canvas NewCanvas(string name, float match = 0f)
    {
        var go = new GameObject(name, typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler), typeof(GraphicRaycaster));
        go.GetComponent<CanvasScaler>()!.matchWidthOrHeight = match;
        return go.GetComponent<Canvas>()!;
    }

    /// <summary>A child rect at a fixed place: pivot at its centre, anchored to the parent's centre.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 position, Vector2 size, params Type[] components)
    {
        // RectTransform goes first so the object is created with one, which the cast on the next
        // line needs.
        var go = new GameObject(name, new[] { typeof(RectTransform) }.Concat(components).ToArray());
        var rt = (RectTransform)go.transform;
        // Parenting comes before position and size, so both are set relative to the final parent.
        rt.SetParent(parent, false);
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

    public static Image Panel(string name, Transform parent, Vector2 position, Vector2 size)
        => Rect(name, parent, position, size, typeof(Image)).GetComponent<Image>()!;

    /// <summary>Screen pixels of a canvas point (the canvas centre is the origin).</summary>
    public Vector2 Screen(Vector2 canvasPoint)
    {
        // On an overlay canvas world coordinates are screen pixels, so z can be dropped. At the
        // default size (0, 50) becomes (270, 505).
        var world = Root.TransformPoint(new Vector3(canvasPoint.x, canvasPoint.y, 0f));
        return new Vector2(world.x, world.y);
    }

    /// <summary>
    /// Moving and pressing share one frame. Release steps a frame of its own, so the event system
    /// sees the button down before it sees it up; a MoveTo in between is a drag.
    /// </summary>
    public void Press(Vector2 screen)
    {
        Input.MoveMouse(screen).PressButton();
        Engine.Step();
    }

    public void MoveTo(Vector2 screen)
    {
        Input.MoveMouse(screen);
        Engine.Step();
    }

    public void Release()
    {
        Input.ReleaseButton();
        Engine.Step();
    }

    public void Dispose() => Engine.Dispose();
}
