namespace Zorvik.Audio;

/// <summary>A note to play: when and how long (in beats), at what pitch and how hard.</summary>
internal readonly record struct NoteEvent(double Beat, double Beats, double Hz, float Velocity);

/// <summary>
/// What a track plays, written as a grid of steps, <c>stepsPerBar</c> to a bar. In every
/// kind "." is a rest and "-" holds the note before; "|" between bars is only for the eye.
/// A pattern shorter than the song repeats. Three kinds:
/// <list type="bullet">
/// <item><see cref="Melody"/>: note names, "E5 - D5 C5"; a trailing "!" accents a note, "?" softens it.</item>
/// <item><see cref="ChordTones"/>: tones of the bar's chord counted from its root, "0 2 1 3";
/// "'" raises a tone an octave, "," lowers it; "c" plays the whole chord.</item>
/// <item><see cref="Hits"/>: one character a step, "x..ox.X." (X accent, x normal, o soft).</item>
/// </list>
/// </summary>
internal sealed class NotePattern
{
    private const float Normal = 0.8f, Accent = 1f, Soft = 0.5f;

    /// <summary>The MIDI number a hit carries: it has no pitch, and its note event's Hz is 0.</summary>
    private const int Unpitched = -1;

    private readonly Step[] _steps;

    private NotePattern(Step[] steps, int stepsPerBar, string text)
    {
        if (steps.Length == 0 || steps.Length % stepsPerBar != 0)
            throw new FormatException($"The pattern \"{Shorten(text)}\" has {steps.Length} steps, not whole bars of {stepsPerBar}.");
        _steps = steps;
        StepsPerBar = stepsPerBar;
    }

    public int StepsPerBar { get; }

    public static NotePattern Melody(string text, int stepsPerBar) =>
        new(Tokens(text).Select(token => ParseToken(token, payload =>
        {
            int midi = Pitch.Midi(payload);
            return _ => [midi];
        })).ToArray(), stepsPerBar, text);

    public static NotePattern ChordTones(string text, int stepsPerBar, int octave) =>
        new(Tokens(text).Select(token => ParseToken(token, payload =>
        {
            if (payload == "c") return chord => Enumerable.Range(0, chord.Intervals.Length).Select(i => chord.Tone(i, octave)).ToArray();
            int shift = payload.Count(ch => ch == '\'') - payload.Count(ch => ch == ',');
            string digits = payload.TrimEnd('\'', ',');
            if (!int.TryParse(digits, out int index) || index < 0)
                throw new FormatException($"\"{payload}\" is not a chord tone (a number, then ' or , to move it by octaves).");
            return chord => [chord.Tone(index, octave) + 12 * shift];
        })).ToArray(), stepsPerBar, text);

    public static NotePattern Hits(string text, int stepsPerBar) =>
        new(text.Where(ch => !char.IsWhiteSpace(ch) && ch != '|').Select(ch => ch switch
        {
            '.' => Step.Rest,
            'x' => Step.Play(_ => [Unpitched], Normal),
            'X' => Step.Play(_ => [Unpitched], Accent),
            'o' => Step.Play(_ => [Unpitched], Soft),
            _ => throw new FormatException($"'{ch}' is not a hit (X, x, o or .)."),
        }).ToArray(), stepsPerBar, text);

    /// <summary>The notes over a song of <paramref name="bars"/> bars, a held note lasting until the next step that is not "-".</summary>
    public IEnumerable<NoteEvent> Events(Harmony harmony, int bars, int beatsPerBar)
    {
        double beatsPerStep = (double)beatsPerBar / StepsPerBar;
        int total = bars * StepsPerBar;
        int step = 0;
        while (step < total)
        {
            var current = _steps[step % _steps.Length];
            if (current.Kind != StepKind.Play) { step++; continue; }
            int length = 1;
            while (step + length < total && _steps[(step + length) % _steps.Length].Kind == StepKind.Hold) length++;
            double beat = step * beatsPerStep;
            foreach (int midi in current.Notes!(harmony.At(beat)))
                yield return new NoteEvent(beat, length * beatsPerStep, midi == Unpitched ? 0 : Pitch.Hz(midi), current.Velocity);
            step += length;
        }
    }

    private static IEnumerable<string> Tokens(string text) =>
        text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries).Where(token => token != "|");

    private static Step ParseToken(string token, Func<string, Func<Chord, int[]>> notes)
    {
        if (token == ".") return Step.Rest;
        if (token == "-") return Step.Hold;
        float velocity = token[^1] switch { '!' => Accent, '?' => Soft, _ => Normal };
        string payload = velocity == Normal ? token : token[..^1];
        return Step.Play(notes(payload), velocity);
    }

    private static string Shorten(string text) => text.Length <= 40 ? text.Trim() : text.Trim()[..40] + "…";

    private enum StepKind { Rest, Hold, Play }

    private readonly record struct Step(StepKind Kind, Func<Chord, int[]>? Notes, float Velocity)
    {
        public static Step Rest => new(StepKind.Rest, null, 0);
        public static Step Hold => new(StepKind.Hold, null, 0);
        public static Step Play(Func<Chord, int[]> notes, float velocity) => new(StepKind.Play, notes, velocity);
    }
}
