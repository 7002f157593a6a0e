using System.Collections;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Platform;
using Zorvik.Platform.Services;
using Zorvik.Ulity;

/// <summary>
/// The world map's tutorials. On the first visit a walk-through leads the player by the hand:
/// BATTLE, the first chapter, a level of its list, PLAY; its last press stores
/// <see cref="KEY.FIRST_OPEN_GAME"/> and it never runs again (a player who leaves before then
/// gets it again on the next start). Once the last unlocked level is above 5 it points, once, at
/// the challenge button. Each step dims the screen, lifts the one control to press above the
/// dimming (<see cref="TutorialLift"/>, which the keys and the gamepad press too), shows its hint
/// with the keys of the device in use, and waits for that press. There is no skip.
/// </summary>
public sealed class TutMenu : Component
{
    public const string TUTMENU = "TUTMENU";

    /// <summary>The challenge hint shows once the last unlocked level is above this.</summary>
    public const int ChallengeAfterLevel = 5;

    public const float FirstHintDelaySeconds = 1f, BetweenStepsSeconds = 0.5f, PopInSeconds = 0.3f;

    public const string ChallengeEvent = "tut_challenge", ChallengeDoneEvent = "tut_challenge_done";

    private static readonly RuntimeLocal<bool> Running = new();
    private static readonly SceneSlot<TutMenu> Slot = new();

    public static TutMenu? Instance => Slot.Current;

    /// <summary>A menu tutorial will run or is running: the home hub holds back the daily reward's opening meanwhile.</summary>
    public static bool IsTutRunning
    {
        get => Running.Value;
        set => Running.Value = value;
    }

    /// <summary>A full-screen catcher of taps between steps.</summary>
    public GameObject? dontClick;

    /// <summary>The dimming under the lifted control.</summary>
    public GameObject? Mask;

    /// <summary>The hints: press BATTLE, pick the chapter, pick the level, press PLAY, press CHALLENGE.</summary>
    public GameObject? TutPlay, TutChapter, TutLevelSelect, TutClickPlay, TutPlayChallenge;

    /// <summary>The world map's BATTLE and CHALLENGE buttons.</summary>
    public Button? ButtonAdventure, ButtonChallenge;

    /// <summary>The step now showing, for tests and the screenshots of each step.</summary>
    public string Step { get; private set; } = "";

    private GameObject? _lifted;
    private bool _challenge, _covered;

    /// <summary>The control lifted above the mask now, if any.</summary>
    public GameObject? Lifted => _lifted;

    protected override void Awake()
    {
        Slot.Claim(this);
        _challenge = ChallengeDue();
        // The hub must not open the daily reward over either walk-through.
        if (_challenge || Prefs.GetInt(KEY.FIRST_OPEN_GAME) == 0) IsTutRunning = true;
    }

    protected override void OnDestroy()
    {
        Slot.Release(this);
        IsTutRunning = false; // a walk-through left half-way starts again next visit
    }

    private bool ChallengeDue() =>
        Prefs.GetInt(KEY.TUT_CHALLENGE) == 0 && DataManager.GetLevelLast() > ChallengeAfterLevel && TutPlayChallenge is not null && ButtonChallenge is not null;

    protected override void Start()
    {
        HideAll();
        if (Prefs.GetInt(KEY.TUT_CHALLENGE) == 1 && Prefs.GetInt(KEY.FIRST_OPEN_GAME) == 1)
        {
            GameObject.SetActive(false);
            return;
        }
        if (_challenge)
        {
            dontClick?.SetActive(true);
            Invoke(ShowTutChallenge, FirstHintDelaySeconds);
            return;
        }
        if (Prefs.GetInt(KEY.FIRST_OPEN_GAME) != 0)
        {
            GameObject.SetActive(false);
            return;
        }
        dontClick?.SetActive(true);
        Invoke(ShowTutAdventures, FirstHintDelaySeconds);
    }

    /// <summary>
    /// The back key offers to quit, as it does on the map: the walk-through steps aside (its
    /// layer and lifted control drop under the quit popup) while that popup is open.
    /// </summary>
    protected override void Update()
    {
        bool covered = PopupManager.Instance?.FindPopup(PopupType.PopupQuitGame) is { ActiveSelf: true };
        if (covered == _covered) return;
        _covered = covered;
        if (GetComponent<Canvas>() is { } layer) layer.Enabled = !covered;
        TutorialLift.SetCovered(_lifted, covered);
    }

