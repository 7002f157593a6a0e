using Microsoft.Xna.Framework;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Seams;
using Zorvik.Tests.Data;

namespace Zorvik.Tests.Ui;

/// <summary>Notices the test reads: every request handed to the seam, in order.</summary>
internal sealed class RecordingNotices : INoticeBanner
{
    public List<string> Shown { get; } = new();

    public void ShowText(string content) => Shown.Add(content);
}

/// <summary>
/// A headless scene with the level's popups, banners and reward popup, bare (no art), on the
/// data manager, opened under a chosen scene name. A plain framed popup stands at "Popup/PopupShop";
/// every other type but the reward has no asset. What reaches the seams the scene replaced is recorded.
/// </summary>
internal sealed class PopupScene : IDisposable
{
    public PopupScene(string sceneName = "Level 1")
    {
        Data = new DataTestHost();
        Data.StartData();
        Popups.Current = Before;
        NoticeBanner.Current = NoticesBefore;
        KeyNoticeBanner.Current = KeyNoticesBefore;
        RewardPopup.Current = new ImmediateRewardPopup();
        Runtime.Scenes.Register(new SceneDefinition(sceneName, (_, _) =>
        {
            Manager = LevelPopups.Build(Runtime, null);
            Runtime.Prefabs.Register(PopupManager.AssetPath(PopupType.PopupShop), () =>
            {
                ShopBuilt++;
                return PopupLayout.Build(PopupSkin.Bare, nameof(PopupType.PopupShop), "SHOP", new Vector2(1200f, 800f)).Root;
            });
        }));
        Runtime.Scenes.Register(new SceneDefinition("Empty", (_, _) => { }));
        Runtime.Scenes.LoadNow(sceneName);
        Host.Step();
    }

    public DataTestHost Data { get; }
    public HeadlessHost Host => Data.Host;
    public Runtime Runtime => Host.Runtime;
    public PopupManager Manager { get; private set; } = null!;
    public LoggedPopups Before { get; } = new();
    public RecordingNotices NoticesBefore { get; } = new();
    public RecordingNotices KeyNoticesBefore { get; } = new();
    public int ShopBuilt { get; private set; }

    public PopupInit Open(PopupType type) => Manager.SpawnPopup(type)!.GetComponent<PopupInit>()!;

    /// <summary>Runs frames of <paramref name="seconds"/> of real time, whatever the time scale.</summary>
    public void Wait(float seconds) => Host.StepSeconds(seconds);

    public void Dispose()
    {
        Runtime.Time.TimeScale = 1f;
        Data.Dispose();
    }
}

/// <summary>Records each request, then hands it to the spawner that serves it.</summary>
internal sealed class RecordingSpawner(IPopupSpawner inner, List<PopupType> requests) : IPopupSpawner
{
    public GameObject? SpawnPopup(PopupType type)
    {
        requests.Add(type);
        return inner.SpawnPopup(type);
    }
}
