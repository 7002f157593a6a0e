using Zorvik.Engine;
using Zorvik.Platform.Services;

namespace Zorvik.Desktop.Services;

/// <summary>
/// The desktop's way to end the game: it closes the window. The launch installs it before the
/// window exists, and the window binds its close when it opens.
/// </summary>
public sealed class WindowAppQuit : IAppQuit
{
    private Action? _close;

    public void Bind(Action close) => _close = close;

    public void Quit()
    {
        if (_close is null)
        {
            Log.Warning("Quit requested, but no window is open to close.");
            return;
        }
        Log.Info("Quit requested: the game ends");
        _close();
    }
}
