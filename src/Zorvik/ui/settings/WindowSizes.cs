using System.Globalization;
using Microsoft.Xna.Framework;
using Zorvik.Engine;
using Zorvik.Ulity;

/// <summary>
/// What the window shows the game in, as the desktop reports it each frame: the display's size
/// and the window's size out of fullscreen (the one it has, or goes back to). Headless, a
/// 1920x1080 display and the default window stand in.
/// </summary>
public sealed class WindowInfo
{
    public Point Display { get; set; } = new(1920, 1080);

    public Point Windowed { get; set; } = WindowSizes.Default;
}

/// <summary>
/// The window's size as a setting: the sizes the settings offer (the common ones that fit the
/// display, and the one the window has), and the profile's saved size, which the settings'
/// choice and a drag of the window's edge both write and the next start opens at. A saved
/// value that does not read is logged, kept aside and the default used.
/// </summary>
public static class WindowSizes
{
    public static readonly Point Default = new(1280, 720);

    /// <summary>The smallest and largest windows (<c>--windowed</c> allows the same).</summary>
    public const int MinWidth = 320, MinHeight = 240, MaxWidth = 7680, MaxHeight = 4320;

    public static readonly Point Smallest = new(MinWidth, MinHeight), Largest = new(MaxWidth, MaxHeight);

    /// <summary>The sizes offered where the display holds them: 16:9 steps from a laptop's to a large monitor's.</summary>
    public static readonly Point[] Common = [new(1280, 720), new(1600, 900), new(1920, 1080), new(2560, 1440), new(3840, 2160)];

    /// <summary>The common sizes that fit <paramref name="display"/>, with <paramref name="current"/> among them, smallest first.</summary>
    public static List<Point> Choices(Point display, Point current)
    {
        var choices = Common.Where(s => s.X <= display.X && s.Y <= display.Y).ToList();
        if (!choices.Contains(current)) choices.Add(current);
        return choices.OrderBy(s => s.X * s.Y).ThenBy(s => s.X).ToList();
    }

    /// <summary>What the settings row reads for a size.</summary>
    public static string Words(Point size) => string.Create(CultureInfo.InvariantCulture, $"{size.X} x {size.Y}");

    /// <summary>
    /// The size to open a window at: <paramref name="size"/> held inside the display (a saved
    /// size from a larger monitor comes back smaller, never past the screen's edges).
    /// </summary>
    public static Point Fit(Point size, Point display) =>
        new(Math.Clamp(size.X, Smallest.X, Math.Max(Smallest.X, display.X)), Math.Clamp(size.Y, Smallest.Y, Math.Max(Smallest.Y, display.Y)));

    /// <summary>The profile's saved size, or null when none is saved (or the saved one does not read).</summary>
    public static Point? Saved =>
        PlayerRecord.Load<Point?>(KEY.WINDOW_SIZE, KEY.WINDOW_SIZE_DAMAGED, "window size's figures", "the window opens at its default size", TryParse, () => null);

    /// <summary>The saved text as it stands ("" when none): cheap to compare each frame before reading it.</summary>
    public static string SavedText => Prefs.GetString(KEY.WINDOW_SIZE);

    public static void Save(Point size) => Prefs.SetString(KEY.WINDOW_SIZE, string.Create(CultureInfo.InvariantCulture, $"{size.X}x{size.Y}"));

    /// <summary>Reads "WIDTHxHEIGHT" within the smallest and largest windows.</summary>
    public static bool TryParse(string text, out Point? size, out string? problem)
    {
        size = null;
        problem = null;
        var parts = text.Split('x');
        if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w) || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h))
        {
            problem = $"\"{text}\" is not WIDTHxHEIGHT";
            return false;
        }
        if (w < Smallest.X || h < Smallest.Y || w > Largest.X || h > Largest.Y)
        {
            problem = $"{w}x{h} is outside {Smallest.X}x{Smallest.Y} to {Largest.X}x{Largest.Y}";
            return false;
        }
        size = new Point(w, h);
        return true;
    }
}
