using System.Globalization;
using Microsoft.Xna.Framework;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Seams;
using Zorvik.Ulity;

/// <summary>
/// One day of the login calendar: "Day n", the reward's icon and amount, and one of three looks
/// (claimed: grey and ticked; today: bright and glowing; coming: bright and plain). A claim pays
/// the reward and moves the calendar on in one save, greys the tile, and plays the reward popup,
/// whose end only lets the counters count the reward in: a kill at any moment of the claim
/// leaves the day either unclaimed or claimed and paid.
/// </summary>
public sealed class ItemDailyRewardUI : Component
{
    public static readonly Color Claimed = new(150, 150, 150, 255);
    public static readonly Color Bright = new(255, 255, 255, 255);

    public Text? TextDay;
    public Text? TextAmount;
    public Image? Icon;

    /// <summary>The tile's base amount; <see cref="amount"/> is what a claim actually pays.</summary>
    public int Amount;

    /// <summary>The tile's index in the calendar, from 0 (the table's day number less one).</summary>
    public int Day;

    public TypeShopItem Type;

    /// <summary>The amount the claim pays: <see cref="Amount"/> times the claim's multiplier.</summary>
    public int amount;

    /// <summary>The glow round today's tile.</summary>
    public GameObject? Halo;

    /// <summary>The tile's own background, which shows <see cref="spriteToday"/> or <see cref="spriteNext"/>.</summary>
    public Image? bgToday;

    public Sprite? spriteToday;
    public Sprite? spriteNext;

    /// <summary>The tick on a claimed tile.</summary>
    public GameObject? CheckDone;

    /// <summary>The coloured band behind "Day n"; greyed with the rest. Optional.</summary>
    public Image? Band;

    /// <summary>Shown on the calendar's last, biggest tile: a chest, open once claimed. Optional.</summary>
    public Image? Chest;
    public Sprite? ChestClose;
    public Sprite? ChestOpen;

    /// <summary>A claim has started on this tile: its reward is on its way, so it cannot be claimed again.</summary>
    public bool IsClaimed { get; private set; }

    /// <summary>Fills the tile with the table's day <paramref name="day"/> (from 1), its amount, icon and kind.</summary>
    public void SetContent(int day, int amount, Sprite? icon, TypeShopItem type)
    {
        if (TextDay is not null) TextDay.Value = "Day " + day.ToString(CultureInfo.InvariantCulture);
        if (TextAmount is not null) TextAmount.Value = amount.ToString(CultureInfo.InvariantCulture);
        if (Icon is not null)
        {
            Icon.Sprite = icon;
            Icon.Enabled = icon is not null;
        }
        Day = day - 1;
        Amount = amount;
        Type = type;
    }

    /// <summary>Empties the tile that stands at <paramref name="index"/> for a new showing.</summary>
    public void Clear(int index)
    {
        IsClaimed = false;
        if (TextDay is not null) TextDay.Value = "";
        if (TextAmount is not null) TextAmount.Value = "";
        if (Icon is not null) Icon.Enabled = false;
        Day = index;
        Amount = amount = 0;
    }

    /// <summary>Takes the look of <paramref name="state"/>.</summary>
    public void ShowState(DailyTileState state)
    {
        Tint(state == DailyTileState.Claimed ? Claimed : Bright);
        if (bgToday is not null) bgToday.Sprite = state == DailyTileState.Today ? spriteToday : spriteNext;
        CheckDone?.SetActive(state == DailyTileState.Claimed);
        ShowHalo(state == DailyTileState.Today);
        if (Chest is not null) Chest.Sprite = state == DailyTileState.Claimed ? ChestOpen ?? ChestClose : ChestClose;
    }

    private CreditCountUp? _countUp;

    /// <summary>
    /// The claim of this tile at <paramref name="xValue"/> times its amount: pays it and moves the
    /// calendar past this tile, together with <paramref name="claimWrites"/> (the claim's time), in
    /// one save; then greys and ticks the tile and plays the reward popup, which lets the counters
    /// count the reward in through <see cref="RewardDone"/> when it ends.
    /// </summary>
    public void SetRewardDone(int xValue, Action? claimWrites = null)
    {
        amount = Currency.Times(Amount, xValue);
        _countUp = DataManager.Instance.Pay(Reward.Of(Type, amount), () =>
        {
            claimWrites?.Invoke();
            Prefs.SetInt(KEY.KEY_NUMBER_DAY, Day + 1);
        });
        IsClaimed = true;
        ShowState(DailyTileState.Claimed);
        RewardPopup.Current.EffectReward(amount.ToString(CultureInfo.InvariantCulture), Icon?.Sprite, RewardDone);
    }

    /// <summary>The reward popup has ended: the counters count the already saved reward in.</summary>
    public void RewardDone() => _countUp?.Play();

    private void Tint(Color colour)
    {
        if (bgToday is not null) bgToday.Color = colour;
        if (Icon is not null) Icon.Color = colour;
        if (TextDay is not null) TextDay.Color = colour;
        if (TextAmount is not null) TextAmount.Color = colour;
        if (Chest is not null) Chest.Color = colour;
        if (Band is not null) Band.Color = colour;
    }

    private void ShowHalo(bool shown)
    {
        if (Halo is null) return;
        Halo.Transform.KillTweens();
        Halo.Transform.LocalScale = Vector2.One;
        Halo.SetActive(shown);
        // Today's glow breathes, on real time like every popup animation.
        if (shown) Halo.Transform.ScaleTo(1.08f, 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopMode.BackAndForth).SetRealTime();
    }
}

/// <summary>The three looks of a calendar tile.</summary>
public enum DailyTileState
{
    /// <summary>Already claimed in this cycle.</summary>
    Claimed,
    /// <summary>The tile a claim takes now.</summary>
    Today,
    /// <summary>A later tile, or the next one before its day has come.</summary>
    Coming,
}
