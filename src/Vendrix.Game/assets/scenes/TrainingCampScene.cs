using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Scenes;

namespace Vendrix.Assets.Scenes;

/// <summary>The training camp (develop mode only): the develop field about the origin and the training mode.</summary>
public static class TrainingCampScene
{
    public const string Name = "TrainingCamp";

    [SceneBuilder(Name, DevelopOnly = true)]
    public static void Build()
    {
        DevField.Lay(Vector3.zero, new Vector3(30f, 1f, 24f), new Vector3(14f, 20f, 0f));
        new GameObject("GameMode").AddComponent<GameMode_TrainingCamp>();
    }
}
