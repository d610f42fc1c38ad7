/*
 * Delays the rotation of a transform hierarchy by blending each bone's current pose with the one
 * remembered from the last pass. Start collects the direct children as bones, and each child's own
 * Start does the same one level down. UpdateBone then walks from parent to child, because turning
 * a parent moves its children before they are measured.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Framework;

/// <summary>
/// Secondary motion of a bone chain: each bone trails behind the motion of its parent. Only the root runs the
/// chain, after every frame's ordinary updates; the child bones it finds (or adds) never run on their own.
/// </summary>
public sealed class SwingBone : Behaviour
{
    public bool IsRoot = true;
    public Transform? baseTransform;
    public Vector3 m_LastPos;
    public Quaternion m_LastRot = Quaternion.identity;
    public List<SwingBone> m_Bones = new();
    public float drag = 50f;
    public float angelDrag = 50f;
    public bool affectChild = true;
    public float m_DeltaTime;

    public override void Start()
    {
        baseTransform = transform;
        foreach (var child in transform)
        {
            var bone = child.GetComponent<SwingBone>();
            if (bone == null)
            {
                bone = child.gameObject.AddComponent<SwingBone>();
                bone.drag = drag;
                bone.angelDrag = angelDrag;
            }
            // Without this the child's LateUpdate would swing it a second time in the frame.
            bone.IsRoot = false;
            m_Bones.Add(bone);
        }
    }

    public override void LateUpdate()
    {
        m_DeltaTime = EngineTime.deltaTime;
        if (IsRoot) UpdateBone();
    }

    public void UpdateBone()
    {
        if (!baseTransform) return;
        var node = baseTransform!;
        m_DeltaTime = EngineTime.deltaTime;
        // Identity stands for no remembered rotation yet, so the first pass does not blend. With
        // angelDrag 50, a 0.01 s frame goes half way to the current rotation, and from 0.02 s the
        // clamp reaches 1 and leaves no lag.
        if (m_LastRot != Quaternion.identity)
            node.rotation = Quaternion.Lerp(m_LastRot, node.rotation, Mathf.Clamp01(angelDrag * m_DeltaTime));
        if (m_LastRot != node.rotation)
        {
            var position = node.position;
            if (m_LastPos != Vector3.zero && m_LastPos != position)
            {
                var pivot = node.parent ? node.parent!.position : Vector3.zero;
                // Turns the bone back about its parent's position, from where it is now towards
                // where it was last pass.
                var q = Quaternion.FromToRotation(position - pivot, m_LastPos - pivot) * node.rotation;
                // Remembers the full swing back, not the blended rotation set next.
                m_LastRot = q;
                node.rotation = Quaternion.Lerp(q, node.rotation, Mathf.Clamp01(drag * m_DeltaTime));
            }
            else
            {
                m_LastRot = node.rotation;
            }
        }
        m_LastPos = node.position;
        foreach (var bone in m_Bones)
        {
            if (!bone) continue;
            if (affectChild)
            {
                bone.affectChild = affectChild;
                bone.drag = drag;
                bone.angelDrag = angelDrag;
            }
            bone.UpdateBone();
        }
    }
}
