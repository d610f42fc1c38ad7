/*
 * Fills the season pass's reward list from RefSeasonPassList and reacts to taps and scrolling on
 * it. FillData_Reward starts a routine on the view that gets each row from GetRewardItem, fills it
 * and notes the table positions that carry a tip. Table position 0 is the view's fixed row and
 * position p is rewardLst[p - 1], an offset the tip code shares. Claims on either track meet in
 * Claim, which grants through SeasonPass and refills the row. Scrolling picks the tip from lstTip,
 * and currentTip then tells a tap on the tip where to scroll.
 */
using System.Collections;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Storage;
using Vendrix.Engine.Time;
using Vendrix.Engine.Tweening;
using Vendrix.Engine.UI;

namespace Vendrix.Home;

/// <summary>The reward tab: its rows (made one a frame, then reused), the claims on both tracks, the milestone tip and the unlock.</summary>
public partial class WndSeasonPass
{
    public const string FreeMark = "免费通行证";
    public const string PaidMark = "付费通行证";
    public const int AlreadyUnlockedText = 40045;
    public const int TipText = 2123;
    public const float TipSeconds = 0.5f;
    public const float MoveSeconds = 0.5f;
    public const float UnlockFxSeconds = 10f;
    /// <summary>
    /// Local positions, so the tip rises 100 units, from y -40 to y 60, over TipSeconds.
    /// </summary>
    static readonly Vector3 TipFrom = new(0f, -40f, 0f);
    static readonly Vector3 TipTo = new(0f, 60f, 0f);

    /// <summary>
    /// Table positions, not level IDs, in ascending order because the fill appends them as it walks
    /// the table.
    /// </summary>
    readonly List<int> lstTip = new();
    readonly List<WndItemSPRewardMono> rewardLst = new();
    /// <summary>
    /// Set once the whole table has been walked, so a fill stopped midway begins again at the next
    /// FillData_Reward.
    /// </summary>
    bool hasRewardLoaded;
    /// <summary>
    /// The level last shown in the tip; hiding the tip leaves it unchanged.
    /// </summary>
    int currentTip;
    Routine? fill;

    public IReadOnlyList<WndItemSPRewardMono> RewardRows => rewardLst;
    public IReadOnlyList<int> TipRows => lstTip;
    public bool HasRewardLoaded => hasRewardLoaded;
    public int CurrentTip => currentTip;

    void StopFill()
    {
        var routine = fill;
        fill = null;
        if (routine != null && mono != null && mono) mono.StopRoutine(routine);
    }

    void FillData_Reward()
    {
        // A call during a fill restarts it from the first row; rows already made are reused, not
        // cloned again.
        if (hasRewardLoaded || mono == null || !mono) return;
        StopFill();
        fill = mono.StartRoutine(FillRewards());
    }

    IEnumerator FillRewards()
    {
        lstTip.Clear();
        var rows = RefSeasonPassList.Instance.refList;
        for (var p = 0; p < rows.Count; p++)
        {
            var row = GetRewardItem(p);
            // Waiting here after each row spreads the cloning over frames instead of stalling one.
            yield return Wait.EndOfFrame;
            if (row == null) continue;
            row.SetData(rows[p]);
            if (!string.IsNullOrEmpty(rows[p].Tip)) lstTip.Add(p);
        }
        hasRewardLoaded = true;
        fill = null;
        // The rows now stand where they will: the tip can find the first milestone below the view.
        GridRewardOnValueChanged();
    }

