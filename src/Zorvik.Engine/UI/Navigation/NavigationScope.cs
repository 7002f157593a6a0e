namespace Zorvik.Engine;

/// <summary>
/// Marks a UI root (a popup, a screen) whose controls the keyboard and gamepad can focus.
/// Only the top-most live scope navigates: the one whose canvas sorts highest, then the one
/// enabled most recently; a scope scaled to nothing is not on screen and does not count. Its controls are the interactable buttons and toggles under it that
/// no nested scope claims; nothing outside it can be reached. Turning the scope off (a popup
/// playing its closing) hands navigation back to the scope below at once.
/// </summary>
public sealed class NavigationScope : Component
{
    /// <summary>
    /// The control that takes the focus first; the first interactable one when unset or not
    /// usable yet. Until the player moves the focus, it goes to this control as soon as it can.
    /// </summary>
    public Selectable? DefaultControl;

    /// <summary>What Escape, Backspace and the gamepad's B do while this scope navigates; nothing when unset.</summary>
    public Action? Back;

    /// <summary>The control focused in this scope, kept while another scope lies on top of it.</summary>
    internal Selectable? Focused;

    /// <summary>The player moved the focus since the scope came live; it no longer waits for the default control.</summary>
    internal bool Moved;

    /// <summary>Where the focused control was last seen, so the focus can go to the nearest one when it goes away.</summary>
    internal Microsoft.Xna.Framework.Vector2 FocusCentre;

    /// <summary>When this scope last came live or to the front; the newest wins among equal canvases.</summary>
    internal long Stamp;

    /// <summary>Makes this scope the newest of its canvas, as a popup shown again over others is.</summary>
    public void BringToFront()
    {
        if (IsActiveAndEnabled) Stamp = UiSystem.For(GameObject.Runtime).Navigation.NextStamp();
    }

    protected internal override void OnEnable()
    {
        var navigation = UiSystem.For(GameObject.Runtime).Navigation;
        Focused = null; // shown again, it starts from its default control
        Moved = false;
        Stamp = navigation.NextStamp();
        navigation.Register(this);
    }

    protected internal override void OnDisable() => UiSystem.For(GameObject.Runtime).Navigation.Unregister(this);
}
