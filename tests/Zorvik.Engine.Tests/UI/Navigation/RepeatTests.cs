using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Zorvik.Engine;

namespace Zorvik.Engine.Tests.UI.Navigation;

public class RepeatTests
{
    /// <summary>Holds Right for <paramref name="seconds"/> in a row of 20 buttons with the game paused, and says how many steps the focus made.</summary>
    private static int StepsWhileHeld(float seconds, Action<NavigationFixture>? before = null)
    {
        using var nav = new NavigationFixture();
        for (int i = 0; i < 20; i++) nav.Button($"B{i:00}", new Vector2(-760f + i * 80f, 0f));
        nav.Reveal();
        Time.TimeScale = 0f;
        before?.Invoke(nav);
        nav.Runtime.Input.SetKey(Keys.Right, true);
        nav.Ui.Host.StepSeconds(seconds);
        return int.Parse(nav.FocusedName!.AsSpan(1));
    }

    public static TheoryData<float, int> Holds => new()
    {
        // one step at once, the next after 0.4 s, then one each 0.1 s, all on real time with the game paused
        { 0.1f, 1 },
        { 0.39f, 1 },
        { 0.42f, 2 },
        { 0.52f, 3 },
        { 0.92f, 7 },
    };

    [Theory]
    [MemberData(nameof(Holds))]
    public void A_held_direction_repeats_after_a_first_delay_on_real_time(float seconds, int steps) =>
        Assert.Equal(steps, StepsWhileHeld(seconds));

    [Fact]
    public void A_direction_held_since_before_the_scope_came_up_moves_nothing_until_pressed_again()
    {
        using var nav = new NavigationFixture();
        nav.Grid(1, 3);
        nav.Scope.Enabled = false;
        nav.Runtime.Input.SetKey(Keys.Right, true); // the hero running as the popup opens
        nav.Runtime.Input.SetLeftStick(new Vector2(1f, 0f));
        nav.Frame();
        nav.Scope.Enabled = true;
        nav.Ui.Host.StepSeconds(1f);
        Assert.Equal("R0C0", nav.FocusedName);

        nav.Runtime.Input.ReleaseAll();
        nav.Frame();
        nav.Reveal();
        nav.Tap(Keys.Right);
        Assert.Equal("R0C1", nav.FocusedName);
    }

    [Fact]
    public void A_new_direction_pressed_while_another_is_held_takes_over_at_once()
    {
        using var nav = new NavigationFixture();
        nav.Grid(3, 3);
        nav.Reveal();
        nav.Runtime.Input.SetKey(Keys.Right, true);
        nav.Frame();
        nav.Runtime.Input.SetKey(Keys.Down, true);
        nav.Frame();
        Assert.Equal("R1C1", nav.FocusedName);

        nav.Runtime.Input.SetKey(Keys.Down, false); // Right still held: it waits the delay again before it repeats
        nav.Ui.Host.StepSeconds(0.3f);
        Assert.Equal("R1C1", nav.FocusedName);
        nav.Ui.Host.StepSeconds(0.15f);
        Assert.Equal("R1C2", nav.FocusedName);
    }
}
