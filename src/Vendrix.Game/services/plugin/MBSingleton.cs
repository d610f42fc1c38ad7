using Vendrix.Engine.Core;

namespace KQPlugin;

/// <summary>
/// A scene singleton: the first component of its type found in the loaded scenes, or one made on its own object
/// kept across scene loads. Once it is destroyed every later read answers null with a warning and makes nothing.
/// </summary>
public class MBSingleton<T> : Behaviour where T : Behaviour, new()
{
    static T? _instance;
    static readonly object _lock = new();
    static bool applicationIsQuitting;

    public static T? Instance
    {
        get
        {
            if (applicationIsQuitting)
            {
                Log.Warning("[Singleton] Instance '" + typeof(T).FullName + "' already destroyed on application quit. Won't create again - returning null.");
                return null;
            }
            lock (_lock)
            {
                if (_instance is null || !_instance) Find();
                return _instance;
            }
        }
        set
        {
            if (value is null) return;
            if (_instance is not null && _instance)
            {
                if (_instance != value) Destroy(value);
                return;
            }
            _instance = value;
            MarkPersistent(value.gameObject.transform.root.gameObject);
        }
    }

    static void Find()
    {
        var found = FindAll<T>();
        _instance = found.Count > 0 ? found[0] : null;
        if (found.Count > 1)
        {
            Log.Error("[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopening the scene might fix it.");
            return;
        }
        if (_instance is null)
        {
            var singleton = new GameObject(typeof(T).Name);
            _instance = singleton.AddComponent<T>();
            MarkPersistent(singleton);
            Log.Info("[Singleton] An instance of " + typeof(T).FullName + " is needed in the scene, so '" + singleton
                + "' was created with DontDestroyOnLoad.");
        }
        else
        {
            Log.Info("[Singleton] Using instance already created: " + _instance.gameObject.name);
        }
    }

    /// <summary>The held one gone, nothing is made again; a destroyed duplicate changes nothing.</summary>
    public override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) applicationIsQuitting = true;
    }

    internal static void ResetForTests()
    {
        _instance = null;
        applicationIsQuitting = false;
    }
}
