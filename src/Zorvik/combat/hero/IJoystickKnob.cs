using Microsoft.Xna.Framework;
using Zorvik.Engine;

/// <summary>
/// The on-screen joystick's knob as the game's joystick layer sees it: where the knob is now
/// and the pointer events it is handed. The knob moves under the finger within its radius on
/// a drag and springs back on the release; it takes no pointer events of its own, the
/// joystick hands them over. Positions are in the joystick's space with y pointing up, the
/// space <see cref="JoystickExtend.TopY"/> and <see cref="JoystickExtend.BotY"/> are given in.
/// </summary>
public interface IJoystickKnob
{
    /// <summary>The knob's position now (y up).</summary>
    Vector2 KnobPosition { get; }

    /// <summary>A press or a drag: the knob follows the pointer.</summary>
    void OnDrag(PointerEventData eventData);

    /// <summary>The press ended: the knob springs back.</summary>
    void OnPointerUp(PointerEventData eventData);
}
