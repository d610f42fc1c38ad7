using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.Tweening;
using Vendrix.Engine.UI;
using Vendrix.Map;
using Vendrix.UI.Guide;

namespace Vendrix.UI.Pager;

/// <summary>
/// Snaps the pager's pages. The scroll view moves the content under the finger; on release the pager moves one
/// page when the fastest single drag event went past <see cref="DragMinValue"/> pixels (a flick, not a distance),
/// skipping pages the validator refuses. Each page change also couples the chapter map on page 2 to the pager.
/// </summary>
public class ScrollListener : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>The page the chapter map lives on; 3 and 4 keep its camera on under the panels they show.</summary>
    public const int MapPage = 2;

    public float SingleItemWidth;
    public RectTransform? content;
    public float DragMinValue = 5f;
    public float Smooth_Time = 1f;
    public MoveDirection direction;
    public int CurIndex;
    public int MaxIndex;
    public int NextIndex;
    public float maxDeltaX;
    public float maxDeltaRight;
    public float maxDeltaLeft;
    public Action<int>? OnPageChange;
    public Action<int>? OnMoveEnd;
    public Func<int, bool>? OnPageValidate;
    public bool Enabled = true;

    /// <summary>The chapter map's camera; the pager turns it off away from the map pages.</summary>
    public Camera? mapCamera;

    public void Init(float itemWidth, RectTransform? content, int count)
    {
        SingleItemWidth = itemWidth;
        this.content = content;
        SetMaxIndex(count);
    }

    public void SetMaxIndex(int count) => MaxIndex = count - 1;

    /// <summary>Jumps to a page without a move or a page change.</summary>
    public void ResetIndex(int index)
    {
        CurIndex = index;
        if (content) content!.localPosition = content.localPosition with { x = -SingleItemWidth * CurIndex };
    }

    public void SetItemWidth(float width)
    {
        SingleItemWidth = width;
        SetCurIndex(CurIndex, false);
    }

    public void SetCurIndex(int index, bool smooth)
    {
        var changed = index != CurIndex;
        CurIndex = index;
        if (content) content!.KillTweens();
        CoupleMap(index);
        if (content)
        {
            var tutorial = TutorialOpen;
            content!.LocalMoveXTo(-SingleItemWidth * CurIndex, smooth ? GetSmoothTime() : 0f)
                .SetEase(tutorial ? Ease.Linear : Ease.OutExpo)
                .OnComplete(() => MoveEnded(changed, index));
        }
        else
        {
            MoveEnded(changed, index);
        }
        if (changed && OnPageChange != null) OnPageChange(CurIndex);
    }

    void MoveEnded(bool changed, int index)
    {
        if (changed && OnMoveEnd != null) OnMoveEnd(CurIndex);
        if (index is < MapPage or > 4 && mapCamera) mapCamera!.enabled = false;
    }

    // The map takes input only on its own page; the pages over it keep it drawn; the others pause the hero.
    void CoupleMap(int index)
    {
        var hub = GameControl.Instance;
        if (index is 3 or 4)
        {
            hub.BanMapOperating = true;
            if (mapCamera) mapCamera!.enabled = true;
        }
        else if (index == MapPage)
        {
            hub.BanMapOperating = false;
            if (mapCamera) mapCamera!.enabled = true;
            MapHeroHook.ContinueGoTo();
            hub.OnFlyingContinue();
        }
        else
        {
            hub.BanMapOperating = true;
            MapHeroHook.PauseGoTo();
            hub.OnFlyingPause();
        }
    }

    static bool TutorialOpen => WndToutorial.Instance.isOpen;

    float GetSmoothTime() => TutorialOpen ? 0.3f : Smooth_Time;

    public void ResetOnEndDrag()
    {
        SetCurIndex(CurIndex, true);
        maxDeltaX = 0f;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!Enabled) return;
        maxDeltaRight = 0f;
        maxDeltaLeft = 0f;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!Enabled) return;
        if (content) content!.KillTweens();
        CheckDragDelta(eventData.delta.x);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!Enabled) return;
        CheckDragDelta(eventData.delta.x);
        if (direction == MoveDirection.Left) maxDeltaX = Math.Abs(maxDeltaLeft);
        else if (direction == MoveDirection.Right) maxDeltaX = maxDeltaRight;
        if (maxDeltaX > DragMinValue) MoveToNext();
        else SetCurIndex(CurIndex, true);
        maxDeltaX = 0f;
    }

    void CheckDragDelta(float dx)
    {
        if (dx > 0f)
        {
            direction = MoveDirection.Right;
            if (dx > maxDeltaRight) maxDeltaRight = dx;
        }
        else if (dx < 0f)
        {
            direction = MoveDirection.Left;
            if (dx < maxDeltaLeft) maxDeltaLeft = dx;
        }
    }

    // A right swipe shows the page before, a left one the page after; refused pages are passed over.
    void MoveToNext()
    {
        if (direction == MoveDirection.None) return;
        var step = direction == MoveDirection.Right ? -1 : 1;
        var target = CurIndex;
        for (NextIndex = CurIndex + step; NextIndex >= 0 && NextIndex <= MaxIndex; NextIndex += step)
        {
            if (CanSwitchPage(NextIndex))
            {
                target = NextIndex;
                break;
            }
        }
        SetCurIndex(target, true);
    }

    bool CanSwitchPage(int index) => OnPageValidate == null || OnPageValidate(index);
}
