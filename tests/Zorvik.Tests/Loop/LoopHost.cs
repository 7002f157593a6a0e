using Microsoft.Xna.Framework;
using Zorvik.Ads.Desktop;
using Zorvik.Data;
using Zorvik.Material;
using Zorvik.Engine;
using Zorvik.LevelForge;
using Zorvik.Levels;
using Zorvik.Platform.Services;
using Zorvik.Tests.Boot;
using Zorvik.Tests.Data;

namespace Zorvik.Tests.Loop;

/// <summary>
/// The whole game, headless, from an empty profile: every scene the window has (boot, loading
/// screen, world map, the shipped levels), the desktop's platform services as a launch installs
/// them (ads always filled) with the analytics in the profile database's table, a profile
/// database in a fresh folder, and a hand-moved clock. The player's hands are
/// <see cref="Tap"/> (a pointer press and release on a button, found by its object's name) and
/// <see cref="PlayRoute"/> (a level's recorded input).
/// </summary>
internal sealed class LoopHost : IDisposable
{
    /// <summary>A minute of frames: the longest any one screen change may take here.</summary>
    private const int ScreenChangeFrames = 3600;

    private readonly string _folder;
    private readonly bool _ownsFolder;

    /// <param name="profile">The profile of an earlier launch, to start the game again on it; a new empty one, deleted with this host, when null.</param>
    public LoopHost(LoopProfile? profile = null)
    {
        _ownsFolder = profile is null;
        _folder = profile?.Folder ?? Path.Combine(Path.GetTempPath(), "zorvik-loop-" + Guid.NewGuid().ToString("N"));
        Store = new SqliteKeyValueStore(Path.Combine(_folder, "profile.db"));
        Host = new HeadlessHost(new RuntimeOptions { ThrowOnCallbackError = true, Store = Store });
        GameScenes.RegisterAll(Runtime, new GameSceneOptions { BootLoad = _ => new ManualLoad { Fraction = 1f, IsDone = true } });
        Ads = new DesktopAdsProvider(Runtime, AdFill.Always);
        Analytics = new DesktopAnalytics(Runtime, Store, "loop");
        // The desktop's own services, with the clock that this host moves in place of the real one.
        PlatformServices.InstallDesktop(Runtime, new DesktopPlatform(Ads) { Clock = Clock, Analytics = Analytics });
        Runtime.Scenes.SceneLoaded += s => Visited.Add(s.Name);
    }

    public HeadlessHost Host { get; }
    public Runtime Runtime => Host.Runtime;
    public SqliteKeyValueStore Store { get; }
    public ManualClock Clock { get; } = new(DataTestHost.Monday);
    public DesktopAnalytics Analytics { get; }

    /// <summary>
    /// The analytics events in the profile database, oldest first. Events are written at the start
    /// of the frame after they were logged; a tap's event comes on its last frame, so what is still
    /// queued is written first.
    /// </summary>
    public List<string> Events
    {
        get
        {
            Analytics.Flush();
            return Analytics.Table.All().Select(e => e.Name).ToList();
        }
    }

    public DesktopAdsProvider Ads { get; }

    /// <summary>Every scene loaded, in order.</summary>
    public List<string> Visited { get; } = new();

    public string Scene => Runtime.Scenes.Active.Name;

    public Materials Materials => DataManager.Instance.MaterialDataSave;

    public void Boot() => Runtime.Scenes.LoadNow(BootScene.Name);

    /// <summary>
    /// Steps until <paramref name="scene"/> has just become the active scene: the next frame is its
    /// first, as a recorded route expects.
    /// </summary>
    public void StepUntilLevelStarts(string scene)
    {
        // The loading screen waits for a worker reading the next map: give it wall-clock time, not only frames.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        int frames = 0;
        while (Scene != scene && (frames < ScreenChangeFrames || clock.Elapsed < TimeSpan.FromSeconds(30)))
        {
            Host.Step();
            if (++frames > ScreenChangeFrames) System.Threading.Thread.Sleep(1);
        }
        Assert.True(Scene == scene, $"expected the scene \"{scene}\", still in \"{Scene}\" after a minute of frames and 30 s (visited: {string.Join(" > ", Visited)})");
    }

