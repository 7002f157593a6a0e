using Zorvik.Engine;
using Zorvik.Platform;

/// <summary>Opens the game's page in the platform's store.</summary>
public interface IStorePage
{
    void Open(string address);
}

/// <summary>The desktop has no store app: the address it would open goes to the log.</summary>
public sealed class LoggedStorePage : IStorePage
{
    public void Open(string address) => Log.Info("Store page: " + address);
}

public static class StorePage
{
    /// <summary>The game's listing; a popup's layout can name another.</summary>
    public const string DefaultAddress = "https://play.google.com/store/apps/details?id=com.zorvik.game";

    private static readonly RuntimeLocal<IStorePage> Slot = new(static () => new LoggedStorePage());

    public static IStorePage Current
    {
        get => Slot.Value;
        set => Slot.Value = value;
    }
}
