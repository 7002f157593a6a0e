namespace Zorvik.Ghost;

/// <summary>One frame of the hero as the ghost replays it: where, which way, and which animation.</summary>
public readonly record struct GhostFrame(float X, float Y, bool FacingRight, byte Animation);

/// <summary>A whole recorded run: its clock time and the hero's frames, one per <see cref="FrameSeconds"/>.</summary>
public sealed record GhostRun(float Time, float FrameSeconds, IReadOnlyList<GhostFrame> Frames)
{
    /// <summary>The frame shown at <paramref name="seconds"/> into the run; the last one once the run is over.</summary>
    public GhostFrame? At(double seconds)
    {
        if (Frames.Count == 0) return null;
        int index = (int)Math.Floor(Math.Max(0.0, seconds) / FrameSeconds);
        return Frames[Math.Min(index, Frames.Count - 1)];
    }
}
