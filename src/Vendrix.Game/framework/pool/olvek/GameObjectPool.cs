/*
 * Keeps idle copies of loaded templates in one list per resource path. Spawn takes the newest idle
 * copy or instantiates the template, and UnSpawn switches a copy off and files it under the path
 * the caller passes, so that path must match the one it was spawned with. Copies on loan are not
 * tracked, so OnShutdown destroys only the idle ones.
 */
using Vendrix.Engine.Core;
using Vendrix.Framework;

namespace Olvek.Pool;

/// <summary>Free list items per resource path, reused last in, first out. Owned by one panel.</summary>
public class GameObjectPool
{
    public Dictionary<string, List<GameObject>> lst = new();

    public GameObject? Spawn(string name)
    {
        if (!lst.TryGetValue(name, out var list))
        {
            list = new List<GameObject>();
            lst[name] = list;
        }
        if (list.Count == 0)
        {
            var created = Create(name);
            if (created == null) Log.Error("对象池里无法创建此物 : " + name);
            return created;
        }
        var last = list[^1];
        list.RemoveAt(list.Count - 1);
        // An idle copy can be destroyed while it waits; it then tests false and a new one takes
        // its place.
        if (!last) return Create(name);
        last.SetActive(true);
        return last;
    }

    public void UnSpawn(string name, GameObject? obj, bool isResetParent)
    {
        if (obj == null)
        {
            Log.Error("null无法回收! : " + name);
            return;
        }
        if (!lst.TryGetValue(name, out var list))
        {
            list = new List<GameObject>();
            lst[name] = list;
        }
        // A copy given back twice is listed once, so two borrowers can't receive the same object.
        if (!list.Contains(obj)) list.Add(obj);
        if (isResetParent) obj.transform.SetParent(null);
        obj.SetActive(false);
    }

    public void OnShutdown()
    {
        foreach (var list in lst.Values)
            foreach (var go in list)
                if (go) EngineObject.Destroy(go);
        lst.Clear();
    }

    GameObject? Create(string name)
    {
        var template = Loader.Get<GameObject>(name);
        return template == null ? null : EngineObject.Instantiate(template);
    }
}
