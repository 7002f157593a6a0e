using System.Collections;
using System.Globalization;
using Microsoft.Xna.Framework;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Platform;
using Zorvik.Platform.Services;
using Zorvik.Seams;
using Zorvik.Ulity;

/// <summary>
/// The seven-day login calendar. Each opening lays out one tile per row of the daily-reward
/// table and offers today's tile when nothing of the cycle is claimed yet or a new day has come
/// since the last claim: plainly, or doubled for a rewarded video. A claim stores its time, moves
/// the calendar on and pays the reward in one save, before its reward popup plays; after the
/// seventh tile the next new day starts the cycle over.
/// </summary>
public sealed class PopupDailyReward : Component
{
    public const string ItemAsset = "ItemUI/ItemDailyReward";

    /// <summary>Where the tile list starts before it is scrolled to its top.</summary>
    public const float RootStartY = 310f;

    /// <summary>The video's reward is paid this long (real time) after the video ends, so the ad has gone.</summary>
    public const float AfterVideoSeconds = 0.5f;

    /// <summary>Above this index the cycle is over and starts again on a new day.</summary>
    public const int LastDayIndex = 6;

    /// <summary>Gold days grow by one base amount every this many hero upgrade levels.</summary>
    public const int GoldLevelsPerStep = 5;

    public const string ClaimEvent = "daily_reward_claim_", ClaimX2Event = "daily_reward_claimx2_";

    private static readonly SceneSlot<PopupDailyReward> Slot = new();

    /// <summary>The tile list: tile k is its child k.</summary>
    public RectTransform? Root;

    /// <summary>The tile template's asset path.</summary>
    public string ItemClone = ItemAsset;

    public GameObject? ButtonClaimed;
    public GameObject? ButtonVideo;
    public ScrollView? Scroll;

    /// <summary>Places tile k of n once it is filled (the layout's own arrangement); optional.</summary>
    public Action<ItemDailyRewardUI, int, int>? Arrange;

    private bool _hasTemplate;

    public static PopupDailyReward? Instance => Slot.Current;

    /// <summary>The index of the next tile to claim, 0 to 7, as stored (a negative store counts as 0).</summary>
    public static int NumberDay
    {
        get => Math.Max(0, Prefs.GetInt(KEY.KEY_NUMBER_DAY));
        set => Prefs.SetInt(KEY.KEY_NUMBER_DAY, value);
    }

    /// <summary>Whether a claim is due now: nothing of the cycle claimed yet, or a new day since the last claim.</summary>
    public static bool IsClaimDue => NumberDay == 0 || Timer.Instance.IsCheckNewDay();

    protected override void Awake()
    {
        Slot.Claim(this);
        _hasTemplate = GameObject.Runtime.Prefabs.Contains(ItemClone);
        if (!_hasTemplate) Log.Info("Daily reward: no tile template at \"" + ItemClone + "\"; the calendar stays empty");
    }

    protected override void OnDestroy() => Slot.Release(this);

    protected override void OnEnable() => SetContent();

    /// <summary>Lays out the calendar and decides whether today's tile can be claimed.</summary>
    public void SetContent()
    {
        if (Root is null) return;
        Root.AnchoredPosition = new Vector2(Root.AnchoredPosition.X, RootStartY);
        var rows = DataManager.TryGetInstance(out var data) ? data.ListDailyReward : [];
        int heroLevel = data?.HeroDataSave.Level ?? 1;
        int made = 0;
        for (int k = 0; k < rows.Count && _hasTemplate; k++, made++)
        {
            var tile = TileAt(k) ?? NewTile();
            if (tile is null) break;
            Fill(tile, k, rows[k], heroLevel);
        }
        // A table shorter than the tiles of an earlier opening: the surplus goes.
        while (Root.Transform.ChildCount > made)
        {
            var surplus = Root.Transform.GetChild(Root.Transform.ChildCount - 1).GameObject;
            surplus.Transform.SetParent(null, worldPositionStays: false);
            GameObject.Destroy(surplus);
        }
        if (Scroll is not null)
        {
            Scroll.StopMovement();
            Scroll.VerticalNormalizedPosition = 1f;
        }
        Root.AnchoredPosition = Vector2.Zero;

        bool due = IsClaimDue;
        int day = NumberDay;
        // The cycle is over (or the table shorter than the stored day): a new day starts it again.
        if (due && (day > LastDayIndex || day >= made))
        {
            day = 0;
            NumberDay = 0;
        }
        ButtonClaimed?.SetActive(due);
        ButtonVideo?.SetActive(due);
        for (int k = 0; k < made; k++) TileAt(k)!.ShowState(StateOf(k, day, due));
        for (int k = 0; k < made; k++) Arrange?.Invoke(TileAt(k)!, k, made);
    }

