namespace Zorvik.Platform.Services;

/// <summary>
/// The remote configuration's server version as the new-version check reads it. Until the
/// remote configuration is fetched for real, no version is known: 0, so the check never holds
/// the boot.
/// </summary>
public interface IServerVersion
{
    /// <summary>The newest app version the server announces; 0 while none is known.</summary>
    int Version { get; }
}

public sealed class NoServerVersion : IServerVersion, IStandIn
{
    public int Version => 0;
}

public static class ServerVersion
{
    public static readonly ServiceSlot<IServerVersion> Slot = new("server version (remote configuration)", static () => new NoServerVersion());

    public static IServerVersion Current
    {
        get => Slot.Current;
        set => Slot.Current = value;
    }
}
