using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Material;
using Zorvik.Platform.Services;
using Zorvik.Seams;
using Zorvik.Tests.Combat;
using Zorvik.Tests.Data;
using Zorvik.Tests.Ui.LevelSelect;
using Zorvik.Ulity;

namespace Zorvik.Tests.Ui.Daily;

/// <summary>
/// A headless world map with the real popups (bare) and the shipped daily-reward table, on the
/// test clock (a Monday noon), with a hub that has no daily badge yet, a video that plays or not,
/// and the notices recorded. The calendar's saved position and last claim are set before it opens.
/// </summary>
internal sealed class DailyCalendar : IDisposable
{
    /// <summary>Long enough for the reward popup to end and the gold to finish counting up.</summary>
    public const float RewardSeconds = PopupReward.GrowSeconds + PopupReward.HoldSeconds + PopupReward.BurstSeconds + 1f;

    public DailyCalendar(int? numberDay = null, double? claimedHoursAgo = null, bool video = true)
    {
        Map = new WorldMapPopups();
        Map.Sprites.GoldBag = WorldMapPopups.Picture("GoldBag");
        Map.Sprites.GemBag = WorldMapPopups.Picture("GemBag");
        Map.Sprites.Potion1 = WorldMapPopups.Picture("Potion1");
        Map.Sprites.Shield1 = WorldMapPopups.Picture("Shield1");
        Map.Sprites.Energy1 = WorldMapPopups.Picture("Energy1");
        new GameObject(Map.Runtime, "Hub").AddComponent<ButtonManager>();
        Video = new StubVideo(video);
        RewardedVideo.Current = Video;
        NoticeBanner.Current = Notices;
        if (numberDay is { } day) Prefs.SetInt(KEY.KEY_NUMBER_DAY, day);
        if (claimedHoursAgo is { } hours) Timer.Instance.WriteTimestamp(KEY.KEY_SAVE_TIME, Clock.Now.AddHours(-hours));
    }

    public WorldMapPopups Map { get; }
    public StubVideo Video { get; }
    public RecordingNotices Notices { get; } = new();
    public ManualClock Clock => Map.Scene.Data.Clock;
    public Materials Materials => Map.Materials;
    /// <summary>The claims' events, in order (the hub logs its own when it starts).</summary>
    public List<string> Events => Map.Analytics.Events.Where(e => e.StartsWith("daily_reward_claim", StringComparison.Ordinal)).ToList();
    public PopupDailyReward Popup => PopupDailyReward.Instance!;

    public PopupDailyReward Open()
    {
        Map.Scene.Open(PopupType.PopupDailyReward);
        Map.Scene.Host.Step();
        return Popup;
    }

    public void Close()
    {
        Popup.GetComponent<PopupInit>()!.ExitDialog();
        Wait(PopupInit.CloseSeconds + 0.05f);
    }

    public ItemDailyRewardUI Tile(int k) => Popup.Root!.Transform.GetChild(k).GameObject.GetComponent<ItemDailyRewardUI>()!;

    public IEnumerable<ItemDailyRewardUI> Tiles =>
        Enumerable.Range(0, Popup.Root!.Transform.ChildCount).Select(Tile);

    /// <summary>The tiles' looks in order: X claimed, T today, C coming.</summary>
    public string Looks => string.Concat(Tiles.Select(t =>
        t.CheckDone!.ActiveSelf ? 'X' : t.Halo!.ActiveSelf ? 'T' : 'C'));

    public bool ButtonsShown => Popup.ButtonClaimed!.ActiveSelf && Popup.ButtonVideo!.ActiveSelf;

    public static int NumberDay => Prefs.GetInt(KEY.KEY_NUMBER_DAY);

    public void Wait(float seconds) => Map.Wait(seconds);

    public void Dispose() => Map.Dispose();
}
