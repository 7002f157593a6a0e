/*
 * Plays the HUD test scene through simulated input. A pointer drags the joystick so that the hero
 * walks and the camera follows, then a key shows and hides the time splash. The hero must land
 * first, and its start position is read only after that.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;

namespace Zorvik.Tests.Dev;

public class HudTestSceneTests
{
    [Fact]
    public void The_joystick_walks_the_hero_the_camera_follows_and_the_keys_toggle_the_hud()
    {
        using var host = new HeadlessHost();
        host.Runtime.Scenes.Register(HudTestScene.Name, HudTestScene.Build);
        host.Runtime.Scenes.LoadNow(HudTestScene.Name);
        host.StepSeconds(1f); // the hero lands
        var hero = CharacterRegistry.Of(host.Runtime).FindPlayer("Player1")!;
        var camera = GameObject.FindObjectOfType<CameraController>()!;
        var hud = LevelHud.Current!;
        float start = hero.Transform.Position.X;

        var rest = hud.JoystickControl!.KnobScreenPosition;
        // The knob is pressed where it rests and moved a frame later, so the offset counts as a
        // drag to the right.
        host.Runtime.Input.SetPointer(rest, true);
        host.Step();
        host.Runtime.Input.SetPointer(rest + new Vector2(200f, 0f), true);
        host.StepSeconds(1.5f);

        Assert.True(hero.Transform.Position.X > start + 5f, $"the hero only got from {start} to {hero.Transform.Position.X}");
        // The camera may lead the hero by its look-ahead distance but must not trail behind.
        Assert.InRange(camera.Transform.Position.X - hero.Transform.Position.X, 0f, camera.LookAheadDistance + 0.5f);

        host.Runtime.Input.SetPointer(rest + new Vector2(200f, 0f), false);
        host.Runtime.Input.SetKey(Keys.D7, true);
        host.Step();
        Assert.True(hud.TimeSplash!.ActiveSelf);
        // The key is released for a frame, because holding it down would not count as a second
        // press.
        host.Runtime.Input.SetKey(Keys.D7, false);
        host.Step();
        host.Runtime.Input.SetKey(Keys.D7, true);
        host.Step();
        Assert.False(hud.TimeSplash.ActiveSelf);
    }
}
