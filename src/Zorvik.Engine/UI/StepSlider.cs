using Microsoft.Xna.Framework;

namespace Zorvik.Engine;

/// <summary>
/// A value of a few whole steps (a volume in tenths, one of three modes): left and right on the
/// keys, the d-pad or the stick step it while it has the focus (instead of moving the focus),
/// Enter or A steps it on (round from the last back to the first when <see cref="Wraps"/>), and
/// a press or drag on its track (<see cref="Track"/>) sets it where the pointer is; without a
/// track a press steps it on, and a press elsewhere on it puts the focus ring on it for the
/// keys. Each change raises <see cref="OnValueChanged"/> with the new step.
/// </summary>
public sealed class StepSlider : Selectable, IPointerClickHandler, IBeginDragHandler, IDragHandler, INavigationMoveHandler
{
    private int _value;
    private int _steps = 2;

    public StepSlider() => OnValueChanged = new UiEvent<int>(this, nameof(OnValueChanged));

    public UiEvent<int> OnValueChanged { get; }

    /// <summary>How many steps there are; the value runs from 0 to one less.</summary>
    public int Steps
    {
        get => _steps;
        set
        {
            _steps = Math.Max(1, value);
            _value = Math.Clamp(_value, 0, _steps - 1);
        }
    }

    /// <summary>Past the last step comes the first again, and before the first the last (a choice of modes); off, the ends hold.</summary>
    public bool Wraps { get; set; }

    /// <summary>The bar whose left edge is step 0 and right edge the last; a press or drag on it picks the step under the pointer. None: presses step on.</summary>
    public RectTransform? Track { get; set; }

    public int Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>Sets the step without raising <see cref="OnValueChanged"/> (filling a screen from saved settings).</summary>
    public void SetValueWithoutNotify(int value) => Set(value, notify: false);

    public bool OnNavigationMove(NavigationMove move)
    {
        if (!IsInteractable()) return false;
        int by = move switch { NavigationMove.Left => -1, NavigationMove.Right => 1, _ => 0 };
        if (by == 0) return false;
        Value = _value + by;
        return true;
    }

    public void OnPointerClick(PointerEventData data)
    {
        if (!IsInteractable()) return;
        if (Track is null) Submit();
        else if (OnTrack(data.Position)) Value = StepUnder(data.Position);
        else UiNavigation.For(GameObject.Runtime).Focus(this, show: true); // the row is picked: the keys step it now
    }

    private bool _dragging;

    /// <summary>A drag that began on the track slides the value; one that began elsewhere on the row does nothing.</summary>
    public void OnBeginDrag(PointerEventData data)
    {
        _dragging = Track is not null && OnTrack(data.PressPosition);
        OnDrag(data);
    }

    public void OnDrag(PointerEventData data)
    {
        if (_dragging && IsInteractable()) Value = StepUnder(data.Position);
    }

    /// <summary>On the track, or just above or below it: a thin bar is hard to hit.</summary>
    private bool OnTrack(Vector2 screen)
    {
        if (Track is null || !Track.TryScreenToLocal(screen, out var local)) return false;
        var rect = Track.LocalRect;
        const float slack = 30f;
        return local.X >= rect.X && local.X <= rect.X + rect.Width && local.Y >= rect.Y - slack && local.Y <= rect.Y + rect.Height + slack;
    }

    protected internal override void Submit()
    {
        if (!IsInteractable()) return;
        Value = _value + 1;
    }

    /// <summary>The step whose place on the track is nearest the pointer (the ends past them).</summary>
    private int StepUnder(Vector2 screen)
    {
        if (Track is null || _steps < 2 || !Track.TryScreenToLocal(screen, out var local)) return _value;
        var rect = Track.LocalRect;
        float t = rect.Width <= 0f ? 0f : Math.Clamp((local.X - rect.X) / rect.Width, 0f, 1f);
        return (int)MathF.Round(t * (_steps - 1));
    }

    private void Set(int value, bool notify)
    {
        value = Wraps ? ((value % _steps) + _steps) % _steps : Math.Clamp(value, 0, _steps - 1);
        if (value == _value) return;
        _value = value;
        if (notify) OnValueChanged.Invoke(value);
    }
}
