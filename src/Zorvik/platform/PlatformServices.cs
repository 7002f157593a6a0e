using Zorvik.Engine;

namespace Zorvik.Platform;

/// <summary>
/// The platform services the game's rules use, one set per app run. Each starts as the
/// desktop implementation; tests and other platforms put their own in place before use.
/// </summary>
public static class PlatformServices
{
    private static readonly RuntimeLocal<ITamperResistantClock?> ClockSlot = new();

    /// <summary>The tamper-resistant clock (the desktop one over the game's store by default).</summary>
    public static ITamperResistantClock Clock
    {
        get => ClockSlot.Value ??= new DesktopTamperResistantClock(Runtime.Current.Store);
        set => ClockSlot.Value = value;
    }
}