    /// <summary>The look of tile <paramref name="tile"/> when <paramref name="numberDay"/> is next and a claim is (or is not) due.</summary>
    public static DailyTileState StateOf(int tile, int numberDay, bool claimDue)
    {
        if (tile < numberDay) return DailyTileState.Claimed;
        if (tile == numberDay && (numberDay == 0 || claimDue)) return DailyTileState.Today;
        return DailyTileState.Coming;
    }

    /// <summary>
    /// What a row of the table shows and pays, with its icon from the sprite table: gold grows with
    /// the hero's upgrade level; a row of any other kind gives an empty tile (amount 0, no icon).
    /// </summary>
    public static (int Amount, Sprite? Icon) RewardOf(ItemDailyReward row, int heroLevel)
    {
        var sprites = SpriteManager.TryGetInstance(out var s) ? s : null;
        return row.TypeItem switch
        {
            TypeShopItem.Gold => (row.Gold * (heroLevel / GoldLevelsPerStep + 1), sprites?.GoldBag),
            TypeShopItem.Gem => (row.Gem, sprites?.GemBag),
            TypeShopItem.Potion => (row.Potion, sprites?.Potion1),
            TypeShopItem.Shield => (row.Shield, sprites?.Shield1),
            TypeShopItem.Energy => (row.Energy, sprites?.Energy1),
            _ => (0, null),
        };
    }

    /// <summary>The claim button (1) and the video's reward (2): claims today's tile at <paramref name="xValue"/> times its amount.</summary>
    public void ButtonClaim(int xValue)
    {
        int day = NumberDay;
        if (day != 0 && !Timer.Instance.IsCheckNewDay()) return;
        // A second press before the first claim's reward has ended must not pay the tile twice
        // (on the first tile there is no day test to stop it).
        if (TileAt(day) is not { IsClaimed: false } tile)
        {
            if (TileAt(day) is null) Log.Info("Daily reward: no tile " + day.ToString(CultureInfo.InvariantCulture) + " to claim");
            return;
        }
        Claim(tile, xValue);
        Analytics.Current.LogEvent((xValue == 1 ? ClaimEvent : ClaimX2Event) + day.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The x2 button: a rewarded video, and today's tile doubled once it has been watched.</summary>
    public void ButtonClaimVideo() =>
        RewardedVideo.Current.ShowRewardedAd(
            () => SceneSequences.Run(this, AfterVideo()),
            static () => NoticeBanner.Current.ShowText(NoticeBanner.VideoUnavailable));

    /// <summary>Claims today's tile doubled.</summary>
    public void RewardDoneX2() => ButtonClaim(2);

    private IEnumerator AfterVideo()
    {
        yield return new WaitForSecondsRealtime(AfterVideoSeconds);
        RewardDoneX2();
    }

    private void Claim(ItemDailyRewardUI tile, int xValue)
    {
        var now = Timer.Now;
        tile.SetRewardDone(xValue, () => Timer.Instance.WriteTimestamp(KEY.KEY_SAVE_TIME, now));
        DailyBadge.Hide();
        ButtonVideo?.SetActive(false);
        ButtonClaimed?.SetActive(false);
    }

    private static void Fill(ItemDailyRewardUI tile, int index, ItemDailyReward row, int heroLevel)
    {
        // A row of a kind the calendar does not pay leaves its tile empty, in its place all the same.
        tile.Clear(index);
        if (row.TypeItem is not (TypeShopItem.Gold or TypeShopItem.Gem or TypeShopItem.Potion or TypeShopItem.Shield or TypeShopItem.Energy)) return;
        var (amount, icon) = RewardOf(row, heroLevel);
        tile.SetContent(row.Id, amount, icon, row.TypeItem);
    }

    private ItemDailyRewardUI? NewTile()
    {
        var go = GameObject.Runtime.Prefabs.Instantiate(ItemClone, Root!.Transform);
        go.Transform.LocalScale = Vector2.One;
        go.Transform.LocalPosition = Vector2.Zero;
        return go.GetComponent<ItemDailyRewardUI>();
    }

    private ItemDailyRewardUI? TileAt(int k) =>
        Root is not null && k >= 0 && k < Root.Transform.ChildCount ? Root.Transform.GetChild(k).GameObject.GetComponent<ItemDailyRewardUI>() : null;
}
