using Vendrix.Engine.Time;

namespace Vendrix.Engine.Scenes;

/// <summary>A scene load or unload request; done once the frame that serves it has built the scene.</summary>
public sealed class SceneOperation : IWait
{
    public bool isDone { get; internal set; }
    public float progress => isDone ? 1f : 0f;
    public bool KeepWaiting => !isDone;
}
