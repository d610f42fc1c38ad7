using Vendrix.Engine.Core;

namespace Vendrix.Engine.UI;

/// <summary>
/// Clips everything below to the rect of this object's graphic. The mask graphic itself draws only with
/// <see cref="showMaskGraphic"/>; shapes other than the rect clip to their rect.
/// </summary>
public class Mask : Behaviour
{
    [Cloned] bool _showMaskGraphic = true;
    float _savedAlpha = 1f;
    bool _hidden;

    public bool showMaskGraphic
    {
        get => _showMaskGraphic;
        set
        {
            _showMaskGraphic = value;
            Refresh();
        }
    }

    public RectTransform rectTransform => (RectTransform)transform;

    public Graphic? graphic => GetComponent<Graphic>();

    public override void OnEnable() => Refresh();

    public override void OnDisable()
    {
        var g = graphic;
        if (g != null && _hidden)
        {
            g.FadeAlpha = _savedAlpha;
            g.SetVerticesDirty();
        }
        _hidden = false;
    }

    void Refresh()
    {
        var g = graphic;
        if (g == null) return;
        if (!_showMaskGraphic && !_hidden)
        {
            _savedAlpha = g.FadeAlpha;
            g.FadeAlpha = 0f;
            _hidden = true;
        }
        else if (_showMaskGraphic && _hidden)
        {
            g.FadeAlpha = _savedAlpha;
            _hidden = false;
        }
        g.SetVerticesDirty();
    }
}
