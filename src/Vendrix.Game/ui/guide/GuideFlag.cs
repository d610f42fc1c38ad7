using Vendrix.Engine.Core;

namespace Vendrix.UI.Guide;

/// <summary>
/// A tutorial target marker, least form: the tutorial finds the object a step points at by its large guide id and
/// flag id. The markers are kept for the tutorial's own issue.
/// </summary>
public class GuideFlag : Behaviour
{
    public int largeId;
    public int flagId;

    /// <summary>Marks the object (one marker per object, replaced on the next call).</summary>
    public static GuideFlag AddGuideFlag(GameObject go, int largeId, int flagId)
    {
        var flag = go.GetComponent<GuideFlag>();
        if (!flag) flag = go.AddComponent<GuideFlag>();
        flag!.largeId = largeId;
        flag.flagId = flagId;
        return flag;
    }
}
