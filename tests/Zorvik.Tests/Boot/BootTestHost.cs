using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Menu;
using Zorvik.Platform.Services;

namespace Zorvik.Tests.Boot;

/// <summary>The analytics events logged, in order.</summary>
internal sealed class RecordingAnalytics : IAnalytics
{
    public List<string> Events { get; } = new();

    public void LogEvent(string name) => Events.Add(name);
}

/// <summary>A load the test finishes by hand.</summary>
internal sealed class ManualLoad : IBootLoad
{
    public float Fraction { get; set; }
    public bool IsDone { get; set; }
    public void Poll() { }
}

/// <summary>
/// A headless game with the boot scene, the real loading screen and stand-in level scenes that
/// build nothing, so a test sees where the boot sends the player.
/// </summary>
internal sealed class BootTestHost : IDisposable
{
    public BootTestHost(IBootLoad? load = null, params int[] levels)
    {
        Host = new HeadlessHost();
        Load = load;
        Analytics.Current = Events;
        Runtime.Scenes.Register(BootScene.Name, s => BootScene.Build(s, _ => Load));
        Runtime.Scenes.Register(LoadingScreenScene.Name, LoadingScreenScene.Build);
        foreach (int level in levels.Length == 0 ? [1] : levels) Runtime.Scenes.Register("Level " + level, _ => { });
    }

    public HeadlessHost Host { get; }
    public Runtime Runtime => Host.Runtime;
    public IBootLoad? Load { get; }
    public RecordingAnalytics Events { get; } = new();

    public string Scene => Runtime.Scenes.Active.Name;

    public MenuManager Menu => MenuManager.Instance!;

    public void Boot() => Runtime.Scenes.LoadNow(BootScene.Name);

    /// <summary>Steps until the active scene is <paramref name="scene"/>; false if it did not come within a minute.</summary>
    public bool StepUntilScene(string scene) => Host.StepUntil(() => Scene == scene, 3600);

    public void Dispose() => Host.Dispose();
}
