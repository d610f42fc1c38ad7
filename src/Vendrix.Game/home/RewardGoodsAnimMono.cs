using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Tweening;
using Vendrix.Engine.UI;

namespace Vendrix.Home;

/// <summary>
/// A flying-reward effect: its icons scatter around a start point, then fly to an end point, with a callback per
/// icon and one when all have arrived. It pauses and resumes by the icons' moves (a running fade goes on).
/// </summary>
public class RewardGoodsAnimMono : Behaviour
{
    /// <summary>The scatter radius in canvas units (the effect and its icons live on the UI canvas).</summary>
    public const float DefaultRadius = 150f;

    /// <summary>The vector that means no position: the effect or its icons stay where they are.</summary>
    public static readonly Vector3 Unvalid = new(-999f, -999f, -999f);

    public List<Image> objs = new();
    public float radius = DefaultRadius;
    public Vector2 step1TimeLimit = new(0.7f, 0.9f);
    public Vector2 step2TimeLimit = new(0.7f, 0.9f);
    public bool AlphaDisappearAnim;
    public int itemCompleteCount;
    Action? oneItemCallback;
    Action? completeCallback;
    readonly List<RewardGoodsAnim> anims = new();
    readonly List<Image> arrivedOrder = new();

    public static bool IsUnvalidVector3(Vector3 v) => v == Unvalid;

    /// <summary>The icons' flights of the last <see cref="Trigger"/>, one per icon.</summary>
    public IReadOnlyList<RewardGoodsAnim> Anims => anims;

    /// <summary>True from <see cref="Trigger"/> until the last icon arrives.</summary>
    public bool Flying => anims.Count > 0 && itemCompleteCount < anims.Count;

    public void Trigger(Vector3 rootPos, Vector3 endPos, Action? oneItemCallback, Action? completeCallback, Vector3 initLocalPos, Vector3 randomPosOffset)
    {
        this.oneItemCallback = oneItemCallback;
        this.completeCallback = completeCallback;
        itemCompleteCount = 0;
        anims.Clear();
        arrivedOrder.Clear();
        var t = transform;
        if (!IsUnvalidVector3(rootPos)) t.position = rootPos;
        var local = t.localPosition;
        t.localPosition = new Vector3(local.x, local.y, 0f);
        foreach (var icon in objs)
        {
            if (!icon) continue;
            if (!IsUnvalidVector3(initLocalPos)) icon.transform.localPosition = initLocalPos;
            var group = icon.GetComponent<CanvasGroup>();
            if (AlphaDisappearAnim && group) group!.alpha = 1f;
            var start = icon.transform.position;
            var r1 = EngineRandom.Range(-radius, radius);
            var r2 = EngineRandom.Range(-radius, radius);
            var anim = new RewardGoodsAnim
            {
                startPos = start,
                endPos = endPos,
                step1TimeLimit = step1TimeLimit,
                step2TimeLimit = step2TimeLimit,
                randomPos = start + new Vector3(r1, r2, 0f) + randomPosOffset,
            };
            anims.Add(anim);
            var arrived = icon;
            anim.Trigger(icon, () => OnArrived(arrived), AlphaDisappearAnim);
        }
    }

    // The icon that has arrived hides itself, whichever it is.
    void OnArrived(Image icon)
    {
        oneItemCallback?.Invoke();
        itemCompleteCount++;
        if (itemCompleteCount == anims.Count) completeCallback?.Invoke();
        if (icon) icon.gameObject.SetActive(false);
    }

    public void OnPause()
    {
        foreach (var icon in objs)
            if (icon) Tween.Pause(icon.transform);
    }

    public void OnContinue()
    {
        foreach (var icon in objs)
            if (icon) Tween.Play(icon.transform);
    }

    /// <summary>Removes the effect; icons still on their way never arrive.</summary>
    public void Destroy()
    {
        foreach (var icon in objs)
            if (icon) Tween.Kill(icon.transform);
        if (gameObject) Destroy(gameObject);
    }
}
