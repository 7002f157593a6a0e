using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Zorvik.Desktop.Window;

/// <summary>
/// Fullscreen and the window's size: follows the profile's fullscreen setting (F11, Alt+Enter
/// and the settings' switch all set it) and its window size (the settings' choice sets it, and a
/// drag of the window's edge is saved to it), remembers the windowed size to come back to, and
/// keeps the back buffer and the viewport the size of what the window shows, so a frame drawn
/// after a change of size fills the window from any size it had before. What the window is
/// goes to the game's <see cref="WindowInfo"/> each frame, for the settings' size row.
/// </summary>
internal sealed class WindowMode(GraphicsDeviceManager graphics, GameWindow window, Point windowedSize, WindowInfo info)
{
    private Point _windowedSize = windowedSize, _windowedPosition;
    // The saved size as the window opened: only a change after that (the settings' choice) resizes
    // it, so a size given on the command line stands until the player picks another.
    private Point? _sizeSetting = WindowSizes.Saved;
    private string _sizeText = WindowSizes.SavedText;
    private bool _applying;

    /// <summary>The window covers the display, without a border.</summary>
    public bool IsFullScreen { get; private set; }

    public static Point Display
    {
        get
        {
            var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            return new Point(mode.Width, mode.Height);
        }
    }

    /// <summary>
    /// The size a window opens at: the one <c>--windowed</c> names, else the profile's saved one,
    /// else the default; never larger than the display.
    /// </summary>
    public static Point StartSize(Point given, bool commandLine) =>
        WindowSizes.Fit(commandLine ? given : WindowSizes.Saved ?? given, Display);

    /// <summary>
    /// Goes fullscreen or back to the window, as <paramref name="fullscreen"/> says; nothing when
    /// it is so already. Fullscreen is a borderless window the size of the display at its
    /// corner rather than the system's fullscreen state: that state needs a window manager to
    /// honour it, and where none does the window stayed small while the game drew a
    /// display-sized frame into it.
    /// </summary>
    /// <returns>Whether the window changed.</returns>
    public bool Apply(bool fullscreen)
    {
        bool changed = fullscreen != IsFullScreen;
        if (changed)
        {
            IsFullScreen = fullscreen;
            if (fullscreen)
            {
                _windowedSize = window.ClientBounds.Size;
                _windowedPosition = window.Position;
                var display = Display;
                window.IsBorderless = true;
                window.Position = Point.Zero;
                graphics.PreferredBackBufferWidth = display.X;
                graphics.PreferredBackBufferHeight = display.Y;
            }
            else
            {
                window.IsBorderless = false;
                graphics.PreferredBackBufferWidth = _windowedSize.X;
                graphics.PreferredBackBufferHeight = _windowedSize.Y;
            }
            ApplyChanges();
            if (!fullscreen) window.Position = OnScreen(_windowedPosition, _windowedSize);
        }
        changed |= FollowSizeSetting();
        info.Display = Display;
        info.Windowed = IsFullScreen ? _windowedSize : window.ClientBounds.Size;
        return changed;
    }

    /// <summary>
    /// The profile's window size changed (the settings' choice): the window takes it at once,
    /// inside the display, or keeps it for coming back from fullscreen.
    /// </summary>
    private bool FollowSizeSetting()
    {
        // Read each frame, so the saved text is compared first and parsed only when it changed.
        string text = WindowSizes.SavedText;
        if (text == _sizeText) return false;
        _sizeText = text;
        var setting = WindowSizes.Saved;
        _sizeText = WindowSizes.SavedText; // a damaged one was just moved aside
        if (setting is not { } wanted || setting == _sizeSetting) return false;
        _sizeSetting = setting;
        var size = WindowSizes.Fit(wanted, Display);
        _windowedSize = size;
        if (IsFullScreen) return false;
        graphics.PreferredBackBufferWidth = size.X;
        graphics.PreferredBackBufferHeight = size.Y;
        ApplyChanges();
        window.Position = OnScreen(window.Position, size);
        return true;
    }

    /// <summary>
    /// The window's size changed (the player dragged its edge, or a switch to fullscreen came
    /// out smaller or later than asked, as without a window manager): the back buffer follows
    /// what the window really is, so the frame is drawn for the pixels on show. A size dragged
    /// in a window is the profile's from then on, so the next start opens at it. Called on the
    /// window's notice and each frame, since not every system sends the notice.
    /// </summary>
    public void FollowWindowSize()
    {
        if (_applying) return;
        var size = window.ClientBounds.Size;
        if (size.X <= 0 || size.Y <= 0) return; // minimised
        if (size.X == graphics.PreferredBackBufferWidth && size.Y == graphics.PreferredBackBufferHeight) return;
        graphics.PreferredBackBufferWidth = size.X;
        graphics.PreferredBackBufferHeight = size.Y;
        ApplyChanges();
        if (IsFullScreen) return;
        _windowedSize = size;
        _sizeSetting = size;
        if (WindowSizes.Saved != size) WindowSizes.Save(size);
        _sizeText = WindowSizes.SavedText;
    }

    /// <summary>
    /// Before each frame is drawn: the viewport covers the whole back buffer. After a switch to
    /// fullscreen the device can still hold the old window's viewport, which drew the frame into
    /// a corner; setting it each frame costs one driver call.
    /// </summary>
    public static void FitViewport(GraphicsDevice device)
    {
        var pp = device.PresentationParameters;
        device.Viewport = new Viewport(0, 0, pp.BackBufferWidth, pp.BackBufferHeight);
    }

    /// <summary>Where a window of <paramref name="size"/> near <paramref name="position"/> lies wholly on the display.</summary>
    private static Point OnScreen(Point position, Point size)
    {
        var display = Display;
        return new Point(Math.Clamp(position.X, 0, Math.Max(0, display.X - size.X)), Math.Clamp(position.Y, 0, Math.Max(0, display.Y - size.Y)));
    }

    private void ApplyChanges()
    {
        _applying = true;
        try
        {
            graphics.ApplyChanges();
        }
        finally
        {
            _applying = false;
        }
    }
}
