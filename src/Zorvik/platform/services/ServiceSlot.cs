namespace Zorvik.Platform.Services;

/// <summary>A platform service's place in the run, as the start-up report reads it.</summary>
public interface IServiceSlot
{
    /// <summary>The service's name in the report ("analytics", "rewarded video").</summary>
    string Name { get; }

    /// <summary>The implementation serving now.</summary>
    object Serving { get; }

    /// <summary>True while the serving implementation is only a stand-in.</summary>
    bool OnStandIn => Serving is IStandIn;
}

/// <summary>
/// One platform service, per app run (and per test host): it starts on its default, which is
/// a stand-in unless the game has a real one of its own, until the platform's start-up puts
/// the real implementation in place.
/// </summary>
public sealed class ServiceSlot<T>(string name, Func<T> initial) : IServiceSlot where T : class
{
    private readonly RuntimeLocal<T> _slot = new(initial);

    public string Name { get; } = name;

    public T Current
    {
        get => _slot.Value;
        set => _slot.Value = value;
    }

    object IServiceSlot.Serving => Current;
}