    /// <summary>
    /// Steps until <paramref name="scene"/> is the active scene and its opening curtain has
    /// drawn back (until then the curtain takes every tap); fails naming where the game stayed.
    /// </summary>
    public void StepUntilScene(string scene)
    {
        StepUntilLevelStarts(scene);
        Host.Step(2); // the scene's start asks for its curtain
        StepUntil(() => LoadingGameEffect.Instance is not { } curtain || curtain.LoadingIn?.ActiveSelf != true && curtain.LoadingOut?.ActiveSelf != true,
            5f, $"the curtain drawn back from \"{scene}\"");
    }

    /// <summary>
    /// Steps until <paramref name="condition"/> holds, for at most <paramref name="seconds"/> of
    /// frames; an advertisement that comes meanwhile is watched to its end and closed, as a
    /// player would.
    /// </summary>
    public void StepUntil(Func<bool> condition, float seconds, string what)
    {
        bool held = Host.StepUntil(() =>
        {
            DismissFinishedAd();
            return condition();
        }, (int)(seconds / Host.FrameSeconds));
        Assert.True(held, $"{what} did not happen within {seconds} s (scene \"{Scene}\", visited: {string.Join(" > ", Visited)}, time scale {Runtime.Time.TimeScale}, popups open: {string.Join(", ", PopupManager.Instance?.ListPopup.Where(p => p.ActiveSelf).Select(p => p.Name) ?? [])}, ads: {string.Join(", ", AdsWatched)})");
    }

    /// <summary>Videos played, by kind, in order.</summary>
    public List<AdVideoKind> AdsWatched { get; } = new();

    private DesktopAdScreen? _lastAd;

    private void DismissFinishedAd()
    {
        if (AdOnScreen is not { } ad) return;
        if (!ReferenceEquals(ad, _lastAd))
        {
            _lastAd = ad;
            AdsWatched.Add(ad.Kind);
        }
        if (ad is { Ended: true, CanClose: true }) Press(ad.CloseButton!.GetComponent<Button>()!);
    }

    public void Wait(float seconds) => Host.StepSeconds(seconds);

    /// <summary>The live, interactable button on an object named <paramref name="name"/>, if one is on screen at full size.</summary>
    public Button? FindButton(string name) =>
        AllObjects().Select(o => o.GetComponent<Button>()).FirstOrDefault(b => b is not null && b.GameObject.Name == name && CanBeTapped(b));

    /// <summary>A person can tap it: usable, and grown to its full size (a button popping in from nothing is not there yet).</summary>
    private static bool CanBeTapped(Selectable button)
    {
        var rect = button.RectTransform;
        var bounds = rect.ScreenRect;
        return button.IsInteractable() && bounds.Width >= rect.SizeDelta.X * 0.95f && bounds.Height >= rect.SizeDelta.Y * 0.95f;
    }

    /// <summary>Waits up to <paramref name="seconds"/> for the button named <paramref name="name"/> and presses it with the pointer.</summary>
    public void Tap(string name, float seconds = 10f)
    {
        StepUntil(() => FindButton(name) is not null, seconds, $"the button \"{name}\" showing");
        Press(FindButton(name)!);
    }

    /// <summary>
    /// The first visit to the world map after a start opens the daily reward by itself: the
    /// player claims the day's tile, waits out the reward, and closes the calendar.
    /// </summary>
    public void ClaimTheDailyReward()
    {
        StepUntil(() => IsShown(PopupType.PopupDailyReward), 3f, "the daily reward opening by itself");
        Tap("ButtonClaimed");
        StepUntil(() => !IsShown(PopupType.PopupReward), 6f, "the daily reward paid");
        Wait(0.5f); // the count-up
        Tap(PopupType.PopupDailyReward, "Root/ButtonClose");
        StepUntil(() => !IsShown(PopupType.PopupDailyReward), 2f, "the daily reward closed");
    }

    /// <summary>The daily reward the first visit opens by itself, closed unclaimed.</summary>
    public void PutOffTheDailyReward()
    {
        StepUntil(() => IsShown(PopupType.PopupDailyReward), 3f, "the daily reward opening by itself");
        Tap(PopupType.PopupDailyReward, "Root/ButtonClose");
        StepUntil(() => !IsShown(PopupType.PopupDailyReward), 2f, "the daily reward closed");
    }

