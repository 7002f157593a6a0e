using Microsoft.Xna.Framework;

namespace Zorvik.Engine;

/// <summary>
/// Keyboard and gamepad navigation of the UI, run once a frame right after the pointer
/// routing. The top-most live <see cref="NavigationScope"/> navigates: the keys of
/// <see cref="NavigationKeys"/> move its focus between its controls, press the focused one
/// as a click would, and run its back action. With no live scope navigation is off and
/// takes no key, so in a level the keys only drive the hero.
/// <para>
/// The focus is shown (<see cref="Highlight"/>) only once a navigation key is used; moving or
/// pressing the pointer hides it again. While hidden, the first move only shows where the
/// focus is. A focused control that can no longer be used hands the focus to the nearest one.
/// All of it runs on real time, so it works over a paused game.
/// </para>
/// </summary>
public sealed class UiNavigation
{
    /// <summary>Room (logical pixels) kept between a focused control and the edge of the list that scrolls it into view.</summary>
    public const float ScrollMargin = 24f;

    private readonly Runtime _runtime;
    private readonly UiSystem _ui;
    private readonly List<NavigationScope> _scopes = new();
    private readonly List<FocusCandidate> _candidates = new();
    private NavigationScope? _scope;
    private Vector2 _lastPointer;
    private bool _pointerSeen;
    private long _stamps;
    private double _clock;

    internal UiNavigation(Runtime runtime, UiSystem ui)
    {
        _runtime = runtime;
        _ui = ui;
    }

    /// <summary>The navigation of the runtime of this thread.</summary>
    public static UiNavigation Current => For(Runtime.Current);

    /// <summary>The navigation of <paramref name="runtime"/>, made (and hooked into its frame) on first use.</summary>
    public static UiNavigation For(Runtime runtime) => UiSystem.For(runtime).Navigation;

    /// <summary>The keys and their repeat timing.</summary>
    public NavigationKeys Keys { get; } = new();

    /// <summary>How the focus is drawn.</summary>
    public FocusHighlight Highlight { get; } = new();

    /// <summary>The scope that navigates this frame; null when navigation is off.</summary>
    public NavigationScope? ActiveScope => _scope is { IsActiveAndEnabled: true } scope ? scope : null;

    /// <summary>The focused control of the active scope.</summary>
    public Selectable? Focused => ActiveScope?.Focused;

    /// <summary>The focus is drawn: a navigation key was used since the pointer last moved.</summary>
    public bool HighlightVisible { get; private set; }

    /// <summary>A scope navigated when this frame's input was read: the menu keys were its, not the game's.</summary>
    public bool HandlesKeys { get; private set; }

    /// <summary>This frame's back press went to a scope; other back handlers (the pause key) leave it alone.</summary>
    public bool HandledBack { get; private set; }

    /// <summary>Real seconds the navigation has run; the highlight pulses on it.</summary>
    public double Clock => _clock;

    /// <summary>
    /// Focuses <paramref name="control"/> if the active scope can reach it; false otherwise.
    /// With <paramref name="show"/> the highlight comes on too, as after a key (a click on a
    /// slider's row away from its bar: the keys step it from there).
    /// </summary>
    public bool Focus(Selectable control, bool show = false)
    {
        if (ActiveScope is not { } scope) return false;
        FocusCandidates.Collect(scope, _candidates);
        if (FocusCandidates.IndexOf(_candidates, control) < 0) return false;
        scope.Moved = true;
        SetFocus(scope, control);
        if (show) HighlightVisible = true;
        return true;
    }

    internal long NextStamp() => ++_stamps;

    internal void Register(NavigationScope scope)
    {
        if (!_scopes.Contains(scope)) _scopes.Add(scope);
    }

    internal void Unregister(NavigationScope scope) => _scopes.Remove(scope);

    /// <summary>One frame: the runtime calls it right after the pointer routing.</summary>
    internal void Process()
    {
        var input = _runtime.Input;
        float dt = _runtime.Time.UnscaledDeltaTime;
        _clock += dt;
        HandledBack = false;

        bool pointerUsed = input.PointerPressed || (_pointerSeen && input.PointerPosition != _lastPointer);
        _lastPointer = input.PointerPosition;
        _pointerSeen = true;

        var scope = TopScope();
        if (scope != _scope) Keys.IgnoreHeld();
        _scope = scope;
        var move = Keys.ReadMove(input, dt); // read every frame, so a stick already tilted is not taken for a new push
        HandlesKeys = scope is not null;
        if (scope is null)
        {
            HighlightVisible = false;
            return;
        }
        if (pointerUsed) HighlightVisible = false;

        FocusCandidates.Collect(scope, _candidates);
        var focused = KeepFocus(scope);

        if (NavigationKeys.BackPressed(input))
        {
            HandledBack = true;
            HighlightVisible = true;
            RunBack(scope);
            return;
        }
        if (move != NavigationMove.None && focused is not null)
        {
            if (!HighlightVisible) ScrollIntoView(focused); // the first key shows where the focus is
            else if (focused is INavigationMoveHandler own && own.OnNavigationMove(move)) { } // a slider steps itself
            else if (FocusCandidates.Next(_candidates, _candidates[FocusCandidates.IndexOf(_candidates, focused)], move) is { } next)
            {
                scope.Moved = true;
                SetFocus(scope, focused = next);
            }
            HighlightVisible = true;
        }
        if (NavigationKeys.SubmitPressed(input) && focused is not null)
        {
            HighlightVisible = true;
            Press(focused);
        }
    }

