/*
 * Tests how the saved music and sound switches act on what is played. Speakers builds a scene with
 * a sound manager, a level song and a boss song, and HeardSounds records each voice it is asked
 * for. Tests flip the static SoundFX switches and then read the saved values and the recorded
 * voices. The expected rule is that music off silences songs but lets them run on, while sound off
 * stops effects. The last test opens a real level after the switches are off.
 */
using Zorvik.Audio;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Levels;
using Zorvik.Sound;
using Zorvik.Tests.Data;
using Zorvik.Ulity;

namespace Zorvik.Tests.Audio;

/// <summary>An output that keeps every sound it was asked to play, as speakers would hear them.</summary>
internal sealed class HeardSounds : IAudioOutput
{
    public sealed class Voice(AudioClip clip, float volume) : IAudioVoice
    {
        public AudioClip Clip { get; } = clip;
        public bool Stopped { get; private set; }
        /// <summary>
        /// A voice ends only through Stop; neither pausing nor a volume of zero counts as an end.
        /// This lets a test tell a silenced song from a stopped one.
        /// </summary>
        public bool IsPlaying => !Stopped;
        public float Volume { get; set; } = volume;
        public bool Paused { get; set; }
        public void Stop() => Stopped = true;
    }

    public List<Voice> Played { get; } = new();

    /// <summary>
    /// The loop flag is not recorded, and time does not end a voice. Voices are added in the order
    /// of the calls, which the tests use as an index.
    /// </summary>
    public IAudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        var voice = new Voice(clip, volume);
        Played.Add(voice);
        return voice;
    }
}

public class SoundSwitchTests
{
    /// <summary>
    /// A constant level for one second, shared by both songs and the direct effect, so tests tell
    /// voices apart by their place in the list and not by their clip.
    /// </summary>
    private static readonly AudioClip Song = AudioClip.Synthesize("song", 1f, _ => 0.1f);

    /// <summary>A scene with the sound manager, a playing song under the switches, and what the speakers get.</summary>
    private sealed class Speakers : IDisposable
    {
        public Speakers(int? music = null, int? sound = null)
        {
            // The switches are saved before any component is added, so the scene meets them as it
            // starts. A null leaves the key unset, as for a new player.
            if (music is { } m) Host.Runtime.Store.SetInt(KEY.MUSIC, m);
            if (sound is { } s) Host.Runtime.Store.SetInt(KEY.SOUND, s);
            // The output has to be installed before the first Play for the songs to be recorded.
            // Host and Heard already exist here, since property initialisers run before the
            // constructor's body.
            AudioOutput.Install(Host.Runtime, Heard);
            Manager = new GameObject("SoundManager").AddComponent<SoundManager>();
            var go = new GameObject("Music");
            Song1 = go.AddComponent<AudioSource>(a => { a.Clip = Song; a.Loop = true; });
            Fx = go.AddComponent<SoundFX>(f => f.bgMusic = Song1);
            // The order of the two Play calls matters: this song becomes voice 0 and the boss song
            // voice 1, and the Music property reads them by those positions.
            Song1.Play();
            Boss = new GameObject("BossArena").AddComponent<MuteMusic>();
            Boss.Source!.Clip = Song;
            Boss.Source.Play();
            Host.Step();
        }

        public HeadlessHost Host { get; } = new();
        public HeardSounds Heard { get; } = new();
        public SoundManager Manager { get; }
        public AudioSource Song1 { get; }
        public SoundFX Fx { get; }
        public MuteMusic Boss { get; }

        /// <summary>The volumes the two songs reach the speakers at, and whether they still play.</summary>
        public (float, float, bool) Music =>
            (Heard.Played[0].Volume, Heard.Played[1].Volume, Heard.Played.Take(2).All(v => v.IsPlaying));

        public void Dispose() => Host.Dispose();
    }

