using Zorvik.LevelForge;
using Zorvik.Levels;

namespace LevelForge.Tests;

/// <summary>Every shipped map clears the map rules the forge checks: no trap, no monster under a control at a resting place.</summary>
public class ShippedMapsLintTests
{
    public static TheoryData<string> Maps()
    {
        var data = new TheoryData<string>();
        foreach (var (_, path) in LevelScenes.MapsIn(LevelScenes.DefaultFolder)) data.Add(Path.GetFileName(path));
        return data;
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void The_shipped_map_clears_the_lint(string file)
    {
        string path = Path.Combine(LevelScenes.DefaultFolder, file);
        var map = TmjReader.ReadFile(path);

        var problems = MapLint.Problems(map).Concat(HudLint.Problems(path, map)).ToList();

        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }
}
