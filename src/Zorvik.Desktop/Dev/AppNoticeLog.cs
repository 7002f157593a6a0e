using Zorvik.Engine;

namespace Zorvik.Desktop.Dev;

/// <summary>Writes the app's focus, pause and quit notices to the log, so a run shows the window delivered them.</summary>
internal sealed class AppNoticeLog : Component
{
    protected override void OnApplicationFocus(bool focused) => Log.Info($"Showcase: app focus {(focused ? "gained" : "lost")}");

    protected override void OnApplicationPause(bool paused) => Log.Info($"Showcase: app {(paused ? "paused" : "resumed")}");

    protected override void OnApplicationQuit() => Log.Info("Showcase: app quit");
}
