using Zorvik.Art;
using Zorvik.Engine;

namespace Zorvik.Desktop.Window;

/// <summary>Gives the game's window the icon the art code draws, in place of the framework's own.</summary>
public static class WindowIcon
{
    /// <summary>Big enough for a task bar or a dock; the system scales it down.</summary>
    public const int Size = 128;

    public static void Apply(Microsoft.Xna.Framework.GameWindow window, LogBook log)
    {
        if (!SdlNative.SetWindowIcon(window.Handle, AppIconArt.Rgba(Size), Size))
            log.Warning("The window icon could not be set (SDL's icon call is missing); the window keeps the system's default icon.");
    }
}
