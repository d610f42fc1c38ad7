/*
 * Opens chests for the player and plays the result. OpenChest and OpenChestByKey go through
 * ShowOne, which has Grant draw and store the reward before any animation starts, while
 * OpenChest_Ten runs its own batch of draws. The reveal only displays what is already granted, so
 * killing it loses no reward. The open* fields and the visibility of goKey carry the state of one
 * opening to OnClickOpenAgain, which picks key or diamonds from them. Each entry point calls
 * OnOpen first, because that resets the key display.
 */
using System.Globalization;
using Vendrix.Data.Profile;
using Vendrix.Data.Season;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Storage;
using Vendrix.Engine.Tweening;
using Vendrix.UI.Dialogs;
using Vendrix.UI.Guide;

namespace Vendrix.Home;

/// <summary>
/// The chest result window: one drop of a chest type, drawn by weight among the drops open at the player's level,
/// granted once and shown with a short reveal; it may offer the same chest again cheaper, or for a key. The reward
/// and its season-pass count (and a key taken) are one write. The reward operation opens it free and once; the
/// open-again, key and ten modes are reached only from the shop's hidden old chest block.
/// </summary>
[Wnd(WndViewFrom.MenuScene)]
public class WndChestReward : BaseWndSingleton<WndChestReward, WndChestRewardMono>
{
    public const string GrantMark = "WndChestReward";
    public const int TitleText = 2085;
    public const int OpenText = 2018;
    public const int ReturnText = 1107;
    public const int TutorialEquip = 11003;
    public const int TenCount = 10;
    /// <summary>
    /// ShowOne fills this with openOriginal, so the struck figure stays at the full price while the
    /// price beside it falls.
    /// </summary>
    public const string StruckPrice = "<s color=@FF0000>{0}</s>";

    public int openType;
    /// <summary>
    /// Openings in a row, counting the current one; a paid repeat passes it on raised by one, which
    /// deepens the discount in NextCost.
    /// </summary>
    public int openCount;
    public int openOriginal;
    /// <summary>
    /// Diamonds asked for the next opening, not the price of the current one; -1 in key mode, where
    /// OnClickOpenAgain must not charge.
    /// </summary>
    public int openCost;
    /// <summary>
    /// The drops of the last ten-opening, in draw order; single openings leave the list alone.
    /// </summary>
    public readonly List<DropData> drops = new();
    public GameObject? m_goFx;
    Sequence? reveal;

    /// <summary>The reward last granted (tests and develop tools read it); null when nothing was.</summary>
    public RewardData? LastReward { get; private set; }

    /// <summary>The reward operation's drop chest: free, once, no open-again; with no menu it is granted at once.</summary>
    public static void OpenDropChest(int type)
    {
        // Without a live view the grant still happens, but LastReward is not updated, as only
        // ShowOne sets it.
        var live = Peek;
        if (live != null && live.mono)
        {
            live.OpenChest(type, 0, 1, true);
            return;
        }
        Log.Info("drop chest " + type + " opened with no menu to show it; granted at once");
        Grant(type, null);
    }

    /// <summary>The price of the next opening after one at full price <paramref name="diamond"/>, the count-th in a row.</summary>
    public static int NextCost(int type, int diamond, int count) => type == 1 ? diamond - 10 : diamond - type * Math.Min(count, 2) * 10;

    public override void OnInit(WndChestRewardMono? view)
    {
        base.OnInit(view);
        if (view == null) return;
        CommonFunction.SetButtonClick(view.btnReturn, OnClose, true);
        CommonFunction.SetButtonClick(view.btnOpen, OnClickOpenAgain, true);
    }

    public override void OnOpen()
    {
        base.OnOpen();
        var view = mono;
        if (view == null || !view) return;
        CommonFunction.SetTxt(view.TxtTitle, TitleText);
        CommonFunction.SetTxt(view.txtOpen, OpenText);
        CommonFunction.SetTxt(view.txtReturn, ReturnText);
        view.transform.SetAsLastSibling();
        // goKey doubles as the mode flag read by OnClickOpenAgain, so each opening starts in
        // diamond mode and OpenChestByKey turns the key on again afterwards.
        Show(view.goKey, false);
    }

    /// <summary>
    /// Openings that fail also end here, so the tutorial step is checked after them too.
    /// </summary>
    public override void OnClose()
    {
        base.OnClose();
        WndToutorial.Instance.CheckStep();
    }

