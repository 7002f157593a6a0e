using System.Globalization;
using System.Text;

namespace Zorvik.Audio;

/// <summary>
/// Writes every clip of the game as a 16-bit WAV for listening, with a levels.txt beside
/// them giving each clip's length, peak and RMS, so a clipped or silent clip shows at once.
/// </summary>
public static class SoundReview
{
    public const string LevelsFile = "levels.txt";

    /// <summary>Writes the WAVs into <paramref name="folder"/> (made if missing) and returns their paths.</summary>
    /// <exception cref="IOException">The folder cannot be made or written; the message names it.</exception>
    public static IReadOnlyList<string> WriteAll(string folder, GameSounds? sounds = null)
    {
        if (string.IsNullOrWhiteSpace(folder)) throw new ArgumentException("No folder was given for the sound review.", nameof(folder));
        sounds ??= new GameSounds();
        sounds.LoadAll();
        var written = new List<string>();
        var levels = new StringBuilder("clip              seconds  peak dBFS  RMS dBFS  loop\n");
        try
        {
            Directory.CreateDirectory(folder);
            foreach (string name in SoundNames.All)
            {
                var clip = sounds.Get(name);
                string path = Path.Combine(folder, name + ".wav");
                WavWriter.Write(clip, path);
                written.Add(path);
                levels.AppendLine(string.Create(CultureInfo.InvariantCulture,
                    $"{name,-16} {clip.DurationSeconds,8:0.00} {Decibels(PcmLevels.Peak(clip.Samples)),10:0.0} {Decibels(PcmLevels.Rms(clip.Samples)),9:0.0}  {(clip.Loop ? "yes" : "no")}"));
            }
            File.WriteAllText(Path.Combine(folder, LevelsFile), levels.ToString());
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"Could not write the sound review into \"{folder}\": {ex.Message}", ex);
        }
        return written;
    }

    private static double Decibels(double level) => level <= 0 ? double.NegativeInfinity : 20 * Math.Log10(level);
}
