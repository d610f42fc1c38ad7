/*
 * Forwards each call to the scene service of whichever engine context is current at that moment,
 * so nothing is stored here. A load or unload returns an operation to wait on, or null when the
 * name or build index is refused. The Async forms only call LoadScene, so both behave alike.
 */
using Vendrix.Engine.Hosting;

namespace Vendrix.Engine.Scenes;

/// <summary>
/// Scene loads are requests: they are served at the next frame's serving point, never inside the call, so the
/// old scene's objects stay usable until then.
/// </summary>
public static class SceneManager
{
    /// <summary>
    /// Current is looked up on each add and remove, so a handler must be removed under the same
    /// context it was added to.
    /// </summary>
    public static event Action<Scene, LoadSceneMode>? sceneLoaded
    {
        add => EngineContext.Current.Scenes.SceneLoaded += value;
        remove => EngineContext.Current.Scenes.SceneLoaded -= value;
    }

    public static SceneOperation? LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single)
        => EngineContext.Current.Scenes.RequestLoad(name, mode);

    public static SceneOperation? LoadScene(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
        => EngineContext.Current.Scenes.RequestLoad(buildIndex, mode);

    public static SceneOperation? LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) => LoadScene(name, mode);

    public static SceneOperation? LoadSceneAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) => LoadScene(buildIndex, mode);

    public static SceneOperation? UnloadScene(string name) => EngineContext.Current.Scenes.RequestUnload(name);

    public static Scene GetActiveScene() => EngineContext.Current.Scenes.ActiveScene;

    public static int sceneCount => EngineContext.Current.Scenes.Loaded.Count;

    /// <summary>
    /// Indexes follow load order, from 0 to sceneCount - 1; the persistent scene is not counted.
    /// </summary>
    public static Scene GetSceneAt(int index) => EngineContext.Current.Scenes.Loaded[index];

    public static Scene? GetSceneByName(string name) => EngineContext.Current.Scenes.Loaded.FirstOrDefault(s => s.name == name);
}
