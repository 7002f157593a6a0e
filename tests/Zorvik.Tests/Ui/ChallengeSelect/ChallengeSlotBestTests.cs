using Zorvik.Tests.Data;
using Xunit;

namespace Zorvik.Tests.Ui.ChallengeSelect;

public class ChallengeSlotBestTests
{
    [Theory]
    [InlineData(1, 41.24f, "41.24''")]
    [InlineData(1, 30.5f, "30.50''")] // two decimals, as the run's clock shows them
    [InlineData(2, 0f, "")]           // not cleared yet
    [InlineData(99, 12f, "")]         // a level with no slot in the save
    public void A_slot_shows_its_challenge_s_best_time(int level, float best, string expected)
    {
        using var data = new DataTestHost();
        var manager = data.StartData();
        var bests = manager.MaterialDataSave.timeBestChallenge;
        if (level <= bests.Length) bests[level - 1] = best;

        Assert.Equal(expected, LevelSlotChallenge.BestText(level));
    }
}
