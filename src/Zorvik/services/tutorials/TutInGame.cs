using System.Collections;
using Microsoft.Xna.Framework;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Platform;
using Zorvik.Seams;
using Zorvik.Ulity;

/// <summary>
/// The lessons inside a level, each once: the welcome with the whole set of controls (the first
/// level played), the potion on level 2 (the hero starts it hurt), the shield on level 3, the
/// first bonus chest touched (opened without a video) and the rules of the first challenge run
/// (the clock stands still meanwhile). A lesson dims the screen, lifts the control to use above
/// the dimming, names its key or button on the device in use, and stores its flag at its last
/// press; one cut short by leaving the level runs again next time. A popup that opens over a
/// lesson (the pause) lies on top of it until it closes. It is the level's
/// <see cref="TutorialFlags"/> while the level lives.
/// </summary>
public sealed class TutInGame : Component, ITutorialFlags
{
    public const int PotionLevel = 2, ShieldLevel = 3;
    public const float StepDelaySeconds = 1f, WelcomeMaskDelaySeconds = 1f, WelcomeMaskSeconds = 1f, WelcomeMaskScale = 20f;
    public const float IntroFadeSeconds = 0.5f, PopInSeconds = 0.3f;

    /// <summary>How long the welcome's card of controls stays up: long enough to read six lines.</summary>
    public const float WelcomeReadSeconds = 6f;

    public static readonly string[] introChallenges = ["Click button Attack to break Chest", "Clear all Chest to win level", "Win the level with the shortest time to get reward"];

    private static readonly SceneSlot<TutInGame> Slot = new();

    public static TutInGame? Instance => Slot.Current;

    /// <summary>The welcome: its dark backdrop, the medallion that grows open, and the card of controls that fades in.</summary>
    public GameObject? TutWelcome, MaskWelcome;
    public CanvasGroup? IntroWelcome;

    public GameObject? TutPotion, TutShield, TutOpenChest, TutChallengeMode;

    /// <summary>The dimming under a lifted control.</summary>
    public GameObject? Mask;

    /// <summary>The challenge lesson's four dimmings (two light, two dark), the button that goes on, and its text.</summary>
    public GameObject?[] MaskChallenge = new GameObject?[4];
    public Button? tapChallenge;
    public Text? txtIntroChallenge;

    /// <summary>The challenge card's glyphs: the attack to break the first chest, then the key that presses GOT IT.</summary>
    public ControlHintView? ChallengeGlyphs;

    /// <summary>The HUD's potion, shield and gift buttons; the health bar (lifted with the potion); the challenge's clock and chests.</summary>
    public GameObject? ButtonPotion, ButtonShield, ButtonOpenChest, Hub, ChallengePanel;

    /// <summary>The HUD's pause button, lifted with every lesson's mask so a finger can always pause.</summary>
    public GameObject? PauseButton;

    /// <summary>The card of a hint zone of the map ("Jump" here), naming the control.</summary>
    public GameObject? ZoneHint;
    public Text? ZoneHintText;
    public ControlHintView? ZoneHintGlyphs;

    public bool IsPotion { get; set; }
    public bool IsShield { get; set; }
    public bool IsOpenChest { get; set; }
    public bool IsChallengeMode { get; set; }

    /// <summary>The lesson showing now ("Welcome", "Potion", ...), empty between lessons.</summary>
    public string Step { get; private set; } = "";

    private readonly List<GameObject> _lifted = new();
    private ItemButton? _item;
    private int _challengeStage;
    private bool _covered, _welcoming;
    private ITutorialFlags? _previous;
    private (GameControl Control, string Word)? _pendingZone;

