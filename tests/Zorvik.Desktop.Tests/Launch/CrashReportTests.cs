/*
 * Writes crash reports into a temporary folder that each test gets for itself and Dispose removes.
 * CrashReport.Write turns the launch facts, an exception and a time into a file and returns its
 * path, or null when the folder cannot be used. Compose returns the text directly, given a log
 * tail from ReadLogTail. The tests pass a fixed time, which makes file names predictable and lets
 * two reports compete for the same one.
 */
using Zorvik.Desktop.Launch;

namespace Zorvik.Desktop.Tests.Launch;

public sealed class CrashReportTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("zorvik-crashreport-").FullName;
    /// <summary>
    /// UTC, matching the Z in the file name: 03:04:05 on 2 January 2027 gives
    /// crash-20270102-030405Z.txt.
    /// </summary>
    private static readonly DateTime When = new(2027, 1, 2, 3, 4, 5, DateTimeKind.Utc);

    [Fact]
    public void The_report_keeps_only_the_logs_last_lines_and_says_when_there_is_no_log()
    {
        string log = Path.Combine(_dir, "zorvik.log");
        File.WriteAllLines(log, Enumerable.Range(1, 250).Select(i => $"line {i}"));
        string path = CrashReport.Write(_dir, new CrashFacts("--seed 1", 1, log), new InvalidOperationException("boom"), When)!;

        Assert.Equal(Path.Combine(_dir, "crash-20270102-030405Z.txt"), path);
        string text = File.ReadAllText(path);
        Assert.Contains("System.InvalidOperationException: boom", text);
        Assert.Contains($"its last {CrashReport.LogTailLines} lines", text);
        Assert.Contains("line 250", text);
        Assert.Contains("line 51" + Environment.NewLine, text);
        Assert.DoesNotContain("line 50" + Environment.NewLine, text);

        string bare = CrashReport.Compose(new CrashFacts("", null, Path.Combine(_dir, "missing.log")), new InvalidOperationException("x"), CrashReport.ReadLogTail(Path.Combine(_dir, "missing.log")), When);
        Assert.Contains("Log: none was written.", bare);
        Assert.Contains("Seed:         not chosen yet", bare);
    }

    [Fact]
    public void Two_crashes_in_one_second_keep_both_reports()
    {
        var facts = new CrashFacts("", null, null);
        string first = CrashReport.Write(_dir, facts, new InvalidOperationException("one"), When)!;
        // Same folder and same time as the first call, so the second report has to take another
        // name rather than overwrite.
        string second = CrashReport.Write(_dir, facts, new InvalidOperationException("two"), When)!;
        Assert.NotEqual(first, second);
        Assert.Contains("one", File.ReadAllText(first));
        Assert.Contains("two", File.ReadAllText(second));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_gives_no_report_instead_of_a_second_crash()
    {
        // A plain file stands where a parent folder is needed, so no logs folder can be created
        // beneath it.
        string blocker = Path.Combine(_dir, "file");
        File.WriteAllText(blocker, "");
        Assert.Null(CrashReport.Write(Path.Combine(blocker, "logs"), new CrashFacts("", null, null), new InvalidOperationException("x"), When));
    }

    [Theory]
    [InlineData(new[] { "--seed", "42" }, "--seed 42")]
    [InlineData(new[] { "--data-dir", "/tmp/my saves" }, "--data-dir \"/tmp/my saves\"")]
    [InlineData(new[] { "--scene", "say \"hi\"" }, "--scene \"say \\\"hi\\\"\"")]
    [InlineData(new[] { "" }, "\"\"")]
    public void The_command_line_is_quoted_so_it_can_be_run_again(string[] args, string expected) =>
        Assert.Equal(expected, CrashReport.QuoteCommandLine(args));

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }
}
