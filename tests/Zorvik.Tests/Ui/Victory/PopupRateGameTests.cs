/*
 * Opens PopupRateGame as the rating request or as the level-building notice and checks what its
 * two buttons do. Each test builds a fresh VictoryLevel, acts on the popup, then reads the logged
 * events, the popups shown and the stored preferences. Whether the player rated is inferred from
 * time away: focus is dropped, the test clock advanced and focus given back, which counts once
 * rate has been pressed.
 */
using Zorvik.Engine;
using Zorvik.Platform.Services;
using Zorvik.Ulity;
using Xunit;

namespace Zorvik.Tests.Ui.Victory;

/// <summary>The rating request and the level-building notice.</summary>
public class PopupRateGameTests
{
    /// <summary>
    /// Keeps the addresses asked for, so a test can check the request itself, and answers each with
    /// the preset Opens.
    /// </summary>
    private sealed class RecordingStorePage : IStorePage
    {
        public List<string> Opened { get; } = new();
        public bool Opens { get; init; } = true;

        public bool Open(string address)
        {
            Opened.Add(address);
            return Opens;
        }
    }

    [Theory]
    [InlineData(PopupType.PopupRateGame, false, "button_rate_fail", true)]
    [InlineData(PopupType.PopupBuilding, true, "button_no_level_building", false)]
    public void No_closes_the_popup_and_the_rating_request_goes_on_to_the_victory(PopupType type, bool building, string logged, bool victory)
    {
        using var v = new VictoryLevel();
        var popup = v.Level.Open<PopupRateGame>(type);
        Assert.Equal(building, popup.IsLevelBuilding);

        popup.OnClickNo();
        v.Level.WaitReal(0.5f);

        Assert.False(v.Level.IsShown(type));
        Assert.Equal(victory, v.Level.IsShown(PopupType.PopupVictory));
        Assert.Contains(logged, v.Level.Events);
    }

    [Theory]
    [InlineData(PopupType.PopupRateGame, "button_rate_done")]
    [InlineData(PopupType.PopupBuilding, "button_rate_level_building")]
    public void Rate_opens_the_store_page(PopupType type, string logged)
    {
        using var v = new VictoryLevel();
        var store = new RecordingStorePage();
        // Current is static and has to be replaced before the press, or the request would not
        // reach this recorder.
        StorePage.Current = store;
        var popup = v.Level.Open<PopupRateGame>(type);

        popup.OnClickRate();

        Assert.Equal([StorePage.DefaultAddress], store.Opened);
        Assert.True(popup.isClickRated);
        Assert.Contains(logged, v.Level.Events);
    }

    public static TheoryData<double[], bool> AwayCases => new()
    {
        // seconds away on each trip to the store page, rated afterwards
        { [14], false },
        { [14.9], false },      // whole seconds count
        { [15], true },
        { [10, 10], false },    // each return is measured from the last departure
        { [10, 20], true },
    };

    [Theory]
    [MemberData(nameof(AwayCases))]
    public void Staying_away_more_than_14_seconds_after_rate_counts_as_rated(double[] trips, bool rated)
    {
        using var v = new VictoryLevel();
        StorePage.Current = new RecordingStorePage();
        var popup = v.Level.Open<PopupRateGame>(PopupType.PopupRateGame);
        popup.OnClickRate();

        foreach (double away in trips)
        {
            v.Runtime.NotifyFocus(false);
            v.Level.World.Data.Clock.Advance(away);
            v.Runtime.NotifyFocus(true);
            // Three seconds at home separate the trips. For [10, 10], a count running on from the
            // first departure would reach 23 seconds and rate the game.
            v.Level.World.Data.Clock.Advance(3);
        }

        Assert.Equal(rated ? 1 : 0, Prefs.GetInt(KEY.GAME_RATED));
        // The flag raised by the press is used up when a stay counts as rated; after a shorter one
        // it stays up, so a later trip can still count, as in [10, 20].
        Assert.Equal(!rated, popup.isClickRated);
    }

    [Fact]
    public void Leaving_the_game_without_pressing_rate_rates_nothing()
    {
        using var v = new VictoryLevel();
        v.Level.Open<PopupRateGame>(PopupType.PopupRateGame);

        v.Runtime.NotifyFocus(false);
        // A minute is far beyond the threshold, so the missing press alone keeps the rating at 0.
        v.Level.World.Data.Clock.Advance(60);
        v.Runtime.NotifyFocus(true);

        Assert.Equal(0, Prefs.GetInt(KEY.GAME_RATED));
    }
}
