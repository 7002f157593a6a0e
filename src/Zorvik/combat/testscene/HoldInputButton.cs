using Zorvik.Engine;
using Zorvik.Engine.Platformer;

/// <summary>An on-screen control that holds one of the hero's input buttons (jump) while the finger is on it.</summary>
public sealed class HoldInputButton : Component, IPointerDownHandler, IPointerUpHandler
{
    public string ButtonName = InputManager.JumpButtonName;

    private bool _held;

    public void OnPointerDown(PointerEventData eventData)
    {
        _held = true;
        Input?.ButtonDown(ButtonName);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        _held = false;
        Input?.ButtonUp(ButtonName);
    }

    protected override void OnDisable()
    {
        if (_held) Input?.ButtonUp(ButtonName);
        _held = false;
    }

    private InputManager? Input => InputManager.ForPlayer(GameObject.Runtime, CharacterControllerExtend.PlayerId);
}
