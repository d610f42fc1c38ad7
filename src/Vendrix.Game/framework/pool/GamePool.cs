using System.Collections;
using Vendrix.Data.Settings;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Audio;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Scenes;

namespace Vendrix.Framework;

/// <summary>
/// The battle's shared pool of effects, models and HUD pieces, keyed "Type_name", first in first out.
/// Every borrowed object comes back at each scene load, so nothing borrowed outlives a scene change.
/// </summary>
public class GamePool : Behaviour
{
    public enum PoolType
    {
        Prefab = 0,
        Audio = 1,
        Model = 2,
        UIModel = 3,
    }

    public static GamePool? Ins;

    /// <summary>The holder idle objects sit under; set by the scene.</summary>
    public Transform? PoolObjStay;

    public float LoadPercent;
    public bool LoadFinish;

    Dictionary<string, Queue<GameObject>>? _pools;
    readonly List<GameObject> _runningFxs = new();
    // Keys made once per name: a take happens on every hit and must not build its key string again.
    readonly Dictionary<(string Name, PoolType Type), string> _keys = new();
    // Copies made ahead of the fight (Prepare), waiting under an inactive holder without having woken. A take that
    // finds nothing idle uses one instead of copying the template mid-fight. It wakes only when taken, at the root as
    // a new copy would, so what a take gets, and when its behaviours wake and register, is as if copied there and then.
    readonly Dictionary<string, Queue<GameObject>> _ready = new();
    Transform? _readyHolder;

    /// <summary>The objects lent out and not yet given back.</summary>
    internal IReadOnlyList<GameObject> RunningFxs => _runningFxs;
    int _allObjCount;
    bool _listening;

    public override void Awake()
    {
        if (Ins == null)
        {
            Ins = this;
            SceneManager.sceneLoaded += LoadCallBack;
            _listening = true;
        }
        StartRoutine(LoadRes());
    }

    // A destroyed pool must not keep answering scene loads; each battle makes a new one.
    public override void OnDestroy()
    {
        if (!_listening) return;
        SceneManager.sceneLoaded -= LoadCallBack;
        _listening = false;
    }

    public static string FolderOf(PoolType type) => type switch
    {
        PoolType.Prefab => "Prefab/",
        PoolType.Audio => "Audio/",
        PoolType.Model => "Model_L/",
        PoolType.UIModel => "UIModel/",
        _ => "",
    };

    public static string KeyOf(string name, PoolType type) => type + "_" + name;

    public GameObject? GetGO(string name, bool active, PoolType poolType)
    {
        if (string.IsNullOrEmpty(name) || _pools is null) return null;
        var key = KeyFor(name, poolType);
        GameObject? go = null;
        if (_pools.TryGetValue(key, out var queue) && queue.Count > 0)
        {
            var oldest = queue.Dequeue();
            if (oldest) go = oldest;
        }
        if (go == null)
        {
            go = TakeReady(key);
            if (go == null)
            {
                var template = Resources.Load<GameObject>(FolderOf(poolType) + name);
                if (template == null)
                {
                    Log.Error("缺乏资源" + name);
                    return null;
                }
                go = Instantiate(template, Vector3.zero, Quaternion.identity);
            }
            go.name = key;
        }
        if (!_runningFxs.Contains(go)) _runningFxs.Add(go);
        PoolRecycleHooks.Taken(go);
        go.SetActive(active);
        return go;
    }

    string KeyFor(string name, PoolType poolType)
    {
        if (!_keys.TryGetValue((name, poolType), out var key))
        {
            key = KeyOf(name, poolType);
            _keys[(name, poolType)] = key;
        }
        return key;
    }

    /// <summary>
    /// Makes <paramref name="count"/> more copies of a template ahead of need (a unit's death effect, its summons, its
    /// skills' effects), so the fight does not copy them when they are first asked for. A missing template prepares
    /// nothing; the take logs it as before.
    /// </summary>
    public void Prepare(string name, PoolType poolType, int count)
    {
        if (string.IsNullOrEmpty(name) || count <= 0) return;
        var path = FolderOf(poolType) + name;
        // Quietly: a name nothing asks for yet (a skill row's unused effect) is not worth a warning here.
        if (!Resources.Exists(path)) return;
        var template = Resources.Load<GameObject>(path);
        if (template == null) return;
        var key = KeyFor(name, poolType);
        if (!_ready.TryGetValue(key, out var ready))
        {
            ready = new Queue<GameObject>();
            _ready[key] = ready;
        }
        var holder = ReadyHolder();
        // Named after the key only when taken, after waking, as a new copy is.
        for (var i = 0; i < count; i++)
        {
            var go = Instantiate(template, Vector3.zero, Quaternion.identity, holder);
            ready.Enqueue(go);
        }
    }

