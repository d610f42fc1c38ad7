using Vendrix.Battle;
using Vendrix.Data.Rewards;
using Vendrix.Data.Tables;
using Vendrix.Engine.Animation;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.Tweening;
using Vendrix.Engine.UI;
using Vendrix.Map;
using Vendrix.UI.Common;
using Vendrix.UI.Guide;

namespace Vendrix.Home;

/// <summary>
/// The full-screen chest opening: it pays and grants first (a chest the player cannot pay opens nothing), then
/// shows the chest, and 1.1 s later reveals the rewards one by one, a small stack counting those still to come.
/// After the last it gives the map camera back, fades out over a second, asks for the next guide and runs the
/// completion. The menu root makes it on first use; a chest opened with no menu is granted at once.
/// </summary>
[WndPanel(MgrMainUI.ChestOpenTemplate)]
public class ChestOpenPanel : Behaviour
{
    public const string OpenSound = "UISfx_kapaiduanzao";
    public const string ModelPath = "Prefab/UI/Chest";
    public const string AppearClip = "smallcardanim_appear";
    public const string StackClip = "smallcardanim";
    public const float RevealDelay = 1.1f;
    public const float FadeSeconds = 1f;

    public CanvasGroup? CanvasGroup;
    public ShopChestConfigData? data;
    public Transform? ChestOpenRoot;
    public GameObject? ChestOpenObj;
    public ChestRewardPanel? ChestRewardPanel;
    public GameObject? SmallCardRoot;
    public Animation? SmallCardAnim;
    public Text? TxtSmallCard;
    public string chestPrefabPath = "";
    public List<ChestPopValue> chestPopValue = new();
    public int popValueIndex;
    public int costDiamond;
    public string mark = "";
    Action? completeCallback;
    ChestOpening? opening;
    Camera? mapCamera;
    bool oldCameraEnable;

    /// <summary>Whether an opening is showing (from the chest until its fade ends).</summary>
    public bool IsRunning { get; private set; }

    /// <summary>The live menu's opening panel, made on first use; null outside the menu or without its template.</summary>
    public static ChestOpenPanel? Live => MgrMainUI.Ins ? MgrMainUI.Ins!.ChestOpenPanel : null;

    /// <summary>Opens a chest row on the live menu's panel; with no menu it is paid and granted at once, unseen.</summary>
    public static void OpenRow(ShopChestConfigData row, string mark, Action? complete)
    {
        var panel = Live;
        if (panel)
        {
            panel!.Open(row, mark, complete);
            return;
        }
        Log.Info("chest " + row.ID + " opened with no menu to show it; granted at once");
        ChestOpening.ForRow(row, mark).Commit();
        complete?.Invoke();
    }

    /// <summary>The reward operation's chest contents (reward type 10): drawn from the entries and opened for free.</summary>
    public static void OpenNewChest(List<NewChestData> entries, string prefabPath, string mark)
    {
        var contents = GameControl.Instance.RandomChestPopValuesByNewChestData(entries);
        var panel = Live;
        if (panel)
        {
            panel!.Open(contents, prefabPath, mark);
            return;
        }
        Log.Info("chest contents of " + mark + " granted with no menu to show them");
        ChestOpening.ForList(contents, mark).Commit();
    }

    /// <summary>Opens a chest row: the map camera goes off, the contents are drawn, paid for and granted, then shown.</summary>
    public void Open(ShopChestConfigData row, string mark, Action? completeCallback)
    {
        HoldMapCamera();
        data = row;
        this.mark = mark;
        this.completeCallback = completeCallback;
        chestPrefabPath = ModelPath + row.ChestId + "_Open";
        Start(ChestOpening.ForRow(row, mark));
    }

    /// <summary>Plays a ready content list for free, with <paramref name="rewardPrefabPath"/> as the chest shown.</summary>
    public void Open(List<ChestPopValue> contents, string rewardPrefabPath, string mark)
    {
        data = null;
        this.mark = mark;
        completeCallback = null;
        chestPrefabPath = rewardPrefabPath;
        Start(ChestOpening.ForList(contents, mark));
    }

    void Start(ChestOpening drawn)
    {
        opening = drawn;
        chestPopValue = drawn.Contents;
        costDiamond = drawn.Cost;
        if (!SaveData())
        {
            // Unpaid: nothing was written and nothing shows; the caller still gets its completion.
            GiveMapCameraBack();
            Done();
            return;
        }
        Excute();
    }

    /// <summary>Pays, records, grants and counts in one write; false when the player cannot pay.</summary>
    public bool SaveData() => opening != null && opening.Commit();