    protected override void Awake()
    {
        Slot.Claim(this);
        _previous = TutorialFlags.Current;
        TutorialFlags.Current = this;
        // Set from the start, so the hero begins the potion lesson hurt.
        IsPotion = !DataManager.IsChallengeMode && DataManager.LevelSelect == PotionLevel && Prefs.GetInt(KEY.TUT_POTION) == 0;
        // Hidden on waking: a hint zone the hero starts in is entered in the first physics step, before any start.
        foreach (var panel in new[] { TutWelcome, TutPotion, TutShield, TutOpenChest, TutChallengeMode, Mask, ZoneHint }) panel?.SetActive(false);
        _welcoming = Prefs.GetInt(KEY.TUT_WELCOME) == 0 && TutWelcome is not null;
        IsChallengeMode = DataManager.IsChallengeMode && DataManager.Instance.MaterialDataSave.TutChallenge == 0 && TutChallengeMode is not null;
    }

    protected override void OnDestroy()
    {
        Slot.Release(this);
        if (ReferenceEquals(TutorialFlags.Current, this)) TutorialFlags.Current = _previous ?? new TutorialFlagsState();
    }

    protected override void Start()
    {
        if (_welcoming) StartCoroutine(Welcome());
        StartCoroutine(ItemLesson());
        if (IsChallengeMode) StartCoroutine(ChallengeRulesAfterWelcome());
    }

    /// <summary>The rules come after the welcome's card; the clock stands still from the start all the same.</summary>
    private IEnumerator ChallengeRulesAfterWelcome()
    {
        yield return new WaitWhile(() => _welcoming);
        ShowChallengeRules();
    }

    protected override void Update()
    {
        // The pause (or any popup) over a lesson takes the screen and the keys until it closes.
        bool covered = PopupManager.Instance is { statePP: > 0 };
        if (covered != _covered)
        {
            _covered = covered;
            if (GetComponent<Canvas>() is { } layer) layer.Enabled = !covered;
            foreach (var lifted in _lifted) TutorialLift.SetCovered(lifted, covered);
        }
        if (Step is "Potion" or "Shield" && _item is { isClicked: true }) EndItemLesson();
        if (Step == "Chest" && !IsOpenChest) EndChestLesson();
    }

    /// <summary>
    /// For the level tools that prove a route, as a practised player plays it: every lesson is
    /// stored as seen, before the level starts, so none stops the recorded hands. Never reached in play.
    /// </summary>
    public void SetAllSeen()
    {
        foreach (var key in new[] { KEY.TUT_WELCOME, KEY.TUT_POTION, KEY.TUT_SHIELD, KEY.TUT_OPENCHEST }) Prefs.SetInt(key, 1);
        if (DataManager.TryGetInstance(out var data)) data.MaterialDataSave.TutChallenge = 1;
        _welcoming = IsPotion = IsShield = IsOpenChest = IsChallengeMode = false;
    }

    // ----- the welcome -----

    private IEnumerator Welcome()
    {
        Step = "Welcome";
        var hud = LevelHud.Current;
        hud?.SetControlsVisible(false);
        hud?.SetJoystickVisible(false);
        TutWelcome!.SetActive(true);
        IntroWelcome?.GameObject.SetActive(false);
        yield return new WaitForSeconds(WelcomeMaskDelaySeconds);
        if (MaskWelcome is not null) yield return MaskWelcome.Transform.ScaleTo(WelcomeMaskScale, WelcomeMaskSeconds).SetEase(Ease.InQuad).Wait();
        MaskWelcome?.SetActive(false);
        if (TutWelcome.GetComponent<Image>() is { } backdrop) backdrop.Enabled = false;
        if (IntroWelcome is not null)
        {
            IntroWelcome.Alpha = 0f;
            IntroWelcome.GameObject.SetActive(true);
            IntroWelcome.FadeTo(1f, IntroFadeSeconds);
        }
        // The card takes no taps and covers no control: a finger can play while it is read.
        hud?.SetControlsVisible(true);
        hud?.SetJoystickVisible(true);
        Invoke(DelayWelcome, WelcomeReadSeconds);
    }

    /// <summary>The welcome's end: the on-screen controls come back and it is stored as seen.</summary>
    public void DelayWelcome()
    {
        var hud = LevelHud.Current;
        hud?.SetControlsVisible(true);
        hud?.SetJoystickVisible(true);
        Prefs.SetInt(KEY.TUT_WELCOME, 1);
        TutWelcome?.SetActive(false);
        _welcoming = false;
        Step = "";
        if (_pendingZone is { } zone) ShowZoneHint(zone.Control, zone.Word);
        _pendingZone = null;
    }

