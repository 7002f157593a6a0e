using System.Runtime.InteropServices;

namespace Zorvik.Desktop.Window;

/// <summary>
/// Tells whether the window is minimised, by asking SDL (which MonoGame's desktop build runs
/// on) for the window's flags. MonoGame reports focus but not minimising; the game treats a
/// minimised window as the app going to the background.
/// </summary>
internal sealed unsafe class MinimiseProbe
{
    private const uint SdlWindowMinimized = 0x00000040;

    private static readonly string[] LibraryNames = ["libSDL2-2.0.so.0", "libSDL2-2.0.0.dylib", "SDL2.dll", "SDL2"];

    private readonly delegate* unmanaged[Cdecl]<IntPtr, uint> _getWindowFlags;

    private MinimiseProbe(IntPtr function) => _getWindowFlags = (delegate* unmanaged[Cdecl]<IntPtr, uint>)function;

    /// <summary>A probe, or null when SDL cannot be reached (then minimising is not reported).</summary>
    public static MinimiseProbe? TryCreate()
    {
        foreach (string name in LibraryNames)
        {
            if ((NativeLibrary.TryLoad(name, typeof(MinimiseProbe).Assembly, null, out IntPtr lib) || NativeLibrary.TryLoad(name, out lib))
                && NativeLibrary.TryGetExport(lib, "SDL_GetWindowFlags", out IntPtr fn))
                return new MinimiseProbe(fn);
        }
        return null;
    }

    public bool IsMinimised(IntPtr sdlWindow) => sdlWindow != IntPtr.Zero && (_getWindowFlags(sdlWindow) & SdlWindowMinimized) != 0;
}
