/*
 * Checks sound from the manager and sources down to raw samples. Tests of SoundManager and
 * AudioSource install a RecordingOutput in the host and look at the voices it was asked for, so no
 * device is needed. One test keeps the headless host's own output to see sounds end with time. The
 * rest need no host: they check AudioClip's validation and conversion to 16 bits, and how
 * PcmCursor hands a clip on in pieces.
 */
namespace Zorvik.Engine.Tests.Audio;

/// <summary>An output that remembers every sound it was asked to play.</summary>
internal sealed class RecordingOutput : IAudioOutput
{
    /// <summary>
    /// Never ends by itself: it plays until Stop is called, and Paused does not change IsPlaying. A
    /// stopped voice in a test was therefore stopped by the code under test, not by running out.
    /// </summary>
    public sealed class Voice(AudioClip clip, float volume, bool loop) : IAudioVoice
    {
        public AudioClip Clip { get; } = clip;
        public bool Loop { get; } = loop;
        public bool Stopped { get; private set; }
        public bool IsPlaying => !Stopped;
        public float Volume { get; set; } = volume;
        public bool Paused { get; set; }
        public void Stop() => Stopped = true;
    }

    /// <summary>
    /// Stopped voices stay in the list, so its count is the number of sounds ever started.
    /// </summary>
    public List<Voice> Played { get; } = new();

    public IAudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        var v = new Voice(clip, volume, loop);
        Played.Add(v);
        return v;
    }
}

public class AudioTests
{
    private static readonly AudioClip Beep = AudioClip.Synthesize("beep", 0.5f, t => MathF.Sin((float)(t * 880 * Math.Tau)));

    /// <summary>
    /// The output is installed before any sound object exists, so the first sound is already
    /// recorded. The caller owns the returned host and must dispose it.
    /// </summary>
    private static (HeadlessHost, RecordingOutput) Host()
    {
        var host = new HeadlessHost();
        var output = new RecordingOutput();
        AudioOutput.Install(host.Runtime, output);
        return (host, output);
    }

    [Fact]
    public void The_sound_manager_plays_a_clip_once_and_ignores_an_unset_one()
    {
        var (host, output) = Host();
        using var _ = host;
        var manager = new GameObject("Sound").AddComponent<SoundManager>();
        Assert.Same(manager, SoundManager.Instance);

        manager.PlaySound(null);
        manager.PlaySound(Beep);

        var voice = Assert.Single(output.Played);
        Assert.Same(Beep, voice.Clip);
        Assert.False(voice.Loop);
    }

    [Fact]
    public void Effects_switched_off_play_nothing_and_silence_those_playing()
    {
        var (host, output) = Host();
        using var _ = host;
        var manager = new GameObject("Sound").AddComponent<SoundManager>();
        manager.PlaySound(Beep);
        manager.EffectsOn = false;
        manager.PlaySound(Beep);

        Assert.Single(output.Played);
        Assert.True(output.Played[0].Stopped);
        // Switching effects back on does not revive the stopped sound; the second voice comes from
        // the new PlaySound.
        manager.EffectsOn = true;
        manager.PlaySound(Beep);
        Assert.Equal(2, output.Played.Count);
    }

    [Fact]
    public void Music_loops_keeps_playing_while_muted_and_is_not_restarted_by_the_same_clip()
    {
        var (host, output) = Host();
        using var _ = host;
        var manager = new GameObject("Sound").AddComponent<SoundManager>();
        // Muting sets the volume to 0 and does not prevent playing, so unmuting further down
        // raises the volume of the same voice and the music is not started over.
        manager.MusicMuted = true;
        manager.PlayMusic(Beep);
        var music = Assert.Single(output.Played);
        Assert.True(music.Loop);
        Assert.Equal(0f, music.Volume);
        Assert.True(manager.Music.IsPlaying);

        manager.PlayMusic(Beep);
        Assert.Single(output.Played);
        manager.MusicMuted = false;
        Assert.Equal(1f, music.Volume);
        manager.StopMusic();
        Assert.True(music.Stopped);
    }

    [Fact]
    public void A_source_stops_when_its_object_is_switched_off_and_replays_on_awake()
    {
        var (host, output) = Host();
        using var _ = host;
        // The callback has to run before the component wakes, or PlayOnAwake would be set too late
        // for the first play.
        var source = new GameObject("Src").AddComponent<AudioSource>(s => { s.Clip = Beep; s.PlayOnAwake = true; s.Volume = 0.4f; });
        Assert.Single(output.Played);
        Assert.Equal(0.4f, output.Played[0].Volume);

        source.GameObject.SetActive(false);
        Assert.True(output.Played[0].Stopped);
        source.GameObject.SetActive(true);
        Assert.Equal(2, output.Played.Count);

        source.PlayOneShot(null);
        Assert.Equal(2, output.Played.Count);
    }

