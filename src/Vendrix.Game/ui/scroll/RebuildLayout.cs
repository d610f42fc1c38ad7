using System.Collections;
using Vendrix.Engine.Core;
using Vendrix.Engine.Time;
using Vendrix.Engine.UI;

namespace Vendrix.UI.Scroll;

/// <summary>Rebuilds its layout at once when enabled and again at the end of every frame while it has a width.</summary>
public class RebuildLayout : Behaviour
{
    RectTransform? rectTransform;

    public override void OnEnable()
    {
        rectTransform = transform as RectTransform;
        if (rectTransform != null) StartRoutine(Rebuild(rectTransform));
    }

    public override void OnDisable() => StopAllRoutines();

    static IEnumerator Rebuild(RectTransform rect)
    {
        LayoutRebuilder.ForceRebuildLayoutImmediate(rect);
        yield return Wait.EndOfFrame;
        while (rect != null && rect.rect.width > 0f)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(rect);
            yield return Wait.EndOfFrame;
        }
    }
}
