/*
 * Tries to open a profile that is already held, first by a store in this process and then by a
 * child process started by StartWriter. The holder must have the file open before the second
 * attempt, and must be fully gone before the last open.
 */
using System.Diagnostics;
using System.Reflection;
using Zorvik.Engine;

namespace Zorvik.Engine.Tests.Storage;

/// <summary>One store per profile file: a second is refused before it touches anything, and a dead holder's lock is free.</summary>
public sealed class ProfileLockTests : IDisposable
{
    private readonly TempFolder _folder = new();

    private string DbPath => _folder.File("profile.db");

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_second_store_on_an_open_profile_is_refused_and_changes_nothing()
    {
        using var first = new SqliteKeyValueStore(DbPath, _ => { });
        first.SetInt("gold", 1100);

        var refused = Assert.Throws<ProfileInUseException>(() => new SqliteKeyValueStore(DbPath, _ => { }));

        Assert.Contains("in use by another Zorvik", refused.Message);
        Assert.Equal(DbPath, refused.DatabasePath);
        first.SetInt("gold", 1200);
        // Frees the lock now, since the next open would otherwise be refused; the using disposes
        // it again without harm.
        first.Dispose();
        using var after = new SqliteKeyValueStore(DbPath, _ => { });
        Assert.Equal(1200, after.GetInt("gold"));
    }

    [Fact]
    public void A_process_holding_the_profile_keeps_others_out_until_it_is_killed()
    {
        using var writer = StartWriter();
        // Blocks until the writer reports that it is running, so the attempt below meets a held
        // profile.
        Assert.Equal("ready", writer.StandardOutput.ReadLine());

        Assert.Throws<ProfileInUseException>(() => new SqliteKeyValueStore(DbPath, _ => { }));

        writer.Kill(entireProcessTree: true);
        // Kill does not wait for the process to end, and its lock lasts until then.
        writer.WaitForExit();
        using var store = new SqliteKeyValueStore(DbPath, _ => { }); // the OS let go of the dead holder's lock
        // A missing key reads as 0, so this passes even if the writer died before its first write.
        Assert.True(store.GetInt("latest") >= 0);
    }

    private Process StartWriter()
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        // The build records the writer's path in the assembly metadata; Single throws if the entry
        // is missing or doubled.
        start.ArgumentList.Add(typeof(ProfileLockTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "StoreWriterPath").Value!);
        start.ArgumentList.Add(DbPath);
        start.ArgumentList.Add("0");
        return Process.Start(start)!;
    }
}