    public void OpenChest(int type, int diamond, int count, bool banAgain)
    {
        OnOpen();
        openType = type;
        openCount = count;
        openOriginal = diamond;
        // Must be set before ShowOne, which writes it to the price label. The discount is taken
        // from the full price each time and does not compound: type 2 at 300 asks 280 after the
        // first opening, then 260 after the second and all later ones; type 1 at 100 asks 90 each
        // time.
        openCost = NextCost(type, diamond, count);
        if (!ShowOne(type, null)) return;
        var view = mono!;
        Show(view.btnOpen ? view.btnOpen!.gameObject : null, !banAgain);
        if (banAgain) return;
        Show(view.goCost, true);
        Show(view.goOriginal, true);
        Show(view.goKey, false);
    }

    /// <summary>One chest paid with a key of its kind; the key is taken in the reward's write.</summary>
    public void OpenChestByKey(int type, bool openAgain)
    {
        OnOpen();
        openType = type;
        openCost = -1;
        var profile = PlayerData.Instance;
        var first = type == 1;
        var held = first ? profile.ChestKey_1 : profile.ChestKey_2;
        if (held <= 0)
        {
            Log.Warning("a chest of type " + type + " was opened by key with no key held; nothing opens");
            OnClose();
            return;
        }
        // Handed to Grant, which runs it inside the reward's batch and only once a reward is
        // found, so a draw that yields nothing costs no key.
        void TakeKey()
        {
            if (first) profile.ChestKey_1 -= 1;
            else profile.ChestKey_2 -= 1;
            profile.Save();
        }
        // The key for this opening is still in the count here, hence more than 1: with two held
        // one remains for a repeat, with one held none does.
        var offered = openAgain && (first ? profile.ChestKey_1 : profile.ChestKey_2) > 1;
        var view = mono;
        if (view != null && view)
        {
            Show(view.btnOpen ? view.btnOpen!.gameObject : null, offered);
            if (offered)
            {
                Show(view.goCost, false);
                Show(view.goOriginal, false);
                Show(view.goKey, true);
                if (view.imageKey) view.imageKey.SetSprite("Main_Atlas", first ? "Icon_Key_1" : "Icon_Key_2");
            }
        }
        if (!ShowOne(type, TakeKey)) return;
        // Sent after the grant, so listeners that read the key count see it already reduced.
        Vendrix.Data.Links.DataEvents.BroadcastInt(MessengerEvent.RefreshKeyState, type);
    }

    /// <summary>Ten drops at once, each counted and granted in one write; missing rows and cells are skipped.</summary>
    public void OpenChest_Ten(int type)
    {
        OnOpen();
        openType = type;
        var view = mono;
        if (view != null && view)
        {
            Show(view.btnOpen ? view.btnOpen!.gameObject : null, false);
            Show(view.goReward, false);
            Show(view.goRewardItem, false);
            Show(view.goRewardItems, true);
            Show(view.goButton, false);
        }
        drops.Clear();
        var rewards = new List<RewardData?>();
        Prefs.Batch(() =>
        {
            for (var i = 0; i < TenCount; i++)
            {
                var drop = RefDropList.Instance.Random(type, PlayerData.Instance.Level, 0);
                // A missing drop adds to neither list, so later rewards move up a cell: if the
                // third draw fails, the fourth fills the third cell. A missing reward row does add
                // a null, which keeps its place in rewards.
                if (drop == null) continue;
                drops.Add(drop);
                SeasonPass.Broadcast(SeasonPass.TaskType.OpenChest_Total, null, 1);
                var reward = RefRewardList.Instance.Get(drop.RewardId);
                rewards.Add(reward);
                if (reward == null) Log.Error("Can't find reward " + drop.RewardId);
                else CommonFunction.AddNewReward(reward, 1f, null, GrantMark);
            }
        });
        // The rewards are already granted by now; without a view only the display is left out.
        if (view == null || !view) return;
        for (var i = 0; i < rewards.Count; i++)
        {
            var cell = i < view.wndItems.Length ? view.wndItems[i] : null;
            if (!cell || rewards[i] == null) continue;
            // Hidden until PlayTenReveal turns the cells on one after another.
            cell!.gameObject.SetActive(false);
            cell.SetData(rewards[i]!, true, 0, "");
            cell.AttachFx(0f);
        }
        PlayFx(type);
        PlayTenReveal(view);
    }

