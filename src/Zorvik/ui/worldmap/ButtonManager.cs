using System.Collections;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Platform;
using Zorvik.Seams;
using Zorvik.Ulity;

/// <summary>
/// The world map's hub: the battle button (the chapter select) and the challenge button (the
/// challenge list, from level 6 on) with its badge, which shows while challenge tickets are left.
/// The two daily tickets are topped up here when a whole day has passed since the last one was spent.
/// </summary>
public sealed class ButtonManager : Component
{
    /// <summary>A hub button waits this long (game time) before its popup opens, so its press shows.</summary>
    public const float OpenDelaySeconds = 0.3f;

    /// <summary>The challenge list opens from this last unlocked level on.</summary>
    public const int ChallengeFromLevel = 6;

    public const int DailyTickets = 2;
    public const int SecondsPerDay = 24 * 60 * 60;

    public const string ChallengeLockedNotice = "Completed Level 5";
    public const string ChallengeEvent = "button_challenge";

    private static readonly SceneSlot<ButtonManager> Slot = new();

    /// <summary>The badge on the challenge button: tickets are left. Optional.</summary>
    public GameObject? NotifChallenge;

    /// <summary>The lock over the challenge button while it is closed. Optional.</summary>
    public GameObject? LockChallenge;

    private PopupType? _opening;

    public static ButtonManager? Instance => Slot.Current;

    protected override void Awake() => Slot.Claim(this);

    protected override void OnDestroy() => Slot.Release(this);

    protected override void Start()
    {
        LockChallenge?.SetActive(DataManager.GetLevelLast() < ChallengeFromLevel);
        if (NotifChallenge is not null) HandleNotifChallenge();
    }

    /// <summary>The adventure: the chapter select.</summary>
    public void ButtonBattle()
    {
        DataManager.IsChallengeMode = false;
        OpenLater(PopupType.PopupChapterSelect);
    }

    /// <summary>The challenge list, once level 5 is behind the player; before that a notice says why not.</summary>
    public void ButtonChallenge()
    {
        if (DataManager.GetLevelLast() < ChallengeFromLevel)
        {
            NoticeBanner.Current.ShowText(ChallengeLockedNotice);
            return;
        }
        DataManager.IsChallengeMode = true;
        Analytics.Current.LogEvent(ChallengeEvent);
        OpenLater(PopupType.PopupLevelSelectChallenge);
    }

    /// <summary>
    /// Refills the tickets to two when a whole day has passed since the stored ticket time (it is
    /// written when the last ticket is spent), and restarts that day; then shows the badge exactly
    /// while tickets are left.
    /// </summary>
    public void HandleNotifChallenge()
    {
        if (!DataManager.TryGetInstance(out var data)) return;
        if (Prefs.HasKey(KEY.TIMETICKETCHALLENGE) && Timer.Instance.SecondsSince(KEY.TIMETICKETCHALLENGE) >= SecondsPerDay)
        {
            data.MaterialDataSave.TicketChallenge = DailyTickets;
            data.SaveMaterials();
            Timer.Instance.WriteTimestamp(KEY.TIMETICKETCHALLENGE, Timer.Now);
        }
        NotifChallenge?.SetActive(data.MaterialDataSave.TicketChallenge > 0);
    }

    /// <summary>Opens <paramref name="type"/> after the button's wait; a second press while it waits opens nothing more.</summary>
    private void OpenLater(PopupType type)
    {
        if (_opening == type) return;
        _opening = type;
        StartCoroutine(Open(type));
    }

    private IEnumerator Open(PopupType type)
    {
        yield return new WaitForSeconds(OpenDelaySeconds);
        if (_opening == type) _opening = null;
        Popups.SpawnPopup(type);
    }
}