    // ----- the potion and the shield -----

    private IEnumerator ItemLesson()
    {
        bool potion = IsPotion;
        bool shield = !DataManager.IsChallengeMode && DataManager.LevelSelect == ShieldLevel && Prefs.GetInt(KEY.TUT_SHIELD) == 0;
        if (!potion && !shield) yield break;
        yield return new WaitWhile(() => _welcoming);
        yield return new WaitForSeconds(StepDelaySeconds);
        if (potion) ShowTutPotion();
        else ShowTutShield();
    }

    public void ShowTutPotion()
    {
        IsPotion = true;
        ShowItemLesson("Potion", TutPotion, ButtonPotion, Hub);
    }

    public void ShowTutShield()
    {
        IsShield = true;
        ShowItemLesson("Shield", TutShield, ButtonShield, null);
    }

    private void ShowItemLesson(string step, GameObject? hint, GameObject? button, GameObject? alsoLifted)
    {
        _item = button?.GetComponent<ItemButton>();
        Show(step, hint);
        Lift(button);
        Lift(alsoLifted, navigable: false);
        // Used before the hint came (the key was quicker): the lesson is done.
        if (_item is { isClicked: true }) EndItemLesson();
    }

    private void EndItemLesson()
    {
        bool potion = Step == "Potion";
        Hide(potion ? TutPotion : TutShield);
        if (potion)
        {
            IsPotion = false;
            Prefs.SetInt(KEY.TUT_POTION, 1);
            CharacterControllerExtend.Instance?.GetComponent<CharacterStats>()?.SetHealthTutPotion();
        }
        else
        {
            IsShield = false;
            Prefs.SetInt(KEY.TUT_SHIELD, 1);
        }
        _item = null;
    }

    // ----- the bonus chest -----

    public void OpenChestInGame()
    {
        if (Prefs.GetInt(KEY.TUT_OPENCHEST) != 0 || Step == "Chest") return;
        IsOpenChest = true;
        Show("Chest", TutOpenChest);
        Lift(ButtonOpenChest);
    }

    /// <summary>The hero walked off before opening the chest: the lesson goes unstored, for the next chest touched.</summary>
    public void ChestLeft()
    {
        if (Step != "Chest") return;
        IsOpenChest = false;
        Hide(TutOpenChest);
    }

    private void EndChestLesson()
    {
        Hide(TutOpenChest);
        Prefs.SetInt(KEY.TUT_OPENCHEST, 1);
    }

    // ----- the challenge rules -----

    private void ShowChallengeRules()
    {
        _challengeStage = 0;
        Step = "Challenge";
        TutChallengeMode!.SetActive(true);
        TutorialPanels.PopIn(TutChallengeMode, PopInSeconds);
        if (txtIntroChallenge is not null) txtIntroChallenge.Value = introChallenges[0];
        ShowChallengeMask(0);
        tapChallenge?.GameObject.SetActive(false);
        ChallengeGlyphs?.Show(GameControl.Attack);
    }

    /// <summary>A chest was broken while the rules show: the second rule, with the chests counted above the dimming.</summary>
    public void TutChallenge1()
    {
        if (!IsChallengeMode || Step != "Challenge" || _challengeStage != 0) return;
        _challengeStage = 1;
        if (txtIntroChallenge is not null) txtIntroChallenge.Value = introChallenges[1];
        ShowChallengeMask(2);
        Lift(ChallengePanel, navigable: false);
        ChallengeGlyphs?.Show(GameControl.Press);
        HoldHero(true);
        if (tapChallenge is null) return;
        Lift(PauseButton, navigable: false); // above the dark rules, as above every mask
        tapChallenge.GameObject.SetActive(true);
        tapChallenge.OnClick.RemoveAllListeners();
        tapChallenge.OnClick.AddListener(TutChallenge2);
    }

