using System.Text;
using Microsoft.Xna.Framework;
using Zorvik.Ads.Desktop;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Platform.Services;
using Zorvik.Tests.Data;

namespace Zorvik.Tests.Loop;

/// <summary>
/// One screen of the whole game, headless, opened straight in a scene the window has, for a
/// player who has nothing: no gold, gems, energy, potions, shields or tickets, the first level
/// only, and no video ever available. It finds the controls a person could press, presses one
/// with the pointer and tells what changed on screen.
/// </summary>
internal sealed class ScreenHost : IDisposable
{
    public ScreenHost(string scene, int levelSelect)
    {
        var store = new RecordingStore();
        store.SetInt(Zorvik.Ulity.KEY.FIRST_OPEN_GAME, 1);
        Host = new HeadlessHost(new RuntimeOptions { ThrowOnCallbackError = true, Store = store });
        GameScenes.RegisterAll(Runtime);
        PlatformServices.InstallDesktop(Runtime, new DesktopPlatform(new DesktopAdsProvider(Runtime, AdFill.Never)) { Clock = new ManualClock(DataTestHost.Monday) });
        AppQuit.Current = Quit;
        DataManager.LevelSelect = levelSelect;
        Runtime.Scenes.LoadNow(scene);
        var m = DataManager.Instance.MaterialDataSave;
        (m.Gold, m.Gem, m.Energy, m.Potion, m.Shield, m.TicketChallenge) = (0, 0, 0, 0, 0, 0);
        DataManager.Instance.SaveMaterials();
        Host.StepSeconds(1.5f); // the scene's opening curtain and first waits
    }

    public HeadlessHost Host { get; }
    public Runtime Runtime => Host.Runtime;
    public RecordedAppQuit Quit { get; } = new();

    public void Wait(float seconds) => Host.StepSeconds(seconds);

