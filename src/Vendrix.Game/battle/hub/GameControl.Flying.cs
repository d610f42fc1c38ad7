using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Physics;
using Vendrix.Engine.Tweening;
using Vendrix.Engine.UI;
using Vendrix.Home;

namespace Vendrix.Battle;

// The flying reward icon of the home page: it grows in, flies to its target, and the arrival effect closes it.
public partial class GameControl
{
    public const float FlyingGrowSeconds = 0.8f;
    public const float FlyOverFxSeconds = 2f;
    public const int FlyingSortingOrder = 360;
    public const float FlyingIconSize = 150f;
    public const string FlyingStartFx = "Prefab/Fx/Tashenji_PT";
    public const string FlyingTrailFx = "Prefab/Fx/Daodanta_tuowei";
    public const string FlyingArrivalFx = "Prefab/Fx/swhuodenengliang";
    public const string FlyingGrowSound = "UISfx_goumaichenggong";
    public const string FlyingArrivalSound = "sfx_fx_Card_open_A";

    /// <summary>Reward icons on their way to their target.</summary>
    public readonly List<RewardGoodsAnimMono> FlyingGoods = new();

    /// <summary>A bonus picked up on the map flies from there to the home page's equipment button.</summary>
    public void MapGetGameEvent(int gameEventId, Vector3 startLocalPos)
    {
        var row = RefGameEventConfigList.Instance.Get(gameEventId);
        var view = WndNewMain.Instance.mono;
        if (row == null || view == null) return;
        var parts = row.IconPath.Split('|');
        var sprite = parts.Length == 2 ? SpriteLoader.Load(parts[0], parts[1]) : null;
        var target = view.BtnEquip ? view.BtnEquip! : view.transform;
        GetSomethingFlying(startLocalPos, target.gameObject, sprite, FlyingStartFx, FlyingTrailFx, FlyingArrivalFx,
            () => WndNewMain.Instance.UpdateMapBtnValue());
    }

    /// <summary>
    /// An icon grows in at the start point (0.8 s, out-back), flies to the target, and on arrival an effect opens under
    /// the target; when that closes, 2 s later, the flying object goes. The callback runs on arrival.
    /// </summary>
    public void GetSomethingFlying(Vector3 start, GameObject target, Sprite? sprite, string startFlyPath, string flyingFxPath,
        string flyOverFxPath, Action? callback)
    {
        var view = WndNewMain.Instance.mono;
        if (view == null)
        {
            callback?.Invoke();
            return;
        }
        var end = target.transform.position;
        var layer = LayerMask.NameToLayer("UI");
        var flying = new GameObject("Flying", typeof(RectTransform), typeof(Canvas));
        flying.layer = layer;
        var canvas = flying.GetComponent<Canvas>()!;
        canvas.overrideSorting = true;
        canvas.sortingOrder = FlyingSortingOrder;
        var t = flying.transform;
        t.SetParent(view.transform, false);
        t.localScale = Vector3.one;
        t.localPosition = new Vector3(start.x, start.y, t.localPosition.z);
        var goods = flying.AddComponent<RewardGoodsAnimMono>();
        // One icon, no scatter: it sets off at once.
        goods.radius = 0f;
        goods.step1TimeLimit = Vector2.zero;
        goods.step2TimeLimit = new Vector2(0.6f, 0.7f);

        var image = new GameObject("image", typeof(RectTransform), typeof(Image));
        image.layer = layer;
        image.transform.SetParent(t, false);
        image.transform.localPosition = Vector3.zero;
        image.transform.localScale = Vector3.one;
        var icon = image.GetComponent<Image>()!;
        goods.objs.Add(icon);
        icon.sprite = sprite;
        ((RectTransform)image.transform).sizeDelta = new Vector2(FlyingIconSize, FlyingIconSize);
        SpawnEffect(flyingFxPath, image.transform);
        SpawnEffect(startFlyPath, image.transform);

        t.localScale = Vector3.zero;
        FlyingTrans.Add(t);
        PlayUISound(FlyingGrowSound);
        t.ScaleTo(1f, FlyingGrowSeconds).SetEase(Ease.OutBack).OnComplete(() =>
        {
            FlyingTrans.Remove(t);
            FlyingGoods.Add(goods);
            goods.Trigger(t.position, end, null, () =>
            {
                PlayUISound(FlyingArrivalSound);
                FlyingGoods.Remove(goods);
                var fx = SpawnEffect(flyOverFxPath, target.transform);
                if (fx == null)
                {
                    fx = new GameObject("FlyOverFx");
                    fx.transform.SetParent(target.transform, false);
                }
                var close = fx.AddComponent<DelayCloseFlag>();
                close.DelayTime = FlyOverFxSeconds;
                close.DestroyWhenOver = true;
                close.DestroyWhenOverCallback = () =>
                {
                    if (flying) EngineObject.Destroy(flying);
                };
                callback?.Invoke();
            }, Vector3.zero, Vector3.zero);
        });
    }

    /// <summary>Drops every icon still growing or flying.</summary>
    public void ResetFlying()
    {
        foreach (var t in FlyingTrans)
        {
            if (!t) continue;
            Tween.Kill(t);
            EngineObject.Destroy(t.gameObject);
        }
        foreach (var goods in FlyingGoods)
        {
            if (goods) goods.Destroy();
        }
        FlyingTrans.Clear();
        FlyingGoods.Clear();
    }

    /// <summary>The player left the map page: every icon stops where it is.</summary>
    public void OnFlyingPause()
    {
        foreach (var t in FlyingTrans)
        {
            if (t) Tween.Pause(t);
        }
        foreach (var goods in FlyingGoods)
        {
            if (goods) goods.OnPause();
        }
    }

    public void OnFlyingContinue()
    {
        foreach (var t in FlyingTrans)
        {
            if (t) Tween.Play(t);
        }
        foreach (var goods in FlyingGoods)
        {
            if (goods) goods.OnContinue();
        }
    }

    // An effect template under a parent at its origin; effect templates that are not built yet are left out.
    static GameObject? SpawnEffect(string path, Transform parent)
    {
        var template = Resources.Load<GameObject>(path);
        if (template == null) return null;
        var fx = EngineObject.Instantiate(template, parent);
        fx.transform.localPosition = Vector3.zero;
        fx.transform.localScale = Vector3.one;
        return fx;
    }

    static void PlayUISound(string name)
    {
        var audio = AudioManager.Instance;
        if (audio) audio!.PlaySound(name, false, null);
    }
}
