using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;

namespace Vendrix.UI.Adapt;

/// <summary>Moves the battle interface's top edge down by the bottom safe-area inset whenever that inset changes.</summary>
public class BattleUIAdapt : Behaviour
{
    RectTransform? _rectInfo_2;
    public float offset;

    // The layout pass reports size changes only after a rect's first measure: apply once when first run too.
    public override void Start() => OnRectSizeChanged();

    public override void OnRectSizeChanged()
    {
        if (_rectInfo_2 == null) _rectInfo_2 = transform as RectTransform;
        if (_rectInfo_2 == null) return;
        var inset = UIAdapt.GetOffsetHeight();
        if (inset == offset) return;
        offset = inset;
        _rectInfo_2.offsetMin = Vector2.zero;
        _rectInfo_2.offsetMax = new Vector2(0f, -inset);
    }
}