    /// <summary>
    /// A copy that is the caller's to keep, never lent (so never returned, nor taken back at a scene load): one made
    /// ahead when there is one, else a new one. None without a template.
    /// </summary>
    public GameObject? TakeCopy(string name, PoolType poolType)
    {
        if (string.IsNullOrEmpty(name)) return null;
        var ready = TakeReady(KeyFor(name, poolType));
        if (ready != null) return ready;
        var template = Resources.Load<GameObject>(FolderOf(poolType) + name);
        return template == null ? null : Instantiate(template, Vector3.zero, Quaternion.identity);
    }

    /// <summary>A prepared copy, woken now at the root where a new copy would stand; none when none is left.</summary>
    GameObject? TakeReady(string key)
    {
        if (!_ready.TryGetValue(key, out var ready)) return null;
        while (ready.Count > 0)
        {
            var go = ready.Dequeue();
            if (!go) continue;
            var t = go.transform;
            t.localRotation = Quaternion.identity;
            t.localPosition = Vector3.zero;
            t.SetParent(null, false);
            return go;
        }
        return null;
    }

    Transform ReadyHolder()
    {
        if (_readyHolder) return _readyHolder!;
        var holder = new GameObject("PoolReady");
        holder.SetActive(false);
        holder.transform.SetParent(transform, false);
        _readyHolder = holder.transform;
        return _readyHolder;
    }

    /// <summary>Prepared copies not taken yet under a key (for tests).</summary>
    internal int ReadyCount(string key) => _ready.TryGetValue(key, out var q) ? q.Count : 0;

    public void RecycleGO(string name, Transform? trans, bool donotSetPos)
    {
        if (trans == null) return;
        PoolRecycleHooks.GivenBack(trans.gameObject);
        trans.localScale = Vector3.one;
        trans.SetParent(PoolObjStay, true);
        trans.gameObject.SetActive(false);
        if (!donotSetPos) trans.position = Vector3.zero;
        _pools ??= new Dictionary<string, Queue<GameObject>>();
        if (!_pools.TryGetValue(name, out var queue))
        {
            queue = new Queue<GameObject>();
            _pools[name] = queue;
        }
        var go = trans.gameObject;
        if (queue.Contains(go)) PoolRecycleHooks.GivenBackTwice(go);
        else queue.Enqueue(go);
        _runningFxs.Remove(go);
    }

    public void RecycleRunningFxs()
    {
        while (_runningFxs.Count > 0)
        {
            var first = _runningFxs[0];
            if (first)
            {
                RecycleGO(first.name, first.transform, false);
                // A recycle that could not take it off the list must not spin forever.
                if (_runningFxs.Count > 0 && ReferenceEquals(_runningFxs[0], first)) _runningFxs.RemoveAt(0);
            }
            else
            {
                _runningFxs.RemoveAt(0);
            }
        }
    }

    public void DestroyAll()
    {
        RecycleRunningFxs();
        if (_pools is not null)
        {
            foreach (var queue in _pools.Values)
            {
                while (queue.Count > 0)
                {
                    var go = queue.Dequeue();
                    if (go) Destroy(go);
                }
            }
            _pools.Clear();
        }
        foreach (var ready in _ready.Values)
            while (ready.Count > 0)
            {
                var go = ready.Dequeue();
                if (go) Destroy(go);
            }
        _runningFxs.Clear();
    }

    public void LoadCallBack(Scene scene, LoadSceneMode mode)
    {
        if (!this) return;
        RecycleRunningFxs();
    }

    public IEnumerator LoadRes()
    {
        LoadFinish = false;
        _pools = new Dictionary<string, Queue<GameObject>>();
        var placed = 0;
        var listRequest = Resources.LoadAsync<MyFxPath>(MyFxPath.ResPath);
        yield return listRequest;
        if (listRequest.asset is not MyFxPath list) yield break;
        foreach (var path in list.SoundPaths)
        {
            var clip = Resources.LoadAsync<AudioClip>(path);
            yield return clip;
        }
        // Preloading only warms the loader: borrows look up "Type_name" keys, which these paths never form.
        _allObjCount = list.FxPaths.Count;
        foreach (var path in list.FxPaths)
        {
            var request = Resources.LoadAsync<GameObject>(path);
            yield return request;
            if (request.asset is not GameObject) continue;
            placed++;
            LoadPercent = placed / (float)_allObjCount;
        }
        LoadFinish = true;
    }

    /// <summary>Idle objects queued under a key, oldest first (for tests and the developer tools).</summary>
    internal IReadOnlyList<GameObject> Queued(string key)
        => _pools is not null && _pools.TryGetValue(key, out var q) ? q.ToArray() : Array.Empty<GameObject>();

    internal IReadOnlyList<GameObject> Running => _runningFxs;

    internal static void ResetForTests() => Ins = null;
}
