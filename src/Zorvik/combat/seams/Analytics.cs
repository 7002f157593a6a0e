using Zorvik.Engine;
using Zorvik.Platform;

namespace Zorvik.Seams;

/// <summary>Named analytics events, without parameters.</summary>
public interface IAnalytics
{
    void LogEvent(string name);
}

/// <summary>Until the analytics service exists, events go to the debug log.</summary>
public sealed class LoggedAnalytics : IAnalytics
{
    public void LogEvent(string name) => Log.Info("Analytics: " + name);
}

public static class Analytics
{
    private static readonly RuntimeLocal<IAnalytics> Slot = new(static () => new LoggedAnalytics());

    public static IAnalytics Current
    {
        get => Slot.Value;
        set => Slot.Value = value;
    }
}
