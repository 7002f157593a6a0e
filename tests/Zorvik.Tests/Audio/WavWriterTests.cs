/*
 * Checks the 16-bit PCM WAV output of the audio code at two levels. The first test writes one
 * small clip to memory and reads each header field back at its fixed byte offset, then the samples
 * from byte 44. The other two run the sound review against the real file system, once into a fresh
 * folder and once into a path that cannot be created.
 */
using System.Buffers.Binary;
using System.Text;
using Zorvik.Audio;

namespace Zorvik.Tests.Audio;

public class WavWriterTests
{
    [Theory]
    [InlineData(44100, 1)]
    [InlineData(22050, 2)]
    public void The_header_describes_16_bit_pcm_and_the_samples_follow_little_endian(int rate, int channels)
    {
        // The values cover both ends of the 16-bit range and the sign. 258 is 0x0102, so its bytes
        // differ and a swapped byte order would read back as 513.
        short[] samples = [0, 1, -1, short.MaxValue, short.MinValue, 258];
        var stream = new MemoryStream();

        WavWriter.Write(new PcmClip("t", rate, channels, samples, Loop: false), stream);

        byte[] b = stream.ToArray();
        Assert.Equal(44 + samples.Length * 2, b.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(b, 0, 4));
        // The RIFF size leaves out its own tag and size field: 6 samples give 44 + 12 = 56 bytes,
        // and the field holds 48.
        Assert.Equal(b.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(4)));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(b, 8, 8));
        Assert.Equal(16, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(16)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(20)));
        Assert.Equal(channels, BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(22)));
        Assert.Equal(rate, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(24)));
        // Both data rows come to 88200 bytes a second, so the block size below, 2 or 4, is what
        // tells mono from stereo.
        Assert.Equal(rate * channels * 2, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(28)));
        Assert.Equal(channels * 2, BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(32)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(34)));
        Assert.Equal("data", Encoding.ASCII.GetString(b, 36, 4));
        Assert.Equal(samples.Length * 2, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(40)));
        for (int i = 0; i < samples.Length; i++) Assert.Equal(samples[i], BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(44 + 2 * i)));
    }

    [Fact]
    public void The_review_writes_a_wav_for_every_clip_and_a_levels_list()
    {
        // Neither the unique folder nor "nested" exists yet, so the review has to create both
        // levels. The cleanup deletes the parent, which takes "nested" with it.
        string folder = Path.Combine(Path.GetTempPath(), "zorvik-review-" + Guid.NewGuid().ToString("N"), "nested");
        try
        {
            var paths = SoundReview.WriteAll(folder);

            Assert.Equal(SoundNames.All.Select(n => Path.Combine(folder, n + ".wav")), paths);
            Assert.All(paths, p => Assert.True(new FileInfo(p).Length > 44 + 1000, p));
            string[] levels = File.ReadAllLines(Path.Combine(folder, SoundReview.LevelsFile));
            Assert.Equal(SoundNames.All.Count + 1, levels.Length);
            // The space after the name keeps a longer name with the same beginning from matching.
            Assert.Contains(levels, l => l.StartsWith("BgForest ") && l.EndsWith("yes"));
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(folder)!, recursive: true);
        }
    }

    [Fact]
    public void A_review_folder_that_cannot_be_made_is_reported_by_name()
    {
        // GetTempFileName creates the file, and a folder cannot be made beneath a file, so the
        // call fails.
        string file = Path.GetTempFileName();
        try
        {
            var ex = Assert.Throws<IOException>(() => SoundReview.WriteAll(Path.Combine(file, "review")));
            Assert.Contains(file, ex.Message);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
