using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Skills.Model;
using Vendrix.Skills.Colliders;
using Vendrix.Skills.Runtime;

namespace Vendrix.Skills.Parts;

/// <summary>Beam effects are modelled one unit long along +z: placing one between two points is a look and a z scale.</summary>
internal static class BeamFx
{
    public static void Stretch(Transform beam, Vector3 from, Vector3 to)
    {
        beam.position = from;
        var dir = to - from;
        if (dir.sqrMagnitude > 1e-8f) beam.rotation = Quaternion.LookRotation(dir);
        beam.localScale = new Vector3(1f, 1f, Vector3.Distance(from, to));
    }

    public static void Return(GameObject? go, int delayMs)
    {
        if (go == null) return;
        if (delayMs <= 0) SkillFx.Recycle(go);
        else SkillFx.RecycleLater(go, delayMs);
    }
}
