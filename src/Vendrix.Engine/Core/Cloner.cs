using System.Collections.Concurrent;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Core;

/// <summary>
/// Deep copy of an object tree: names, tags, layers, active flags, transforms and every component's configuration
/// (public fields and fields marked <see cref="ClonedAttribute"/>). References into the tree are remapped to the copies;
/// references outside it are kept. Nested plain classes marked <see cref="SerializableAttribute"/> (and lists and
/// arrays of them) are configuration too: copied, with their own references remapped. Other plain objects (assets,
/// table rows, tweens) stay shared. Run-time state (routines, delayed calls, handler lists) is not copied.
/// Each component type's copy is compiled once (<see cref="ClonePlan"/>), so a clone walks no reflection.
/// </summary>
internal static class Cloner
{
    static readonly ConcurrentDictionary<Type, Func<Component>> Constructors = new();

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
        var size = Size(sourceRoot);
        var session = new CloneSession(size);
        GameObject copyRoot;
        using (ctx.Lifecycle.Suspend())
        {
            var pairs = new List<Component>(size * 2);
            copyRoot = CopyTree(sourceRoot, ctx.Scenes.SceneForNewObject(), true, session.Map, pairs);
            for (var i = 0; i < pairs.Count; i += 2)
            {
                var src = pairs[i];
                var dst = pairs[i + 1];
                if (src is Behaviour sb && dst is Behaviour tb) tb.EnabledUnchecked = sb.EnabledUnchecked;
                ClonePlan.For(src.GetType()).Copy(src, dst, session);
                try
                {
                    dst.OnCloned(src, session.Map);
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
        return original is GameObject ? (T)(EngineObject)copyRoot : (T)(EngineObject)session.Map.Remap((Component)(EngineObject)original)!;
    }

    /// <summary>Builds the copy's objects and components, and lists source and copy components in pairs.</summary>
    static GameObject CopyTree(GameObject source, Scenes.Scene scene, bool root, CloneMap map, List<Component> pairs)
    {
        var transform = (Transform)New(source.Tr.GetType());
        var copy = new GameObject(source.RawName, transform, scene, root)
        {
            ActiveSelfUnchecked = source.ActiveSelfUnchecked,
        };
        copy.tag = source.tag;
        copy.layer = source.layer;
        transform.CopyLocalFrom(source.Tr);
        map.Add(source, copy);
        map.Add(source.Tr, transform);
        pairs.Add(source.Tr);
        pairs.Add(transform);
        foreach (var c in source.Components)
        {
            if (c is Transform || c.IsDestroyed) continue;
            var component = New(c.GetType());
            component.Bind(copy);
            copy.AttachComponent(component);
            map.Add(c, component);
            pairs.Add(c);
            pairs.Add(component);
        }
        foreach (var child in source.Tr.Children)
        {
            if (child.IsDestroyed) continue;
            var childCopy = CopyTree(child.Owner, scene, false, map, pairs);
            transform.AttachChildUnchecked(childCopy.Tr);
        }
        return copy;
    }

    /// <summary>Objects and components in the tree: what the clone map will hold.</summary>
    static int Size(GameObject go)
    {
        var n = 1 + go.Components.Count;
        foreach (var child in go.Tr.Children) n += Size(child.Owner);
        return n;
    }

    static Component New(Type type) => Constructors.GetOrAdd(type, static t =>
    {
        var ctor = t.GetConstructor(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public
            | System.Reflection.BindingFlags.NonPublic, Type.EmptyTypes)
            ?? throw new InvalidOperationException($"{t.Name} has no parameterless constructor to clone with");
        return Storage.FieldAccessors.Constructor<Component>(ctor);
    })();
}
