using Vendrix.Engine.Core;
using Vendrix.Engine.Scenes;

namespace Vendrix.Assets.Scenes;

/// <summary>A small scene shown until the real start-up scene exists: a title and a few turning shapes.</summary>
public static class StandInScene
{
    [SceneBuilder("StartGame", 0)]
    public static void Build()
    {
        var root = new GameObject("StandIn");
        root.AddComponent<StandInShow>();
    }
}
