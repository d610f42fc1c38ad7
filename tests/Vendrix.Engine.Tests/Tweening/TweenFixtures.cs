using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Tweening;

namespace Vendrix.Engine.Tests.Tweening;

/// <summary>A headless engine stepping exact quarter seconds (unless told otherwise), and small tween targets.</summary>
internal static class TweenFixtures
{
    public static TestEngine Start(float dt = 0.25f)
    {
        var engine = TestEngine.Start(new EngineOptions { Seed = 7 });
        engine.Dt = dt;
        return engine;
    }

    public static Transform NewTransform(string name = "t") => new GameObject(name).transform;

    public static bool AnyExceptionLogged()
    {
        foreach (var line in Log.Captured)
            if (line.Level is LogLevel.Exception or LogLevel.Error) return true;
        return false;
    }
}

/// <summary>A colour holder that is not an engine object (a getter/setter target).</summary>
internal sealed class FakeGraphic : IColorTarget
{
    public Color color { get; set; } = Color.white;
}

/// <summary>A canvas-group-like component living on a game object, so it can be destroyed.</summary>
internal sealed class FakeGroup : Component, IAlphaTarget
{
    public float alpha { get; set; } = 1f;
}

internal sealed class FakeRect : IRectTarget
{
    public Vector2 anchoredPosition { get; set; }
    public Vector2 sizeDelta { get; set; } = new(100f, 50f);
}

internal sealed class FakeVolume : IVolumeTarget
{
    public float volume { get; set; } = 1f;
}
