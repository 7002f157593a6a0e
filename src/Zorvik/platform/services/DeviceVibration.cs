namespace Zorvik.Platform.Services;

/// <summary>A short buzz of the device, as the hero dies with vibration on.</summary>
public interface IDeviceVibration
{
    void Vibrate();
}

/// <summary>Nothing buzzes: the platform gave no vibration (the desktop gives its gamepad rumble).</summary>
public sealed class NoVibration : IDeviceVibration, IStandIn
{
    public void Vibrate() { }
}

public static class DeviceVibration
{
    public static readonly ServiceSlot<IDeviceVibration> Slot = new("vibration", static () => new NoVibration());

    public static IDeviceVibration Current
    {
        get => Slot.Current;
        set => Slot.Current = value;
    }
}
