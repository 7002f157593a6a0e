using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Zorvik.Platform.Services;

namespace Zorvik.Desktop;

/// <summary>
/// The desktop's device vibration: the first gamepad's motors run for a moment, as a phone
/// buzzes. The pad has no timed rumble of its own, so the window calls <see cref="Update"/>
/// each frame to stop the motors when the moment is over. Without a pad with motors nothing
/// happens.
/// </summary>
public sealed class GamepadRumble : IDeviceVibration
{
    public const double BuzzSeconds = 0.4;

    private readonly Func<double> _realSeconds;
    private readonly Func<float, bool> _setMotors;
    private double? _stopAt;

    /// <param name="realSeconds">The run's real time, which a paused game does not stop.</param>
    public GamepadRumble(Func<double> realSeconds) : this(realSeconds, static speed => GamePad.SetVibration(PlayerIndex.One, speed, speed)) { }

    /// <param name="setMotors">Sets both motors to a speed from 0 to 1; false when there are none to set.</param>
    public GamepadRumble(Func<double> realSeconds, Func<float, bool> setMotors)
    {
        _realSeconds = realSeconds;
        _setMotors = setMotors;
    }

    public bool Running => _stopAt is not null;

    public void Vibrate()
    {
        if (_setMotors(1f)) _stopAt = _realSeconds() + BuzzSeconds;
    }

    public void Update()
    {
        if (_stopAt is { } stop && _realSeconds() >= stop) Stop();
    }

    /// <summary>Stops the motors now (the window closing must not leave a pad buzzing).</summary>
    public void Stop()
    {
        if (_stopAt is null) return;
        _stopAt = null;
        _setMotors(0f);
    }
}
