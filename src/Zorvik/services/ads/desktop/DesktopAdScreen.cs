using System.Globalization;
using Zorvik.Art;
using Zorvik.Engine;

namespace Zorvik.Ads.Desktop;

public enum AdVideoKind { Interstitial, Rewarded, AppOpen }

/// <summary>
/// A desktop "video" on screen: a countdown on real time while the game stands still (the
/// time scale is 0 until it closes, as a phone's app is paused behind an ad). The close button
/// (and the back key) works once the video allows it; a rewarded video earns its reward only
/// when the countdown runs out, so closing it early gives nothing.
/// </summary>
public sealed class DesktopAdScreen : Component
{
    public const int SortingOrder = 30000;

    public AdVideoKind Kind;

    /// <summary>How long the video runs.</summary>
    public float Seconds;

    /// <summary>When the close button appears.</summary>
    public float CloseAfter;

    public Text? Countdown;
    public Text? Hint;
    public GameObject? CloseButton;

    private Action? _rewardEarned;
    private Action? _closed;
    private float _elapsed, _savedTimeScale;
    private bool _ended, _closing;

    public bool CanClose => _elapsed + 1e-4f >= CloseAfter;

    public bool Ended => _ended;

    /// <summary>Whole seconds left on the countdown.</summary>
    public int SecondsLeft => Math.Max(0, (int)MathF.Ceiling(Seconds - _elapsed - 1e-4f));

    public static (float Seconds, float CloseAfter) Timing(AdVideoKind kind) => kind switch
    {
        AdVideoKind.Rewarded => (5f, 2f),
        AdVideoKind.Interstitial => (4f, 2f),
        _ => (3f, 0f),
    };

    public static DesktopAdScreen Open(Runtime runtime, AdVideoKind kind, GameArt? art, Action? rewardEarned, Action closed)
    {
        var screen = DesktopAdScreenLayout.Build(runtime, kind, art);
        screen._rewardEarned = rewardEarned;
        screen._closed = closed;
        return screen;
    }

    protected override void Awake()
    {
        (Seconds, CloseAfter) = Timing(Kind);
        _savedTimeScale = Time.TimeScale;
        Time.TimeScale = 0f;
        Refresh();
    }

    protected override void Update()
    {
        if (_closing) return;
        _elapsed += Time.UnscaledDeltaTime;
        if (!_ended && _elapsed + 1e-4f >= Seconds)
        {
            _ended = true;
            _rewardEarned?.Invoke();
        }
        if (CanClose && InputBindings.Default.IsPressed(GameObject.Runtime.Input, InputAction.Back)) Close();
        else Refresh();
    }

    private void Refresh()
    {
        if (Countdown is not null) Countdown.Value = _ended ? "" : SecondsLeft.ToString(CultureInfo.InvariantCulture);
        if (Hint is not null) Hint.Value = DesktopAdScreenLayout.HintText(Kind, _ended);
        CloseButton?.SetActive(CanClose);
    }

    /// <summary>Bound to the close button; does nothing until the video allows it.</summary>
    public void Close()
    {
        if (_closing || !CanClose) return;
        _closing = true;
        Time.TimeScale = _savedTimeScale;
        GameObject.Destroy(GameObject);
        _closed?.Invoke();
    }
}
