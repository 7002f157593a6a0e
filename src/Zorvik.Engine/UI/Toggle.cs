namespace Zorvik.Engine;

/// <summary>
/// A switch: a tap flips <see cref="IsOn"/> and raises <see cref="OnValueChanged"/>; its mark
/// (<see cref="Graphic"/>) shows while on. In a <see cref="ToggleGroup"/> at most one is on,
/// and unless the group allows it the one that is on cannot be tapped off.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private Graphic? _graphic;
    private ToggleGroup? _group;

    public Toggle() => OnValueChanged = new UiEvent<bool>(this, nameof(OnValueChanged));

    public UiEvent<bool> OnValueChanged { get; }

    /// <summary>The check mark: shown while on, hidden while off.</summary>
    public Graphic? Graphic
    {
        get => _graphic;
        set
        {
            if (_graphic is { } old && old != value) old.StateAlpha = 1f;
            _graphic = value;
            ShowMark();
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value) return;
            _group?.Remove(this);
            _group = value;
            if (value is null) return;
            value.Add(this);
            if (_isOn) value.TurnOthersOff(this, notify: true);
        }
    }

    /// <summary>Sets the state without raising <see cref="OnValueChanged"/> (filling a screen from saved settings).</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData data) => Submit();

    protected internal override void Submit()
    {
        if (IsInteractable()) IsOn = !IsOn;
    }

    protected internal override void OnDestroy() => _group?.Remove(this);

    private void Set(bool value, bool notify)
    {
        if (value == _isOn) return;
        if (!value && _group is { } group && group.KeepsOn(this)) return;
        _isOn = value;
        ShowMark();
        if (value) _group?.TurnOthersOff(this, notify);
        if (notify) OnValueChanged.Invoke(value);
    }

    private void ShowMark()
    {
        if (_graphic is not null) _graphic.StateAlpha = _isOn ? 1f : 0f;
    }
}
