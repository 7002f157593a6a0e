/*
 * Runs GameSounds.LoadAllAsync over the full list of sounds, first cold, then warm from the same
 * folder, and once with a token that is already cancelled. Each test gets its own folder under the
 * temp path, which Dispose removes if it was created.
 */
using System.Collections.Concurrent;
using System.Threading;
using Zorvik.Audio;

namespace Zorvik.Tests.Audio;

public sealed class BackgroundLoadTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zorvik-sound-load-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private sealed class Recorder : IProgress<SoundLoadProgress>
    {
        /// <summary>
        /// A concurrent queue accepts reports from several threads, and enqueuing inside Report
        /// leaves none pending after the await.
        /// </summary>
        public ConcurrentQueue<SoundLoadProgress> Reports { get; } = new();
        public void Report(SoundLoadProgress value) => Reports.Enqueue(value);
    }

    [Fact]
    public async Task Loading_in_the_background_reports_each_clip_and_a_warm_start_renders_nothing()
    {
        var cold = new GameSounds(_folder, _ => { });
        var progress = new Recorder();

        await cold.LoadAllAsync(progress);

        int total = SoundNames.All.Count;
        // Sorted, the Done values must be exactly 1 to total, so a skipped or repeated count fails
        // while the order of arrival does not matter.
        Assert.Equal(Enumerable.Range(1, total), progress.Reports.Select(r => r.Done).Order());
        Assert.All(progress.Reports, r => Assert.Equal(total, r.Total));
        Assert.Equal(SoundNames.All.Order(), progress.Reports.Select(r => r.Name).Order());
        Assert.All(SoundNames.All, name => Assert.True(cold.IsReady(name), name));
        Assert.Equal(total, cold.RenderedCount);

        var warm = new GameSounds(_folder, _ => { });
        await warm.LoadAllAsync();
        Assert.Equal((0, total), (warm.RenderedCount, warm.LoadedFromCacheCount));
        Assert.Equal(cold.LoadedBytes, warm.LoadedBytes);
    }

    [Fact]
    public async Task A_cancelled_load_stops_without_making_everything()
    {
        var sounds = new GameSounds();
        using var cancel = new CancellationTokenSource();
        cancel.Cancel();

        // ThrowsAny also accepts subclasses such as TaskCanceledException.
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => sounds.LoadAllAsync(cancel: cancel.Token));
        Assert.True(sounds.RenderedCount < SoundNames.All.Count);
    }
}
