using Vendrix.Data.Profile;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Time;
using Vendrix.Engine.Tweening;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using Vendrix.UI.Effects;
using Vendrix.UI.Pager;
using Vendrix.UI.Windows;

namespace Vendrix.UI.Guide;

/// <summary>
/// The menu tutorial overlay: over the home screens it copies a control on top of itself (kept over the real one),
/// makes it glow, points a bobbing hand at it and, when the copy is pressed, does what the real control does and
/// moves on. A sequence starts at a pager tab, waits 0.3 s of wall clock for the page to arrive and then points at
/// a control of that page. The player's <c>HandGuideLevel</c> says how far it has come; the steps set it without
/// saving. A step whose control is not there closes the overlay.
/// </summary>
[Wnd(WndViewFrom.MenuScene)]
public class WndToutorial : BaseWndSingleton<WndToutorial, WndToutorialMono>
{
    public const int FristWeaponId = 11003;
    public const int FristArmorId = 31004;
    public const float Smooth_Time = 0.3f;
    public const int Step_LearnTalent = 7;
    public const int Step_OpenChest = 8;
    public const int Step_UseEquip = 9;
    public const int Step_EquipUpgrade = 10;
    public const int ChestGuideLevel = 7;
    public const string TimerTag = "guide";
    public const string GlowFolder = "Prefab/UI/";
    public const float HandLift = 40f;
    public const float ChestHandDrop = 360f;
    public const float TalentHandDrop = 140f;
    public const float HandSeconds = 0.5f;
    public static readonly Vector2 HandMove = new(0f, 10f);

    public enum GuideType
    {
        UpgradeWeapon = 0,
        OpenChest = 1,
        UseNewEqiup = 2,
        LearnTalent = 3,
    }

    // Each first step: the pager tab it copies and the glow put on the copy.
    static readonly Dictionary<GuideType, (string Tab, string? Glow)> FirstSteps = new()
    {
        [GuideType.OpenChest] = ("shop", "Shop_1_glow"),
        [GuideType.UseNewEqiup] = ("equip", "Equip_1_glow"),
        [GuideType.LearnTalent] = ("Talent", "Talent_1_glow"),
        [GuideType.UpgradeWeapon] = ("equip", null),
    };

    Tween? tweener;
    Vector2 diffMove;
    NamedTimer? nextStep;
    readonly List<GameObject> copies = new();

    /// <summary>The copies made since the overlay opened (hidden ones too), in order.</summary>
    public IReadOnlyList<GameObject> Copies => copies;

    /// <summary>The hand's current bob offset.</summary>
    public Vector2 DiffMove => diffMove;

    public static bool FristLogin => PlayerData.Instance.HandGuideLevel < 6;
    public static bool CombatGuideOver => PlayerData.Instance.HandGuideLevel == 6;
    public static bool GetNewEquip => PlayerData.Instance.HandGuideLevel == 8;

    /// <summary>The chest step is due: chests are unlocked and the hand guide stands at its chest level.</summary>
    public static bool ChestIsUnLock() => PlayerData.Instance.IsUnLockChest && PlayerData.Instance.HandGuideLevel == ChestGuideLevel;

    public override void OnInit(WndToutorialMono? view)
    {
        base.OnInit(view);
        if (view != null && view.rectStep) view.rectStep!.gameObject.SetActive(false);
        ShowHand(false);
    }

    /// <summary>The overlay has no step to check on its own: sequences start only through <see cref="Open"/>.</summary>
    public void CheckStep()
    {
    }

    /// <summary>Opens the overlay at the first step of a sequence; <see cref="GuideType.UpgradeWeapon"/> and unknown types start none.</summary>
    public void Open(int type)
    {
        OnOpen();
        if (!isOpen) return;
        switch ((GuideType)type)
        {
            case GuideType.OpenChest:
                FirstStep(GuideType.OpenChest, OpenChest_Step2);
                break;
            case GuideType.UseNewEqiup:
                FirstStep(GuideType.UseNewEqiup, UseNewEqiup_Step2);
                break;
            case GuideType.LearnTalent:
                FirstStep(GuideType.LearnTalent, LearnTalent_Step2);
                break;
        }
    }

    public override void OnClose()
    {
        StopHand();
        ShowHand(false);
        if (nextStep != null) nextStep.Delete();
        nextStep = null;
        foreach (var copy in copies)
            if (copy) EngineObject.Destroy(copy);
        copies.Clear();
        base.OnClose();
    }

    /// <summary>A copy of <paramref name="target"/> under the overlay, kept over it; null for no target.</summary>
    public Transform? CreateGuideButton(Transform? target)
    {
        if (!target || mono == null || !mono) return null;
        var copy = EngineObject.Instantiate(target!.gameObject, mono.transform);
        copy.SetActive(true);
        var t = copy.transform;
        t.position = target.position;
        t.localScale = Vector3.one;
        copy.AddComponent<KeepPosition>().Target = target;
        copies.Add(copy);
        return t;
    }

