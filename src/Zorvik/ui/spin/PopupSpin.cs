using System.Globalization;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Material;
using Zorvik.Platform;
using Zorvik.Platform.Services;
using Zorvik.Seams;

/// <summary>
/// The lucky wheel: a turn for 30 gems, or for a video (two a day; once they are spent the
/// video button's icon turns to the gem and it takes gems like the other). The prize is drawn
/// and paid before the wheel moves, in the same save as the turn's price; the reward popup
/// announces it once the wheel stops, and the counters count it in when the popup ends.
/// While the wheel turns no button works, the close and back keys included, so a paid turn
/// is never walked away from.
/// </summary>
public sealed class PopupSpin : Component
{
    public const int GemPrice = 30;
    public const int GemAchievement = 10, SpinAchievement = 12, VideoAchievement = 15;

    /// <summary>A second video asked for within this long of the first is the same tap twice.</summary>
    public const float VideoRequestSeconds = 1f;

    /// <summary>The upper bound (exclusive) of each segment's share of a draw from 0 to 999.</summary>
    public static readonly int[] SegmentBounds = [200, 250, 450, 500, 700, 800, 950, 1000];

    /// <summary>Store key of the start of the video turns' day.</summary>
    public static readonly string TIME_VIDEO_SPIN = "TIME_VIDEO_SPIN";

    private static readonly SceneSlot<PopupSpin> Slot = new();

    /// <summary>A turn is in progress.</summary>
    public bool isSpining;

    /// <summary>The wheel turns only while set (the layout sets it).</summary>
    public bool isFreeSpin;

    /// <summary>The video button's icon: the video while video turns are left today, else the gem.</summary>
    public Image? IconGem;

    public Sprite? GemSprite, VideoSprite;

    /// <summary>Takes the pointer while the wheel turns.</summary>
    public GameObject? objPanel;

    /// <summary>One amount label per segment.</summary>
    public Text[] txtValue = [];

    /// <summary>One icon per segment, by the row's id.</summary>
    public Image[] imgIcon = [];

    /// <summary>The video button's caption: how many video turns are left today, or the gem price.</summary>
    public Text? txtVideo;

    public SpinRewardController? reward;

    /// <summary>The buttons' group, dimmed while they do nothing.</summary>
    public CanvasGroup? Buttons;

    /// <summary>The gem turn's button, which shakes when the gems are short.</summary>
    public Button? ButtonGemSpin;

    public const float BusyAlpha = 0.55f;

    /// <summary>The prize being granted.</summary>
    public int amount;

    public TypeShopItem type;

    private double _videoAskedAt = double.NegativeInfinity;

    // The prize of the turn under way: already saved, counted in on the counters when shown.
    private CreditCountUp? _prize;

    public static PopupSpin? Instance => Slot.Current;

    /// <summary>No button may act: a turn is under way or one already paid for waits.</summary>
    public bool IsBusy => isSpining || reward is { Owed: > 0 };

