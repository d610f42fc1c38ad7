using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.UI.Scroll;

/// <summary>Shrinks a label's font, a point at a time down to 5, until its text fits the height it was made with.</summary>
public class TextFieldAdapte : Behaviour
{
    public const int SmallestSize = 5;

    Text? _txt;
    int _preTxtSize;
    int _height;

    public override void Awake()
    {
        _txt = GetComponent<Text>();
        if (_txt == null) return;
        _preTxtSize = _txt.fontSize;
        _txt.resizeTextForBestFit = false;
        _height = (int)Math.Floor(RectTransformUtility.PixelAdjustRect(_txt.rectTransform, _txt.canvas).height);
    }

    public void Refresh()
    {
        if (_txt == null) return;
        _txt.fontSize = _preTxtSize;
        while (_txt.preferredHeight > _height)
        {
            _txt.fontSize -= 1;
            if (_txt.fontSize <= SmallestSize) break;
        }
    }
}
