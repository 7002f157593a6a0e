using System.Collections;
using Microsoft.Xna.Framework;
using Zorvik.Engine;

/// <summary>
/// The idle wobble of a chest that is ready to open: a quick rock from side to side with a little
/// swell, then a rest, over and over, on real time like every popup animation.
/// </summary>
public sealed class ChestIdle : Component
{
    public const float SwingDegrees = 10f, SwingSeconds = 0.09f, Swell = 1.12f, RestSeconds = 1.1f;

    private static readonly float[] Swings = [SwingDegrees, -SwingDegrees, SwingDegrees * 0.6f, -SwingDegrees * 0.6f, 0f];

    /// <summary>A wait before the first rock, so chests ready side by side do not rock in step.</summary>
    public float StartDelaySeconds;

    private Coroutine? _wobble;

    /// <summary>The wobble is on: playing now, or as soon as the chest shows.</summary>
    public bool IsPlaying { get; private set; }

    public void Play()
    {
        if (IsPlaying) return;
        IsPlaying = true;
        if (IsActiveAndEnabled) _wobble = StartCoroutine(Wobble());
    }

    public void Stop()
    {
        IsPlaying = false;
        StopCoroutine(_wobble);
        _wobble = null;
        Rest();
    }

    protected override void OnEnable()
    {
        if (IsPlaying) _wobble = StartCoroutine(Wobble());
    }

    protected override void OnDisable() => Rest();

    private IEnumerator Wobble()
    {
        if (StartDelaySeconds > 0f) yield return new WaitForSecondsRealtime(StartDelaySeconds);
        while (true)
        {
            Transform.ScaleTo(Swell, SwingSeconds * 2f).SetEase(Ease.OutQuad).SetRealTime();
            foreach (float degrees in Swings)
                yield return Transform.LocalRotateTo(degrees, SwingSeconds).SetEase(Ease.InOutQuad).SetRealTime().Wait();
            yield return Transform.ScaleTo(1f, SwingSeconds * 2f).SetEase(Ease.OutQuad).SetRealTime().Wait();
            yield return new WaitForSecondsRealtime(RestSeconds);
        }
    }

    private void Rest()
    {
        Transform.KillTweens();
        Transform.LocalRotation = 0f;
        Transform.LocalScale = Vector2.One;
    }
}
