using Engine.Platform;

namespace Engine.UI;

/// <summary>
/// An on/off control. A primary-button click flips it; in a <see cref="ToggleGroup"/> that does not allow switching
/// off, a click on the toggle that is on leaves it on. <see cref="Graphic"/> (the check mark) is enabled exactly
/// while it is on. <see cref="OnValueChanged"/> is raised after each change of <see cref="IsOn"/>.
/// </summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;
    private Graphic? _graphic;

    public UIEvent<bool> OnValueChanged { get; } = new();

    /// <summary>The graphic that shows the on state (enabled exactly while on); may be null.</summary>
    public Graphic? Graphic
    {
        get => _graphic;
        set
        {
            _graphic = value;
            ShowState();
        }
    }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            _group?.Unregister(this);
            _group = value;
            if (value is not null && IsActiveAndEnabled)
                value.Register(this);
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Changes the state without raising <see cref="OnValueChanged"/> (group rules still apply).</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !IsInteractable())
            return;
        IsOn = !_isOn;
    }

    protected internal override void OnEnable()
    {
        _group?.Register(this);
        ShowState();
    }

    protected internal override void OnDisable() => _group?.Unregister(this);

    private void Set(bool value, bool notify)
    {
        if (_isOn == value)
            return;
        if (!value && _group is { AllowSwitchOff: false } && _group.IsRegistered(this) && _group.IsOnlyOne(this))
            return;
        _isOn = value;
        if (value)
            _group?.NotifyToggleOn(this, notify);
        ShowState();
        if (notify)
            OnValueChanged.Invoke(value, Host.Log);
    }

    private void ShowState()
    {
        if (_graphic is not null)
            _graphic.Enabled = _isOn;
    }
}
