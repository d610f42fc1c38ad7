using Vendrix.Engine.Core;

namespace Vendrix.Engine.UI;

/// <summary>
/// An on/off control. Setting <see cref="isOn"/> (from code or a click) fires <see cref="onValueChanged"/> exactly
/// when the state changes; handlers may set toggles again. The check graphic shows while on.
/// </summary>
public class Toggle : Selectable, IPointerClickHandler, ISubmitHandler
{
    [Cloned] bool _isOn;
    [Cloned] ToggleGroup? _group;

    public Graphic? graphic;

    [NotCloned] public UiEvent<bool> onValueChanged = new();

    public bool isOn
    {
        get => _isOn;
        set => Set(value, true);
    }

    public ToggleGroup? group
    {
        get => _group;
        set
        {
            if (_group != null) _group.UnregisterToggle(this);
            _group = value;
            if (value != null && isActiveAndEnabled)
            {
                value.RegisterToggle(this);
                if (_isOn) value.NotifyToggleOn(this);
            }
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        _isOn = value;
        ShowGraphic();
        if (value && _group != null && isActiveAndEnabled) _group.NotifyToggleOn(this, notify);
        if (notify) onValueChanged.Invoke(value);
    }

    public override void OnEnable()
    {
        base.OnEnable();
        if (_group != null)
        {
            _group.RegisterToggle(this);
            if (_isOn) _group.NotifyToggleOn(this);
        }
        ShowGraphic();
    }

    public override void OnDisable()
    {
        base.OnDisable();
        if (_group != null) _group.UnregisterToggle(this);
    }

    void ShowGraphic()
    {
        var g = graphic;
        if (g != null) g.CrossFadeAlpha(_isOn ? 1f : 0f, 0f, true);
    }

    public virtual void OnPointerClick(PointerEventData eventData) => Flip();

    public virtual void OnSubmit(BaseEventData eventData) => Flip();

    void Flip()
    {
        if (!isActiveAndEnabled || !IsInteractable()) return;
        // In a group that forbids "none on", clicking the one that is on changes nothing.
        if (_isOn && _group != null && !_group.allowSwitchOff && _group.IsRegistered(this)) return;
        isOn = !_isOn;
    }
}
