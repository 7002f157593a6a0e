using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Zorvik.Engine;
using Zorvik.Tests.Combat;
using Zorvik.Ulity;

namespace Zorvik.Tests.Level.Hud;

public class OnScreenControlsTests
{
    /// <summary>One frame of the player's hands, written before it begins.</summary>
    private static readonly Dictionary<string, Action<InputState>> Hands = new()
    {
        ["key"] = i => i.SetKey(Keys.Right, true),
        ["pad"] = i => i.SetButton(Buttons.A, true),
        ["nudge"] = i => i.SetPointer(new Vector2(700f, 500f), down: false), // the mouse moved on the desk, no press
        ["click"] = i => i.SetPointer(new Vector2(960f, 540f), down: true),  // the middle of the play area
        ["pause"] = i => i.SetPointer(new Vector2(1764f, 92f), down: true),  // the pause button
    };

    [Theory]
    // the setting, the device the game starts with, the frames in turn -> shown after each
    [InlineData(TouchControlsMode.FollowDevice, InputDevice.Keyboard, "key", "False")]        // a desktop starts hidden
    [InlineData(TouchControlsMode.FollowDevice, InputDevice.Pointer, "key,click", "False,True")] // a phone starts shown; back at the first press
    [InlineData(TouchControlsMode.FollowDevice, InputDevice.Keyboard, "click,pad", "True,False")]
    [InlineData(TouchControlsMode.FollowDevice, InputDevice.Keyboard, "nudge,pause", "False,False")] // a nudge or a press on a HUD button is no touch play
    [InlineData(TouchControlsMode.Always, InputDevice.Keyboard, "key,pad", "True,True")]
    [InlineData(TouchControlsMode.Never, InputDevice.Pointer, "click,nudge", "False,False")]
    public void The_on_screen_controls_follow_the_hands_unless_the_setting_fixes_them(TouchControlsMode mode, InputDevice start, string frames, string shown)
    {
        using var world = new CombatWorld();
        Prefs.SetInt(KEY.TOUCH_CONTROLS, (int)mode);
        world.Runtime.Input.SetPointer(new Vector2(10f, 10f), down: false); // where the mouse rests as the window opens
        world.Runtime.Input.SetLastDevice(start);
        var hud = Zorvik.Levels.LevelHudSetup.Build();
        world.Host.Step();
        var controls = hud.GetComponent<OnScreenControls>()!;
        var groups = new[] { hud.Joystick!, hud.ControlButtons! }.Select(g => g.GetComponent<CanvasGroup>()!).ToArray();

        var expected = shown.Split(',').Select(bool.Parse).ToArray();
        var steps = frames.Split(',');
        for (int f = 0; f < steps.Length; f++)
        {
            Hands[steps[f]](world.Runtime.Input);
            world.Host.Step();
            world.Runtime.Input.ReleaseAll();
            world.Host.Step();
            Assert.True(expected[f] == controls.Showing, $"after \"{steps[f]}\": shown {controls.Showing}");
            foreach (var group in groups)
                Assert.Equal((expected[f] ? 1f : 0f, expected[f]), (group.Alpha, group.BlocksRaycasts));
        }
        Assert.True(hud.Joystick!.ActiveSelf, "hiding is the rule's own, not the level's switch");
    }

    [Fact]
    public void Hidden_controls_let_a_press_through_to_the_play_area_and_an_odd_stored_mode_reads_as_following_the_device()
    {
        using var world = new CombatWorld();
        Prefs.SetInt(KEY.TOUCH_CONTROLS, 7);
        Assert.Equal(TouchControlsMode.FollowDevice, PlayerSettings.TouchControls);
        var hud = Zorvik.Levels.LevelHudSetup.Build();
        world.Host.Step();
        var centre = hud.JoystickControl!.RestScreenPosition;
        Assert.Null(EventSystem.For(world.Runtime).Raycast(centre));
    }
}