    protected override void Awake()
    {
        Slot.Claim(this);
        objPanel?.SetActive(false);
        var rows = global::Data.spin_Datas;
        for (int i = 0; i < rows.Length && i < txtValue.Length; i++)
            txtValue[i].Value = rows[i].number.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnEnable()
    {
        VideoSpinAllowance.Refresh();
        ShowAllowance();
        reward?.WheelFree(); // a watched video's turn the popup was hidden before it could run
    }

    protected override void OnDisable()
    {
        // Hidden before the wheel stopped (the scene is going): the prize was paid with the
        // turn; the counters show it at once.
        int segment = reward?.spin?.TakeUnfinished() ?? -1;
        if (segment < 0) return;
        isSpining = false;
        objPanel?.SetActive(false);
        _prize?.Play();
    }

    protected override void OnDestroy() => Slot.Release(this);

    protected override void Update()
    {
        if (Buttons is not null) Buttons.Alpha = IsBusy ? BusyAlpha : 1f;
    }

    // ----- buttons -----

    /// <summary>A turn without cost.</summary>
    public void ButtonFreeSpin()
    {
        if (isFreeSpin && !IsBusy) reward?.freeSpin();
    }

    /// <summary>A turn for 30 gems; with fewer nothing is spent, the button shakes and the banner says why.</summary>
    public void ButtonGemRun()
    {
        if (IsBusy || !isFreeSpin) return;
        var data = DataManager.Instance;
        var materials = data.MaterialDataSave;
        if (materials.Gem < GemPrice)
        {
            Analytics.Current.LogEvent("button_gem_spin_fail");
            CannotAct.Say(CannotAct.ShortOfGems, ButtonGemSpin);
            return;
        }
        // The price, the counter and the prize the turn draws land in one save.
        Prefs.InTransaction(() =>
        {
            reward?.coinSpin();
            materials.Gem -= GemPrice;
            materials.Achievements[GemAchievement] = Currency.Add(materials.Achievements[GemAchievement], GemPrice);
            data.SaveMaterials();
        });
        Analytics.Current.LogEvent("button_gem_spin");
    }

    /// <summary>A turn for a rewarded video; once today's video turns are spent, a turn for gems.</summary>
    public void ButtonFreeSpinRun()
    {
        if (IsBusy) return;
        if (VideoSpinAllowance.Left == 0)
        {
            ButtonGemRun();
            return;
        }
        double now = GameObject.Runtime.Time.RealTime;
        if (now - _videoAskedAt < VideoRequestSeconds) return;
        _videoAskedAt = now;
        RewardedVideo.Current.ShowRewardedAd(VideoWatched, static () => NoticeBanner.Current.ShowText(NoticeBanner.VideoUnavailable));
    }

    private void VideoWatched()
    {
        if (!isFreeSpin) return;
        var data = DataManager.Instance;
        var materials = data.MaterialDataSave;
        Prefs.InTransaction(() =>
        {
            VideoSpinAllowance.Spend();
            reward?.video_Spin();
            materials.Achievements[SpinAchievement] = Currency.Add(materials.Achievements[SpinAchievement], 1);
            materials.Achievements[VideoAchievement] = Currency.Add(materials.Achievements[VideoAchievement], 1);
            data.SaveMaterials();
        });
        Analytics.Current.LogEvent("button_free_spin");
        ShowAllowance();
    }

    /// <summary>Closes the popup, unless the wheel is turning.</summary>
    public void ButtonClose()
    {
        if (!IsBusy) GetComponent<PopupInit>()?.ExitDialog();
    }

    // ----- the draw and the prize -----

    /// <summary>The weighted draw: a whole number from 0 to 999 from the game's random stream, to its segment.</summary>
    public int ReturnRewardIndex() => SegmentOf(GameObject.Runtime.Random.Range(0, 1000));

    /// <summary>The segment whose share holds <paramref name="r"/> (0 to 999).</summary>
    public static int SegmentOf(int r)
    {
        for (int i = 0; i < SegmentBounds.Length; i++)
            if (r < SegmentBounds[i]) return i;
        return SegmentBounds.Length - 1;
    }

    /// <summary>The turn has drawn <paramref name="segment"/>: its prize is saved now, before the wheel moves.</summary>
    public void PayPrize(int segment)
    {
        var row = global::Data.spin_Datas[segment];
        amount = row.number;
        type = row.typeItem;
        _prize = DataManager.Instance.Pay(Reward.Of(type, amount));
    }

    /// <summary>Draws a turn the wheel cannot show yet and pays its prize now; the wheel shows it when free.</summary>
    public (int Segment, CreditCountUp? Prize) DrawAndPay()
    {
        int segment = ReturnRewardIndex();
        var row = global::Data.spin_Datas[segment];
        return (segment, DataManager.Instance.Pay(Reward.Of(row.typeItem, row.number)));
    }

    /// <summary>The turn under way shows <paramref name="segment"/>, whose prize was paid when it was drawn.</summary>
    public void ShowPaidPrize(int segment, CreditCountUp? prize)
    {
        var row = global::Data.spin_Datas[segment];
        amount = row.number;
        type = row.typeItem;
        _prize = prize;
    }

    /// <summary>The wheel has stopped on <paramref name="a_index"/>: the reward popup announces its prize.</summary>
    public void ShowReward(int a_index)
    {
        isSpining = false;
        objPanel?.SetActive(false);
        var row = global::Data.spin_Datas[a_index];
        var icon = row.id >= 0 && row.id < imgIcon.Length ? imgIcon[row.id].Sprite : null;
        var prize = _prize;
        RewardPopup.Current.EffectReward(row.number.ToString(CultureInfo.InvariantCulture), icon, () => prize?.Play());
        reward?.WheelFree();
    }

    /// <summary>The reward popup has finished: the counters count the prize in.</summary>
    public void RewardDone() => _prize?.Play();

    /// <summary>Shows on the video button what today's video turns allow.</summary>
    public void ShowAllowance()
    {
        bool videos = VideoSpinAllowance.Left > 0;
        if (IconGem is not null) IconGem.Sprite = videos ? VideoSprite : GemSprite;
        if (txtVideo is not null)
            txtVideo.Value = videos
                ? "FREE " + VideoSpinAllowance.Left.ToString(CultureInfo.InvariantCulture) + "/" + VideoSpinAllowance.PerDay.ToString(CultureInfo.InvariantCulture)
                : GemPrice.ToString(CultureInfo.InvariantCulture);
    }
}
