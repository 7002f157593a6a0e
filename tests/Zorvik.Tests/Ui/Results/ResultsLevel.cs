using Microsoft.Xna.Framework;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;
using Zorvik.Platform.Services;
using Zorvik.Seams;
using Zorvik.Tests.Combat;
using Zorvik.Tests.Level;

namespace Zorvik.Tests.Ui.Results;

/// <summary>Curtain requests the test reads.</summary>
internal sealed class RecordingCurtain : ILoadingCurtain
{
    public List<int> Requests { get; } = new();

    public void Loading(int type) => Requests.Add(type);
}

/// <summary>
/// A headless level (the level world with its HUD, controller and a hero) with the level's popup
/// manager on the real popup assets, bare. Popups without an asset reach the world's popup log;
/// notices, analytics, the curtain and scene loads are recorded. The scene the objects live in is
/// "Untitled", registered empty so a reload can be seen, and "WorldMap" is registered too.
/// </summary>
internal sealed class ResultsLevel : IDisposable
{
    public ResultsLevel(int level = 7, bool video = true)
    {
        World = new LevelWorld(level);
        Runtime.Scenes.Register(ActiveScene, _ => { });
        Runtime.Scenes.Register(BootRoute.WorldMap, _ => { });
        Runtime.Scenes.SceneLoaded += s => Loaded.Add(s.Name);
        LevelStart.Install(Runtime);
        Manager = LevelPopups.Build(Runtime, null);
        NoticeBanner.Current = World.Recorder;
        LoadingCurtain.Current = Curtain;
        Video = new StubVideo(video);
        RewardedVideo.Current = Video;
        LevelEvents.Of(Runtime).Raised += e => { if (e.Type == LevelEventType.UnPause) UnPauses++; };
        Hero = World.Hero(new Vector2(0f, 0.5f));
        World.Host.Step();
    }

    public const string ActiveScene = "Untitled";

    public LevelWorld World { get; }
    public Runtime Runtime => World.Runtime;
    public PopupManager Manager { get; }
    public StubVideo Video { get; }
    public RecordingCurtain Curtain { get; } = new();
    public Character Hero { get; }
    public List<string> Loaded { get; } = new();
    public int UnPauses { get; private set; }
    public Zorvik.Material.Materials Materials => World.Materials;
    public List<string> Notices => World.Recorder.Notices;
    public List<string> Events => World.Recorder.Events;

    /// <summary>Popups that had no asset and went on to the log.</summary>
    public List<PopupType> Logged => World.Opened;

    public T Open<T>(PopupType type) where T : Component => Manager.SpawnPopup(type)!.GetComponent<T>()!;

    public bool IsShown(PopupType type) => Manager.FindPopup(type) is { ActiveSelf: true };

    /// <summary>Game time moves on by <paramref name="seconds"/>.</summary>
    public void Wait(double seconds) => World.Wait(seconds);

    /// <summary>Real time moves on, whatever the time scale.</summary>
    public void WaitReal(float seconds) => World.Host.StepSeconds(seconds);

    public void Dispose()
    {
        Runtime.Time.TimeScale = 1f;
        World.Dispose();
    }
}
