using Zorvik.Levels;

namespace Zorvik.LevelForge;

/// <summary>
/// The map rules of the bar a program can check without playing: fall zones that put the hero back where it can go
/// on, and no spot the hero cannot leave. A map that breaks one is refused, each problem naming the file and object.
/// </summary>
public static class MapLint
{
    public static IReadOnlyList<string> Problems(LevelMap map) =>
        FallZoneRule.Problems(map).Select(p => $"{map.File}: object {p.Zone.Id} ({p.Zone.Type}): {p.Problem}").Concat(TrapLint.Problems(map)).ToList();

    /// <summary>Refuses the map at <paramref name="path"/> when it breaks a rule.</summary>
    public static void Check(string path)
    {
        var problems = Problems(TmjReader.ReadFile(path));
        if (problems.Count > 0) throw new LevelSourceException(string.Join(Environment.NewLine, problems));
    }
}
