using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Zorvik.Ads.Desktop;
using Zorvik.Engine;

namespace Zorvik.Monkey;

/// <summary>
/// The monkey's hands: taps on the buttons a person can see (and anywhere at all), drags, key
/// taps and key holds, each followed by a pause of a few frames, all drawn from one seeded stream.
/// </summary>
internal sealed class MonkeyHands(HeadlessHost host, Random random)
{
    private static readonly Keys[] TapKeys =
    [
        Keys.Escape, Keys.Enter, Keys.Space, Keys.Back, Keys.Tab, Keys.Up, Keys.Down, Keys.Left, Keys.Right,
        Keys.Z, Keys.X, Keys.C, Keys.V, Keys.A, Keys.D, Keys.W, Keys.S, Keys.J, Keys.K, Keys.L, Keys.F11,
    ];

    private static readonly Keys[] HoldKeys = [Keys.Left, Keys.Right, Keys.Space, Keys.Down, Keys.A, Keys.D, Keys.J, Keys.K];

    // Names of the buttons that lead back, tried first when the way to the world map is sought.
    private static readonly string[] BackWords = ["Menu", "Home", "Back", "Exit", "Close", "No", "Ok", "Skip", "Continue"];

    private Runtime Runtime => host.Runtime;

    private readonly Queue<string> _recent = new();

    /// <summary>The last actions, oldest first, for a report of where the hands got stuck.</summary>
    public string Recent => string.Join(" | ", _recent);

    private void Note(string what)
    {
        _recent.Enqueue($"{Runtime.Time.Time:0.0}s {Runtime.Scenes.Active.Name}: {what}");
        while (_recent.Count > 16) _recent.Dequeue();
    }

    /// <summary>One random action; returns a short name of what it did.</summary>
    public void Act()
    {
        double roll = random.NextDouble();
        if (roll < 0.45 && VisibleButtons().ToList() is { Count: > 0 } buttons) Tap(Centre(buttons[random.Next(buttons.Count)]));
        else if (roll < 0.60) Tap(new Vector2(random.NextSingle() * LogicalScreen.Width, random.NextSingle() * LogicalScreen.Height));
        else if (roll < 0.70) Drag();
        else if (roll < 0.93) TapKey(TapKeys[random.Next(TapKeys.Length)]);
        else Hold(HoldKeys[random.Next(HoldKeys.Length)], 0.3f + random.NextSingle() * 1.5f);
        Steps(1 + random.Next(20));
    }

    /// <summary>
    /// What a player who wants out does, at a person's pace: a finished video closed; else mostly
    /// the button that reads most like the way out (Menu and Home before Close and Continue);
    /// else Back; now and then any visible button, as a person tries what is there.
    /// </summary>
    public void SeekWayOut()
    {
        if (AdOnScreen is { Ended: true, CanClose: true, CloseButton: { } close } && close.GetComponent<Button>() is { } closeButton)
        {
            Note("close the video");
            Tap(Centre(closeButton));
        }
        else
        {
            var buttons = VisibleButtons().ToList();
            var best = buttons
                .Select(b => (Button: b, Rank: Array.FindIndex(BackWords, w => b.GameObject.Name.Contains(w, StringComparison.OrdinalIgnoreCase))))
                .Where(r => r.Rank >= 0).OrderBy(r => r.Rank).Select(r => r.Button).FirstOrDefault();
            double roll = random.NextDouble();
            var pick = roll < 0.7 ? best : roll < 0.85 || buttons.Count == 0 ? null : buttons[random.Next(buttons.Count)];
            Note(pick is null ? "Escape" : "tap " + pick.GameObject.Name);
            if (pick is null) TapKey(Keys.Escape);
            else Tap(Centre(pick));
        }
        host.StepSeconds(0.4f + random.NextSingle() * 0.4f);
    }

    public void Steps(int frames)
    {
        for (int i = 0; i < frames; i++) host.Step();
    }

    public void Release() => Runtime.Input.ReleaseAll();

    /// <summary>Buttons a person can press: live, interactable, on screen and grown to most of their size.</summary>
    public IEnumerable<Button> VisibleButtons()
    {
        var screen = new RectangleF(0, 0, LogicalScreen.Width, LogicalScreen.Height);
        foreach (var go in LiveObjects())
        {
            if (go.GetComponent<Button>() is not { } button || !button.IsInteractable()) continue;
            var rect = button.RectTransform.ScreenRect;
            if (rect.Width < 4 || rect.Height < 4 || !screen.Contains(rect.Center)) continue;
            // A button under another popup is seen only at its edges if at all, and a press on it lands on
            // what covers it: a person presses what is on top.
            if (!IsOnTop(button, rect.Center)) continue;
            yield return button;
        }
    }

    private bool IsOnTop(Button button, Vector2 at)
    {
        for (var hit = EventSystem.For(Runtime).Raycast(at)?.Transform; hit is not null; hit = hit.Parent)
            if (hit == button.Transform) return true;
        return false;
    }

    public DesktopAdScreen? AdOnScreen => Runtime.Scenes.Persistent.Roots.Concat(Runtime.Scenes.Active.Roots)
        .Select(r => r.GetComponent<DesktopAdScreen>()).FirstOrDefault(a => a is { IsDestroyed: false });

    private IEnumerable<GameObject> LiveObjects()
    {
        var stack = new Stack<GameObject>(Runtime.Scenes.Active.Roots.Concat(Runtime.Scenes.Persistent.Roots).Where(r => r.ActiveInHierarchy));
        while (stack.Count > 0)
        {
            var go = stack.Pop();
            yield return go;
            for (int i = 0; i < go.Transform.ChildCount; i++)
                if (go.Transform.GetChild(i).GameObject is { ActiveSelf: true } child) stack.Push(child);
        }
    }

    private static Vector2 Centre(Button button) => button.RectTransform.ScreenRect.Center;

    private void Tap(Vector2 at)
    {
        Runtime.Input.SetPointer(at, down: true);
        host.Step();
        Runtime.Input.SetPointer(at, down: false);
        host.Step();
    }

    private void Drag()
    {
        var from = new Vector2(random.NextSingle() * LogicalScreen.Width, random.NextSingle() * LogicalScreen.Height);
        var to = new Vector2(random.NextSingle() * LogicalScreen.Width, random.NextSingle() * LogicalScreen.Height);
        int frames = 3 + random.Next(40);
        for (int i = 0; i <= frames; i++)
        {
            Runtime.Input.SetPointer(Vector2.Lerp(from, to, i / (float)frames), down: true);
            host.Step();
        }
        Runtime.Input.SetPointer(to, down: false);
        host.Step();
    }

    private void TapKey(Keys key)
    {
        Runtime.Input.SetKey(key, true);
        host.Step();
        Runtime.Input.SetKey(key, false);
        host.Step();
    }

    private void Hold(Keys key, float seconds)
    {
        Runtime.Input.SetKey(key, true);
        host.StepSeconds(seconds);
        Runtime.Input.SetKey(key, false);
        host.Step();
    }
}
