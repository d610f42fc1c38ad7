using Vendrix.Engine.Assets;
using Vendrix.Engine.Scenes;

namespace Vendrix.Framework;

/// <summary>Scene loads by build index or name, and resource loads by path. Every scene load is served in a later frame.</summary>
public static class Loader
{
    public enum Scenes
    {
        StartGame = 0,
        Main = 1,
        Fight = 2,
    }

    public static SceneOperation? LoadSceneAsync(Scenes scene, LoadSceneMode mode)
        => SceneManager.LoadSceneAsync((int)scene, mode);

    public static SceneOperation? LoadSceneAsync(string sceneName, LoadSceneMode mode)
        => SceneManager.LoadSceneAsync(sceneName, mode);

    /// <summary>The resource at <paramref name="path"/> as a T; null when missing or of another type.</summary>
    public static T? Get<T>(string path) where T : class => Resources.Load<T>(path);

    public static T? GetUIFx<T>(string fileName) where T : class => Get<T>("Prefab/UI/" + fileName);
}
