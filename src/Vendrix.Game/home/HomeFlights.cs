using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Tweening;
using Vendrix.Engine.UI;
using Vendrix.Framework;

namespace Vendrix.Home;

/// <summary>
/// The home screen's fly-ins, for the reward operations: currencies fly to their counters on the home page, items
/// to a tab of the bar. Each one that cannot start gives no effect, so the grant completes at once.
/// </summary>
public static class HomeFlights
{
    public const string TemplateFolder = "Prefab/UI/";
    public const string GoldFlying = "Gold_Flying";
    public const string DiamondFlying = "Diamond_Flying";
    public const string EnergyFlying = "Energy_Flying";
    public const string ExpFlying = "Exp_Flying";
    public const string ItemFly = "Item_fly";
    public const string ArriveSound = "star_get";
    public const string ItemAtlas = "Runtime";
    public const float ItemDelay = 0.1f;
    public const float ItemSeconds = 1f;

    /// <summary>Whether the home page's view is up (the menu scene with its page built).</summary>
    public static bool HomeShowing() => View() != null;

    /// <summary>
    /// Flies the effect of that name from a world position to its counter's icon; the callback runs when every icon
    /// has arrived, after the effect is gone. Null (and no callback) without the effect's template or its counter.
    /// </summary>
    public static GameObject? FlyCurrency(string effectName, Vector3 source, Action arrive)
    {
        var view = View();
        var root = MgrMainUI.Ins;
        if (view == null || root == null) return null;
        var (icon, label) = Counter(view, effectName);
        if (!icon || !label) return null;
        var template = Resources.Load<GameObject>(TemplateFolder + effectName);
        if (template == null) return null;
        var effect = EngineObject.Instantiate(template, root.transform);
        effect.transform.localPosition = Vector3.zero;
        effect.transform.localScale = Vector3.one;
        var goods = effect.GetComponent<RewardGoodsAnimMono>();
        // A template without icons would never arrive.
        if (!goods || goods!.objs.Count == 0)
        {
            EngineObject.Destroy(effect);
            return null;
        }
        goods.Trigger(source, icon!.transform.position, PlayArriveSound, () =>
        {
            EngineObject.Destroy(effect);
            arrive();
            ResetFlyParent(view);
        }, Vector3.zero, Vector3.zero);
        return effect;
    }

    /// <summary>
    /// Flies an icon of the runtime atlas from the fly parent to the tab of that key over 1 s after 0.1 s. Null (and
    /// no callback) without the tab, the sprite or the effect's template.
    /// </summary>
    public static GameObject? FlyItem(string iconName, string tabKey, Action arrive)
    {
        var view = View();
        var pager = Vendrix.UI.Pager.ScrollPanel.instance;
        if (view == null || !view.objParentFly || pager == null || !pager) return null;
        var tab = pager.GetBtnTransform(tabKey);
        var sprite = Resources.Load<Sprite>("Atlas/" + ItemAtlas + "/" + iconName);
        var template = Resources.Load<GameObject>(TemplateFolder + ItemFly);
        if (tab == null || sprite == null || template == null) return null;
        var effect = EngineObject.Instantiate(template, view.objParentFly!.transform);
        var t = effect.transform;
        t.localPosition = Vector3.zero;
        t.localScale = Vector3.one;
        var image = effect.GetComponentInChildren<Image>(true);
        if (image) image!.sprite = sprite;
        else effect.SetActive(false);
        var end = tab.position;
        t.MoveTo(end, ItemSeconds).SetDelay(ItemDelay).OnComplete(() =>
        {
            EngineObject.Destroy(effect);
            arrive();
            ResetFlyParent(view);
        });
        return effect;
    }

    static WndNewMainMono? View()
    {
        var view = WndNewMain.Instance.mono;
        return view != null && view ? view : null;
    }

    // The icon each currency lands on, and the counter that shows it.
    static (Image? Icon, Component? Label) Counter(WndNewMainMono view, string effectName) => effectName switch
    {
        GoldFlying => (view.ImgGold, view.txtGold),
        DiamondFlying => (view.ImgDiamond, view.txtDiamond),
        EnergyFlying => (view.ImgEnergy, view.txtEnergy),
        ExpFlying => (view.ImgExpIcon, view.txtExp),
        _ => (null, null),
    };

    static void PlayArriveSound()
    {
        var audio = AudioManager.Instance;
        if (audio) audio!.PlaySound(ArriveSound, false, null);
    }

    static void ResetFlyParent(WndNewMainMono view)
    {
        if (view && view.objParentFly) view.objParentFly!.transform.localPosition = Vector3.zero;
    }
}
