using Zorvik.Engine;
using Zorvik.Platform.Services;
using Zorvik.Tests.Data;

namespace Zorvik.Tests.Services.Notifications;

public sealed class LocalPushManagerTests : IDisposable
{
    private sealed class ShownNotifications : INotificationPresenter
    {
        public List<(DateTime AtUtc, DueNotification Notification)> Shown { get; } = new();
        public Func<DateTime> Now { get; set; } = () => DateTime.MinValue;

        public Task Show(DueNotification notification)
        {
            Shown.Add((Now(), notification));
            return Task.CompletedTask;
        }
    }

    private static readonly (string Title, string Text)[] DayPairs =
    [
        ("Upgrade Hero 💪💪💪", "Upgrade Hero 💪💪.Come back and kill ☠ to victory.Good luck!"),
        ("Boost Health 💪💪💪", "Using Potion ⚗ and Shield 🛡 helps you stronger 💪.Come back and kill ☠ to victory.Good luck!"),
    ];

    private static readonly string[] TwoDayTexts =
    [
        "Long time no see 😭😭😭.Challenges are waiting for you.Try up! 💪",
        "Long time no see 😭😭😭.The monsters 🐵🐞🦂🕷🐍 are very gloat.Kill them! 👊👊👊",
    ];

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zorvik-push-" + Guid.NewGuid().ToString("N"));
    private readonly ShownNotifications _presenter = new();
    private DateTime _systemUtc;

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>One start of the game at <paramref name="localNow"/>: the manager schedules, and the returned service shows what comes due.</summary>
    private (HeadlessHost Host, DesktopLocalNotifications Service) Start(DateTime localNow, ulong seed = 1)
    {
        var store = new SqliteKeyValueStore(Path.Combine(_folder, "profile.db"));
        var host = new HeadlessHost(new RuntimeOptions { ThrowOnCallbackError = true, Store = store, Seed = seed });
        PlatformServices.Clock = new ManualClock(localNow);
        _systemUtc = localNow.ToUniversalTime();
        _presenter.Now = () => _systemUtc;
        var service = new DesktopLocalNotifications(host.Runtime, store, _presenter, () => _systemUtc, checkOnTimer: false);
        LocalNotifications.Current = service;
        LocalPushManager.EnsureStarted(host.Runtime);
        host.Step(2);
        return (host, service);
    }

    [Fact]
    public void Two_starts_within_an_hour_leave_three_reminders_on_their_channels_timed_from_the_second()
    {
        var first = DataTestHost.Monday;
        var (host1, service1) = Start(first);
        Assert.Equal(3, service1.Schedule.All().Count);
        service1.Dispose();
        host1.Dispose();

        var second = first.AddMinutes(50);
        var (host, service) = Start(second, seed: 2);
        using (host)
        using (service)
        {
            var all = service.Schedule.All().ToDictionary(n => n.ChannelId);
            Assert.Equal(3, service.Schedule.All().Count);
            var utc = second.ToUniversalTime();
            Assert.Equal((utc.AddHours(3), (TimeSpan?)null), (all["energy_id"].NextUtc, all["energy_id"].Repeat));
            Assert.Equal((utc.AddDays(1), (TimeSpan?)TimeSpan.FromDays(1)), (all["1days_id"].NextUtc, all["1days_id"].Repeat));
            Assert.Equal((utc.AddDays(2), (TimeSpan?)TimeSpan.FromDays(2)), (all["2days_id"].NextUtc, all["2days_id"].Repeat));
            Assert.Contains((all["1days_id"].Title, all["1days_id"].Text), DayPairs);
            Assert.Equal("Miss You 💔💔💔", all["2days_id"].Title);
            Assert.Contains(all["2days_id"].Text, TwoDayTexts);
            Assert.Equal(("Full Energy", "Many challenges are waiting for you 🧠.Let's go Fighting 👊👊👊"), (all["energy_id"].Title, all["energy_id"].Text));
            Assert.All(all.Values, n => Assert.Equal("icon_0", n.LargeIcon));
        }
    }

    [Fact]
    public void A_player_who_never_returns_gets_the_energy_reminder_once_the_first_daily_and_the_second_every_two_days()
    {
        var start = DataTestHost.Monday;
        var (host, service) = Start(start);
        using (host)
        using (service)
        {
            var scheduled = service.Schedule.All().ToDictionary(n => n.ChannelId, n => (n.Title, n.Text));
            // Checked every ten minutes for five and a half days, as a running game would (less often).
            for (var t = start.ToUniversalTime(); t <= start.ToUniversalTime().AddDays(5.5); t = t.AddMinutes(10))
            {
                _systemUtc = t;
                service.DeliverDue();
            }

            var hours = _presenter.Shown.Select(s => (s.Notification.ChannelId, Math.Round((s.AtUtc - start.ToUniversalTime()).TotalHours))).ToList();
            Assert.Equal([("energy_id", 3), ("1days_id", 24), ("1days_id", 48), ("2days_id", 48), ("1days_id", 72), ("1days_id", 96), ("2days_id", 96), ("1days_id", 120)], hours);
            Assert.All(_presenter.Shown, s => Assert.Equal(scheduled[s.Notification.ChannelId], (s.Notification.Title, s.Notification.Text)));
            Assert.Equal(2, service.Schedule.All().Count); // the energy reminder is gone, the other two wait for their next day
        }
    }

    [Fact]
    public void Reminders_missed_while_nothing_checked_show_once_and_the_repeat_resumes_from_its_own_rhythm()
    {
        var start = DataTestHost.Monday;
        var (host, service) = Start(start);
        using (host)
        using (service)
        {
            _systemUtc = start.ToUniversalTime().AddDays(3.5);
            Assert.Equal(3, service.DeliverDue());
            var next = service.Schedule.All().ToDictionary(n => n.ChannelId, n => n.NextUtc);
            Assert.Equal(start.ToUniversalTime().AddDays(4), next["1days_id"]);
            Assert.Equal(start.ToUniversalTime().AddDays(4), next["2days_id"]);
            Assert.Equal(0, service.DeliverDue());
        }
    }

    [Fact]
    public void The_day_reminder_pairs_each_title_with_its_own_text_and_both_draws_come_up()
    {
        var seen = new HashSet<(string, string)>();
        for (ulong seed = 1; seed <= 12; seed++)
        {
            var (host, service) = Start(DataTestHost.Monday, seed);
            var day = service.Schedule.All().Single(n => n.ChannelId == "1days_id");
            seen.Add((day.Title, day.Text));
            service.Dispose();
            host.Dispose();
        }
        Assert.Equal(DayPairs.ToHashSet(), seen);
    }

    [Fact]
    public void A_reminder_on_a_channel_never_registered_is_not_scheduled_and_says_so()
    {
        var (host, service) = Start(DataTestHost.Monday);
        using (host)
        using (service)
        {
            service.CancelAllScheduledNotifications();
            service.SendNotification(new LocalNotification("T", "x", DataTestHost.Monday, null, "icon_0"), "nowhere");
            Assert.Empty(service.Schedule.All());
            Assert.True(host.Runtime.Log.Contains("\"nowhere\", which is not registered"));
        }
    }
}
