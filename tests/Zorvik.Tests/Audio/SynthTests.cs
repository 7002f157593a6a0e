/*
 * Checks the building blocks of the synthesiser by measuring what they produce: the pitch of
 * voices and glides, the gain of filters, the curve of the limiter and the finishing of a sketch.
 * Voices are rendered into a buffer and scanned by Spectrum, while filters are fed a sine wave and
 * judged by the level that comes out.
 */
using Zorvik.Audio;

namespace Zorvik.Tests.Audio;

public class SynthTests
{
    private const int Rate = 44100;

    /// <summary>
    /// Renders the part from the first sample of a silent buffer, whose length sets how much sound
    /// the caller can examine.
    /// </summary>
    private static float[] Render(ISoundPart part, double seconds)
    {
        var buffer = new float[(int)(seconds * Rate)];
        part.RenderInto(buffer, 0, Rate);
        return buffer;
    }

    public static TheoryData<string, double> Voices => new()
    {
        { "pluck", 110 }, { "pluck", 440 }, { "pluck", 1760 }, { "pluck", 1318.5 },
        { "saw", 440 }, { "square", 987.8 }, { "fm", 880 }, { "oud", 293.7 },
    };

    [Theory]
    [MemberData(nameof(Voices))]
    public void Voices_play_in_tune(string voice, double hz)
    {
        ISoundPart part = voice switch
        {
            "pluck" => new Pluck { Hz = hz, Decay = 2 },
            "saw" => new Tone { Wave = Waveform.Saw, Hz = hz, Seconds = 0.5, Envelope = Adsr.Held(0.01, 0.1) },
            "square" => new Tone { Wave = Waveform.Square, Hz = hz, Seconds = 0.5, PulseWidth = 0.25, Envelope = Adsr.Held(0.01, 0.1) },
            "fm" => new FmTone { Hz = hz, Seconds = 0.5 },
            _ => Instruments.Oud(hz, 0.5, 1, 3),
        };
        // Keeps 0.05 s to 0.4 s, samples 2205 to 17640, which leaves out the attack and the
        // release.
        float[] sound = Render(part, 0.5)[(Rate / 20)..(Rate * 4 / 10)];

        // Searches 4% to either side in steps of 0.025%, finer than the 0.2% tolerance. At 440 Hz
        // the step is 0.11 Hz and the permitted error 0.88 Hz. An error beyond 4% still fails,
        // though the reported pitch is then only the best within the range.
        double heard = Spectrum.StrongestHz(sound, Rate, hz * 0.96, hz * 1.04, stepHz: hz / 4000);

        Assert.True(Math.Abs(heard / hz - 1) < 0.002, $"{voice} asked for {hz} Hz sounds at {heard:0.0} Hz");
    }

    [Fact]
    public void A_glide_ends_on_its_target_pitch()
    {
        var tone = new Tone { Hz = 300, ToHz = 900, GlideSeconds = 0.1, Seconds = 0.5, Envelope = Adsr.Held(0.01, 0.1) };
        // Starts at 0.2 s, when the 0.1 s glide is over, so only the target pitch is measured.
        float[] settled = Render(tone, 0.5)[(Rate / 5)..(Rate * 45 / 100)];

        Assert.InRange(Spectrum.StrongestHz(settled, Rate, 850, 950), 897, 903);
    }

