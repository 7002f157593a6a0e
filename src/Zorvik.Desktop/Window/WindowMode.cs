using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Zorvik.Desktop.Window;

/// <summary>
/// Fullscreen and the window's size: follows the profile's fullscreen setting (F11, Alt+Enter
/// and the settings' switch all set it), remembers the windowed size to come back to, and keeps
/// the back buffer and the viewport the size of what the window shows, so a frame drawn after
/// a change of size fills the window from any size it had before.
/// </summary>
internal sealed class WindowMode(GraphicsDeviceManager graphics, GameWindow window, Point windowedSize)
{
    private Point _windowedSize = windowedSize, _windowedPosition;
    private bool _applying;

    /// <summary>The window covers the display, without a border.</summary>
    public bool IsFullScreen { get; private set; }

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
        if (fullscreen == IsFullScreen) return false;
        IsFullScreen = fullscreen;
        if (fullscreen)
        {
            _windowedSize = window.ClientBounds.Size;
            _windowedPosition = window.Position;
            var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            window.IsBorderless = true;
            window.Position = Point.Zero;
            graphics.PreferredBackBufferWidth = mode.Width;
            graphics.PreferredBackBufferHeight = mode.Height;
        }
        else
        {
            window.IsBorderless = false;
            graphics.PreferredBackBufferWidth = _windowedSize.X;
            graphics.PreferredBackBufferHeight = _windowedSize.Y;
        }
        ApplyChanges();
        if (!fullscreen) window.Position = _windowedPosition;
        return true;
    }

    /// <summary>
    /// The window's size changed (the player dragged its edge, or a switch to fullscreen came
    /// out smaller or later than asked, as without a window manager): the back buffer follows
    /// what the window really is, so the frame is drawn for the pixels on show. Called on the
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
