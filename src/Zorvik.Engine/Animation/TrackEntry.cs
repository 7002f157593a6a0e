namespace Zorvik.Engine;

/// <summary>
/// A clip playing on one track of a skeleton: its own clock and speed, whether it loops,
/// and the blend in from whatever the track showed before.
/// </summary>
public sealed class TrackEntry
{
    /// <summary>Passes that one frame may cross before the rest are skipped (a stalled frame must not spin).</summary>
    private const int MaxPassesPerStep = 64;

    internal TrackEntry(int track, SkeletonClip? clip, bool loop, float mixDuration, TrackEntry? previous)
    {
        Track = track;
        Clip = clip;
        Loop = loop;
        MixDuration = mixDuration;
        Previous = previous;
    }

    public int Track { get; }

    /// <summary>The clip; null while a cleared track blends out.</summary>
    public SkeletonClip? Clip { get; }

    public string Name => Clip?.Name ?? "";

    public bool Loop { get; set; }

    /// <summary>This entry's own speed, over the skeleton's (the frog's death plays at 0.4).</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds played, not wrapped.</summary>
    public float Time { get; private set; }

    /// <summary>The time within the clip: wrapped when looping, held at the end otherwise.</summary>
    public float ClipTime => Clip is null ? 0f : Loop ? Time % Clip.Duration : Math.Min(Time, Clip.Duration);

    /// <summary>A non-looping clip has reached its end (and holds its last pose).</summary>
    public bool IsComplete { get; private set; }

    public float MixDuration { get; }

    public float MixTime { get; private set; }

    /// <summary>The blend weight of this entry over the one before, 0 to 1.</summary>
    public float MixAlpha => MixDuration <= 0f ? 1f : Math.Min(1f, MixTime / MixDuration);

    /// <summary>What the track showed before, while this entry blends in.</summary>
    public TrackEntry? Previous { get; private set; }

    /// <summary>
    /// Moves the clock on by <paramref name="seconds"/> (already scaled by the skeleton) and
    /// lists the events crossed and the passes completed, in order (none for a clip blending out).
    /// </summary>
    internal void Advance(float seconds, List<(TrackEntry Entry, string? Event)>? fired)
    {
        Previous?.Advance(seconds, null);
        float step = seconds * TimeScale;
        if (!(step > 0f)) return;
        MixTime += step;
        if (Previous is not null && MixAlpha >= 1f) Previous = null;
        if (Clip is null) return;

        float d = Clip.Duration, t0 = Time, t1 = Time + step;
        Time = t1;
        if (!Loop)
        {
            if (IsComplete) return;
            float hi = Math.Min(t1, d);
            bool reachesEnd = t1 >= d;
            foreach (var e in Clip.Events)
                if (e.Time >= t0 && (e.Time < hi || (reachesEnd && e.Time >= d))) fired?.Add((this, e.Name));
            if (reachesEnd)
            {
                IsComplete = true;
                fired?.Add((this, null));
            }
            return;
        }

        if (fired is null) return;
        long p0 = (long)MathF.Floor(t0 / d), p1 = (long)MathF.Floor(t1 / d);
        if (p1 - p0 > MaxPassesPerStep) p0 = p1 - MaxPassesPerStep;
        for (long p = p0; p <= p1; p++)
        {
            float lo = Math.Max(t0 - p * d, 0f), hi = Math.Min(t1 - p * d, d);
            foreach (var e in Clip.Events)
                if (e.Time >= lo && e.Time < hi) fired.Add((this, e.Name));
            if (p < p1) fired.Add((this, null)); // one pass completed
        }
    }

    internal void StopMixing() => Previous = null;

    public override string ToString() => $"{Name} on track {Track} at {ClipTime:0.###} s";
}