    private void HideAll()
    {
        foreach (var panel in new[] { dontClick, Mask, TutPlay, TutChapter, TutLevelSelect, TutClickPlay, TutPlayChallenge }) panel?.SetActive(false);
    }

    // ----- the challenge hint -----

    public void ShowTutChallenge()
    {
        dontClick?.SetActive(false);
        Analytics.Current.LogEvent(ChallengeEvent);
        ShowHint(TutPlayChallenge, "Challenge");
        Lift(ButtonChallenge, () =>
        {
            TutPlayChallenge?.SetActive(false);
            Prefs.SetInt(KEY.TUT_CHALLENGE, 1);
            Analytics.Current.LogEvent(ChallengeDoneEvent);
            Lower();
            IsTutRunning = false;
            Step = "";
            // A first visit still owed its walk-through: it follows; else the tutorial is done.
            if (Prefs.GetInt(KEY.FIRST_OPEN_GAME) == 0) Invoke(ShowTutAdventures, BetweenStepsSeconds);
            else GameObject.SetActive(false);
        });
    }

    // ----- the first visit's walk-through -----

    public void ShowTutAdventures()
    {
        if (TutPlay is null || ButtonAdventure is null) return;
        IsTutRunning = true;
        dontClick?.SetActive(false);
        ShowHint(TutPlay, "Adventure");
        Lift(ButtonAdventure, () =>
        {
            dontClick?.SetActive(true);
            StartCoroutine(ChapterStep());
        });
    }

    private IEnumerator ChapterStep()
    {
        yield return new WaitForSeconds(BetweenStepsSeconds);
        Lower();
        TutPlay?.SetActive(false);
        yield return new WaitUntil(() => PopupChapterSelect.Instance?.Chapter1 is { IsActiveAndEnabled: true });
        ShowHint(TutChapter, "Chapter");
        dontClick?.SetActive(false);
        Lift(PopupChapterSelect.Instance!.Chapter1, () =>
        {
            dontClick?.SetActive(true);
            TutChapter?.SetActive(false);
            Lower();
            Invoke(ShowPopupLevelSelect, BetweenStepsSeconds);
        });
    }

    public void ShowPopupLevelSelect() => StartCoroutine(LevelStep());

    private IEnumerator LevelStep()
    {
        yield return new WaitUntil(() => PopupLevelInfo.Instance is { IsActiveAndEnabled: true, ListLevels.Count: > 0 });
        var list = PopupLevelInfo.Instance!;
        // The level to play next: the second slot after the tutorial play's win unlocked it, the
        // first when the tutorial play was left before its end.
        int slot = Math.Clamp(PopupLevelInfo.LevelToBrief() - 1, 0, list.ListLevels.Count - 1);
        var entry = list.ListLevels[slot].GetComponent<Button>() ?? list.ListLevels[slot].GetComponentInChildren<Button>();
        ShowHint(TutLevelSelect, "Level");
        dontClick?.SetActive(false);
        Lift(entry, () =>
        {
            dontClick?.SetActive(true);
            TutLevelSelect?.SetActive(false);
            Lower();
            ShowHint(TutClickPlay, "Start");
            dontClick?.SetActive(false);
            Lift(list.buttonStart, () =>
            {
                TutClickPlay?.SetActive(false);
                Lower();
                Mask?.SetActive(false);
                Prefs.SetInt(KEY.FIRST_OPEN_GAME, 1);
                Step = "";
            });
        });
    }

    // ----- steps -----

    private void ShowHint(GameObject? panel, string step)
    {
        Step = step;
        Mask?.SetActive(true);
        if (panel is null) return;
        panel.SetActive(true);
        TutorialPanels.PopIn(panel, PopInSeconds);
    }

    /// <summary>Lifts <paramref name="control"/> above the mask and runs <paramref name="pressed"/> on its next press (after the press's own work).</summary>
    private void Lift(Button? control, Action pressed)
    {
        if (control is null) return;
        _lifted = control.GameObject;
        TutorialLift.AddCanvas(_lifted, back: QuitGame.Offer);
        TutorialPanels.OnNextPress(control, pressed);
    }

    private void Lower()
    {
        TutorialLift.DestroyCanvas(_lifted);
        _lifted = null;
    }
}
