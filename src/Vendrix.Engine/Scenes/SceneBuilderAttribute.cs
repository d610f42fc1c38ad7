namespace Vendrix.Engine.Scenes;

/// <summary>Marks a static, parameterless method that builds a scene's objects.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SceneBuilderAttribute : Attribute
{
    public SceneBuilderAttribute(string name, int buildIndex = -1)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }
    public int BuildIndex { get; }

    /// <summary>A developer's scene: it exists only while the engine runs in develop mode.</summary>
    public bool DevelopOnly { get; init; }
}
