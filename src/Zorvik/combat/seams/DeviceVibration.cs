using Zorvik.Platform;

namespace Zorvik.Seams;

/// <summary>A short buzz of the device, as the hero dies with vibration on.</summary>
public interface IDeviceVibration
{
    void Vibrate();
}

/// <summary>A desktop has nothing to buzz.</summary>
public sealed class NoVibration : IDeviceVibration
{
    public void Vibrate() { }
}

public static class DeviceVibration
{
    private static readonly RuntimeLocal<IDeviceVibration> Slot = new(static () => new NoVibration());

    public static IDeviceVibration Current
    {
        get => Slot.Value;
        set => Slot.Value = value;
    }
}
