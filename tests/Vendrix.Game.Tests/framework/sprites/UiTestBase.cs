/*
 * Gives UI tests their common ground and the helpers that build widgets under it. The messenger
 * and the records are static, so they are reset before the engine starts and again after it is
 * disposed, which keeps one test's listeners and data from the next. The helpers all go through
 * the non-generic Widget. A derived class that overrides Dispose has to call the base version.
 */
using Vendrix.Data.Records;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;

namespace Vendrix.Game.Tests.Framework.Sprites;

/// <summary>A headless engine with one canvas, fresh records and a fresh event bus; widgets made in one line.</summary>
public abstract class UiTestBase : GameTestBase
{
    protected readonly TestEngine Engine;
    protected readonly Canvas Canvas;

    protected UiTestBase()
    {
        Vendrix.Framework.MessengerInternal.ResetForTests();
        PrefDataResets.ResetAll();
        Engine = TestEngine.Start();
        var go = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler), typeof(GraphicRaycaster));
        Canvas = go.GetComponent<Canvas>()!;
    }

    public override void Dispose()
    {
        // The engine goes first, so whatever its teardown does to the messenger or the records is
        // wiped by the resets.
        Engine.Dispose();
        Vendrix.Framework.MessengerInternal.ResetForTests();
        PrefDataResets.ResetAll();
        base.Dispose();
    }

    protected static GameObject Widget(string name, Transform parent, params Type[] components)
    {
        // RectTransform is always put in front, so callers pass only the other components and Rect
        // can cast the transform.
        var go = new GameObject(name, new[] { typeof(RectTransform) }.Concat(components).ToArray());
        go.transform.SetParent(parent, false);
        return go;
    }

    protected T Widget<T>(string name) where T : Component => Widget(name, Canvas.transform, typeof(T)).GetComponent<T>()!;

    protected static RectTransform Rect(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var rt = (RectTransform)Widget(name, parent).transform;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }
}
