/*
 * Presses an on-screen button with a simulated pointer and checks what reaches the input manager
 * and the button's own listeners. Setup builds the UI fixture, then the input manager, then the
 * touch button that names one of its buttons. Each test then presses and releases through the
 * fixture and reads the button's down, held and up states. The fixture is returned inside a tuple,
 * so each test disposes it with its own using block.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Zorvik.Engine.Platformer;
using Zorvik.Engine.Tests.UI;

namespace Zorvik.Engine.Tests.Platformer.Hud;

public class TouchButtonTests
{
    /// <summary>
    /// The pointer position that hits the button's image; Off lies outside it.
    /// </summary>
    private static readonly Vector2 On = UiFixture.ScreenCentre;
    private static readonly Vector2 Off = new(200f, 200f);

    /// <summary>A button of the game's own, beside the framework's.</summary>
    private const string Dash = "Dash";

    private static (UiFixture Ui, InputManager Input, TouchButton Button) Setup(string buttonName, Action<TouchButton>? configure = null)
    {
        var ui = new UiFixture();
        var input = new GameObject("Input").AddComponent<InputManager>();
        // Also called for names the manager already has, such as jump. That leaves their keys
        // alone: Space still works the jump button in the test that mixes touch and keys.
        input.AddButton(buttonName);
        var image = ui.Image(buttonName);
        var button = image.GameObject.AddComponent<TouchButton>(b =>
        {
            // Set before the test's own configuration runs, so that a test can still override it.
            b.ButtonName = buttonName;
            configure?.Invoke(b);
        });
        return (ui, input, button);
    }

    [Theory]
    [InlineData(InputManager.JumpButtonName)]
    [InlineData(InputManager.ShootButtonName)]
    [InlineData(InputManager.PauseButtonName)]
    [InlineData(Dash)]
    public void The_pointer_holds_the_input_button_from_down_to_up(string name)
    {
        var (ui, input, _) = Setup(name);
        using (ui)
        {
            ui.Press(On);
            Assert.True(input.Button(name).IsDown);
            ui.MoveTo(Off); // a thumb sliding off keeps holding
            Assert.True(input.Button(name).IsHeld);
            ui.Release(Off);
            Assert.True(input.Button(name).IsUp);
            // Up lasts a single frame; on the next one the button is neither up nor held.
            ui.Frame();
            Assert.False(input.Button(name).IsHeld);
        }
    }

    [Fact]
    public void Touch_and_keys_hold_the_same_button_and_either_keeps_it_held()
    {
        var (ui, input, _) = Setup(InputManager.JumpButtonName);
        using (ui)
        {
            ui.Runtime.Input.SetKey(Keys.Space, true);
            ui.Press(On);
            // Ends only the touch's hold. The button goes up when its last holder lets go, which
            // here is the key.
            ui.Release(On);
            Assert.True(input.JumpButton.IsHeld); // the key still holds it

            ui.Runtime.Input.SetKey(Keys.Space, false);
            ui.Frame();
            Assert.True(input.JumpButton.IsUp);
        }
    }

    [Fact]
    public void The_edges_are_raised_and_without_feeding_only_the_listeners_act()
    {
        // With feeding off, a press still changes the button's own IsHeld and raises its events,
        // but the input manager sees nothing.
        var (ui, input, button) = Setup(InputManager.JumpButtonName, b => b.FeedsInputManager = false);
        using (ui)
        {
            var edges = new List<string>();
            button.OnPressed.AddListener(() => edges.Add("pressed"));
            button.OnReleased.AddListener(() => edges.Add("released"));

            ui.Press(On);
            Assert.False(input.JumpButton.IsHeld);
            Assert.True(button.IsHeld);
            ui.Release(On);
            // One list collects both events, so this checks their order as well as that each came
            // once.
            Assert.Equal(["pressed", "released"], edges);
        }
    }

    [Fact]
    public void A_button_that_cannot_be_used_presses_nothing()
    {
        var (ui, input, button) = Setup(Dash);
        using (ui)
        {
            int pressed = 0;
            button.OnPressed.AddListener(() => pressed++);
            button.Interactable = false; // a skill cooling down

            ui.Press(On);
            Assert.False(input.Button(Dash).IsHeld);
            ui.Release(On);
            // The count is read after the release, so neither half of the press may raise the
            // event.
            Assert.Equal(0, pressed);
        }
    }

    [Fact]
    public void Hidden_mid_press_it_lets_go()
    {
        var (ui, input, button) = Setup(InputManager.JumpButtonName);
        using (ui)
        {
            int released = 0;
            button.OnReleased.AddListener(() => released++);
            ui.Press(On);
            Assert.True(input.JumpButton.IsHeld);

            // Hiding takes the button away with the pointer still down. The hold must end without
            // a release from the pointer, or the hero would go on jumping.
            button.GameObject.SetActive(false); // the controls vanish at the goal
            ui.Frame();
            Assert.False(input.JumpButton.IsHeld);
            Assert.Equal(1, released);

            // The finger lifts after the hold has already ended, so the count must stay at 1 and
            // not rise to 2.
            ui.Release(On);
            Assert.Equal(1, released);
        }
    }
}
