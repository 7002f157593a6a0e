using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Material;
using Zorvik.Platform;
using Zorvik.Platform.Services;
using Zorvik.Seams;
using Zorvik.Tests.Boot;
using Zorvik.Tests.Combat;
using Zorvik.Tests.Data;

namespace Zorvik.Tests.Ui.Achievements;

/// <summary>
/// A headless "WorldMap" with the real popup assets and reward popup, bare, on a data manager
/// whose achievements table is the one given (the shipped one when none is). Analytics, notices,
/// the video and the hub's badge hook are recorded.
/// </summary>
internal sealed class AchievementsScene : IDisposable
{
    /// <summary>Three achievements on counters 0 to 2, each with the targets 10, 50 and 100.</summary>
    public const string ThreeRows = """
        [
          {"id": 1, "title": "A", "content": "Reach {0}", "star1": 10, "star2": 50, "star3": 100},
          {"id": 2, "title": "B", "content": "Reach {0}", "star1": 10, "star2": 50, "star3": 100},
          {"id": 3, "title": "C", "content": "Reach {0}", "star1": 10, "star2": 50, "star3": 100}
        ]
        """;

    public AchievementsScene(string? table = ThreeRows, bool videoAvailable = true)
    {
        Data = new DataTestHost();
        Data.StartData(d => { if (table is not null) d.AchivementAsset = new TextAsset(DesignTables.AchievementFile, table); });
        Runtime.Scenes.Register(new SceneDefinition(BootRoute.WorldMap, (_, _) => Manager = ScenePopups.Build(Runtime, null)));
        Runtime.Scenes.Register(new SceneDefinition("Empty", (_, _) => { }));
        Runtime.Scenes.LoadNow(BootRoute.WorldMap);
        Host.Step();
        Analytics.Current = Events;
        NoticeBanner.Current = Notices;
        Video = new StubVideo(videoAvailable);
        RewardedVideo.Current = Video;
        AchievementBadge.EventClaimed += () => BadgeRefreshes++;
    }

    public DataTestHost Data { get; }
    public HeadlessHost Host => Data.Host;
    public Runtime Runtime => Host.Runtime;
    public PopupManager Manager { get; private set; } = null!;
    public RecordingAnalytics Events { get; } = new();
    public RecordingNotices Notices { get; } = new();
    public StubVideo Video { get; }
    public int BadgeRefreshes { get; private set; }
    public Materials Materials => DataManager.Instance.MaterialDataSave;

    /// <summary>Sets the counter and the stars claimed of achievement <paramref name="id"/>.</summary>
    public void Set(int id, int progress, int stars)
    {
        Materials.Achievements[id - 1] = progress;
        Materials.Achievementstars[id - 1] = stars;
    }

    public PopupAchivement Open()
    {
        Manager.SpawnPopup(PopupType.PopupArchievement);
        Host.Step();
        return PopupAchivement.Instance!;
    }

    public void Close()
    {
        Manager.FindPopup(PopupType.PopupArchievement)!.GetComponent<PopupInit>()!.ExitDialog();
        Host.StepSeconds(0.3f);
    }

    /// <summary>The row of achievement <paramref name="id"/>.</summary>
    public AchivementItem Row(int id) => PopupAchivement.Instance!.Items.Single(i => i.id == id);

    /// <summary>The titles of the rows as the list shows them, top to bottom.</summary>
    public string[] OnScreen() =>
        PopupAchivement.Instance!.contentParent!.Transform.Children
            .Where(c => c.GameObject.ActiveSelf)
            .Select(c => c.GameObject.GetComponent<AchivementItem>()!.achivementSave!.title).ToArray();

    /// <summary>Lets the reward popup play out and the gems count in.</summary>
    public void PlayReward() => Host.StepSeconds(PopupReward.GrowSeconds + PopupReward.HoldSeconds + PopupReward.BurstSeconds + 0.6f);

    public void Dispose() => Data.Dispose();
}
