using Zorvik.Engine;
using Zorvik.Platform;
using Zorvik.Platform.Services;

/// <summary>
/// The three reminders to come back. Every start cancels what the game had scheduled and
/// schedules them again from now, so they always count from the latest visit: a player who
/// keeps coming back never sees the day reminders. The energy reminder goes out three hours
/// after the latest start whatever the energy is.
/// </summary>
public sealed class LocalPushManager : Component
{
    public const string OneDayChannel = "1days_id", TwoDaysChannel = "2days_id", EnergyChannel = "energy_id";
    public const string ChannelName = "Default Channel", ChannelDescription = "Generic notifications";
    public const string LargeIcon = "icon_0";

    public const string UpgradeHeroTitle = "Upgrade Hero 💪💪💪", BoostHealthTitle = "Boost Health 💪💪💪";
    public const string MissYouTitle = "Miss You 💔💔💔";
    public const string FullEnergyTitle = "Full Energy";
    public const string FullEnergyText = "Many challenges are waiting for you 🧠.Let's go Fighting 👊👊👊";

    public static readonly TimeSpan OneDay = TimeSpan.FromDays(1), TwoDays = TimeSpan.FromDays(2), FullEnergyAfter = TimeSpan.FromHours(3);

    private static readonly RuntimeLocal<LocalPushManager?> Current = new();

    public static LocalPushManager? Instance => Current.Value is { IsDestroyed: false } manager ? manager : null;

    /// <summary>The day reminder's texts, with the first and the second title.</summary>
    public string desEnery1 = "Upgrade Hero 💪💪.Come back and kill ☠ to victory.Good luck!";
    public string desEnery2 = "Using Potion ⚗ and Shield 🛡 helps you stronger 💪.Come back and kill ☠ to victory.Good luck!";

    /// <summary>The two-day reminder's two texts.</summary>
    public string deslongTime1 = "Long time no see 😭😭😭.Challenges are waiting for you.Try up! 💪";
    public string deslongTime2 = "Long time no see 😭😭😭.The monsters 🐵🐞🦂🕷🐍 are very gloat.Kill them! 👊👊👊";

    protected override void Awake() => Current.Value = this;

    /// <summary>The kept manager, made once per app run, so each start schedules afresh once.</summary>
    internal static void EnsureStarted(Runtime runtime)
    {
        if (Instance is not null) return;
        var go = new GameObject(runtime, "LocalPushManager");
        go.AddComponent<LocalPushManager>();
        GameObject.DontDestroyOnLoad(go);
    }

    protected override void Start()
    {
        LocalNotifications.Current.CancelAllScheduledNotifications();
        PushAfter1Day();
        PushAfter2Days();
        PushFullEnergy();
    }

    public void PushAfter1Day()
    {
        CreateChannel(OneDayChannel);
        bool boost = Rng.Range(0, 2) == 1;
        Send(OneDayChannel, boost ? BoostHealthTitle : UpgradeHeroTitle, boost ? desEnery2 : desEnery1, OneDay, OneDay);
    }

    public void PushAfter2Days()
    {
        CreateChannel(TwoDaysChannel);
        Send(TwoDaysChannel, MissYouTitle, Rng.Range(0, 2) == 1 ? deslongTime2 : deslongTime1, TwoDays, TwoDays);
    }

    public void PushFullEnergy()
    {
        CreateChannel(EnergyChannel);
        Send(EnergyChannel, FullEnergyTitle, FullEnergyText, FullEnergyAfter, null);
    }

    public void CreateChannel(string id) =>
        LocalNotifications.Current.RegisterNotificationChannel(new NotificationChannel(id, ChannelName, NotificationImportance.High, ChannelDescription, EnableVibration: true));

    private static void Send(string channel, string title, string text, TimeSpan after, TimeSpan? repeat) =>
        LocalNotifications.Current.SendNotification(new LocalNotification(title, text, PlatformServices.Clock.Now + after, repeat, LargeIcon), channel);
}
