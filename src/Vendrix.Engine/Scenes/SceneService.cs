/*
 * Keeps the list of loaded scenes, queues load and unload requests, and finds objects across the
 * scenes. A request is checked and queued at once, but the scenes change only when Serve runs the
 * queue: Load tears down the old scenes if asked, runs the registered builder and raises
 * SceneLoaded, while Unload removes one scene. The persistent and template scenes stay outside the
 * loaded list, so a single load leaves them alone. Searches go through the loaded scenes in load
 * order and end with the persistent one; templates are not searched.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;

namespace Vendrix.Engine.Scenes;

/// <summary>The loaded scenes of one engine context, the pending requests and the searches over them.</summary>
internal sealed class SceneService
{
    readonly EngineContext _ctx;
    readonly List<Scene> _loaded = new();
    readonly List<(string? Name, LoadSceneMode Mode, bool Unload, SceneOperation Op)> _requests = new();
    /// <summary>
    /// The scene whose builder is running now, and null at other times; SceneForNewObject reads it
    /// so that built objects land in the new scene before it becomes active.
    /// </summary>
    Scene? _building;

    public SceneService(EngineContext ctx)
    {
        _ctx = ctx;
        Persistent = new Scene("DontDestroyOnLoad", -1, true);
        Templates = new Scene("Templates", -1, false);
        // An empty scene stands in until the first load, so ActiveScene is not null and new
        // objects have a place to go.
        ActiveScene = new Scene("Untitled", -1, true);
        _loaded.Add(ActiveScene);
    }

    public event Action<Scene, LoadSceneMode>? SceneLoaded;

    public Scene ActiveScene { get; private set; }
    public Scene Persistent { get; }
    public Scene Templates { get; }
    public IReadOnlyList<Scene> Loaded => _loaded;

    /// <summary>Set while a template is being built, so its objects land in the template scene.</summary>
    public bool BuildingTemplate { get; set; }

    /// <summary>
    /// A template being built wins even inside a scene builder; next comes the scene under
    /// construction, then the active one.
    /// </summary>
    public Scene SceneForNewObject() => BuildingTemplate ? Templates : _building ?? ActiveScene;

    public SceneOperation? RequestLoad(string name, LoadSceneMode mode)
    {
        // Checked here so the caller learns of a bad name through null. Load looks the name up
        // again, since the registry entry or develop mode may change before the request is served.
        if (!SceneRegistry.Contains(name))
        {
            Log.Error($"scene not found: {name}");
            return null;
        }
        var op = new SceneOperation();
        _requests.Add((name, mode, false, op));
        return op;
    }

    public SceneOperation? RequestLoad(int buildIndex, LoadSceneMode mode)
    {
        var name = SceneRegistry.NameOf(buildIndex);
        if (name is null)
        {
            Log.Error($"scene not found: build index {buildIndex}");
            return null;
        }
        return RequestLoad(name, mode);
    }

    public SceneOperation? RequestUnload(string name)
    {
        // Only scenes already loaded count: an additive load of a scene still in the queue,
        // followed by an unload of it in the same frame, gets null here.
        if (!_loaded.Exists(s => s.name == name))
        {
            Log.Error($"scene not loaded: {name}");
            return null;
        }
        var op = new SceneOperation();
        // The mode is only a filler, as Serve ignores it for unloads.
        _requests.Add((name, LoadSceneMode.Additive, true, op));
        return op;
    }

    public bool HasRequests => _requests.Count > 0;

    /// <summary>Serves the requests made before this point, in order; requests made while serving wait a frame.</summary>
    public void Serve()
    {
        if (_requests.Count == 0) return;
        // The queue is copied and emptied first, so a builder or handler that asks for another
        // scene adds to the next batch and does not disturb this loop.
        var batch = _requests.ToArray();
        _requests.Clear();
        foreach (var request in batch)
        {
            if (request.Unload) Unload(request.Name!);
            else Load(request.Name!, request.Mode);
            // Done means served, not succeeded: it is also set when the name is no longer
            // registered or the builder threw, so waiting code does not hang on a failed load.
            request.Op.isDone = true;
        }
    }

    void Load(string name, LoadSceneMode mode)
    {
        if (!SceneRegistry.TryGet(name, out var index, out var build))
        {
            Log.Error($"scene not found: {name}");
            return;
        }
        if (mode == LoadSceneMode.Single)
        {
            // Destroys still waiting are carried out before the old scenes are torn down and
            // dropped from the list.
            _ctx.Lifecycle.FlushDeferredDestroys();
            foreach (var scene in _loaded.ToArray()) TearDown(scene);
            _loaded.Clear();
        }
        var next = new Scene(name, index, true);
        _loaded.Add(next);
        // Put back in the finally block, so a failed build cannot leave later objects going into
        // this scene.
        var previous = _building;
        _building = next;
        try
        {
            // Objects are created with the lifecycle suspended, and their roots are refreshed only
            // after the whole builder has run and this scope has ended.
            using (_ctx.Lifecycle.Suspend())
            {
                try
                {
                    build();
                }
                catch (Exception ex)
                {
                    // A builder that throws does not cancel the load: whatever it made so far
                    // stays, is refreshed, and the scene is still announced as loaded.
                    Log.Exception(ex, $"building scene {name}");
                }
            }
        }
        finally
        {
            _building = previous;
        }
        // Walks a copy, because code run by a refresh may add or remove roots.
        foreach (var root in next.Roots.ToArray()) _ctx.Lifecycle.Refresh(root);
        if (mode == LoadSceneMode.Single) ActiveScene = next;
        Log.Info($"scene loaded: {name} ({(mode == LoadSceneMode.Single ? "single" : "additive")})");
        RaiseLoaded(next, mode);
    }

    void RaiseLoaded(Scene scene, LoadSceneMode mode)
    {
        var handlers = SceneLoaded;
        if (handlers is null) return;
        // Handlers are called one by one, so one that throws is logged and the rest still run.
        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action<Scene, LoadSceneMode>)handler)(scene, mode);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, "scene-loaded handler");
            }
        }
    }

    void Unload(string name)
    {
        // Names may repeat after additive loads, in which case the earliest loaded one goes. An
        // earlier request in the same batch may already have removed it, and then nothing is left
        // to do.
        var scene = _loaded.Find(s => s.name == name);
        if (scene is null) return;
        TearDown(scene);
        _loaded.Remove(scene);
        if (ReferenceEquals(scene, ActiveScene))
        {
            // The list must not stay empty, since the active scene is taken from its front. With A
            // and B loaded and A active, unloading A makes B active; unloading B as well brings in
            // a new empty scene.
            if (_loaded.Count == 0) _loaded.Add(new Scene("Untitled", -1, true));
            ActiveScene = _loaded[0];
        }
        Log.Info($"scene unloaded: {name}");
    }

    void TearDown(Scene scene)
    {
        // Cleared before the objects go, so code that runs during their destruction already sees
        // the scene as not loaded.
        scene.isLoaded = false;
        // Works on a copy and checks each root again, because destroying one root may destroy
        // others.
        foreach (var root in scene.Roots.ToArray())
            if (!root.IsDestroyed) _ctx.Lifecycle.DestroyNow(root);
    }

    /// <summary>
    /// Moves a whole hierarchy into the persistent scene, which single loads do not tear down. A
    /// child cannot move alone, so its root is taken along with everything below it.
    /// </summary>
    public void MarkPersistent(GameObject go)
    {
        var root = go.Tr.root.Owner;
        if (!ReferenceEquals(root, go)) Log.Warning($"{go.RawName} is not a root; keeping its root {root.RawName} instead");
        if (ReferenceEquals(root.Scene, Persistent) || !root.Scene.IsLive) return;
        // The root leaves its old list first, while root.Scene still points to the scene that
        // holds it.
        root.Scene.RemoveRoot(root);
        root.Tr.SetSceneRecursive(Persistent);
        Persistent.AddRoot(root);
    }

    /// <summary>Loaded scenes in load order, then the persistent scene.</summary>
    /// <summary>The scene's place in <see cref="SearchOrder"/>; one past the end for a scene not in it.</summary>
    internal int SearchIndex(Scene scene)
    {
        // With two scenes loaded they give 0 and 1, the persistent scene gives 2, and any other,
        // such as the template scene, gives 3.
        for (var i = 0; i < _loaded.Count; i++)
            if (ReferenceEquals(_loaded[i], scene)) return i;
        return ReferenceEquals(scene, Persistent) ? _loaded.Count : _loaded.Count + 1;
    }

    public IEnumerable<Scene> SearchOrder()
    {
        foreach (var s in _loaded) yield return s;
        yield return Persistent;
    }

    /// <summary>Every scene whose objects are alive, including the persistent one (for teardown and broadcasts).</summary>
    public IEnumerable<Scene> LiveScenes() => SearchOrder();

    // The searches walk the scenes and roots by index: an iterator or a boxed enumerator per search would be
    // garbage in every unit's start.
    int SearchCount => _loaded.Count + 1;

    /// <summary>
    /// Must give the same order as SearchOrder; index runs from 0 to SearchCount - 1, the last
    /// being the persistent scene.
    /// </summary>
    Scene SearchAt(int index) => index < _loaded.Count ? _loaded[index] : Persistent;

    public T? FindFirst<T>(bool includeInactive) where T : class
    {
        for (var s = 0; s < SearchCount; s++)
        {
            var roots = SearchAt(s).Roots;
            for (var r = 0; r < roots.Count; r++)
            {
                var root = roots[r];
                if (root.IsDestroyed) continue;
                var found = Find<T>(root, includeInactive);
                if (found is not null) return found;
            }
        }
        return null;
    }

    /// <summary>
    /// Depth first: an object's own components come before those of its children. An inactive
    /// object ends the search of its whole branch, since nothing below it can be active in the
    /// hierarchy.
    /// </summary>
    static T? Find<T>(GameObject go, bool includeInactive) where T : class
    {
        if (!includeInactive && !go.activeInHierarchy) return null;
        foreach (var c in go.Components)
            if (c is T t && !c.IsDestroyed) return t;
        foreach (var child in go.Tr.Children)
        {
            var found = Find<T>(child.Owner, includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> FindAll<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        foreach (var scene in SearchOrder())
            foreach (var root in scene.Roots)
                if (!root.IsDestroyed) GameObject.CollectInChildren(root, includeInactive, list);
        return list;
    }

    public GameObject? FindByName(string name)
    {
        if (name.Contains('/'))
        {
            // The part before the first slash names a root and the rest is a path below it:
            // "UI/Panel/Button" looks for "Panel/Button" under each active root called "UI",
            // moving on to the next such root if the path is not found.
            var slash = name.IndexOf('/');
            var rootName = name[..slash];
            foreach (var scene in SearchOrder())
                foreach (var root in scene.Roots)
                {
                    if (root.IsDestroyed || root.RawName != rootName || !root.activeInHierarchy) continue;
                    var t = root.Tr.Find(name[(slash + 1)..]);
                    if (t is not null && t.Owner.activeInHierarchy) return t.Owner;
                }
            return null;
        }
        var match = new NameMatch(name);
        for (var s = 0; s < SearchCount; s++)
        {
            var roots = SearchAt(s).Roots;
            for (var r = 0; r < roots.Count; r++)
            {
                var found = Walk(roots[r], in match);
                if (found is not null) return found;
            }
        }
        return null;
    }

    public GameObject? FindByTag(string tag)
    {
        var match = new TagMatch(tag);
        for (var s = 0; s < SearchCount; s++)
        {
            var roots = SearchAt(s).Roots;
            for (var r = 0; r < roots.Count; r++)
            {
                var found = Walk(roots[r], in match);
                if (found is not null) return found;
            }
        }
        return null;
    }

    /// <summary>
    /// Matchers are structs passed through a generic parameter, so Walk needs neither a delegate
    /// nor a boxed object for a search.
    /// </summary>
    interface IMatch
    {
        bool Matches(GameObject go);
    }

    readonly struct TagMatch(string tag) : IMatch
    {
        public bool Matches(GameObject go) => go.CompareTag(tag);
    }

    readonly struct NameMatch(string name) : IMatch
    {
        public bool Matches(GameObject go) => go.RawName == name;
    }

    /// <summary>
    /// Gathers matches in search order, parents before children; no match gives an empty array, not
    /// null.
    /// </summary>
    public GameObject[] FindAllByTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var scene in SearchOrder())
            foreach (var root in scene.Roots)
                Collect(root, go => go.CompareTag(tag), list);
        return list.ToArray();
    }

    /// <summary>
    /// Returns the first match, testing an object before its children and finishing one child's
    /// branch before the next. Destroyed or inactive objects are skipped with all that is below
    /// them.
    /// </summary>
    static GameObject? Walk<TMatch>(GameObject go, in TMatch match) where TMatch : struct, IMatch
    {
        if (go.IsDestroyed || !go.activeInHierarchy) return null;
        if (match.Matches(go)) return go;
        var children = go.Tr.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = Walk(children[i].Owner, in match);
            if (found is not null) return found;
        }
        return null;
    }

    static void Collect(GameObject go, Func<GameObject, bool> match, List<GameObject> list)
    {
        if (go.IsDestroyed || !go.activeInHierarchy) return;
        if (match(go)) list.Add(go);
        foreach (var child in go.Tr.Children) Collect(child.Owner, match, list);
    }

    /// <summary>Destroys every object of every scene, persistent ones included (the host's shutdown).</summary>
    public void TearDownAll()
    {
        // Persistent objects go after those of the loaded scenes, and templates last.
        foreach (var scene in _loaded.ToArray()) TearDown(scene);
        TearDown(Persistent);
        TearDown(Templates);
    }
}
