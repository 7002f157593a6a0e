using Zorvik.Data;
using Zorvik.Levels;
using Zorvik.Platform;

namespace Zorvik.Tests.Level.Maps;

/// <summary>
/// A challenge run is won when as many chests are broken as its row of the challenge table counts, so a map with
/// more chests than that is won with chests still standing, and one with fewer can never be won.
/// </summary>
public class ShippedChallengeChestsTests
{
    [Fact]
    public void Every_shipped_challenge_map_holds_exactly_the_chests_its_table_row_counts()
    {
        var problems = new List<DesignTableProblem>();
        var rows = DesignTables.ReadLevelChallenge(TextAsset.TryLoad(Path.Combine(TextAsset.ContentFolder, "tables"), DesignTables.LevelChallengeFile), problems);
        Assert.Empty(problems);

        var challenges = LevelScenes.MapsIn(LevelScenes.DefaultFolder).Select(m => TmjReader.ReadFile(m.Path)).Where(m => m.IsChallenge).ToList();
        Assert.NotEmpty(challenges);
        var wrong = challenges
            .Select(map => (map, chests: map.OfType("BoxChallegen").Count(), row: rows.FirstOrDefault(r => r.Level_Id == map.Level)))
            .Where(c => c.row is null || c.row.Box != c.chests)
            .Select(c => $"challenge {c.map.Level}: {c.chests} chests on the map, the table counts {(c.row is null ? "no row" : c.row.Box)}")
            .ToList();
        Assert.True(wrong.Count == 0, string.Join("; ", wrong));
    }
}
