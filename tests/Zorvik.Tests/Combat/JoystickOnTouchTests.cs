using Microsoft.Xna.Framework;
using Zorvik.Engine;

namespace Zorvik.Tests.Combat;

/// <summary>The joystick on the framework's own knob, driven by a finger through the UI.</summary>
public class JoystickOnTouchTests
{
    [Fact]
    public void A_finger_dragging_the_framework_knob_left_walks_left_and_letting_go_stops()
    {
        using var world = new CombatWorld();
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var area = RectTransform.Create("Stick", canvas.Transform);
        area.SizeDelta = new Vector2(400f, 400f);
        area.GameObject.AddComponent<Image>();
        var knob = RectTransform.Create("Knob", area.Transform);
        knob.SizeDelta = new Vector2(100f, 100f);
        knob.GameObject.AddComponent<Image>().RaycastTarget = false;
        // The band is 40 HUD units either side of the knob's rest (the screen centre is 0 in HUD space).
        var joystick = area.GameObject.AddComponent<JoystickExtend>(j => { j.Knob = knob; j.Radius = 100f; j.TopY = 0.4f; j.BotY = -0.4f; });
        world.Host.Step();

        var centre = new Vector2(960f, 540f);
        void Pointer(Vector2 at, bool down) { world.Runtime.Input.SetPointer(at, down); world.Host.Step(); }
        Pointer(centre, true);
        for (int i = 1; i <= 6; i++) Pointer(centre + new Vector2(-20f * i, 0f), true);

        Assert.True(joystick.IsHeld);
        Assert.Equal(-1f, world.Input.Horizontal);
        Assert.Equal(-1, joystick.DirectWeapon);

        Pointer(centre + new Vector2(-120f, 0f), false);
        Assert.False(joystick.IsHeld);
        Assert.Equal(0f, world.Input.Horizontal);

        // Straight down past the band crouches.
        Pointer(centre, true);
        for (int i = 1; i <= 6; i++) Pointer(centre + new Vector2(0f, 20f * i), true);
        Assert.Equal(-1f, world.Input.Vertical);
        Assert.True(JoystickExtend.IsCrouch);
    }
}