    /// <summary>Every button, toggle and touch control under <paramref name="root"/> a person could press now: live, usable, at full size and on the screen.</summary>
    public static List<(string Path, Selectable Control)> Controls(GameObject root)
    {
        var found = new List<(string, Selectable)>();
        void Walk(GameObject go, string path)
        {
            if (!go.ActiveInHierarchy) return;
            if (go.GetComponent<Selectable>() is { } control && CanBePressed(control)) found.Add((path, control));
            for (int i = 0; i < go.Transform.ChildCount; i++)
            {
                var child = go.Transform.GetChild(i).GameObject;
                Walk(child, path + "/" + child.Name + "#" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
        }
        Walk(root, "");
        return found;
    }

    private static bool CanBePressed(Selectable control)
    {
        var rect = control.RectTransform;
        var bounds = rect.ScreenRect;
        var centre = bounds.Center;
        return control.IsInteractable() && bounds.Width >= rect.SizeDelta.X * 0.95f && bounds.Height >= rect.SizeDelta.Y * 0.95f
            && centre.X is > 0f and < 1920f && centre.Y is > 0f and < 1080f && !ClippedAway(control.Transform, centre.X, centre.Y);
    }

    /// <summary>Scrolled out of a list's window: a mask above it hides the point a press would land on.</summary>
    private static bool ClippedAway(Transform control, float x, float y)
    {
        for (var t = control.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<RectMask>() is null || t.GameObject.GetComponent<RectTransform>() is not { } mask) continue;
            var window = mask.ScreenRect;
            if (x < window.Left || x > window.Right || y < window.Top || y > window.Bottom) return true;
        }
        return false;
    }

    /// <summary>
    /// A control that is where the player already is: the tab on show, the level already chosen.
    /// Pressing it again has nothing to do, and nothing to explain.
    /// </summary>
    public static bool AlreadyChosen(Selectable control) => control switch
    {
        Toggle { IsOn: true, Group.AllowSwitchOff: false } => true,
        _ => control.GameObject.GetComponent<LevelSlotMain>() is { State: SlotState.Current }
            || control.GameObject.GetComponent<LevelSlotChallenge>() is { Face: LevelSlotChallenge.SlotFace.Current },
    };

    public void Press(Selectable control) => Press(Host, control);

    /// <summary>A pointer press and release on the control's centre, a frame apart.</summary>
    public static void Press(HeadlessHost host, Selectable control)
    {
        var centre = control.RectTransform.ScreenRect.Center;
        var at = new Vector2(centre.X, centre.Y);
        host.Runtime.Input.SetPointer(at, down: true);
        host.Step();
        host.Runtime.Input.SetPointer(at, down: false);
        host.Step();
    }

    /// <summary>
    /// What a person sees, as one line per thing: each live object of the UI with its text,
    /// picture, fill and switch; the scene; whether the game runs; a shake; the hero's place;
    /// the app asked to close.
    /// </summary>
    public Dictionary<string, string> Look()
    {
        var seen = new Dictionary<string, string>
        {
            ["scene"] = Runtime.Scenes.Active.Name,
            ["time scale"] = Runtime.Time.TimeScale.ToString(System.Globalization.CultureInfo.InvariantCulture),
            ["quit"] = Quit.Requests.ToString(System.Globalization.CultureInfo.InvariantCulture),
        };
        bool shaking = false;
        void Walk(GameObject go, string path, bool hero)
        {
            if (!go.ActiveInHierarchy) return;
            hero |= go.CompareTag("Player");
            var line = new StringBuilder("on");
            if (go.GetComponent<Text>() is { } text) line.Append(" text=").Append(text.Value);
            if (go.GetComponent<Image>() is { } image) line.Append(" sprite=").Append(image.Sprite?.Name).Append(" fill=").Append(MathF.Round(image.FillAmount, 2));
            if (go.GetComponent<Toggle>() is { } toggle) line.Append(" on=").Append(toggle.IsOn);
            if (go.GetComponent<Shake>() is { IsShaking: true }) shaking = true;
            if (go.CompareTag("Player")) line.Append(" at=").Append(MathF.Round(go.Transform.Position.X, 1)).Append(',').Append(MathF.Round(go.Transform.Position.Y, 1));
            // The hero's moves: what its skeleton plays.
            if (hero && go.GetComponent<SkeletonAnimation>() is { } rig)
                line.Append(" plays=").Append(rig.GetCurrent(0)?.Name).Append('+').Append(rig.GetCurrent(1)?.Name);
            seen[path] = line.ToString();
            for (int i = 0; i < go.Transform.ChildCount; i++)
            {
                var child = go.Transform.GetChild(i).GameObject;
                Walk(child, path + "/" + child.Name + "#" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), hero);
            }
        }
        foreach (var root in Runtime.Scenes.Active.Roots.Concat(Runtime.Scenes.Persistent.Roots)) Walk(root, root.Name, hero: false);
        seen["shake"] = shaking.ToString();
        return seen;
    }

    /// <summary>
    /// Everything whose look left <paramref name="from"/> at any moment of the next
    /// <paramref name="seconds"/> (looked at every tenth of a second): a jump that lands again
    /// still shows.
    /// </summary>
    public HashSet<string> ChangesOver(Dictionary<string, string> from, float seconds)
    {
        var changed = new HashSet<string>();
        for (float t = 0f; t < seconds; t += 0.1f)
        {
            Wait(0.1f);
            changed.UnionWith(Changed(from, Look()));
        }
        return changed;
    }

    /// <summary>The things whose look differs between two looks.</summary>
    public static HashSet<string> Changed(Dictionary<string, string> before, Dictionary<string, string> after) =>
        before.Keys.Union(after.Keys).Where(k => !before.TryGetValue(k, out var a) || !after.TryGetValue(k, out var b) || a != b).ToHashSet();

    public void Dispose()
    {
        Runtime.Time.TimeScale = 1f;
        Host.Dispose();
    }
}
