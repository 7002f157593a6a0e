using System.Runtime.InteropServices;
using System.Text;

namespace Zorvik.Desktop.Window;

/// <summary>
/// The few SDL calls MonoGame does not expose: the window icon, the error message box, and a
/// resize from outside (an input script's drag of the window's edge). The
/// library is the one MonoGame ships beside the game (already loaded once a window exists);
/// where it cannot be found every call reports false and the caller goes on without it.
/// </summary>
internal static unsafe class SdlNative
{
    private const uint MessageBoxError = 0x10;

    private static readonly Lazy<nint> Library = new(Load);

    private static nint Load()
    {
        string name = OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";
        string rid = OperatingSystem.IsWindows() ? "win-x64" : OperatingSystem.IsMacOS() ? "osx" : "linux-x64";
        string[] candidates = [Path.Combine(AppContext.BaseDirectory, name), Path.Combine(AppContext.BaseDirectory, "runtimes", rid, "native", name), name];
        foreach (string candidate in candidates)
            if (NativeLibrary.TryLoad(candidate, out nint handle)) return handle;
        return 0;
    }

    private static nint Function(string name) =>
        Library.Value != 0 && NativeLibrary.TryGetExport(Library.Value, name, out nint f) ? f : 0;

    /// <summary>Gives the window an icon from straight-alpha RGBA pixels, rows top to bottom.</summary>
    public static bool SetWindowIcon(nint window, byte[] rgba, int size)
    {
        nint create = Function("SDL_CreateRGBSurfaceFrom"), set = Function("SDL_SetWindowIcon"), free = Function("SDL_FreeSurface");
        if (window == 0 || create == 0 || set == 0 || free == 0 || rgba.Length != size * size * 4) return false;
        fixed (byte* pixels = rgba)
        {
            // Byte order R, G, B, A in memory: the masks of a little-endian 32-bit pixel.
            nint surface = ((delegate* unmanaged[Cdecl]<void*, int, int, int, int, uint, uint, uint, uint, nint>)create)(
                pixels, size, size, 32, size * 4, 0x000000FFu, 0x0000FF00u, 0x00FF0000u, 0xFF000000u);
            if (surface == 0) return false;
            ((delegate* unmanaged[Cdecl]<nint, nint, void>)set)(window, surface); // SDL keeps its own copy
            ((delegate* unmanaged[Cdecl]<nint, void>)free)(surface);
        }
        return true;
    }

    /// <summary>Shows a modal error box and waits for the player to close it; false when SDL cannot show one.</summary>
    /// <param name="window">The window to put the box over; 0 for none.</param>
    public static bool ShowError(string title, string message, nint window)
    {
        nint show = Function("SDL_ShowSimpleMessageBox");
        if (show == 0) return false;
        byte[] t = Utf8(title), m = Utf8(message);
        fixed (byte* tp = t)
        fixed (byte* mp = m)
            return ((delegate* unmanaged[Cdecl]<uint, byte*, byte*, nint, int>)show)(MessageBoxError, tp, mp, window) == 0;
    }

    /// <summary>
    /// Resizes the window from outside the game, as the system does when the player drags its
    /// edge: the game hears of it through the window's size notice, not through its own call.
    /// </summary>
    public static bool SetWindowSize(nint window, int width, int height)
    {
        nint set = Function("SDL_SetWindowSize");
        if (window == 0 || set == 0) return false;
        ((delegate* unmanaged[Cdecl]<nint, int, int, void>)set)(window, width, height);
        return true;
    }

    /// <summary>SDL's last error text, for the log when a call fails.</summary>
    public static string LastError()
    {
        nint get = Function("SDL_GetError");
        if (get == 0) return Library.Value == 0 ? "SDL is not loaded" : "SDL_GetError is missing";
        return Marshal.PtrToStringUTF8(((delegate* unmanaged[Cdecl]<nint>)get)()) ?? "";
    }

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text + "\0");
}