    /// <summary>Resets and starts the visible sequence.</summary>
    public void Excute()
    {
        if (CanvasGroup)
        {
            CanvasGroup!.KillTweens();
            CanvasGroup!.alpha = 1f;
        }
        IsRunning = true;
        if (ChestOpenRoot) ChestOpenRoot!.gameObject.SetActive(true);
        gameObject.SetActive(true);
        if (SmallCardRoot) SmallCardRoot!.SetActive(false);
        Clear();
        Step1();
        CancelNamed(nameof(Step2));
        InvokeNamed(nameof(Step2), RevealDelay);
    }

    public void Clear()
    {
        popValueIndex = 0;
        if (ChestOpenObj) Destroy(ChestOpenObj!);
        ChestOpenObj = null;
        if (ChestRewardPanel) ChestRewardPanel!.gameObject.SetActive(false);
    }

    /// <summary>The chest shown opening; a chest with no picture shows none and the rest runs.</summary>
    public void Step1()
    {
        if (!ChestOpenObj && ChestOpenRoot)
        {
            var template = Engine.Assets.Resources.Load<GameObject>(chestPrefabPath);
            if (template == null) Log.Once(LogLevel.Warning, "chest-open:" + chestPrefabPath, "the chest " + chestPrefabPath + " has no template; the opening shows none");
            else
            {
                ChestOpenObj = Instantiate(template, ChestOpenRoot!);
                ChestOpenObj.transform.localScale = Vector3.one;
                ChestOpenObj.transform.localPosition = Vector3.zero;
                ChestOpenObj.SetActive(true);
            }
        }
        UiSound.Play(OpenSound);
    }

    /// <summary>The next reveal, or, after the last, the fade-out.</summary>
    public void Step2()
    {
        if (popValueIndex < chestPopValue.Count && ChestRewardPanel)
        {
            OpenRewardPanel(chestPopValue[popValueIndex], Step2);
            popValueIndex++;
            if (popValueIndex == 1) ShowSmallCard();
            else ChangeSmallCard();
            return;
        }
        if (popValueIndex < chestPopValue.Count) Log.Once(LogLevel.Warning, "chest-open:reveal", "the chest opening has no reward reveal; its rewards are granted unseen");
        if (ChestOpenRoot) ChestOpenRoot!.gameObject.SetActive(false);
        if (SmallCardRoot) SmallCardRoot!.SetActive(false);
        GiveMapCameraBack();
        if (!CanvasGroup)
        {
            FadeEnded();
            return;
        }
        CanvasGroup!.KillTweens();
        CanvasGroup!.FadeTo(0f, FadeSeconds).OnComplete(FadeEnded);
    }

    void FadeEnded()
    {
        gameObject.SetActive(false);
        var guide = GuideManager.Instance;
        guide.TriggerLargeGuide(guide.GetNextLargeId());
        Done();
    }

    void Done()
    {
        IsRunning = false;
        var callback = completeCallback;
        completeCallback = null;
        callback?.Invoke();
    }

    public void OpenRewardPanel(ChestPopValue value, Action openOverCallback)
    {
        var index = chestPopValue.IndexOf(value);
        ChestRewardPanel.Held? before = opening != null && index >= 0 && index < opening.Before.Count ? opening.Before[index] : null;
        var row = value.RewardType is RewardType.Gold or RewardType.Diamond or RewardType.Card ? null : ChestOpening.RewardOf(value);
        ChestRewardPanel!.Open((int)value.RewardType, value.Id, value.AddNum, openOverCallback, Vector3.zero, false, row, before);
    }

    /// <summary>The stack appears with the first reveal, showing the rewards still to come after it.</summary>
    public void ShowSmallCard()
    {
        if (SmallCardRoot) SmallCardRoot!.SetActive(true);
        if (SmallCardAnim) SmallCardAnim!.Play(AppearClip);
        ShowLeft();
    }

    public void ChangeSmallCard()
    {
        if (SmallCardAnim) SmallCardAnim!.Play(StackClip);
        ShowLeft();
    }

    void ShowLeft()
    {
        if (TxtSmallCard) TxtSmallCard!.text = (chestPopValue.Count - popValueIndex).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    void HoldMapCamera()
    {
        var map = MapManager.Instance;
        mapCamera = map ? map!.Camera : null;
        if (!mapCamera) return;
        oldCameraEnable = mapCamera!.enabled;
        mapCamera.enabled = false;
    }

    void GiveMapCameraBack()
    {
        if (mapCamera) mapCamera!.enabled = oldCameraEnable;
        mapCamera = null;
    }
}
