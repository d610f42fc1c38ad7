/*
 * Shows a row of stars, and a name for groups, over a world point, a unit or a group. The static
 * Create methods borrow a pooled object, fill it, start its fade and lift its parts onto the star
 * layer, while Show binds a badge the caller already holds. LateUpdate then projects the followed
 * target to the screen. isToIn records which parent the parts have, so a repeated move does
 * nothing. Destory gathers the parts, stops the fade and recycles the object.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Tweening;
using Vendrix.Engine.UI;
using Vendrix.Panels;

namespace Vendrix.Battle;

/// <summary>
/// The older star badge, kept for tools: timed fades, following a unit or a group, and parts that can be moved out
/// to the star layer and back. The placement badge is <see cref="StarShowMono2"/>.
/// </summary>
public class StarShowMono : Behaviour
{
    public const string ResName = "StarShowMono";
    public const float PointFade = 0.5f;
    public const float PointHold = 3.5f;
    public const float FadeOutDelay = 0.5f;

    public CanvasGroup? cg;
    public List<GameObject> stars = new();
    public Text? txtName;
    public Unit? belongU;
    public Vector3 heightOffset;
    public UnitGroupBase? followGroup;
    public RectTransform? rectTransform;
    public Vector2 tempPos;
    public int curCount;
    public List<Transform> elements = new();
    public bool isToIn = true;
    /// <summary>
    /// One-shot request: when true, the next LateUpdate clears it and brings the parts back under
    /// the badge.
    /// </summary>
    public bool toIning;

    /// <summary>Whether the frame step follows something.</summary>
    public bool following;

    public static StarShowMono? Create(int count, Vector3 worldPoint)
    {
        var badge = Borrow();
        if (badge == null) return null;
        badge.following = false;
        badge.UpdateStarUI(count);
        badge.PlaceAt(worldPoint);
        badge.FadeIn(PointFade, PointHold);
        // Last, because FadeIn begins with MoveElementsIn and would undo an earlier move out.
        badge.MoveElementsOut();
        return badge;
    }

    public static StarShowMono? Create(UnitGroupBase group, float duration, float fade)
    {
        var badge = Borrow();
        if (badge == null) return null;
        badge.following = true;
        badge.followGroup = group;
        badge.UpdateStarUI(group.Star);
        var row = group.MonsterData;
        if (badge.txtName) badge.txtName!.text = row == null ? "" : row.LocalName;
        // Two thirds of the row's height: a NavHeight of 3 lifts the badge by 2, and without a row
        // there is no lift.
        badge.heightOffset = new Vector3(0f, row == null ? 0f : row.NavHeight * 2f / 3f, 0f);
        badge.FadeIn(fade, duration);
        badge.MoveElementsOut();
        return badge;
    }

    public void Show(Unit u, int count)
    {
        following = true;
        belongU = u;
        var row = u.MonsterData;
        heightOffset = new Vector3(0f, row == null ? 0f : row.NavHeight * 2f / 3f, 0f);
        UpdateStarUI(count);
        // A zero delay leaves out the fade-out, so the badge stays until FadeOut or Destory.
        FadeIn(PointFade, 0f);
    }

    public override void LateUpdate()
    {
        if (following)
        {
            var unit = belongU;
            // A living unit wins over the group, measured from its hpPoint if it has one. Once it
            // is dead or gone the group takes over, and with neither the badge stays where it last
            // stood.
            if (unit && !unit!.Dead) PlaceAt((unit.hpPoint ? unit.hpPoint! : unit.transform).position + heightOffset);
            else if (followGroup) PlaceAt(followGroup!.transform.position + heightOffset);
        }
        if (toIning)
        {
            toIning = false;
            MoveElementsIn();
        }
    }

    public void UpdateStarUI(int count)
    {
        curCount = count;
        StarShowMono2.LayOutStars(stars, count);
    }

    public void FadeIn(float duration, float delayOut)
    {
        MoveElementsIn();
        if (!cg) return;
        var group = cg!;
        // The old fade is stopped before alpha is reset, or both would write alpha. SetTarget
        // below ties the whole sequence to the group, so this call can find it next time.
        Tween.Kill(group);
        group.alpha = 0f;
        gameObject.SetActive(true);
        var fade = new Sequence().Append(group.FadeTo(1f, duration));
        if (delayOut > 0f) fade.AppendInterval(delayOut).Append(group.FadeTo(0f, duration));
        fade.SetTarget(group);
    }

    public void FadeOut(float duration)
    {
        if (!cg) return;
        cg!.FadeTo(0f, duration).SetDelay(FadeOutDelay);
    }

    public void Destory()
    {
        belongU = null;
        followGroup = null;
        following = false;
        // Parts still on the star layer would be left there when the badge is recycled, so they
        // come back first.
        MoveElementsIn();
        if (cg) Tween.Kill(cg!);
        var pool = GamePool.Ins;
        if (pool) pool!.RecycleGO(gameObject.name, transform, false);
        else Destroy(gameObject);
    }

    /// <summary>Lifts the movable parts onto the star layer, keeping where they stand.</summary>
    public void MoveElementsOut()
    {
        var ui = FightSceneUI.Ins;
        if (ui == null || !ui.StarUIRoot || !isToIn) return;
        foreach (var e in elements)
        {
            if (e) e.SetParent(ui.StarUIRoot, true);
        }
        isToIn = false;
    }

    public void MoveElementsIn()
    {
        if (isToIn) return;
        foreach (var e in elements)
        {
            if (e) e.SetParent(transform, true);
        }
        isToIn = true;
    }

    /// <summary>
    /// Gives null when the pool, the object or its component is missing, so each Create checks
    /// before filling the badge.
    /// </summary>
    static StarShowMono? Borrow()
    {
        var pool = GamePool.Ins;
        if (!pool) return null;
        var go = pool!.GetGO(ResName, true, GamePool.PoolType.Prefab);
        if (go == null) return null;
        var ui = FightSceneUI.Ins;
        if (ui != null && ui.StarUIRoot) go.transform.SetParent(ui.StarUIRoot, false);
        go.transform.localScale = Vector3.one;
        var badge = go.GetComponent<StarShowMono>();
        if (!badge) return null;
        badge!.rectTransform = go.GetComponent<RectTransform>();
        return badge;
    }

    void PlaceAt(Vector3 world)
    {
        var ui = FightSceneUI.Ins;
        tempPos = CommonFunction.WorldPointToUIPoint(ui == null ? null : ui.canvas, world);
        transform.localPosition = new Vector3(tempPos.x, tempPos.y, 0f);
    }
}
