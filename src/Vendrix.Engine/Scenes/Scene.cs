using Vendrix.Engine.Core;

namespace Vendrix.Engine.Scenes;

/// <summary>A loaded set of root objects. Templates live in a hidden scene that is never live.</summary>
public sealed class Scene
{
    readonly List<GameObject> _roots = new();

    internal Scene(string name, int buildIndex, bool isLive)
    {
        this.name = name;
        this.buildIndex = buildIndex;
        IsLive = isLive;
    }

    public string name { get; }
    public int buildIndex { get; }
    public bool isLoaded { get; internal set; } = true;
    public int rootCount => _roots.Count;

    /// <summary>False for the template scene: its objects never wake and are never found.</summary>
    internal bool IsLive { get; }

    internal ReadOnlyNodeList<GameObject> Roots => new(_roots);

    public GameObject[] GetRootGameObjects() => _roots.Where(r => !r.IsDestroyed).ToArray();

    // Root order is the order of every search from the top: each edit counts as a change to the tree.
    internal void AddRoot(GameObject go)
    {
        _roots.Add(go);
        HierarchyVersion.Bump(go.Tr);
    }

    internal void RemoveRoot(GameObject go)
    {
        _roots.Remove(go);
        HierarchyVersion.Bump(go.Tr);
    }

    internal int RootIndex(GameObject go) => _roots.IndexOf(go);

    internal void MoveRoot(GameObject go, int index)
    {
        _roots.Remove(go);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), go);
        HierarchyVersion.Bump(go.Tr);
    }

    public override string ToString() => name;
}