    /// <summary>The third rule; the next press ends the lesson and the clock may run.</summary>
    public void TutChallenge2()
    {
        _challengeStage = 2;
        if (txtIntroChallenge is not null) txtIntroChallenge.Value = introChallenges[2];
        ShowChallengeMask(3);
        tapChallenge?.OnClick.RemoveAllListeners();
        tapChallenge?.OnClick.AddListener(EndChallengeRules);
    }

    private void EndChallengeRules()
    {
        HoldHero(false);
        tapChallenge?.OnClick.RemoveAllListeners();
        Hide(TutChallengeMode);
        foreach (var mask in MaskChallenge) mask?.SetActive(false);
        IsChallengeMode = false;
        var data = DataManager.Instance;
        data.MaterialDataSave.TutChallenge = 1;
        data.SaveMaterials();
    }

    /// <summary>
    /// While the dark rules wait for GOT IT the hero stands, as under a phone's mask, which takes
    /// every touch: Space and the pad's A then press GOT IT (the focused button) and do not also jump.
    /// </summary>
    private static void HoldHero(bool hold)
    {
        if (Zorvik.Engine.Platformer.InputManager.ForPlayer(Runtime.Current, CharacterControllerExtend.PlayerId) is not { } input) return;
        input.ReadDevices = !hold;
        if (hold) input.ReleaseAll();
    }

    private void ShowChallengeMask(int index)
    {
        for (int i = 0; i < MaskChallenge.Length; i++) MaskChallenge[i]?.SetActive(i == index);
    }

    // ----- the map's hint zones -----

    /// <summary>The hero is in a hint zone of the map: its card names the control on the device in use.</summary>
    public void ShowZoneHint(GameControl control, string word)
    {
        if (ZoneHint is null) return;
        // The welcome's card names every control already; the zone's card waits for its end.
        if (_welcoming)
        {
            _pendingZone = (control, word);
            return;
        }
        if (ZoneHintText is not null) ZoneHintText.Value = word;
        ZoneHintGlyphs?.Show(control);
        if (!ZoneHint.ActiveSelf)
        {
            ZoneHint.SetActive(true);
            TutorialPanels.PopIn(ZoneHint, PopInSeconds);
        }
    }

    /// <summary>The hero left the zone of <paramref name="word"/>; a card another zone shows since stays.</summary>
    public void HideZoneHint(string word)
    {
        if (_pendingZone?.Word == word) _pendingZone = null;
        if (ZoneHintText is null || ZoneHintText.Value == word) ZoneHint?.SetActive(false);
    }

    // ----- steps -----

    private void Show(string step, GameObject? hint)
    {
        Step = step;
        Mask?.SetActive(true);
        Lift(PauseButton, navigable: false);
        if (hint is null) return;
        hint.SetActive(true);
        TutorialPanels.PopIn(hint, PopInSeconds);
    }

    private void Hide(GameObject? hint)
    {
        hint?.SetActive(false);
        Mask?.SetActive(false);
        foreach (var lifted in _lifted) TutorialLift.DestroyCanvas(lifted);
        _lifted.Clear();
        Step = "";
    }

    private void Lift(GameObject? obj, bool navigable = true)
    {
        if (obj is null) return;
        TutorialLift.AddCanvas(obj, back: OpenPause, navigable: navigable);
        if (_covered) TutorialLift.SetCovered(obj, true);
        _lifted.Add(obj);
    }

    /// <summary>The back key over a lifted control still pauses the level.</summary>
    public static void OpenPause()
    {
        if (PopupManager.Instance is { statePP: 0 }) Popups.SpawnPopup(PopupType.PopupPause);
    }

    /// <summary>Where the lesson's lifted controls sit, for the screenshots of each step.</summary>
    public IReadOnlyList<GameObject> Lifted => _lifted;

    /// <summary>Centre of the welcome's medallion, on the hero's side of the screen.</summary>
    public static readonly Vector2 WelcomeCentre = new(0f, 60f);
}
