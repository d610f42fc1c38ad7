/*
 * Shows a gold or diamond amount on top of the base class's count-up; SetData draws icon, caption
 * and number, and the tween then redraws only the number.
 */
using System.Globalization;
using Vendrix.Engine.UI;

namespace Vendrix.UI.Counters;

/// <summary>A currency amount that counts up: the gold or diamond icon, "yours" caption and the number.</summary>
public abstract class SliderCurrency : SliderCounter
{
    public Text? txtYours;
    public RewardType rewardType = RewardType.Gold;

    public void SetData(RewardType type, long curValue)
    {
        rewardType = type;
        this.curValue = curValue;
        ResetCount();
        RefreshNumber();
        // Every type other than Gold gets the diamond icon, and the caption below follows the same
        // test.
        imgArrow.SetSprite("Main_Atlas", type == RewardType.Gold ? "Icon_Gold" : "Icon_Diamond");
        CommonFunction.SetTxt(txtYours, 40032, RefLanguageList.Instance.Get(type == RewardType.Gold ? 2013 : 1054));
    }

    protected override void RefreshNumber() => CommonFunction.SetTxt(txtFragment, curValue.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Passes the stored type back in, so the icon and caption stay the same when a count ends.
    /// </summary>
    protected override void SetDataAgain(long value) => SetData(rewardType, value);
}
