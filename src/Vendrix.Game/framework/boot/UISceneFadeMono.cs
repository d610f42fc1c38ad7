using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Tweening;
using Vendrix.Engine.UI;

namespace Vendrix.Framework;

/// <summary>
/// The menu scene's full-screen fade: to black over <see cref="duration"/>, the middle action, back to clear,
/// the end action. A new <see cref="Play"/> cancels the running fade and its actions.
/// </summary>
public class UISceneFadeMono : Behaviour
{
    static readonly Color Clear = new(0f, 0f, 0f, 0f);
    static readonly Color Black = new(0f, 0f, 0f, 1f);

    public Image? Image;
    public float duration = 0.8f;
    public Action? action1;
    public Action? action2;

    public override void Awake() => Reset();

    public void Reset()
    {
        if (Image == null) return;
        Image.gameObject.SetActive(false);
        Tween.Kill(Image);
        Image.color = Clear;
    }

    public void Play(float duration, Action? action1, Action? action2)
    {
        Reset();
        this.duration = duration;
        this.action1 = action1;
        this.action2 = action2;
        var image = Image;
        if (image == null) return;
        image.gameObject.SetActive(true);
        ColorTo(image, Black).OnComplete(() =>
        {
            this.action1?.Invoke();
            ColorTo(image, Clear).OnComplete(() =>
            {
                if (image != null) image.gameObject.SetActive(false);
                this.action2?.Invoke();
            });
        });
    }

    Tween ColorTo(Image image, Color end)
        => Tween.To(() => image.color, c => image.color = c, end, duration).SetTarget(image);
}