    /// <summary>
    /// The bounds follow the filter slopes. At 8000 Hz, three octaves above the cutoff, a one-pole
    /// low pass leaves about 1/8, and the steeper state-variable one about 1/64. At the cutoff
    /// itself a low pass with Q 4 boosts by about 4.
    /// </summary>
    public static TheoryData<string, double, double, double> Responses => new()
    {
        // filter, tone Hz, lowest and highest gain allowed (output RMS over input RMS)
        { "one-pole low 1k", 100, 0.95, 1.01 },
        { "one-pole low 1k", 8000, 0.05, 0.2 },
        { "one-pole high 1k", 100, 0.05, 0.15 },
        { "one-pole high 1k", 8000, 0.95, 1.01 },
        { "svf low 1k", 100, 0.97, 1.03 },
        { "svf low 1k", 8000, 0, 0.03 },
        { "svf high 1k", 100, 0, 0.02 },
        { "svf high 1k", 8000, 0.97, 1.03 },
        { "svf band 1k q4", 1000, 0.97, 1.03 },
        { "svf band 1k q4", 3000, 0, 0.12 },
        { "svf low 1k q4", 1000, 3.5, 4.5 },
    };

    [Theory]
    [MemberData(nameof(Responses))]
    public void Filters_pass_and_cut_where_they_should(string filter, double hz, double lowest, double highest)
    {
        var low = new OnePoleLowPass(1000, Rate);
        var high = new OnePoleHighPass(1000, Rate);
        // A Q of 0.707 gives a flat response without a peak at the cutoff, as the rows without q4
        // expect.
        var svf = new StateVariableFilter(1000, filter.EndsWith("q4") ? 4 : 0.707, Rate);
        Func<float, float> process = filter switch
        {
            "one-pole low 1k" => low.Process,
            "one-pole high 1k" => high.Process,
            "svf low 1k" or "svf low 1k q4" => x => svf.Process(x, FilterMode.LowPass),
            "svf high 1k" => x => svf.Process(x, FilterMode.HighPass),
            _ => x => svf.Process(x, FilterMode.BandPass),
        };
        var input = new float[Rate / 2];
        var output = new float[input.Length];
        // The inner assignment stores the input sample and passes it on in one go. Samples must go
        // through in order because the filter carries state from one to the next.
        for (int i = 0; i < input.Length; i++) output[i] = process(input[i] = MathF.Sin((float)(2 * Math.PI * hz * i / Rate)));

        // Measured after the filter has settled.
        double gain = Signal.Rms(output.AsSpan(Rate / 10)) / Signal.Rms(input.AsSpan(Rate / 10));

        Assert.InRange(gain, lowest, highest);
    }

    [Fact]
    public void The_limiter_leaves_quiet_samples_alone_and_bends_loud_ones_under_full_scale()
    {
        // Covers values up to 0.8, which must come back unchanged, one just above it, both signs,
        // and a huge one that could overflow careless arithmetic.
        float[] samples = [0.1f, -0.5f, 0.8f, 0.9f, -1.5f, 40f, float.MaxValue / 2];

        Signal.SoftLimit(samples);

        Assert.Equal([0.1f, -0.5f, 0.8f], samples[..3]);
        Assert.All(samples, s => Assert.True(Math.Abs(s) <= Signal.Ceiling, $"{s}"));
        Assert.True(samples[3] > 0.8f && samples[3] < 0.9f);
        // A louder input must still come out louder: 40 has to end above the magnitude of -1.5, so
        // the curve may not flatten into a hard clip between them.
        Assert.True(samples[5] > -samples[4] && samples[4] < -0.8f);
    }

    [Fact]
    public void A_sketch_is_cut_short_of_its_silent_tail_and_ends_at_zero()
    {
        var clip = new Sketch(Rate)
            .Add(0, new Tone { Hz = 500, Seconds = 0.1, Envelope = Adsr.Pluck(0.1) })
            .Reverb(0.9, 0.2, 0.3)
            .Finish("t", 0.5f);

        // The tone lasts only 0.1 s, so the lower bound shows that the reverb tail was kept, and
        // the upper one that it was trimmed.
        Assert.InRange(clip.DurationSeconds, 0.3, 4);
        Assert.Equal(0, clip.Samples[^1]);
        // Finish was asked for a peak of 0.5; the margin leaves room for rounding to 16 bits.
        Assert.InRange(PcmLevels.Peak(clip.Samples), 0.49, 0.51);
    }
}
