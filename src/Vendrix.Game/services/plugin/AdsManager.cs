using Vendrix.Engine.Core;
using Vendrix.Framework;

namespace Vendrix.Services;

/// <summary>
/// The rewarded-ad entry every ad button calls. The desktop shows no ad: the reward is granted at once, before
/// the call returns. One instance lives for the whole process; a later copy destroys itself.
/// </summary>
public class AdsManager : Behaviour
{
    public static AdsManager? instance;

    /// <summary>Whether an ad is on screen; never true on the desktop.</summary>
    public static bool InADS;

    public const string Method_LoadAD = "IE_LoadAD";

    public override void Awake()
    {
        if (!PersistentSingleton.KeepFirst(this, instance)) return;
        instance = this;
    }

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Runs <paramref name="cb"/> once, now; a null callback grants nothing.</summary>
    public void ShowRewardVideo(ADType aDType, Action? cb)
    {
        if (cb != null) cb();
    }

    public bool IsRewardVideoReady() => false;

    /// <summary>
    /// The entry by placement name, for callers that hold the name. With no live facade (a scene started on its
    /// own) the reward is still granted, as the facade itself would.
    /// </summary>
    public static void ShowRewardVideo(string placement, Action? cb)
    {
        if (!Enum.TryParse<ADType>(placement, false, out var type) || !Enum.IsDefined(type))
        {
            DebugGame.LogError("unknown ad placement: " + placement);
            type = ADType.NULL;
        }
        if (instance) instance!.ShowRewardVideo(type, cb);
        else if (cb != null) cb();
    }

    internal static void ResetForTests()
    {
        instance = null;
        InADS = false;
    }
}