    /// <summary>Waits for a tutorial to lift a control above its mask (another than the one pressed last), and presses it with the pointer.</summary>
    public void TapLifted(float seconds = 10f)
    {
        StepUntil(() => LiftedButton() is { } b && b != _lastLifted, seconds, "a tutorial lifting its next control");
        _lastLifted = LiftedButton()!;
        Press(_lastLifted);
    }

    private Button? _lastLifted;

    /// <summary>The control a tutorial has lifted above its mask, once it can be tapped.</summary>
    public Button? LiftedButton() =>
        TutMenu.Instance?.Lifted?.GetComponent<Button>() is { } b && CanBeTapped(b) ? b : null;

    /// <summary>
    /// From the world map just opened after a start: puts off the daily reward, then BATTLE, the
    /// first chapter and PLAY on the briefed level (the last unlocked one), until it starts.
    /// </summary>
    public void StartBriefedLevelFromTheMap()
    {
        PutOffTheDailyReward();
        Tap("ButtonBattle");
        Tap(PopupType.PopupChapterSelect, "Root/Scroll/Content/Chapter1/Picture");
        StepUntil(() => IsShown(PopupType.PopupLevelSelect), 5f, "the level list");
        string scene = Zorvik.Levels.LevelId.Adventure(DataManager.LevelSelect).SceneName;
        Tap("ButtonStart");
        StepUntilScene(scene);
    }

    /// <summary>Presses and lets go of <paramref name="key"/> a frame apart, as a quick tap.</summary>
    public void Press(Microsoft.Xna.Framework.Input.Keys key)
    {
        Runtime.Input.SetKey(key, true);
        Host.Step();
        Runtime.Input.SetKey(key, false);
        Host.Step();
    }

    /// <summary>Waits for the popup of <paramref name="type"/> to show a button or toggle at <paramref name="path"/> under it, and presses it.</summary>
    public void Tap(PopupType type, string path, float seconds = 10f)
    {
        Selectable? Find() => PopupManager.Instance?.FindPopup(type)?.Transform.Find(path)?.GameObject.GetComponent<Selectable>() is { } b && CanBeTapped(b) ? b : null;
        StepUntil(() => Find() is not null, seconds, $"\"{path}\" of {type} showing");
        Press(Find()!);
    }

    /// <summary>A pointer press and release on the centre of <paramref name="button"/> (a button or a toggle), a frame apart.</summary>
    private void Press(Selectable button) => ScreenHost.Press(Host, button);

    public bool IsShown(PopupType type) => PopupManager.Instance?.FindPopup(type) is { ActiveSelf: true };

    /// <summary>
    /// Gives the profile the hero a player brings to <paramref name="map"/> (docs/balance.md's expected upgrade), as
    /// the level's route was recorded with; call it before the level builds, as the hero's health is set as it wakes.
    /// </summary>
    public void BringTheExpectedHero(string map)
    {
        var data = DataManager.Instance;
        int hero = ExpectedHero.ForRoute(TmjReader.ReadFile(Path.Combine(LevelScenes.DefaultFolder, map + ".tmj")));
        data.HeroDataSave = ExpectedHero.StatsAt(data.ListHeroDetails[0], hero);
    }

    /// <summary>
    /// Plays the recorded route of the active level from <paramref name="from"/> seconds into it
    /// (a revived hero goes on from the checkpoint's moment), until the level is won or
    /// <paramref name="until"/> holds. The route runs on real time, as it was recorded (an
    /// hourglass slows the game, not the hands), except while the game is stopped: an
    /// advertisement that pauses it (watched and closed as it comes) does not put the hands out of step.
    /// </summary>
    public void PlayRoute(string map, float from = 0f, Func<bool>? until = null)
    {
        string path = RouteReplayer.RouteOf(Path.Combine(LevelScenes.DefaultFolder, map + ".tmj"));
        var script = InputScript.Parse(File.ReadAllText(path)).Script!;
        var player = new InputScriptPlayer(script);
        double hands = from, real = Runtime.Time.RealTime;
        var level = GameManagerExtend.Instance ?? throw new InvalidOperationException($"\"{Scene}\" is not a level");
        Func<bool> done = until ?? (() => level.IsWin || level.IsWinChallenge);
        float limit = script.Length + RouteReplayer.GraceSeconds;
        while (!done() && hands < limit)
        {
            player.Apply(Runtime.Input, hands);
            Host.Step();
            DismissFinishedAd();
            if (Runtime.Time.TimeScale > 0f) hands += Runtime.Time.RealTime - real;
            real = Runtime.Time.RealTime;
        }
        Runtime.Input.ReleaseAll();
        Assert.True(done(), $"the route of {map} did not get there in {limit} s (scene \"{Scene}\", hero at {GameObject.Find("Player1")?.Transform.Position}, time scale {Runtime.Time.TimeScale})");
    }

