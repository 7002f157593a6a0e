using Zorvik.Engine;

namespace Zorvik.Platform.Services;

/// <summary>Opens the game's page in the platform's store.</summary>
public interface IStorePage
{
    void Open(string address);
}

/// <summary>No way to open a page (headless runs and tests): the address it would open goes to the log.</summary>
public sealed class LoggedStorePage : IStorePage, IStandIn
{
    public void Open(string address) => Log.Info("Store page: " + address);
}

public static class StorePage
{
    /// <summary>The game's listing; a popup's layout can name another.</summary>
    public const string DefaultAddress = "https://play.google.com/store/apps/details?id=com.zorvik.game";

    public static readonly ServiceSlot<IStorePage> Slot = new("store page", static () => new LoggedStorePage());

    public static IStorePage Current
    {
        get => Slot.Current;
        set => Slot.Current = value;
    }
}
