using Vendrix.Engine.Core;

namespace Vendrix.Framework;

/// <summary>Free clones of one template (a hidden first row, usually), handed out first in, first out.</summary>
public class GameobjectPool
{
    public GameObject ObjectToPool;
    public List<GameObject> ObjectPool = new();

    public GameobjectPool(GameObject objectToPool)
    {
        ObjectToPool = objectToPool;
        if (objectToPool) objectToPool.SetActive(false);
    }

    public GameObject GetObject()
    {
        if (ObjectPool.Count == 0) AddPool(CreateObject());
        var go = ObjectPool[0];
        ObjectPool.RemoveAt(0);
        go.SetActive(true);
        return go;
    }

    /// <summary>Keeps the object for reuse; the caller decides where it sits.</summary>
    public void AddPool(GameObject obj)
    {
        ObjectPool.Add(obj);
        obj.SetActive(false);
    }

    public void Clear() => ObjectPool.Clear();

    GameObject CreateObject() => EngineObject.Instantiate(ObjectToPool);
}
