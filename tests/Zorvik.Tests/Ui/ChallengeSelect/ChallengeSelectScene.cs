using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Material;
using Zorvik.Platform.Services;
using Zorvik.Seams;
using Zorvik.Tests.Combat;
using Zorvik.Tests.Ui.Results;

namespace Zorvik.Tests.Ui.ChallengeSelect;

/// <summary>
/// A headless world map with the challenge list opened on a given progress: the last unlocked
/// challenge level, the stars won, the tickets left and the challenge scenes this build ships.
/// Notices, analytics, curtain requests, video requests and scene loads are recorded.
/// </summary>
internal sealed class ChallengeSelectScene : IDisposable
{
    public ChallengeSelectScene(int lastUnlocked = 1, int tickets = 2, bool video = true, int shipped = PopupLevelInfoChallenge.LastLevel, params (int Level, int Star)[] won)
    {
        Scene = new PopupScene(BootRoute.WorldMap);
        DataManager.SetLevelLastChallenge(lastUnlocked);
        DataManager.IsChallengeMode = true;
        Materials.TicketChallenge = tickets;
        foreach (var (level, star) in won) Materials.ListStarsWin.Add(new StarWin { level = level, star = star });
        for (int level = 1; level <= shipped; level++) Runtime.Scenes.Register(Zorvik.Levels.LevelId.Challenge(level).SceneName, _ => { });
        Runtime.Scenes.Register(LoadingSceneManagerCustom.DefaultLoadingScreen, _ => { });
        Runtime.Scenes.SceneLoaded += s => Loaded.Add(s.Name);
        LevelStart.Install(Runtime);
        NoticeBanner.Current = Recorder;
        Analytics.Current = Recorder;
        LoadingCurtain.Current = Curtain;
        Video = new StubVideo(video);
        RewardedVideo.Current = Video;

        Popup = Open();
        Scene.Host.Step();
    }

    public PopupScene Scene { get; }
    public Runtime Runtime => Scene.Runtime;
    public Recorder Recorder { get; } = new();
    public RecordingCurtain Curtain { get; } = new();
    public StubVideo Video { get; }
    public List<string> Loaded { get; } = new();
    public GameObject Popup { get; private set; }
    public Materials Materials => DataManager.Instance.MaterialDataSave;

    public PopupLevelSelectChallenge List => Popup.GetComponent<PopupLevelSelectChallenge>()!;
    public PopupLevelInfoChallenge Briefing => Popup.GetComponentInChildren<PopupLevelInfoChallenge>(includeInactive: true)!;
    public LevelSlotChallenge Slot(int level) => List.Slots[level - 1];

    public GameObject Open() => Scene.Manager.SpawnPopup(PopupType.PopupLevelSelectChallenge)!;

    /// <summary>Taps the slot of <paramref name="level"/> through its button.</summary>
    public void Tap(int level) => Slot(level).GetComponent<Button>()!.Click();

    public void Wait(float seconds) => Scene.Wait(seconds);

    /// <summary>The materials record as it was last saved.</summary>
    public Materials Saved => SavedRecordSlot.Read<Materials>(Zorvik.Ulity.KEY.MATERIAL_DATA_SAVE, mayWrite: false)!;

    public void Dispose() => Scene.Dispose();
}