    /// <summary>
    /// Hands the hero to the level tool's autopilot until the level is won: it sees the level as
    /// the hero does and heads for the key and the goal from wherever the hero stands, so it can
    /// go on after a revive, where a recorded route, timed from the level's start, cannot.
    /// </summary>
    /// <param name="plan">Where it heads, in turn (class names or "x y"); the key then the goal when null.</param>
    /// <param name="until">Where it lets go; when the level is won if null.</param>
    public void Autopilot(string map, IReadOnlyList<string>? plan = null, float seconds = 120f, Func<bool>? until = null)
    {
        string mapPath = Path.Combine(LevelScenes.DefaultFolder, map + ".tmj");
        var levelMap = LevelScenes.Read(Scene, mapPath);
        var hero = GameObject.Find("Player1")!.GetComponent<Zorvik.Engine.Platformer.Character>()!;
        var level = GameManagerExtend.Instance!;
        var bot = Zorvik.LevelForge.RouteBot.TakeOver(Runtime, levelMap, hero, plan);
        double start = Runtime.Time.Time;
        var trace = new List<string>();
        int frame = 0;
        Func<bool> done = until ?? (() => level.IsWin);
        while (!done() && Runtime.Time.Time - start < seconds)
        {
            if (frame++ % 60 == 0) trace.Add($"{hero.Transform.Position.X:0}/{hero.Transform.Position.Y:0}/{hero.Health?.CurrentHealth}");
            if (AdOnScreen is null) bot.Drive();
            Host.Step();
            DismissFinishedAd();
        }
        bot.LetGo();
        Runtime.Input.ReleaseAll();
        Assert.True(done(), $"the autopilot did not finish {map} in {seconds} s (hero at {hero.Transform.Position}, health {hero.Health?.CurrentHealth}; each second: {string.Join(" ", trace)})");
    }

    /// <summary>The hero takes a blow worth all its health, as from a monster; waits out a moment of invulnerability first.</summary>
    public void StrikeDownHero()
    {
        var health = GameObject.Find("Player1")!.GetComponent<Zorvik.Engine.Platformer.Health>()!;
        StepUntil(() => health.CanTakeDamage, 5f, "the hero able to take a hit");
        health.Damage(health.CurrentHealth, null, 0f, 0f);
    }

    /// <summary>The desktop's full-screen video, while one plays.</summary>
    public DesktopAdScreen? AdOnScreen => Runtime.Scenes.Persistent.Roots.Concat(Runtime.Scenes.Active.Roots)
        .Select(r => r.GetComponent<DesktopAdScreen>()).FirstOrDefault(a => a is { IsDestroyed: false });

    private IEnumerable<GameObject> AllObjects() =>
        Runtime.Scenes.Active.Roots.Concat(Runtime.Scenes.Persistent.Roots).SelectMany(Live);

    /// <summary><paramref name="root"/> and every object under it that is active in the hierarchy.</summary>
    private static IEnumerable<GameObject> Live(GameObject root)
    {
        if (!root.ActiveInHierarchy) yield break;
        yield return root;
        for (int i = 0; i < root.Transform.ChildCount; i++)
            foreach (var child in Live(root.Transform.GetChild(i).GameObject)) yield return child;
    }

    public void Dispose()
    {
        Analytics.Dispose();
        Host.Dispose();
        if (_ownsFolder && Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}

/// <summary>A save profile kept across launches of <see cref="LoopHost"/>, as a player's stays between runs of the game.</summary>
internal sealed class LoopProfile : IDisposable
{
    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "zorvik-loop-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
    }
}