    /// <summary>The row at a position: 0 the fixed row, 1 the template row, later ones cloned from it in order.</summary>
    WndItemSPRewardMono? GetRewardItem(int p)
    {
        var view = mono;
        if (view == null) return null;
        if (p == 0)
        {
            if (view.wndItemSPRewardMono1) view.wndItemSPRewardMono1!.Bind();
            return view.wndItemSPRewardMono1;
        }
        var template = view.wndItemSPRewardMono2;
        if (!template) return null;
        // Makes up whatever is missing before p: asked for position 3 with an empty list, it adds
        // the template, then two clones, and returns rewardLst[2].
        while (rewardLst.Count < p)
        {
            WndItemSPRewardMono row;
            if (rewardLst.Count == 0)
            {
                row = template!;
            }
            else
            {
                var content = view.scrollReward && view.scrollReward!.content ? view.scrollReward.content! : template!.transform.parent!;
                row = EngineObject.Instantiate(template!.gameObject, content).GetComponent<WndItemSPRewardMono>()!;
                row.transform.localScale = new Vector3(1f, 1f, 1f);
                row.transform.localPosition = Vector3.zero;
            }
            row.Bind();
            rewardLst.Add(row);
            AddToOptimizer(row);
        }
        return rewardLst[p - 1];
    }

    void AddToOptimizer(WndItemSPRewardMono row)
    {
        var view = mono;
        if (view == null || !view.SVO_Reward || !row.Root) return;
        view.SVO_Reward!.AddItem(row.gameObject, row.Root!);
    }

    /// <summary>Every made row filled again from its own level row (the list keeps its rows).</summary>
    public void RefreshSeasonReward()
    {
        var view = mono;
        if (view == null || !view) return;
        if (view.SVO_Reward)
        {
            // Emptied before the rows are registered again in the loop below, so that loop must
            // keep calling AddToOptimizer.
            view.SVO_Reward!.Clear();
            var root = MgrMainUI.Ins;
            view.SVO_Reward.Init(root && root!.transform.parent != null ? root.transform.parent! : view.transform);
        }
        var first = view.wndItemSPRewardMono1;
        // Before its first fill the fixed row has no data, so level 0's table row stands in.
        var zero = first ? first!.Data ?? RefSeasonPassList.Instance.Get(0) : null;
        if (zero != null) first!.SetData(zero);
        foreach (var row in rewardLst)
        {
            // A row made but not yet filled has no data; the fill routine supplies it later.
            if (row.Data != null) row.SetData(row.Data);
            AddToOptimizer(row);
        }
    }

    public void FreeRewardOnClick(WndItemSPRewardMono row) => Claim(row, false);

    /// <summary>A paid reward: while the track is locked this sells the track instead.</summary>
    public void PurchaseReward1OnClick(WndItemSPRewardMono row)
    {
        // Checked before the level, so on a locked track even a reward not yet reached leads to
        // the unlock window, not a chest preview.
        if (!SeasonPass.Instance.UnLock)
        {
            OpenUnlock();
            return;
        }
        Claim(row, true);
    }

    /// <summary>
    /// Does nothing for a reward already received. At Lv 5 a row with ID 5 is granted; one with ID
    /// 6 only opens a preview, and only if its reward is a chest.
    /// </summary>
    void Claim(WndItemSPRewardMono row, bool paid)
    {
        var data = row.Data;
        if (data == null) return;
        var pass = SeasonPass.Instance;
        if (pass.IsRewardRecved(data.ID, paid)) return;
        var button = paid ? row.goPurchase : row.goFree;
        if (pass.Lv >= data.ID)
        {
            // Set before the grant, so the reward effect starts from the tapped button.
            if (button) WndNewMain.Instance.SetUIFXPos(button!.transform.position, false);
            Prefs.Batch(() =>
            {
                pass.GetSeasonReward(data.ID, paid, paid ? PaidMark : FreeMark);
                pass.Save();
            });
            // Refilled after the batch, so the row reads the record as it stands after the claim.
            row.SetData(data);
            return;
        }
        var reward = RefRewardList.Instance.Get(paid ? data.Reward : data.FreeReward);
        if (reward == null || reward.RewardType != (int)RewardType.NewChest) return;
        var item = paid ? row.itemPurchase : row.itemFree;
        ChestPreview.Open(reward, item ? item!.transform.position : row.transform.position);
    }

