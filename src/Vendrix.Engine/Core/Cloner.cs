using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Core;

/// <summary>
/// Deep copy of an object tree: names, tags, layers, active flags, transforms and every component's configuration
/// (public fields and fields marked <see cref="ClonedAttribute"/>). References into the tree are remapped to the copies;
/// references outside it are kept. Run-time state (routines, delayed calls, handler lists) is not copied.
/// </summary>
internal static class Cloner
{
    static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();

    public static T Instantiate<T>(T original, Transform? parent, Vector3? position, Quaternion? rotation, bool keepLocal)
        where T : EngineObject
    {
        if (!EngineObject.Alive(original)) throw new ArgumentException("cannot clone a destroyed or missing object", nameof(original));
        var sourceRoot = original switch
        {
            GameObject go => go,
            Component c => c.Owner,
            _ => throw new ArgumentException($"{original.GetType().Name} can't be cloned", nameof(original)),
        };
        var ctx = EngineContext.Current;
        var map = new CloneMap();
        GameObject copyRoot;
        using (ctx.Lifecycle.Suspend())
        {
            copyRoot = CopyTree(sourceRoot, ctx, map);
            foreach (var (src, dst) in PairComponents(sourceRoot, copyRoot))
            {
                CopyFields(src, dst, map);
                try
                {
                    dst.OnCloned(src, map);
                }
                catch (Exception ex)
                {
                    Log.Exception(ex, $"cloning {src.GetType().Name} on '{src.RawName}'");
                }
            }
            copyRoot.SetNameUnchecked(sourceRoot.RawName + "(Clone)");
            var tr = copyRoot.Tr;
            var srcTr = sourceRoot.Tr;
            if (parent is not null && keepLocal)
            {
                tr.SetParent(parent, false);
            }
            else
            {
                if (parent is not null) tr.SetParent(parent, false);
                tr.rotation = rotation ?? srcTr.rotation;
                tr.position = position ?? srcTr.position;
            }
        }
        ctx.Lifecycle.Refresh(copyRoot);
        return original is GameObject ? (T)(EngineObject)copyRoot : (T)(EngineObject)map.Remap((Component)(EngineObject)original)!;
    }

    static GameObject CopyTree(GameObject source, EngineContext ctx, CloneMap map)
    {
        var transform = (Transform)Activator.CreateInstance(source.Tr.GetType())!;
        var copy = new GameObject(source.RawName, transform, ctx.Scenes.SceneForNewObject())
        {
            ActiveSelfUnchecked = source.ActiveSelfUnchecked,
        };
        copy.tag = source.tag;
        copy.layer = source.layer;
        transform.CopyLocalFrom(source.Tr);
        map.Add(source, copy);
        map.Add(source.Tr, transform);
        foreach (var c in source.Components)
        {
            if (c is Transform || c.IsDestroyed) continue;
            var component = (Component)Activator.CreateInstance(c.GetType())!;
            component.Bind(copy);
            copy.Components.Add(component);
            map.Add(c, component);
        }
        foreach (var child in source.Tr.Children)
        {
            if (child.IsDestroyed) continue;
            var childCopy = CopyTree(child.Owner, ctx, map);
            copy.Scene.RemoveRoot(childCopy);
            transform.AttachChildUnchecked(childCopy.Tr);
        }
        return copy;
    }

    static IEnumerable<(Component, Component)> PairComponents(GameObject source, GameObject copy)
    {
        var src = source.Components.Where(c => !c.IsDestroyed).ToList();
        for (var i = 0; i < src.Count; i++) yield return (src[i], copy.Components[i]);
        var srcChildren = source.Tr.Children.Where(c => !c.IsDestroyed).ToList();
        for (var i = 0; i < srcChildren.Count; i++)
            foreach (var pair in PairComponents(srcChildren[i].Owner, copy.Tr.Children[i].Owner))
                yield return pair;
    }

    static void CopyFields(Component source, Component target, CloneMap map)
    {
        if (source is Behaviour sb && target is Behaviour tb) tb.EnabledUnchecked = sb.EnabledUnchecked;
        foreach (var field in Fields(source.GetType()))
        {
            var value = field.GetValue(source);
            field.SetValue(target, CopyValue(value, field.FieldType, map));
        }
    }

    static object? CopyValue(object? value, Type declared, CloneMap map)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject eo:
                return map.Remap(eo);
            case string:
                return value;
            case Array array:
                {
                    var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                    for (var i = 0; i < array.Length; i++) copy.SetValue(CopyElement(array.GetValue(i), map), i);
                    return copy;
                }
            case IList list when value.GetType().IsGenericType:
                {
                    var copy = (IList)Activator.CreateInstance(value.GetType())!;
                    foreach (var item in list) copy.Add(CopyElement(item, map));
                    return copy;
                }
            case IDictionary dict when value.GetType().IsGenericType:
                {
                    var copy = (IDictionary)Activator.CreateInstance(value.GetType())!;
                    foreach (DictionaryEntry entry in dict) copy[CopyElement(entry.Key, map)!] = CopyElement(entry.Value, map);
                    return copy;
                }
            default:
                return value;
        }
    }

    static object? CopyElement(object? item, CloneMap map) => item is EngineObject eo ? map.Remap(eo) : item;

    /// <summary>Configuration fields declared below the engine's base classes, in declaration order.</summary>
    static FieldInfo[] Fields(Type type) => FieldsByType.GetOrAdd(type, static t =>
    {
        var chain = new List<Type>();
        for (var c = t; c is not null && c != typeof(Behaviour) && c != typeof(Component) && c != typeof(Transform) && c != typeof(EngineObject); c = c.BaseType)
            chain.Add(c);
        chain.Reverse();
        var fields = new List<FieldInfo>();
        foreach (var c in chain)
            foreach (var f in c.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly || f.IsDefined(typeof(NotClonedAttribute))) continue;
                if (typeof(Delegate).IsAssignableFrom(f.FieldType)) continue;
                if (!f.IsPublic && !f.IsDefined(typeof(ClonedAttribute))) continue;
                fields.Add(f);
            }
        return fields.ToArray();
    });
}
