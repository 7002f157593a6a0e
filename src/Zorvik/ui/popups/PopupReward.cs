using System.Collections;
using Microsoft.Xna.Framework;
using Zorvik.Audio;
using Zorvik.Engine;
using Zorvik.Platform;

/// <summary>
/// The reward animation before a grant: the reward's picture swells in a glow with its amount
/// under it, holds, bursts outwards and fades, then the caller's completion credits the reward
/// and the popup closes. It runs on real time, as every popup animation does, so a grant made
/// over a paused game (the booster popup) still completes. A request made while one plays
/// waits its turn, so no reward is cut short; one still waiting when the popup goes (the
/// scene ends) is credited then rather than lost.
/// </summary>
public sealed class PopupReward : Component
{
    public const float GrowSeconds = 0.5f, HoldSeconds = 2f, BurstSeconds = 0.5f, BurstScale = 3f, HintDelaySeconds = 3f;

    private static readonly SceneSlot<PopupReward> Slot = new();

    /// <summary>The glow, with a canvas group; its second child is the reward's icon image.</summary>
    public GameObject? Halo;

    public Text? TextAmount;

    /// <summary>The hint that a tap closes the popup.</summary>
    public GameObject? Taptoclose;

    private readonly Queue<(string Amount, Sprite? Icon, Action Done)> _waiting = new();
    private (string Amount, Sprite? Icon, Action Done)? _playing;
    private Coroutine? _sequence;

    public static PopupReward? Instance => Slot.Current;

    /// <summary>An animation is playing or waiting.</summary>
    public bool IsBusy => _playing is not null || _waiting.Count > 0;

    protected override void Awake()
    {
        Slot.Claim(this);
        ResetHalo();
    }

    protected override void OnEnable()
    {
        // A grant asked for while the popup was hidden plays once it shows.
        if (_waiting.Count > 0 && _sequence is null) _sequence = StartCoroutine(PlayAll());
        if (Taptoclose is null) return;
        Taptoclose.SetActive(false);
        StartCoroutine(ShowHintLater());
    }

    protected override void OnDisable()
    {
        // Hidden before its grants ran (the scene is going): credit them now instead of dropping them.
        _sequence = null;
        var owed = new List<Action>();
        if (_playing is { } playing) owed.Add(playing.Done);
        while (_waiting.TryDequeue(out var next)) owed.Add(next.Done);
        _playing = null;
        ResetHalo();
        foreach (var done in owed) done();
    }

    protected override void OnDestroy() => Slot.Release(this);

    /// <summary>Plays the animation for <paramref name="amount"/> and <paramref name="icon"/>, then runs <paramref name="callBackDone"/> once and closes.</summary>
    public void EffectReward(string amount, Sprite? icon, Action callBackDone)
    {
        ArgumentNullException.ThrowIfNull(callBackDone);
        _waiting.Enqueue((amount, icon, callBackDone));
        if (_sequence is null && IsActiveAndEnabled) _sequence = StartCoroutine(PlayAll());
    }

    private IEnumerator PlayAll()
    {
        while (_waiting.TryDequeue(out var request))
        {
            _playing = request;
            yield return PlayOne(request.Amount, request.Icon);
            _playing = null;
            request.Done();
        }
        _sequence = null;
        GetComponent<PopupInit>()?.ExitDialog();
    }

    private IEnumerator PlayOne(string amount, Sprite? icon)
    {
        SoundEffects.PlaySound(SoundNames.OpenReward);
        if (IconImage() is { } image && icon is not null) image.Sprite = icon;
        if (TextAmount is not null) TextAmount.Value = amount;
        if (Halo is null)
        {
            yield return new WaitForSecondsRealtime(HoldSeconds + BurstSeconds);
            yield break;
        }
        ResetHalo();
        Halo.Transform.ScaleTo(1f, GrowSeconds).SetEase(Ease.OutBack).SetRealTime();
        yield return new WaitForSecondsRealtime(HoldSeconds);
        Halo.Transform.ScaleTo(BurstScale, BurstSeconds).SetRealTime();
        HaloGroup()!.FadeTo(0f, BurstSeconds).SetRealTime();
        yield return new WaitForSecondsRealtime(BurstSeconds);
        ResetHalo();
    }

    private IEnumerator ShowHintLater()
    {
        yield return new WaitForSecondsRealtime(HintDelaySeconds);
        Taptoclose?.SetActive(true);
    }

    private void ResetHalo()
    {
        if (Halo is null) return;
        Halo.Transform.KillTweens();
        Halo.Transform.LocalScale = Vector2.Zero;
        if (HaloGroup() is { } group)
        {
            Tween.KillAll(group);
            group.Alpha = 1f;
        }
    }

    private CanvasGroup? HaloGroup() => Halo?.GetComponent<CanvasGroup>();

    private Image? IconImage() =>
        Halo is { } halo && halo.Transform.ChildCount > 1 ? halo.Transform.GetChild(1).GameObject.GetComponent<Image>() : null;
}
