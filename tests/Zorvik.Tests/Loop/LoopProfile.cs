using Zorvik.Engine;

namespace Zorvik.Tests.Loop;

/// <summary>
/// A profile database in a fresh folder that outlives one <see cref="LoopHost"/>, so a test can
/// quit the game and start it again on what the first launch saved.
/// </summary>
internal sealed class LoopProfile : IDisposable
{
    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "zorvik-loop-" + Guid.NewGuid().ToString("N"));

    public string DatabasePath => Path.Combine(Folder, "profile.db");

    /// <summary>Writes one value before the game starts, as an earlier launch would have left it.</summary>
    public LoopProfile SetInt(string key, int value)
    {
        using var store = new SqliteKeyValueStore(DatabasePath);
        store.SetInt(key, value);
        return this;
    }

    public void Dispose()
    {
        if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
    }
}
