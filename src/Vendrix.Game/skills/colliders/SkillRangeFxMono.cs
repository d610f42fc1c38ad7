/*
 * Loads the ring template on first need, keeps the clone and replays it after each enable.
 * OnEnable only clears flag; the next Update calls Trigger and sets flag again, even when the
 * template did not load, so there is no retry until the next enable.
 */
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Physics;

namespace Vendrix.Skills.Colliders;

/// <summary>Shows a ring as large as its object's sphere volume, once each time the object is enabled.</summary>
public class SkillRangeFxMono : Behaviour
{
    public const string RingResource = "Prefab/SkillRange";

    public GameObject? SkillRangeFx;
    public SphereCollider? sphereCol;
    public float DefaultRadius;
    public bool flag;

    public override void OnEnable() => flag = false;

    public override void Update()
    {
        if (flag) return;
        Trigger();
        flag = true;
    }

    public void Trigger()
    {
        if (sphereCol == null)
        {
            sphereCol = GetComponent<SphereCollider>();
            if (sphereCol != null) DefaultRadius = sphereCol.radius;
        }
        if (SkillRangeFx == null)
        {
            var template = Resources.Load<GameObject>(RingResource);
            if (template == null) return;
            SkillRangeFx = Instantiate(template);
        }
        var ring = SkillRangeFx.transform;
        // Parented only to take the object's pose and scale: radius 2 under a scale of 1.5 gives
        // world scale 3. The last SetParent keeps that pose, so the ring stays behind if the
        // object moves.
        ring.SetParent(transform, false);
        SkillRangeFx.SetActive(false);
        SkillRangeFx.SetActive(true);
        ring.localScale = new Vector3(DefaultRadius, DefaultRadius, DefaultRadius);
        ring.localPosition = Vector3.zero;
        ring.localRotation = Quaternion.identity;
        ring.SetParent(null, true);
    }
}
