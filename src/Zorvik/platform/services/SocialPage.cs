using Zorvik.Engine;

namespace Zorvik.Platform.Services;

/// <summary>Opens the game's page on the social network.</summary>
public interface ISocialPage
{
    /// <summary>Opens <paramref name="address"/>; false when nothing could open it.</summary>
    bool Open(string address);
}

/// <summary>As with the store page, where no page can be opened the address goes to the log.</summary>
public sealed class LoggedSocialPage : ISocialPage, IStandIn
{
    public bool Open(string address)
    {
        Log.Info("Social page: " + address);
        return false;
    }
}

public static class SocialPage
{
    /// <summary>The game's fan page; the settings popup's layout can name another.</summary>
    public const string DefaultAddress = "https://www.facebook.com/zorvikgame";

    public static readonly ServiceSlot<ISocialPage> Slot = new("social page", static () => new LoggedSocialPage());

    public static ISocialPage Current
    {
        get => Slot.Current;
        set => Slot.Current = value;
    }
}
