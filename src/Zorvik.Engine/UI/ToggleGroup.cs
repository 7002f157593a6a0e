namespace Zorvik.Engine;

/// <summary>
/// Keeps at most one of its toggles on (tabs, a choice of options). Unless
/// <see cref="AllowSwitchOff"/>, one is always on: the first joins on when the group starts
/// with none on, and the one that is on cannot be switched off directly.
/// </summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> _toggles = new();
    private bool _clearing;

    public bool AllowSwitchOff { get; set; }

    /// <summary>The toggles in the group, in the order they joined.</summary>
    public IReadOnlyList<Toggle> Toggles => _toggles;

    public bool AnyTogglesOn() => _toggles.Exists(static t => t.IsOn);

    public IEnumerable<Toggle> ActiveToggles() => _toggles.Where(static t => t.IsOn);

    /// <summary>Switches every toggle off, even when the group would keep one on.</summary>
    public void SetAllTogglesOff(bool notify = true)
    {
        _clearing = true;
        try
        {
            foreach (var t in _toggles.ToArray())
                if (notify) t.IsOn = false; else t.SetIsOnWithoutNotify(false);
        }
        finally
        {
            _clearing = false;
        }
    }

    protected internal override void Start()
    {
        if (!AllowSwitchOff && !AnyTogglesOn() && _toggles.Count > 0) _toggles[0].IsOn = true;
    }

    internal void Add(Toggle toggle)
    {
        if (!_toggles.Contains(toggle)) _toggles.Add(toggle);
    }

    internal void Remove(Toggle toggle) => _toggles.Remove(toggle);

    /// <summary>The group refuses to let <paramref name="toggle"/> go off: it is the only one on.</summary>
    internal bool KeepsOn(Toggle toggle) =>
        !AllowSwitchOff && !_clearing && Enabled && !IsDestroyed && !_toggles.Exists(t => t != toggle && t.IsOn);

    internal void TurnOthersOff(Toggle keep, bool notify)
    {
        foreach (var t in _toggles.ToArray())
        {
            if (t == keep || !t.IsOn) continue;
            if (notify) t.IsOn = false; else t.SetIsOnWithoutNotify(false);
        }
    }
}
