/*
 * Drives GamepadRumble with a clock set by hand and a motor callback that logs the speeds it is
 * given, so no gamepad or waiting is needed. Vibrate starts the motors, and Update or Stop ends
 * the buzz. The callback's result says whether the pad has motors.
 */
namespace Zorvik.Desktop.Tests.Input;

public sealed class GamepadRumbleTests
{
    private double _now;
    private readonly List<float> _motors = new();

    /// <summary>
    /// The clock lambda reads _now at each call, so assigning _now moves time for an existing
    /// rumble.
    /// </summary>
    private GamepadRumble Rumble(bool padHasMotors = true) => new(() => _now, speed =>
    {
        _motors.Add(speed);
        return padHasMotors;
    });

    [Fact]
    public void A_buzz_runs_the_motors_for_its_moment_and_stops_them_once()
    {
        var rumble = Rumble();
        rumble.Vibrate();
        _now = GamepadRumble.BuzzSeconds - 0.01;
        rumble.Update();
        Assert.Equal([1f], _motors);

        // The end is inclusive: at exactly BuzzSeconds the motors already stop.
        _now = GamepadRumble.BuzzSeconds;
        rumble.Update();
        rumble.Update();
        rumble.Stop(); // the window closing after the buzz ended sets nothing more
        Assert.Equal([1f, 0f], _motors);
        Assert.False(rumble.Running);
    }

    [Fact]
    public void The_window_closing_mid_buzz_stops_the_motors()
    {
        var rumble = Rumble();
        rumble.Vibrate();
        rumble.Stop();
        Assert.Equal([1f, 0f], _motors);
    }

    [Fact]
    public void Without_a_pad_with_motors_nothing_waits_to_be_stopped()
    {
        var rumble = Rumble(padHasMotors: false);
        rumble.Vibrate();
        _now = 10;
        rumble.Update();
        Assert.Equal([1f], _motors);
        Assert.False(rumble.Running);
    }
}
