using Vendrix.Engine.Core;
using Vendrix.Engine.Tweening;
using Vendrix.Engine.UI;

namespace Vendrix.UI.Effects;

/// <summary>
/// A button that gives under the finger: down to 0.9 in 0.05 s, back with an elastic bounce in 0.5 s, on the wall
/// clock so it answers while the game is paused. A finger that slides off counts as let go.
/// </summary>
public class BtnScaleMono : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    public const float PressedScale = 0.9f;
    public const float PressSeconds = 0.05f;
    public const float ReleaseSeconds = 0.5f;

    Tween? _tweener;
    bool _isPointerDown;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!enabled) return;
        _isPointerDown = true;
        _tweener?.Kill();
        _tweener = transform.ScaleTo(PressedScale, PressSeconds).SetUpdate(true);
    }

    public void OnPointerUp(PointerEventData eventData) => Release();

    public void OnPointerExit(PointerEventData eventData)
    {
        if (_isPointerDown) Release();
    }

    void Release()
    {
        _isPointerDown = false;
        _tweener?.Kill();
        _tweener = transform.ScaleTo(1f, ReleaseSeconds).SetEase(Ease.OutElastic).SetUpdate(true);
    }
}
