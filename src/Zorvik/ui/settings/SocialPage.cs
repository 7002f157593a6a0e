using Zorvik.Engine;
using Zorvik.Platform;

/// <summary>Opens the game's page on the social network.</summary>
public interface ISocialPage
{
    void Open(string address);
}

/// <summary>As with the store page, the desktop notes the address it would open in the log.</summary>
public sealed class LoggedSocialPage : ISocialPage
{
    public void Open(string address) => Log.Info("Social page: " + address);
}

public static class SocialPage
{
    /// <summary>The game's fan page; the settings popup's layout can name another.</summary>
    public const string DefaultAddress = "https://www.facebook.com/zorvikgame";

    private static readonly RuntimeLocal<ISocialPage> Slot = new(static () => new LoggedSocialPage());

    public static ISocialPage Current
    {
        get => Slot.Value;
        set => Slot.Value = value;
    }
}