    // Draws, counts and grants one drop (with the extra write, a key taken); false when the window closed instead.
    bool ShowOne(int type, Action? alsoWrite)
    {
        var view = mono;
        if (view != null && view)
        {
            Show(view.goReward, false);
            Show(view.goButton, false);
            Show(view.goRewardItem, true);
            Show(view.goRewardItems, false);
        }
        // Granting comes before the view is checked, so the result does not depend on there being
        // anything to show it on.
        var reward = Grant(type, alsoWrite);
        LastReward = reward;
        if (reward == null)
        {
            OnClose();
            return false;
        }
        // True even without a view, because the reward was granted.
        if (view == null || !view) return true;
        if (view.wndItem)
        {
            view.wndItem!.SetData(reward, true, 0, "");
            view.wndItem.AttachFx(0f);
        }
        CommonFunction.SetTxt(view.txtCost, openCost.ToString(CultureInfo.InvariantCulture));
        CommonFunction.SetTxt(view.txtOriginal, string.Format(CultureInfo.InvariantCulture, StruckPrice, openOriginal));
        PlayFx(type);
        PlaySingleReveal(view);
        return true;
    }

    /// <summary>
    /// One drop granted: during the chest tutorial a type-1 chest gives equipment 11003 and counts nothing;
    /// otherwise the opening is counted first, so a drop whose reward row is missing still counts and grants nothing.
    /// </summary>
    static RewardData? Grant(int type, Action? alsoWrite)
    {
        // The tutorial reward is built before the batch; being non-null, it skips both the draw
        // and the season count there, while the extra write still runs.
        RewardData? reward = null;
        if (type == 1 && WndToutorial.ChestIsUnLock())
            reward = new RewardData { ID = 0, RewardType = (int)RewardType.Equip, RewardParam = TutorialEquip.ToString(CultureInfo.InvariantCulture) };
        Prefs.Batch(() =>
        {
            if (reward == null)
            {
                var drop = RefDropList.Instance.Random(type, PlayerData.Instance.Level, 0);
                // This return leaves only the batch delegate; reward stays null, and ShowOne reads
                // that as nothing opened and closes the window.
                if (drop == null) return;
                SeasonPass.Broadcast(SeasonPass.TaskType.OpenChest_Total, null, 1);
                reward = RefRewardList.Instance.Get(drop.RewardId);
                if (reward == null)
                {
                    Log.Error("Can't find reward " + drop.RewardId);
                    return;
                }
            }
            alsoWrite?.Invoke();
            CommonFunction.AddNewReward(reward, 1f, null, GrantMark);
        });
        return reward;
    }

    /// <summary>Open again: by key while the key shows, else for the lower price; short of diamonds the payment says so.</summary>
    public void OnClickOpenAgain()
    {
        var view = mono;
        if (view != null && view && view.goKey && view.goKey!.activeSelf)
        {
            OpenChestByKey(openType, true);
            return;
        }
        // Stops a repeat in key mode (-1) and one whose discount has used up the price, such as
        // type 1 at 10, which gives 0.
        if (openCost <= 0) return;
        if (!CommonFunction.ProcessingPlayerCT(openCost, false, Vector3.zero, null, true, GrantMark)) return;
        // Passes the full price, not the one just paid, so that NextCost discounts from the same
        // base again.
        OpenChest(openType, openOriginal, openCount + 1, false);
    }

    /// <summary>
    /// Replaces the opening effect. The old one is destroyed before any early exit, so it cannot
    /// linger under a new result, and transFx returns to full scale because the previous reveal
    /// shrank it to zero.
    /// </summary>
    void PlayFx(int type)
    {
        var view = mono;
        if (m_goFx) EngineObject.Destroy(m_goFx!);
        m_goFx = null;
        if (view == null || !view || !view.transFx) return;
        var template = Loader.GetUIFx<GameObject>(type == 1 ? "Chest1_Open" : "Chest2_Open");
        if (template == null) return;
        view.transFx!.localScale = Vector3.one;
        m_goFx = EngineObject.Instantiate(template, view.transFx);
        m_goFx.transform.localPosition = Vector3.zero;
        m_goFx.transform.localScale = Vector3.one;
    }

    void DropFx()
    {
        if (m_goFx) EngineObject.Destroy(m_goFx!);
        m_goFx = null;
    }

