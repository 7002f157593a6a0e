namespace Zorvik.Engine;

/// <summary>
/// A button: <see cref="OnClick"/> runs when a press that went down on it comes up over it,
/// not on the way down and not when the press slid off or turned into a drag.
/// </summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public Button() => OnClick = new UiEvent(this, nameof(OnClick));

    public UiEvent OnClick { get; }

    public void OnPointerClick(PointerEventData data) => Click();

    protected internal override void Submit() => Click();

    /// <summary>Does what a tap does, if the button can be used (for key and gamepad shortcuts).</summary>
    public void Click()
    {
        if (IsInteractable()) OnClick.Invoke();
    }
}
