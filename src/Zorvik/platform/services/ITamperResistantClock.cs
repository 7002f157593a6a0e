namespace Zorvik.Platform.Services;

/// <summary>
/// The clock behind energy regeneration and the daily features: the current local date and
/// time, which winding the device clock back does not move back.
/// </summary>
public interface ITamperResistantClock
{
    /// <summary>The current local date and time (kind Local).</summary>
    DateTime Now { get; }
}
