using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.UI;
using Vendrix.UI.Effects;

namespace Vendrix.UI.Guide;

/// <summary>
/// A pointing hand with a tip box and a title ("Tutorial"). <see cref="GotoPos"/> stands the hand over a point of
/// the world, seen through the main camera; it shows for 1.5 s, fades out in 0.5 s and starts again. A new tip
/// while one shows waits for the box's label to close, then opens with the new text.
/// </summary>
public class WndGuide : Behaviour
{
    public const int TitleText = 2083;
    public const float ShowSeconds = 1.5f;
    public const float CycleSeconds = 2f;

    public Image? Hand;
    public Text? TipsTxt;
    public Text? TitleTxt;

    Vector3 _startPos;
    Vector3 _destination;
    RectTransform? _rectTrans;
    float _curTime;
    float _time;

    /// <summary>Where the hand stands, in the component's rectangle; (0, 0, 0) while it points nowhere.</summary>
    public Vector3 Destination => _destination;

    /// <summary>Where the hand was last sent.</summary>
    public Vector3 StartPos => _startPos;

    public override void Awake()
    {
        _rectTrans = transform as RectTransform;
        CommonFunction.SetTxt(TitleTxt, TitleText);
    }

    public void ActiveHand(bool on)
    {
        if (Hand) Hand!.gameObject.SetActive(on);
    }

    /// <summary>An empty text hides the tip box; a text while it shows is swapped in once the label has closed.</summary>
    public void SetTips(string text)
    {
        if (!TipsTxt) return;
        var box = TipsTxt!.transform.parent;
        if (box == null) return;
        if (string.IsNullOrEmpty(text))
        {
            box.gameObject.SetActive(false);
            return;
        }
        if (!box.gameObject.activeSelf)
        {
            TipsTxt.text = text;
            box.gameObject.SetActive(true);
            return;
        }
        var anim = TipsTxt.GetComponent<ActivateOnEnable>();
        if (!anim || !anim!.component)
        {
            // Nothing to wait for: a label without its animation takes the text at once.
            TipsTxt.text = text;
            return;
        }
        anim.CloseAnimation(() =>
        {
            if (!TipsTxt || !box) return;
            // Shown again, the label replays its open animation.
            TipsTxt.gameObject.SetActive(false);
            TipsTxt.gameObject.SetActive(true);
            box.gameObject.SetActive(true);
            TipsTxt.text = text;
        });
    }

    /// <summary>Stands the hand over <paramref name="world"/> as the main camera sees it, opaque, at the start of its cycle.</summary>
    public void GotoPos(Vector3 world)
    {
        ActiveHand(true);
        _time = ShowSeconds;
        _curTime = 0f;
        if (_rectTrans)
        {
            var screen = RectTransformUtility.WorldToScreenPoint(Camera.main, world);
            RectTransformUtility.ScreenPointToLocalPointInRectangle(_rectTrans!, screen, null, out var local);
            _startPos = _destination = new Vector3(local.x, local.y, 0f);
        }
        if (Hand) Hand!.color = Color.white;
    }

    public override void Update()
    {
        if (_destination == Vector3.zero) return;
        _curTime += Engine.Time.Time.deltaTime;
        if (Hand) Hand!.rectTransform.localPosition = _destination;
        var alpha = 1f;
        if (_curTime >= CycleSeconds)
        {
            _curTime = 0f;
        }
        else if (_curTime >= _time)
        {
            alpha = 1f - 2f * (_curTime - _time);
        }
        if (Hand) Hand!.color = new Color(1f, 1f, 1f, alpha);
    }
}
