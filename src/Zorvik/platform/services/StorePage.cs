using Zorvik.Engine;

namespace Zorvik.Platform.Services;

/// <summary>Opens the game's page in the platform's store.</summary>
public interface IStorePage
{
    /// <summary>Opens <paramref name="address"/>; false when nothing could open it, so the game can tell the player where the page is.</summary>
    bool Open(string address);
}

/// <summary>No way to open a page (headless runs and tests): the address it would open goes to the log.</summary>
public sealed class LoggedStorePage : IStorePage, IStandIn
{
    public bool Open(string address)
    {
        Log.Info("Store page: " + address);
        return false;
    }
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
