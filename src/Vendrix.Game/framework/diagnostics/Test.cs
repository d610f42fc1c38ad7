/*
 * Recentres a model's pivot at start-up and places a second transform there. GetCenter does more
 * than read: it shifts the node and its direct children.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;

namespace Vendrix.Framework;

/// <summary>A model set-up aid: moves a model's origin to the centre of its renderers without moving what shows.</summary>
public sealed class Test : Behaviour
{
    public Transform? parent;
    public Transform? tt;

    public override void Start()
    {
        if (parent && tt) tt!.position = GetCenter(parent!);
    }

    public static Vector3 GetCenter(Transform node)
    {
        var position = node.position;
        var rotation = node.rotation;
        var scale = node.localScale;
        // The transform is reset while measuring, so the node's own placement does not enter the
        // bounds, and is restored afterwards.
        node.position = Vector3.zero;
        node.rotation = Quaternion.identity;
        node.localScale = Vector3.one;
        var renderers = node.GetComponentsInChildren<Renderer>();
        var box = new Bounds(Vector3.zero, Vector3.zero);
        if (renderers.Length > 0)
        {
            var sum = Vector3.zero;
            foreach (var r in renderers) sum += r.bounds.center;
            // Starting from the mean centre keeps the world origin from being forced into the box.
            box = new Bounds(sum / renderers.Length, Vector3.zero);
            foreach (var r in renderers) box.Encapsulate(r.bounds);
        }
        node.position = position;
        node.rotation = rotation;
        node.localScale = scale;
        // The two shifts cancel for the children: with a centre of (2,0,0) they move by -2, then
        // the node carries them back by +2.
        foreach (var child in node) child.position -= box.center;
        node.position += box.center;
        return node.position;
    }
}
