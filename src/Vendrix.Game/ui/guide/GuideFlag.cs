using Vendrix.Engine.Core;

namespace Vendrix.UI.Guide;

/// <summary>
/// Marks a control a guide can point at, by (large id, flag id). A marker joins the registry when it is first
/// enabled and leaves it only when destroyed, so a hidden control keeps its place in the order.
/// </summary>
public class GuideFlag : Behaviour
{
    public const string Tag = "GuideFlag";

    public static readonly List<GuideFlag> GuideFlags = new();

    public int FlagLargeId;
    public int FlagId;

    public override void OnEnable()
    {
        gameObject.tag = Tag;
        if (!GuideFlags.Contains(this)) GuideFlags.Add(this);
    }

    public override void OnDestroy() => GuideFlags.Remove(this);

    /// <summary>Marks a control built at run time.</summary>
    public static GuideFlag AddGuideFlag(GameObject go, int largeId, int flagId)
    {
        var flag = go.TryGetComponent<GuideFlag>(out var found) ? found : go.AddComponent<GuideFlag>();
        flag.FlagLargeId = largeId;
        flag.FlagId = flagId;
        if (!GuideFlags.Contains(flag)) GuideFlags.Add(flag);
        return flag;
    }

    /// <summary>The registered markers with that address, in registration order; -1 matches any id.</summary>
    public static List<GuideFlag> FindGuideFlag(int largeId, int flagId)
    {
        var found = new List<GuideFlag>();
        foreach (var flag in GuideFlags)
        {
            if (!flag) continue;
            if ((largeId == -1 || flag.FlagLargeId == largeId) && (flagId == -1 || flag.FlagId == flagId)) found.Add(flag);
        }
        return found;
    }

    internal static void ResetForTests() => GuideFlags.Clear();
}