    /// <summary>
    /// Plays the steps in sequence: a 1.2 s wait, 0.6 s of scaling the item, then 0.25 s each for
    /// name, number, description, effect shrink and buttons, about 3.05 s when all are present.
    /// </summary>
    void PlaySingleReveal(WndChestRewardMono view)
    {
        // A reveal still running from an earlier opening would show the buttons too soon, and its
        // DropFx would destroy the effect PlayFx has just made.
        if (reveal != null) reveal.Kill();
        var item = view.wndItem;
        var seq = new Sequence();
        seq.AppendInterval(1.2f);
        if (item)
        {
            var t = item!.transform;
            // Prepares the start state at the moment the reward appears: labels hidden, name
            // enlarged so it can settle to 1, button row at zero so it can grow. The two fade-outs
            // are not appended to the sequence; they run alongside the item's scaling and are
            // short enough to end before the fade-ins.
            seq.AppendCallback(() =>
            {
                Show(item.txtName ? item.txtName!.gameObject : null, false);
                Show(item.txtNum ? item.txtNum!.gameObject : null, false);
                Show(item.txtDesc ? item.txtDesc!.gameObject : null, false);
                Show(view.goReward, true);
                if (item.txtName) item.txtName!.transform.localScale = Vector3.one * 1.2f;
                if (item.txtNum) item.txtNum!.FadeTo(0f, 0.1f);
                if (item.txtDesc) item.txtDesc!.FadeTo(0f, 0.1f);
                if (view.goButton) view.goButton!.transform.localScale = Vector3.zero;
            });
            seq.Append(t.ScaleTo(1.2f, 0.3f));
            seq.Append(t.ScaleTo(1f, 0.3f));
            if (item.txtName)
            {
                seq.AppendCallback(() => Show(item.txtName!.gameObject, true));
                seq.Append(item.txtName!.transform.ScaleTo(1f, 0.25f));
            }
            AppendFadeIn(seq, item.txtNum);
            AppendFadeIn(seq, item.txtDesc);
        }
        else
        {
            seq.AppendCallback(() => Show(view.goReward, true));
        }
        AppendFxShrink(seq, view);
        AppendButtons(seq, view);
        reveal = seq;
    }

    /// <summary>
    /// The text is read while the sequence is built, so the cell's SetData must come first. An
    /// empty label gets no step and stays hidden, which also shortens the reveal by 0.25 s.
    /// </summary>
    static void AppendFadeIn(Sequence seq, Vendrix.Engine.UI.Text? label)
    {
        if (!label || string.IsNullOrEmpty(label!.text)) return;
        seq.AppendCallback(() => label.gameObject.SetActive(true));
        seq.Append(label.FadeTo(1f, 0.25f));
    }

    /// <summary>
    /// DropFx waits for the shrink to complete, so the effect is seen fading away before it is
    /// destroyed.
    /// </summary>
    void AppendFxShrink(Sequence seq, WndChestRewardMono view)
    {
        if (!view.transFx) return;
        seq.Append(view.transFx!.ScaleTo(0f, 0.25f).OnComplete(DropFx));
    }

    /// <summary>
    /// Appended last by both reveals, so the button row, hidden when the opening began, returns
    /// only when the rest has played.
    /// </summary>
    static void AppendButtons(Sequence seq, WndChestRewardMono view)
    {
        if (!view.goButton) return;
        seq.AppendCallback(() => view.goButton!.SetActive(true));
        seq.Append(view.goButton!.transform.ScaleTo(1f, 0.25f));
    }

    /// <summary>
    /// Unlike the single reveal, the effect shrinks away before the rewards appear. Each cell then
    /// adds 0.6 s, so ten cells take 6 s before the buttons show.
    /// </summary>
    void PlayTenReveal(WndChestRewardMono view)
    {
        if (reveal != null) reveal.Kill();
        var seq = new Sequence();
        seq.AppendInterval(1.2f);
        seq.AppendCallback(() =>
        {
            Show(view.goReward, true);
            if (view.goButton) view.goButton!.transform.localScale = Vector3.zero;
        });
        if (view.wndItem) seq.Append(view.wndItem!.transform.ScaleTo(1.2f, 0.3f));
        if (view.transFx) seq.Append(view.transFx!.ScaleTo(0f, 0.25f).OnComplete(DropFx));
        foreach (var cell in view.wndItems)
        {
            if (!cell) continue;
            var t = cell!.transform;
            seq.AppendCallback(() => cell.gameObject.SetActive(true));
            seq.Append(t.ScaleTo(1.2f, 0.3f));
            seq.Append(t.ScaleTo(1f, 0.3f));
        }
        AppendButtons(seq, view);
        reveal = seq;
    }

    /// <summary>
    /// An absent object is skipped, which lets callers pass optional view fields without checking
    /// them.
    /// </summary>
    static void Show(GameObject? go, bool on)
    {
        if (go) go!.SetActive(on);
    }
}