    /// <summary>The first milestone row lying below the list's lower edge names the tip; none hides it.</summary>
    public void GridRewardOnValueChanged()
    {
        var view = mono;
        if (view == null || !view || !view.scrollReward) return;
        var scroll = (RectTransform)view.scrollReward!.transform;
        // Takes the list's pivot to be at its centre: a height of 800 puts the lower edge at -400.
        // A row 100 high centred at -360 reaches -410, so a partly cut-off row counts as below.
        var bottom = -scroll.rect.height / 2f;
        foreach (var p in lstTip)
        {
            var row = p == 0 ? view.wndItemSPRewardMono1 : p - 1 < rewardLst.Count ? rewardLst[p - 1] : null;
            if (!row || row!.transform is not RectTransform rect) continue;
            // Goes through world space, so the content's scroll offset and the row's own pivot are
            // both accounted for.
            var centre = scroll.InverseTransformPoint(rect.TransformPoint(rect.rect.center));
            if (centre.y - rect.rect.height / 2f < bottom)
            {
                RefreshRewardTip(row.Data == null ? p : row.Data.ID);
                return;
            }
        }
        RefreshRewardTip(0);
    }

    /// <summary>The tip for a level's paid reward, rising into place; 0 hides it, the level shown already changes nothing.</summary>
    public void RefreshRewardTip(int level, bool force = false)
    {
        var view = mono;
        if (view == null || !view || !view.goRewardTip) return;
        if (level == 0)
        {
            view.goRewardTip.SetVisible(false);
            return;
        }
        view.goRewardTip.SetVisible(true);
        // Comes after the tip is made visible, so a hidden tip returns for the same level without
        // replaying its rise; force replays it.
        if (level == currentTip && !force) return;
        currentTip = level;
        var row = RefSeasonPassList.Instance.Get(level);
        var reward = row == null ? null : RefRewardList.Instance.Get(row.Reward);
        if (reward == null) return;
        RewardIcon.Set(view.ImgRewardTip, reward, false);
        var name = RefLanguageList.Instance.Get(reward.Name);
        // A chest shows its name alone; other rewards put RewardParam in front of the name.
        var text = reward.RewardType == (int)RewardType.NewChest ? name : reward.RewardParam + name;
        CommonFunction.SetTxt(view.txtRewardTip, TipText, level, text);
        var tip = view.goRewardTip!.transform;
        // Stops a rise still running, found by the target set on the last line, so two moves never
        // pull at the same transform.
        Tween.Kill(tip);
        tip.localPosition = TipFrom;
        tip.LocalMoveTo(TipTo, TipSeconds).SetTarget(tip);
    }

    void RewardTipOnClick()
    {
        var view = mono;
        if (view == null || !view || !view.scrollReward || currentTip <= 0) return;
        // Uses the level as a table position, which relies on level IDs matching their order in
        // the table.
        var row = currentTip == 0 ? view.wndItemSPRewardMono1 : currentTip - 1 < rewardLst.Count ? rewardLst[currentTip - 1] : null;
        if (!row) return;
        CommonFunction.MoveToItem(view.scrollReward!, (RectTransform)row!.transform, MoveSeconds, false);
    }

    void PurchaseOnClick()
    {
        if (SeasonPass.Instance.UnLock)
        {
            WndHint.Instance.Show(AlreadyUnlockedText);
            return;
        }
        OpenUnlock();
    }

    static void OpenUnlock() => WndSeasonPassUnlock.Instance.OnOpen();

    void RefreshUnlockState()
    {
        if (mono != null && mono) mono.goPurchaseTip.SetVisible(!SeasonPass.Instance.UnLock);
    }

    void RefreshSeasonState()
    {
        RefreshUnlockState();
        PlayUnlockAni();
    }

    /// <summary>
    /// Plays on a clone that is destroyed after UnlockFxSeconds, leaving goUnlockFx ready for
    /// another use. It doesn't check UnLock, so the caller decides when the effect is due.
    /// </summary>
    void PlayUnlockAni()
    {
        var view = mono;
        if (view == null || !view || !view.goUnlockFx) return;
        var fx = EngineObject.Instantiate(view.goUnlockFx!, view.transform);
        fx.SetActive(true);
        fx.transform.localScale = new Vector3(1f, 1f, 1f);
        fx.transform.localPosition = Vector3.zero;
        EngineObject.Destroy(fx, UnlockFxSeconds);
    }
}
