using Zorvik.Engine;

namespace Zorvik.Platform.Services;

/// <summary>Named analytics events, without parameters.</summary>
public interface IAnalytics
{
    void LogEvent(string name);

    /// <summary>Turns collection on or off; a service that always collects ignores it.</summary>
    void SetAnalyticsCollectionEnabled(bool enabled) { }

    /// <summary>How long without an event ends a session; a service without sessions ignores it.</summary>
    void SetSessionTimeoutDuration(TimeSpan timeout) { }
}

/// <summary>Until the analytics service exists, events go to the debug log.</summary>
public sealed class LoggedAnalytics : IAnalytics, IStandIn
{
    public void LogEvent(string name) => Log.Info("Analytics: " + name);
}

public static class Analytics
{
    public static readonly ServiceSlot<IAnalytics> Slot = new("analytics", static () => new LoggedAnalytics());

    public static IAnalytics Current
    {
        get => Slot.Current;
        set => Slot.Current = value;
    }
}
