using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Zorvik.Engine.Tests.Bindings;

public class LastDeviceTests
{
    /// <summary>One frame of the hands: what is written before it begins.</summary>
    private static readonly Dictionary<string, Action<InputState>> Hands = new()
    {
        ["key"] = i => i.SetKey(Keys.J, true),
        ["button"] = i => i.SetButton(Buttons.A, true),
        ["stick"] = i => i.SetLeftStick(new Vector2(0.9f, 0f)),
        ["nudge"] = i => i.SetLeftStick(new Vector2(0.2f, 0f)),
        ["click"] = i => i.SetPointer(new Vector2(500f, 500f), down: true),
        ["hover"] = i => i.SetPointer(new Vector2(600f, 500f), down: false),
        ["nothing"] = _ => { },
    };

    [Theory]
    // frames in turn, the device after each
    [InlineData("nothing", "Keyboard")]                     // a desktop starts at the keys
    [InlineData("button", "Gamepad")]
    [InlineData("stick", "Gamepad")]
    [InlineData("nudge", "Keyboard")]                       // a resting stick's drift is no use
    [InlineData("click", "Pointer")]
    [InlineData("button,nothing", "Gamepad,Gamepad")]       // held still, it stays
    [InlineData("click,key", "Pointer,Keyboard")]
    [InlineData("key,hover", "Keyboard,Pointer")]           // the mouse moved after the window's first position
    [InlineData("button,key,stick", "Gamepad,Keyboard,Gamepad")]
    public void The_last_device_follows_the_hand_that_acted(string frames, string devices)
    {
        var input = new InputState();
        input.SetPointer(new Vector2(10f, 10f), down: false); // where the mouse rests as the window opens
        var expected = devices.Split(',').Select(Enum.Parse<InputDevice>).ToArray();
        var steps = frames.Split(',');
        for (int f = 0; f < steps.Length; f++)
        {
            Hands[steps[f]](input);
            input.BeginFrame();
            Assert.Equal(expected[f], input.LastDevice);
        }
    }

    [Fact]
    public void A_change_of_device_is_counted_and_a_key_held_on_is_not_a_new_use()
    {
        var input = new InputState();
        input.SetButton(Buttons.X, true);
        input.BeginFrame();
        int changes = input.DeviceChanges;
        input.SetKey(Keys.Space, true);
        input.BeginFrame();
        Assert.Equal((InputDevice.Keyboard, changes + 1), (input.LastDevice, input.DeviceChanges));
        input.SetButton(Buttons.X, false);
        input.BeginFrame(); // the key still held, the button let go: no one acted
        Assert.Equal((InputDevice.Keyboard, changes + 1), (input.LastDevice, input.DeviceChanges));
    }
}
