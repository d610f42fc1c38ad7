/*
 * Shows a monster's or skill's fragments against the cost of its next level. SetData looks up the
 * table row, works out the cost and draws everything at once. During a count started through the
 * base class, each tween step redraws the number and bar, while the upgrade look follows on the
 * slower pulse. When the count ends, the base class calls SetData again with the target value,
 * which settles both.
 */
using System.Globalization;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.UI.Counters;

/// <summary>A card's fragment bar towards its next level: fragments over cost, green when the card can be upgraded.</summary>
public class SliderCard : SliderCounter
{
    public Slider? sliderFragment;
    public GameObject? CanUpgrade;
    public Text? Lv;
    [NotCloned] public MonsterData? monsterData;
    [NotCloned] public SkillConfigData? skillConfigData;
    [NotCloned] public int id;
    [NotCloned] public int lv;
    [NotCloned] public int quality;
    [NotCloned] public int cost;

    public void SetData(int id, int lv, long curValue)
    {
        // Id 0 leaves the card as it was, including any count in progress.
        if (id == 0) return;
        this.id = id;
        this.lv = lv;
        this.curValue = curValue;
        int initial;
        // The id picks the table: 10000 is still looked up as a monster, 10001 as a skill. The
        // other record is cleared so only one is ever set, and a missing row falls back to quality
        // 1 and level 1.
        if (id < 10001)
        {
            monsterData = RefMonsterList.Instance.Get(id);
            skillConfigData = null;
            quality = monsterData != null ? monsterData.Quality : 1;
            initial = monsterData != null ? monsterData.InitialLevel : 1;
        }
        else
        {
            skillConfigData = RefSkillConfigList.Instance.Get(id);
            monsterData = null;
            quality = skillConfigData != null ? skillConfigData.Quality : 1;
            initial = skillConfigData != null ? skillConfigData.InitialLevel : 1;
        }
        // Level 0 stands for the row's initial level, and the cost below depends on the resolved
        // level.
        if (this.lv == 0) this.lv = initial;
        cost = RefUpgradeConfigList.Instance.GetCost(this.lv, quality, UpgradeParms.Card);
        ResetCount();
        RefreshNumber();
        CommonFunction.SetTxt(Lv, 30013, this.lv);
        if (Lv != null) Lv.color = CommonFunction.GetQualityColor(quality);
        RefreshUpgradeState();
    }

    /// <summary>Whether the fragments now shown pay for the next level.</summary>
    public bool Upgradable => curValue >= cost;

    /// <summary>
    /// Needs cost to be set first: 15 fragments against a cost of 20 give "15/20" and a bar at
    /// 0.75.
    /// </summary>
    protected override void RefreshNumber()
    {
        CommonFunction.SetTxt(txtFragment, curValue.ToString(CultureInfo.InvariantCulture) + "/" + cost.ToString(CultureInfo.InvariantCulture));
        // A card with nothing left to pay (cost 0) shows a full bar.
        if (sliderFragment != null) sliderFragment.value = cost <= 0 ? 1f : (float)curValue / cost;
    }

    protected override void OnPulse() => RefreshUpgradeState();

    protected override void SetDataAgain(long value) => SetData(id, lv, value);

    /// <summary>
    /// Compares the value shown, not the target, so a count from 15 to 25 with cost 20 turns green
    /// on the first pulse at or past 20.
    /// </summary>
    void RefreshUpgradeState()
    {
        var up = Upgradable;
        if (CanUpgrade != null) CanUpgrade.SetActive(up);
        var fill = sliderFragment != null && sliderFragment.fillRect != null ? sliderFragment.fillRect.GetComponent<Image>() : null;
        fill.SetSprite("Main_Atlas", up ? "Progress_FillGreen" : "Progress_FillBlue");
        imgArrow.SetSprite("Main_Atlas", up ? "ArrowUp_Green" : "ArrowUp_Blue");
        if (fxShiny == null) return;
        if (up) fxShiny.Play();
        else fxShiny.Stop();
    }
}