    [Fact]
    public void Headless_sounds_end_after_their_length_of_real_time_unless_looped()
    {
        // No RecordingOutput here: its voices never end, and this test is about the headless
        // output letting a sound run out.
        using var host = new HeadlessHost();
        var once = new GameObject("Once").AddComponent<AudioSource>(s => s.Clip = Beep);
        var loop = new GameObject("Loop").AddComponent<AudioSource>(s => { s.Clip = Beep; s.Loop = true; });
        once.Play();
        loop.Play();
        host.Runtime.Time.TimeScale = 0f; // sounds keep real time
        // Beep lasts 0.5 s, so it still plays at 0.4 s and is over at 0.6 s, while the loop goes
        // on.
        host.StepSeconds(0.4f);
        Assert.True(once.IsPlaying);
        host.StepSeconds(0.2f);
        Assert.False(once.IsPlaying);
        Assert.True(loop.IsPlaying);
    }

    /// <summary>
    /// Ten samples do not divide by three channels either, so the second row also fixes that the
    /// channel count is checked before the split. In the last row, 11 samples cannot form stereo
    /// pairs.
    /// </summary>
    [Theory]
    [InlineData(100, 1, 10, "sample rate")]
    [InlineData(44100, 3, 10, "mono or stereo")]
    [InlineData(44100, 2, 11, "do not split")]
    public void A_clip_with_bad_pcm_is_refused(int rate, int channels, int samples, string message)
    {
        var ex = Assert.ThrowsAny<ArgumentException>(() => new AudioClip("bad", new float[samples], rate, channels));
        Assert.Contains(message, ex.Message);
    }

    [Fact]
    public void Pcm_is_clipped_to_sixteen_bits_and_nan_is_silence()
    {
        var clip = new AudioClip("c", [2f, -2f, 0.5f, float.NaN], 8000, 2);
        var pcm = clip.ToPcm16();
        // Each sample is two bytes, the low one first.
        short At(int i) => (short)(pcm[2 * i] | (pcm[2 * i + 1] << 8));
        // Values are limited to -1..1 and scaled by 32767, so -2 gives -32767 and not -32768. 0.5
        // gives 16383.5, which rounds to 16384.
        Assert.Equal(new short[] { 32767, -32767, 16384, 0 }, new[] { At(0), At(1), At(2), At(3) });
        Assert.Equal(2, clip.FrameCount);
        // 22050 samples for half a second means that Synthesize makes 44100 samples a second.
        Assert.Equal(22050, AudioClip.Synthesize("s", 0.5f, _ => 0f).SampleCount);
    }

    /// <summary>
    /// Claims count samples but stops giving them at readable, like a stream that breaks off. With
    /// readable 30, a read of 16 from 16 returns 14, and one from 30 returns 0; the Math.Max keeps
    /// a start beyond readable from giving a negative count.
    /// </summary>
    private sealed class FailingSource(int count, int readable) : IPcmSource
    {
        public int SampleCount => count;

        public int Read(int first, Span<short> into)
        {
            int n = Math.Max(0, Math.Min(into.Length, readable - first));
            for (int i = 0; i < n; i++) into[i] = (short)(first + i);
            return n;
        }
    }

    /// <summary>
    /// A piece of 4 straddles the end of the 5 samples, so a single Fill must join end and start; a
    /// piece of 5 lands exactly on the end.
    /// </summary>
    [Theory]
    [InlineData(true, 4, new short[] { 1, 2, 3, 4, 5, 1, 2, 3, 4, 5, 1, 2 })]
    [InlineData(false, 4, new short[] { 1, 2, 3, 4, 5 })]
    [InlineData(true, 5, new short[] { 1, 2, 3, 4, 5, 1, 2, 3, 4, 5 })]
    public void A_streamed_clip_is_handed_on_in_pieces_going_round_without_a_gap_when_looped(bool loop, int piece, short[] expected)
    {
        var cursor = new PcmCursor(new AudioClip("s", new short[] { 1, 2, 3, 4, 5 }, 8000), loop);
        var heard = new List<short>();
        var buffer = new short[piece];
        while (heard.Count < expected.Length && !cursor.Ended)
            heard.AddRange(buffer.AsSpan(0, cursor.Fill(buffer)).ToArray());
        Assert.Equal(expected, heard.Take(expected.Length));
        // The unlooped clip must report its end right after the short last piece, without an extra
        // empty Fill.
        Assert.Equal(!loop, cursor.Ended);
    }

    [Fact]
    public void A_source_that_stops_giving_samples_ends_the_stream_even_when_looped()
    {
        var cursor = new PcmCursor(new AudioClip("broken", new FailingSource(count: 100, readable: 30), 8000), loop: true);
        var buffer = new short[16];
        Assert.Equal(16, cursor.Fill(buffer));
        // Only 30 - 16 = 14 samples are left. Despite the loop the cursor must end here, since
        // going on to ask a source that gives nothing would never fill the buffer.
        Assert.Equal(14, cursor.Fill(buffer));
        Assert.True(cursor.Ended);
        Assert.Equal(0, cursor.Fill(buffer));
    }
}