    /// <summary>The focused control, or a new one when there was none or it can no longer be used.</summary>
    private Selectable? KeepFocus(NavigationScope scope)
    {
        var focused = scope.Focused;
        if (!scope.Moved && scope.DefaultControl is { } preferred && preferred != focused && FocusCandidates.IndexOf(_candidates, preferred) >= 0)
        {
            SetFocus(scope, preferred); // the default has come into reach (slid in, unlocked) before the player moved
            return preferred;
        }
        int at = FocusCandidates.IndexOf(_candidates, focused);
        if (focused is not null && at >= 0)
        {
            scope.FocusCentre = _candidates[at].Centre;
            return focused;
        }
        Selectable? next = focused is not null
            ? FocusCandidates.Nearest(_candidates, scope.FocusCentre)
            : _candidates.Count > 0 ? _candidates[0].Control : null;
        if (next is null)
        {
            scope.Focused = null;
            return null;
        }
        SetFocus(scope, next);
        return next;
    }

    private void SetFocus(NavigationScope scope, Selectable control)
    {
        scope.Focused = control;
        int at = FocusCandidates.IndexOf(_candidates, control);
        if (at >= 0) scope.FocusCentre = _candidates[at].Centre;
        if (HighlightVisible) ScrollIntoView(control);
    }

    private static void ScrollIntoView(Selectable control)
    {
        for (var t = control.Transform.Parent; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<ScrollView>() is { IsActiveAndEnabled: true } scroll && scroll.Content is { } content && IsUnder(control.Transform, content.Transform))
            {
                scroll.ScrollIntoView(control.RectTransform, ScrollMargin);
                return;
            }
    }

    private static bool IsUnder(Transform t, Transform ancestor)
    {
        for (var p = t; p is not null; p = p.Parent)
            if (p == ancestor) return true;
        return false;
    }

    /// <summary>Presses the control as a tap on its centre would, if a tap there would reach it (nothing covers it).</summary>
    private void Press(Selectable control)
    {
        if (!control.IsInteractable()) return;
        var hit = _ui.Events.Raycast(control.RectTransform.ScreenPointAt(RectTransform.Centre));
        if (hit is null || !IsUnder(hit.Transform, control.Transform)) return;
        control.ShowKeyPress();
        control.Submit();
    }

    private void RunBack(NavigationScope scope)
    {
        if (scope.Back is not { } back) return;
        try
        {
            back();
        }
        catch (Exception ex) when (ex is not CallbackException)
        {
            _runtime.ReportError(scope, "Back", ex);
        }
    }

    /// <summary>The live scope whose canvas sorts highest, the newest among equals; null when none is live.</summary>
    private NavigationScope? TopScope()
    {
        NavigationScope? best = null;
        int bestOrder = 0;
        foreach (var scope in _scopes)
        {
            if (!scope.IsActiveAndEnabled || LayerOf(scope.Transform) is not { } layer || IsSquashed(scope)) continue;
            int order = layer.SortingOrder;
            if (best is null || order > bestOrder || (order == bestOrder && scope.Stamp > best.Stamp))
            {
                best = scope;
                bestOrder = order;
            }
        }
        return best;
    }

    /// <summary>Scaled to nothing (a popup shrunk away before it closes): not on screen, so not live.</summary>
    private static bool IsSquashed(NavigationScope scope)
    {
        var bounds = UiNode.Of(scope.Transform).ScreenBounds;
        return bounds.Width <= 0f || bounds.Height <= 0f;
    }

    /// <summary>The canvas that draws <paramref name="t"/> as a layer of its own; null when a canvas above is switched off or there is none.</summary>
    internal static Canvas? LayerOf(Transform t)
    {
        for (var p = t; p is not null; p = p.Parent)
        {
            if (p.GameObject.GetComponent<Canvas>() is not { } canvas) continue;
            if (!canvas.Enabled) return null;
            if (canvas.IsSortingLayer()) return canvas;
        }
        return null;
    }

    // ----- drawing -----

    /// <summary>The layer the highlight draws in (on top of its items), when it shows this frame.</summary>
    internal Canvas? HighlightLayer() =>
        HighlightVisible && Focused is { IsActiveAndEnabled: true } focused ? LayerOf(focused.Transform) : null;

    internal void AppendHighlight(List<UiDrawCommand> into)
    {
        if (Focused is { IsActiveAndEnabled: true } focused) Highlight.Append(UiNode.Of(focused.Transform), _clock, into);
    }
}
