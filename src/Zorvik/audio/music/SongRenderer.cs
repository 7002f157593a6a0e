using Zorvik.Engine;

namespace Zorvik.Audio;

/// <summary>
/// Renders a song into a loop that repeats without a seam. Notes still ringing at the end
/// wrap round onto the start, and the echo and the room are run over two passes of the
/// loop and the second kept, so the start already carries the end's reverberation.
/// </summary>
internal static class SongRenderer
{
    /// <summary>Longest a single note may ring after its start; the longest voices fall silent well before.</summary>
    private const double MaxNoteSeconds = 12;

    public static PcmClip Render(Song song, int sampleRate)
    {
        var harmony = new Harmony(song.Chords, song.BeatsPerBar);
        double samplesPerBeat = song.SecondsPerBeat * sampleRate;
        int loop = (int)Math.Round(song.Bars * song.BeatsPerBar * samplesPerBeat);
        int spill = Signal.Samples(MaxNoteSeconds, sampleRate);

        var mix = new float[loop];
        var echoSend = new float[loop];
        var scratch = new float[loop + spill];
        for (int t = 0; t < song.Tracks.Length; t++)
        {
            var track = song.Tracks[t];
            Array.Clear(scratch);
            RenderTrack(song, track, harmony, (ulong)(t + 1) * 1_000_003UL, samplesPerBeat, scratch, sampleRate);
            WrapInto(scratch, mix, track.Volume);
            if (track.Echo > 0) WrapInto(scratch, echoSend, track.Volume * track.Echo);
        }

        if (song.EchoFeedback > 0)
        {
            var echoed = (float[])echoSend.Clone();
            RunAround(echoed, new Echo(song.EchoBeats * song.SecondsPerBeat, song.EchoFeedback, mix: 1, sampleRate, dampHz: 3000));
            for (int i = 0; i < loop; i++) mix[i] += echoed[i] - echoSend[i];
        }
        RunAround(mix, new Reverb(song.RoomSize, song.RoomDamping, song.RoomWet, sampleRate));

        // Any offset is taken out whole: a filter would not be the same at both ends of the loop.
        Signal.RemoveMean(mix);
        Signal.NormalizeRms(mix, song.Loudness);
        return new PcmClip(song.Name, sampleRate, 1, Signal.ToPcm16(mix), Loop: true);
    }

    private static void RenderTrack(Song song, Track track, Harmony harmony, ulong seedBase, double samplesPerBeat, float[] target, int sampleRate)
    {
        // A touch of life: each note a little louder or softer, the same every render.
        var humanize = new RandomSource(seedBase);
        double stepBeats = (double)song.BeatsPerBar / track.Pattern.StepsPerBar;
        int n = 0;
        foreach (var note in track.Pattern.Events(harmony, song.Bars, song.BeatsPerBar))
        {
            double beat = note.Beat;
            if (track.Swing > 0 && IsOffStep(beat, stepBeats)) beat += track.Swing * stepBeats;
            float velocity = note.Velocity * humanize.Range(0.92f, 1.05f);
            var part = track.Play(note.Hz, note.Beats * song.SecondsPerBeat, velocity, seedBase + (ulong)n++);
            int start = (int)Math.Round(beat * samplesPerBeat);
            if (part.Length(sampleRate) > target.Length - start)
                throw new InvalidOperationException($"A note of {track.Name} in {song.Name} rings longer than {MaxNoteSeconds} s.");
            part.RenderInto(target, start, sampleRate);
        }
    }

    private static bool IsOffStep(double beat, double stepBeats) => (long)Math.Round(beat / stepBeats) % 2 == 1;

    /// <summary>Adds a rendered track into the loop, folding what rings past the end back onto the start.</summary>
    private static void WrapInto(float[] rendered, float[] loop, float gain)
    {
        for (int i = 0; i < rendered.Length; i++) loop[i % loop.Length] += rendered[i] * gain;
    }

    /// <summary>
    /// Runs an effect over the loop as if it had already been playing: over two copies back
    /// to back, keeping the second, whose start holds the tail of the first's end. Exact as
    /// long as the effect dies away within one loop, which a few seconds of room always does.
    /// </summary>
    private static void RunAround(float[] loop, IBufferEffect effect)
    {
        var twice = new float[loop.Length * 2];
        loop.CopyTo(twice, 0);
        loop.CopyTo(twice, loop.Length);
        effect.Process(twice);
        Array.Copy(twice, loop.Length, loop, 0, loop.Length);
    }
}
