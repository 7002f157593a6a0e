using Microsoft.Xna.Framework.Input;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Platform.Services;
using Zorvik.Seams;
using Zorvik.Tests.Boot;
using Zorvik.Tests.Data;

namespace Zorvik.Tests.Ui.WorldMap;

/// <summary>
/// The world map scene as the game builds it, bare, on the data manager, a recording store and
/// the hand-moved clock. Every popup request is recorded on its way to the scene's manager; those
/// without an asset here (the hero) reach the recorded spawner the manager replaced; notices and analytics are recorded too.
/// Set the saved values and run-time flags, then <see cref="Open"/>.
/// </summary>
internal sealed class WorldMapGame : IDisposable
{
    public WorldMapGame()
    {
        Data = new DataTestHost();
        Data.StartData();
        // A player past the first visit's walk-through and the challenge hint, unless a test says otherwise.
        Prefs.SetInt(Zorvik.Ulity.KEY.FIRST_OPEN_GAME, 1);
        Prefs.SetInt(Zorvik.Ulity.KEY.TUT_CHALLENGE, 1);
        Zorvik.Seams.Popups.Current = Requests;
        NoticeBanner.Current = Notices;
        Analytics.Current = Events;
        Runtime.Scenes.Register(WorldMapScene.Name, _ => WorldMapScene.Build(Runtime, drawn: false));
    }

    public DataTestHost Data { get; }
    public HeadlessHost Host => Data.Host;
    public Runtime Runtime => Host.Runtime;
    public LoggedPopups Requests { get; } = new();
    public RecordingNotices Notices { get; } = new();
    public RecordingAnalytics Events { get; } = new();
    public Zorvik.Material.Materials Materials => DataManager.Instance.MaterialDataSave;

    public PopupManager Popups => PopupManager.Instance!;
    public ButtonManager Hub => ButtonManager.Instance!;

    /// <summary>Loads the scene and runs its first frame (every start has run).</summary>
    public WorldMapGame Open()
    {
        Runtime.Scenes.LoadNow(WorldMapScene.Name);
        Zorvik.Seams.Popups.Current = new RecordingSpawner(Popups, Requested);
        Host.Step();
        return this;
    }

    /// <summary>Every popup asked for since the scene opened, in order, whether the scene has its asset or hands it on.</summary>
    public List<PopupType> Requested { get; } = new();

    public bool IsShown(PopupType type) => Popups.FindPopup(type) is { ActiveSelf: true };

    /// <summary>Game time moves on by <paramref name="seconds"/> (at the normal time scale, frames of real time).</summary>
    public void Wait(float seconds) => Host.StepSeconds(seconds);

    /// <summary>Presses and releases a key over two frames.</summary>
    public void Tap(Keys key)
    {
        Runtime.Input.SetKey(key, true);
        Host.Step();
        Runtime.Input.SetKey(key, false);
        Host.Step();
    }

    public void TapButton(Buttons button)
    {
        Runtime.Input.SetButton(button, true);
        Host.Step();
        Runtime.Input.SetButton(button, false);
        Host.Step();
    }

    public void Dispose()
    {
        Runtime.Time.TimeScale = 1f;
        Data.Dispose();
    }
}
