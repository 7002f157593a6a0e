/*
 * Checks the rendered sounds for level, length, loop seam, pitch and distinct content, and the
 * list of names against a table written out here. RenderedCatalogue loads all sounds once, and
 * xUnit hands that one fixture to each test. The theories take their rows from SoundNames, so a
 * new clip is measured without a change here, though the name table must be extended.
 */
using Zorvik.Audio;

namespace Zorvik.Tests.Audio;

/// <summary>Every clip of the game, rendered once for the whole class.</summary>
public sealed class RenderedCatalogue
{
    /// <summary>
    /// Everything is loaded up front, so the cost of rendering is paid once and not inside
    /// whichever test runs first.
    /// </summary>
    public RenderedCatalogue()
    {
        Sounds = new GameSounds();
        Sounds.LoadAll();
    }

    public GameSounds Sounds { get; }
}

/// <summary>
/// xUnit makes a new instance of this class for each case but passes the same fixture, so a test
/// must not change the sample arrays it reads.
/// </summary>
public class CatalogueTests(RenderedCatalogue catalogue) : IClassFixture<RenderedCatalogue>
{
    /// <summary>
    /// The largest 16-bit sample, used to turn sample values into fractions of full scale.
    /// </summary>
    private const double FullScale = 32767;

    public static TheoryData<string> AllClips => new(SoundNames.All);

    public static TheoryData<string> MusicClips => new(SoundNames.Music);

    [Theory]
    [MemberData(nameof(AllClips))]
    public void Every_clip_is_repeatable_unclipped_centred_and_audible(string name)
    {
        var clip = catalogue.Sounds.Get(name);
        Assert.True(SoundRecipes.TryGet(name, out var recipe));

        // The recipe is rendered a second time and must give identical samples, so a recipe may
        // not draw on unseeded random numbers or the clock.
        Assert.Equal(clip.Samples, recipe.Render(GameSounds.SampleRate).Samples);
        Assert.Equal(name, clip.Name);
        Assert.Equal((GameSounds.SampleRate, 1), (clip.SampleRate, clip.Channels));
        double peak = PcmLevels.Peak(clip.Samples);
        Assert.True(peak < 0.98, $"{name} peaks at {peak:0.000} of full scale");
        double rms = PcmLevels.Rms(clip.Samples);
        Assert.True(rms > 0.02, $"{name} is near silent: RMS {rms:0.0000}");
        // The mean shows a constant offset. The limit of 0.002 is about 65 sample units: a mean of
        // 50 gives 0.0015 and passes, while 100 gives 0.0031 and fails.
        double offset = clip.Samples.Average(x => (double)x) / FullScale;
        Assert.True(Math.Abs(offset) < 0.002, $"{name} sits off centre by {offset:0.0000}");
        if (SoundNames.Music.Contains(name))
        {
            Assert.True(clip.Loop);
            Assert.True(clip.DurationSeconds >= 30, $"{name} repeats after {clip.DurationSeconds:0.0} s");
        }
        else
        {
            Assert.False(clip.Loop);
            Assert.InRange(clip.DurationSeconds, 0.03, 3.5);
        }
    }

    [Theory]
    [MemberData(nameof(MusicClips))]
    public void Music_has_no_silent_stretch_and_no_jump_at_the_loop_point(string name)
    {
        short[] s = catalogue.Sounds.Get(name).Samples;
        // Two seconds of mono samples. The windows do not overlap, and a remainder shorter than
        // one window is not measured: a song of 31 s gets 15 windows and its last second is left
        // out.
        int window = GameSounds.SampleRate * 2;
        for (int start = 0; start + window <= s.Length; start += window)
        {
            double rms = PcmLevels.Rms(s.AsSpan(start, window));
            Assert.True(rms > 0.015, $"{name} falls near silent at {start / (double)GameSounds.SampleRate:0} s (RMS {rms:0.0000})");
        }

        // The step from the last sample back to the first must look like any other step in the song.
        var steps = new double[s.Length - 1];
        // The subtraction is done in int, so even a step from -32768 to 32767 does not overflow.
        for (int i = 1; i < s.Length; i++) steps[i - 1] = Math.Abs(s[i] - s[i - 1]);
        Array.Sort(steps);
        // After the sort this is the 99th percentile: with 1,000,000 steps it is the one at index
        // 990,000. The largest step would be too lenient a limit, since a single sharp attack
        // could set it.
        double typical = steps[(int)(steps.Length * 0.99)];
        double seam = Math.Abs(s[0] - s[^1]);
        Assert.True(seam <= typical, $"{name} jumps {seam / FullScale:0.0000} at the loop point; 99% of its steps are within {typical / FullScale:0.0000}");
    }

    [Fact]
    public void No_two_clips_are_the_same_sound()
    {
        // Only the sample bytes are hashed, so two names with the same sound land in one group
        // even if their other properties differ.
        var byContent = SoundNames.All.GroupBy(n => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(
            System.Runtime.InteropServices.MemoryMarshal.AsBytes(catalogue.Sounds.Get(n).Samples.AsSpan()))));
        Assert.All(byContent, group => Assert.Single(group));
    }

    [Fact]
    public void The_stars_rise_in_pitch()
    {
        // The strongest frequency between 200 and 3000 Hz in the first 0.3 s stands for each
        // star's pitch, and the three must rise strictly.
        double[] pitches = new[] { SoundNames.Star1, SoundNames.Star2, SoundNames.Star3 }
            .Select(n => Spectrum.StrongestHz(catalogue.Sounds.Get(n).Samples, GameSounds.SampleRate, from: 0, seconds: 0.3, lowHz: 200, highHz: 3000))
            .ToArray();
        Assert.True(pitches[0] < pitches[1] && pitches[1] < pitches[2], $"star pitches {string.Join(", ", pitches.Select(p => p.ToString("0")))} Hz");
    }

    [Fact]
    public void An_unknown_name_is_refused_with_the_name()
    {
        // The name is one letter short of the real "Coins", so a lookup that accepted near matches
        // would fail here.
        var ex = Assert.Throws<KeyNotFoundException>(() => catalogue.Sounds.Get("Coin"));
        Assert.Contains("\"Coin\"", ex.Message);
        Assert.False(catalogue.Sounds.Contains("Coin"));
    }

    [Fact]
    public void The_catalogue_has_every_effect_of_the_table_and_all_the_music()
    {
        // The names are written out instead of taken from SoundNames, so that an added, lost or
        // renamed sound shows up. Both sides are sorted: order does not matter, but a duplicate
        // does.
        string[] table =
        [
            "OpenReward", "ItemUpgradeHero", "UpgradeHero", "Win", "Lose", "Star1", "Star2", "Star3", "Boot", "Coins", "BoxBreak",
            "EnemyGreen", "EnemyKnife", "FrogBoss", "BossDead", "BulletEnemy", "PlatformFalling", "StoneFalling", "ButtonFx",
            "Springs", "OpenDoor", "FireWork", "Rain", "Clock", "Enemy1", "EnemyCaton", "SpiderBoss", "CheckPoint",
        ];
        string[] music = ["BgForest", "BgDesert", "BgDesert1", "BgCave", "BgWinter", "Challenge", "MusicBoss", "MusicBossDesert", "MusicBossCave"];

        Assert.Equal(table.Order(), SoundNames.Effects.Order());
        Assert.Equal(music.Order(), SoundNames.Music.Order());
    }
}
