using System.Diagnostics;
using System.Globalization;
using Zorvik.Audio;

namespace Zorvik.Bench;

/// <summary>
/// Cost of the game's synthesised sound: rendering every clip from nothing (on all cores
/// but one, as the game's background load does, and on one core), loading every clip from
/// a warm cache, and the memory the PCM takes. Each time is the median of 5 runs of the
/// whole set. Usage: audio [--dir FOLDER]; the cache goes in a fresh temp folder unless
/// --dir names one (give the disk that holds the real data folder to measure that disk).
/// </summary>
public sealed class AudioHarness : IHarness
{
    private const int Runs = 5;

    public string Name => "audio";

    public int Run(string[] args)
    {
        string? dir = args.Length == 2 && args[0] == "--dir" ? args[1] : null;
        if (args.Length > 0 && dir is null)
        {
            Console.Error.WriteLine("usage: audio [--dir FOLDER]");
            return 2;
        }
        string folder = dir ?? Path.Combine(Path.GetTempPath(), "zorvik-bench-audio-" + Guid.NewGuid().ToString("N"));
        try
        {
            Measure(folder);
            return 0;
        }
        finally
        {
            if (dir is null && Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    private static void Measure(string folder)
    {
        Console.WriteLine($"audio: {SoundNames.Effects.Count} effects, {SoundNames.Music.Count} music loops at {GameSounds.SampleRate} Hz; {Environment.ProcessorCount} cores; cache {folder}");
        // One unmeasured pass warms the JIT, so the runs time the synth and not the compiler.
        new GameSounds().LoadAll();

        Print("cold, background load (all cores but one)", Time(() => new GameSounds().LoadAll()));
        Print("cold, one core", Time(() =>
        {
            var sounds = new GameSounds();
            foreach (string name in SoundNames.All) sounds.Get(name);
        }));

        var filled = new GameSounds(folder);
        filled.LoadAll();
        Print("warm from the cache (all cores but one)", Time(() =>
        {
            var sounds = new GameSounds(folder);
            sounds.LoadAll();
            if (sounds.RenderedCount != 0) throw new InvalidOperationException("the warm run rendered clips");
        }));

        long effects = SoundNames.Effects.Sum(n => filled.Get(n).Bytes);
        long music = SoundNames.Music.Sum(n => filled.Get(n).Bytes);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  PCM in memory: effects {effects / 1048576.0:0.00} MiB, music {music / 1048576.0:0.00} MiB, total {(effects + music) / 1048576.0:0.00} MiB"));
        long onDisk = Directory.EnumerateFiles(filled.CacheFolder!).Sum(f => new FileInfo(f).Length);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  cache on disk: {onDisk / 1048576.0:0.00} MiB"));

        Console.WriteLine("  clips (seconds, single-core render ms):");
        foreach (string name in SoundNames.All)
        {
            SoundRecipesTimer.Time(name, out var clip, out double ms);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"    {name,-16} {clip.DurationSeconds,6:0.00} s {ms,8:0.0} ms"));
        }
    }

    private static double[] Time(Action run)
    {
        var ms = new double[Runs];
        for (int i = 0; i < Runs; i++)
        {
            long start = Stopwatch.GetTimestamp();
            run();
            ms[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(ms);
        return ms;
    }

    private static void Print(string what, double[] sorted) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  {what,-44} median {sorted[Runs / 2],8:0.0} ms   min {sorted[0],8:0.0}   max {sorted[^1],8:0.0}"));

    /// <summary>Times one clip through a fresh catalogue without a cache.</summary>
    private static class SoundRecipesTimer
    {
        public static void Time(string name, out PcmClip clip, out double ms)
        {
            var sounds = new GameSounds();
            long start = Stopwatch.GetTimestamp();
            clip = sounds.Get(name);
            ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
    }
}
