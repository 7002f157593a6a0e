using Zorvik.Engine;

namespace Zorvik.Platform.Services;

/// <summary>Ends the application, as the platform does it: the desktop closes its window.</summary>
public interface IAppQuit
{
    void Quit();
}

/// <summary>
/// Where no window is (headless runs and tests): the request is counted and logged, and the
/// run goes on, so a test can see that the game asked to end.
/// </summary>
public sealed class RecordedAppQuit : IAppQuit, IStandIn
{
    public int Requests { get; private set; }

    public void Quit()
    {
        Requests++;
        Log.Info("Quit requested");
    }
}

public static class AppQuit
{
    public static readonly ServiceSlot<IAppQuit> Slot = new("app quit", static () => new RecordedAppQuit());

    public static IAppQuit Current
    {
        get => Slot.Current;
        set => Slot.Current = value;
    }
}
