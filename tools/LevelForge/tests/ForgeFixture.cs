using Zorvik.LevelForge;

namespace LevelForge.Tests;

/// <summary>
/// A scratch folder holding small level drafts built into maps the way the forge builds the shipped ones, with the
/// common legend's characters; gone when disposed.
/// </summary>
public sealed class ForgeFixture : IDisposable
{
    public const string CommonLegend = """
        # tile ground
        = tile platform
        @ HeroSpawn
        H Home
        C CheckPointPlus
        R ReturnPoint
        ~ CheckDeadPoint ReturnPoint=@R
        ^ JumpPad
        g MonsterWalker HPBase=100 AttackBase=30
        """;

    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("forge-test-");

    public ForgeFixture() => File.WriteAllText(Path.Combine(_dir.FullName, LevelSource.CommonLegend), CommonLegend);

    public string Folder => _dir.FullName;

    /// <summary>Writes LevelN.level with the legend lines and one segment of <paramref name="rows"/>, and returns its path.</summary>
    public string Draft(int level, string[] rows, params string[] legend)
    {
        var lines = new List<string> { "// Teaches: a fixture road.", $"name Level{level}", $"level {level}", "mode Adventure", "legend" };
        lines.AddRange(legend);
        lines.Add("segment");
        lines.AddRange(rows);
        lines.Add("end");
        string path = Path.Combine(Folder, $"Level{level}.level");
        File.WriteAllLines(path, lines);
        return path;
    }

    /// <summary>Builds the draft into a map beside it; what the forge refuses throws.</summary>
    public string Build(int level, string[] rows, params string[] legend)
    {
        ForgeCommands.Build(Draft(level, rows, legend), Folder, TextWriter.Null);
        return Path.Combine(Folder, $"Level{level}.tmj");
    }

    public void Dispose() => _dir.Delete(recursive: true);
}
