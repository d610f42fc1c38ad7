/*
 * Runs the guide step in which the player must tap one marked control. Init only parses the row;
 * Start finds the marker and hands its rect to the manager's mask with two callbacks. The first,
 * after the delay, adds the finger and the row's bubble; the second is End, run by the tap.
 */
using System.Globalization;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.UI.Guide;

/// <summary>
/// Points at a marked control under the mask and waits for the tap through the hole. Parameters:
/// "flagLargeId|flagId|fingerName|delay|maskScale".
/// </summary>
public class GuideButton : BaseGuide
{
    public int flagLargeId;
    public int flagId;
    public readonly List<GameObject> fingerFxs = new();
    public string fxName = "";
    public float delayTime;
    public float maskScale = 1f;
    /// <summary>
    /// Kept until Start because giving up calls End, and the manager accepts that only from its
    /// current step, which this is not yet during Init.
    /// </summary>
    bool paramsRead;

    public override void Init(GuideManager manager, GuideConfigData row)
    {
        base.Init(manager, row);
        // "12|3|Hand|0.5|1.2" gives marker (12, 3), a half-second delay and a hole 1.2 times the
        // control's size; fewer than five parts fail.
        paramsRead = guideParams.Length >= 5
            && int.TryParse(guideParams[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out flagLargeId)
            && int.TryParse(guideParams[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out flagId)
            && float.TryParse(guideParams[3], NumberStyles.Float, CultureInfo.InvariantCulture, out delayTime)
            && float.TryParse(guideParams[4], NumberStyles.Float, CultureInfo.InvariantCulture, out maskScale);
        if (guideParams.Length >= 3) fxName = guideParams[2];
    }

    public override void Start()
    {
        base.Start();
        if (!paramsRead)
        {
            GiveUp("引导按钮参数错误: " + configData.GuideParam);
            return;
        }
        var flag = FindTarget(flagLargeId, flagId);
        var mask = manager.GuideMask;
        if (flag == null || flag.transform is not RectTransform rect || !mask)
        {
            GiveUp("引导按钮不存在: " + flagLargeId + "|" + flagId);
            return;
        }
        // The finger is parented to the control itself, so it moves with it.
        mask!.Play(rect, delayTime, () =>
        {
            var finger = manager.CreateFinger(fxName, flag.transform);
            if (finger) fingerFxs.Add(finger!);
            DelayStart();
        }, End, maskScale);
    }

    /// <summary>The first marker with that address whose object is active by its own flag, else the first.</summary>
    public static GuideFlag? FindTarget(int largeId, int id)
    {
        var flags = GuideFlag.FindGuideFlag(largeId, id);
        foreach (var flag in flags)
            if (flag.gameObject.activeSelf) return flag;
        return flags.Count > 0 ? flags[0] : null;
    }

    public override void End()
    {
        // The next step may already be running after this call; the list belongs to this step
        // alone, so its fingers stay untouched.
        base.End();
        foreach (var finger in fingerFxs)
            if (finger) EngineObject.Destroy(finger);
        fingerFxs.Clear();
    }
}