    /// <summary>Bobs the hand at <paramref name="offset"/> from the middle of <paramref name="target"/> (a copy under the overlay), yo-yo, for ever.</summary>
    public void CreateGuideHandAni(Transform target, Vector3 offset, Vector2 move, float duration)
    {
        var hand = mono != null && mono ? mono.rectPoint : null;
        if (!hand) return;
        ShowHand(true);
        diffMove = Vector2.zero;
        hand!.localPosition = CentreOf(target) + offset;
        tweener?.Kill();
        tweener = Tween.To(() => diffMove, value =>
        {
            if (!target || !hand) return;
            hand.localPosition = CentreOf(target) + offset;
            hand.anchoredPosition += value;
            diffMove = value;
        }, move, duration).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.Linear);
    }

    /// <summary>
    /// The middle of a copy in the overlay's space: the hand's offsets are taken from there, so a control whose pivot
    /// is not its middle (the pager's tabs hang from their top) is pointed at as any other.
    /// </summary>
    public static Vector3 CentreOf(Transform target)
    {
        if (target is not RectTransform rect) return target.localPosition;
        var centre = rect.rect.center;
        return target.localPosition + new Vector3(centre.x * rect.localScale.x, centre.y * rect.localScale.y, 0f);
    }

    void FirstStep(GuideType type, Action second)
    {
        var (key, glow) = FirstSteps[type];
        var pager = ScrollPanel.instance;
        var copy = pager ? CreateGuideButton(pager!.GetBtnTransform(key)) : null;
        if (copy == null)
        {
            OnClose();
            return;
        }
        AddGlow(copy, glow);
        var bar = BarHeight(pager!);
        if (copy is RectTransform rect) rect.sizeDelta = rect.sizeDelta with { y = bar };
        copy.gameObject.SetClickEvent(_ =>
        {
            copy.gameObject.SetActive(false);
            ShowHand(false);
            StopHand();
            pager!.SendBtnClick(key);
            if (nextStep != null) nextStep.Delete();
            nextStep = NamedTimers.Create(TimerTag, Smooth_Time, loop: false, scaled: false, () =>
            {
                nextStep = null;
                if (isOpen) second();
            });
        }, key);
        Turn(true);
        CreateGuideHandAni(copy, Vector3.up * (bar / 2f + HandLift), HandMove, HandSeconds);
    }

    static float BarHeight(ScrollPanel pager) => pager.rectBottom ? pager.rectBottom!.rect.height : ScrollPanel.TabBarHeight;

    void OpenChest_Step2() => LaterStep(ChestFreeButton(), "Shop_Btn_5_Glow", ChestHandDrop, () =>
    {
        Vendrix.Home.WndChestReward.Instance.OpenChest(1, 0, 1, true);
        PlayerData.Instance.HandGuideLevel = Step_OpenChest;
    });

    void LearnTalent_Step2()
    {
        var talent = Vendrix.Home.WndTalent.Instance.mono;
        var button = talent != null && talent && talent.btnUpgrade ? talent.btnUpgrade!.transform : null;
        LaterStep(button, null, TalentHandDrop, () =>
        {
            Vendrix.Home.WndTalent.Instance.UpgradeOnClick(false);
            PlayerData.Instance.HandGuideLevel = Step_LearnTalent;
        });
    }

    /// <summary>Points at the talent result's close button; no step leads here.</summary>
    public void LearnTalent_Step3()
    {
        var result = Vendrix.Home.WndTalentResult.Instance.mono;
        var button = result != null && result && result.btnClose ? result.btnClose!.transform : null;
        LaterStep(button, null, ChestHandDrop, () => Vendrix.Home.WndTalentResult.Instance.Close());
    }

    // The equipment sequence has no later steps: its first step's press only changes the page.
    void UseNewEqiup_Step2()
    {
    }

    static Transform? ChestFreeButton()
    {
        var shop = Vendrix.Home.WndAdShop.Instance.mono;
        var block = shop != null && shop ? shop.WndItemChest : null;
        return block && block!.chestFreeMono ? block.chestFreeMono!.transform : null;
    }

    // A step over a control of the page that came: its copy (press scaling off), the hand upright below it, and on
    // a press the copy goes, the overlay closes and the control's action runs.
    void LaterStep(Transform? target, string? glow, float drop, Action act)
    {
        var copy = CreateGuideButton(target);
        if (copy == null)
        {
            OnClose();
            return;
        }
        AddGlow(copy, glow);
        var press = copy.GetComponent<BtnScaleMono>();
        if (press) press!.enabled = false;
        copy.gameObject.SetClickEvent(_ =>
        {
            copy.gameObject.SetActive(false);
            OnClose();
            act();
        }, null);
        Turn(false);
        CreateGuideHandAni(copy, Vector3.down * drop, HandMove, HandSeconds);
    }

    static void AddGlow(Transform copy, string? glow)
    {
        if (glow == null) return;
        // A glow that is not there leaves the copy plain; the missing resource is logged once where it is loaded.
        var template = Resources.Load<GameObject>(GlowFolder + glow);
        if (template == null) return;
        var made = EngineObject.Instantiate(template, copy);
        var t = made.transform;
        t.localPosition = Vector3.zero;
        t.localScale = Vector3.one;
        t.localRotation = Quaternion.identity;
    }

    void Turn(bool over)
    {
        var hand = mono != null && mono ? mono.rectPoint : null;
        if (hand) hand!.localRotation = over ? Quaternion.Euler(180f, 0f, 0f) : Quaternion.identity;
    }

    void ShowHand(bool on)
    {
        var hand = mono != null && mono ? mono.rectPoint : null;
        if (hand) hand!.gameObject.SetActive(on);
    }

    void StopHand()
    {
        tweener?.Kill();
        tweener = null;
    }
}