    [Theory]
    // saved MUSIC, SOUND: what a scene starts with
    [InlineData(null, null, true, true)] // a new player hears everything
    [InlineData(0, 0, true, true)]
    [InlineData(1, 1, false, false)]
    [InlineData(1, 0, false, true)]
    [InlineData(0, 1, true, false)]
    [InlineData(2, -1, true, true)] // a value the game never writes reads as on, as the settings toggles show it
    public void A_scene_starts_with_the_saved_switches(int? music, int? sound, bool musicHeard, bool effectsOn)
    {
        using var s = new Speakers(music, sound);

        // Mute is the reverse of what is heard. Only a saved 1 means off, so the row (2, -1) must
        // leave both songs unmuted and the effects on.
        Assert.Equal(!musicHeard, s.Song1.Mute);
        Assert.Equal(!musicHeard, s.Boss.Source!.Mute);
        Assert.Equal(effectsOn, s.Manager.EffectsOn);
        Assert.Same(s.Boss, MuteMusic.Instance);
    }

    [Fact]
    public void Sound_off_saves_1_and_the_game_s_effects_play_nothing_until_it_is_back_on()
    {
        using var s = new Speakers();
        // PlaySound by name goes through SoundEffects.Current, so a set that knows the game's
        // clips is put in place first.
        SoundEffects.Current = new SynthesisedSoundEffects();

        SoundFX.SetSound(false);
        SoundEffects.PlaySound(SoundNames.ButtonFx);
        Assert.Equal(1, Prefs.GetInt(KEY.SOUND));
        Assert.Equal(2, s.Heard.Played.Count); // the two songs, no effect

        SoundFX.SetSound(true);
        SoundEffects.PlaySound(SoundNames.ButtonFx);
        Assert.Equal(0, Prefs.GetInt(KEY.SOUND));
        // The newest voice must be the button's, which shows that the switch let the second call
        // through after the first was held back.
        Assert.Equal(SoundNames.ButtonFx, s.Heard.Played[^1].Clip.Name);
    }

    [Fact]
    public void Sound_off_silences_an_effect_still_playing()
    {
        using var s = new Speakers();
        s.Manager.PlaySound(Song);
        // The effect was asked for last, so it is the last voice in the list, after the two songs.
        var effect = s.Heard.Played[^1];

        SoundFX.SetSound(false);

        Assert.True(effect.Stopped);
    }

    [Fact]
    public void Music_off_saves_1_and_silences_every_song_which_carries_on_from_its_place_when_turned_back_on()
    {
        using var s = new Speakers();

        SoundFX.SetMusic(false);
        // Several frames pass with the music off, to show that the songs stay at volume 0 without
        // being stopped.
        s.Host.Step(3);
        Assert.Equal(1, Prefs.GetInt(KEY.MUSIC));
        Assert.Equal((0f, 0f, true), s.Music);

        SoundFX.SetMusic(true);
        Assert.Equal(0, Prefs.GetInt(KEY.MUSIC));
        Assert.Equal((1f, 1f, true), s.Music);
        Assert.Equal(2, s.Heard.Played.Count); // resumed, not started again
    }

    [Fact]
    public void Music_turned_off_before_a_level_opens_leaves_the_level_s_song_muted_and_its_effects_off()
    {
        using var data = new DataTestHost();
        data.StartData();
        DataManager.LevelSelect = 1;
        LevelScenes.Register(data.Runtime, new LevelSceneOptions());
        // The switches are flipped before the level's song exists, so nothing can be muted
        // directly. The level has to take up the saved values as it opens.
        SoundFX.SetMusic(false);
        SoundFX.SetSound(false);

        data.Runtime.Scenes.LoadNow("Level 1");
        data.Host.Step(2);

        var song = GameManagerExtend.Instance!.GetComponent<AudioSource>()!;
        Assert.True(song.Mute, "the level's music source plays out loud");
        Assert.False(SoundManager.Instance!.EffectsOn);
    }
}
