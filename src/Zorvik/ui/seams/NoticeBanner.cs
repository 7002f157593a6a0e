using Zorvik.Engine;
using Zorvik.Platform;

namespace Zorvik.Seams;

/// <summary>The notice banner (the toast) that tells the player why something did not happen.</summary>
public interface INoticeBanner
{
    void ShowText(string content);
}

/// <summary>Until the banner exists, a notice goes to the debug log.</summary>
public sealed class LoggedNoticeBanner : INoticeBanner
{
    public void ShowText(string content) => Log.Info("Notice: " + content);
}

public static class NoticeBanner
{
    /// <summary>What every failed rewarded video shows, spelled as the game has always spelled it.</summary>
    public const string VideoUnavailable = "Video is unvaiable";

    private static readonly RuntimeLocal<INoticeBanner> Slot = new(static () => new LoggedNoticeBanner());

    public static INoticeBanner Current
    {
        get => Slot.Value;
        set => Slot.Value = value;
    }
}

/// <summary>The key banner (the key toast), a banner of its own beside the general one: "Find Key".</summary>
public static class KeyNoticeBanner
{
    private static readonly RuntimeLocal<INoticeBanner> Slot = new(static () => new LoggedNoticeBanner());

    public static INoticeBanner Current
    {
        get => Slot.Value;
        set => Slot.Value = value;
    }
}
