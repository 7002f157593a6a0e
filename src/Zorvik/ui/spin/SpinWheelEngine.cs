using Zorvik.Engine;

/// <summary>
/// Turns the wheel picture it sits on: told a segment, it winds up several clockwise turns and
/// eases out to rest with that segment under the pointer at the top, and says how long that
/// takes. It runs on game time, the clock the prize is scheduled on, so the two never part.
/// The rest point lands a little off the segment's centre, drawn from the game's random stream,
/// so the wheel does not stop dead centre every time.
/// </summary>
public sealed class SpinWheelEngine : Component
{
    public const int Segments = 8;
    public const float SegmentDegrees = 360f / Segments;
    public const float TurnSeconds = 4.5f;
    public const int WholeTurns = 6;

    /// <summary>How far from a segment's centre the wheel may rest, short of its edges.</summary>
    public const float RestSpreadDegrees = SegmentDegrees / 2f - 7f;

    /// <summary>Seconds of the current (or last) turn that have run.</summary>
    public float elapsed;

    /// <summary>Length of the current (or last) turn; 0 before any.</summary>
    public float duration;

    private float _from, _to;

    /// <summary>Resting: no turn under way.</summary>
    public bool IsIdle => elapsed >= duration;

    /// <summary>Starts a turn that stops on <paramref name="segment"/>; returns its length in seconds.</summary>
    public float TurnTo(int segment)
    {
        _from = Normalise(Transform.LocalRotation);
        Transform.LocalRotation = _from;
        float rest = segment * SegmentDegrees + (GameObject.Runtime.Random.Value * 2f - 1f) * RestSpreadDegrees;
        // Clockwise is a falling angle: the last resting angle of that residue at least the whole turns below the start.
        float lowest = _from - WholeTurns * 360f;
        _to = rest + 360f * MathF.Floor((lowest - rest) / 360f);
        elapsed = 0f;
        duration = TurnSeconds;
        return duration;
    }

    /// <summary>Ends a turn at once, resting where it was going to stop.</summary>
    public void Stop()
    {
        if (IsIdle) return;
        elapsed = duration;
        Transform.LocalRotation = _to;
    }

    /// <summary>The segment under the pointer when the wheel stands at <paramref name="degrees"/> (counter-clockwise).</summary>
    public static int SegmentAt(float degrees) => (int)MathF.Round(Normalise(degrees) / SegmentDegrees) % Segments;

    protected override void Update()
    {
        if (IsIdle) return;
        elapsed = Math.Min(elapsed + Time.DeltaTime, duration);
        float t = elapsed / duration;
        Transform.LocalRotation = _from + (_to - _from) * EaseOut(t);
    }

    /// <summary>Quick off the mark, a long slow coast into the pointer.</summary>
    private static float EaseOut(float t) => 1f - MathF.Pow(1f - t, 4f);

    private static float Normalise(float degrees)
    {
        float d = degrees % 360f;
        return d < 0f ? d + 360f : d;
    }
}
