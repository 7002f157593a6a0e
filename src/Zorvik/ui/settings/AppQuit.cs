using Zorvik.Engine;
using Zorvik.Platform;

/// <summary>Ends the application, as the platform does it: the desktop closes its window.</summary>
public interface IAppQuit
{
    void Quit();
}

/// <summary>
/// Where no window is (headless runs and tests): the request is counted and logged, and the
/// run goes on, so a test can see that the game asked to end.
/// </summary>
public sealed class RecordedAppQuit : IAppQuit
{
    public int Requests { get; private set; }

    public void Quit()
    {
        Requests++;
        Log.Info("Quit requested");
    }
}

/// <summary>Ends the application through the platform's own way of doing it.</summary>
public sealed class ActionAppQuit(Action quit) : IAppQuit
{
    public void Quit()
    {
        Log.Info("Quit requested: the game ends");
        quit();
    }
}

public static class AppQuit
{
    private static readonly RuntimeLocal<IAppQuit> Slot = new(static () => new RecordedAppQuit());

    public static IAppQuit Current
    {
        get => Slot.Value;
        set => Slot.Value = value;
    }
}
