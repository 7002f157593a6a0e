/*
 * Covers the boot's progress bar: how its percentage is rounded, how far it moves each frame, and
 * what holds it back. Apart from the rounding test, each one boots a BootTestHost, steps frames by
 * hand and reads the fill and the active scene. A ManualLoad takes the place of the real load
 * where the test must decide when loading ends.
 */
using Zorvik.Data;
using Zorvik.Engine;

namespace Zorvik.Tests.Boot;

public class BootBarTests
{
    /// <summary>
    /// The eighths are exact in binary, so they are true halves: 12.5 goes down to 12 and 37.5 up
    /// to 38, both even.
    /// </summary>
    [Theory]
    [InlineData(0f, "0%")]
    [InlineData(0.125f, "12%")]
    [InlineData(0.375f, "38%")]
    [InlineData(0.625f, "62%")]
    [InlineData(0.994f, "99%")]
    [InlineData(0.996f, "100%")]
    [InlineData(1f, "100%")]
    public void The_percentage_is_the_nearest_whole_number_with_halves_to_even(float fill, string shown) =>
        Assert.Equal(shown, BarPercent.Format(fill));

    [Theory]
    // frame seconds, speed, fill before, fill after: the rest is closed by frame time times speed, never overshooting.
    [InlineData(0.1f, 1.5f, 0.5f, 0.575f)]
    [InlineData(0.1f, 15f, 0.2f, 1f)]
    [InlineData(0.05f, 0.5f, 0f, 0.025f)]
    public void Each_frame_the_bar_closes_its_share_of_what_is_left(float frame, float speed, float before, float after)
    {
        using var game = new BootTestHost();
        game.Boot();
        // The boot sets its own bar speed in its first moments, so the test lets that pass before
        // it puts in its own fill and speed.
        game.Host.StepSeconds(0.5f);
        var menu = game.Menu;
        menu.LoadingProgressBar!.FillAmount = before;
        menu.ProgressBarSpeed = speed;
        game.Host.FrameSeconds = frame;
        game.Host.Step();
        // From 0.5, a frame of 0.1 s at speed 1.5 closes 0.15 of the remaining 0.5, giving 0.575.
        // At speed 15 the share would be 1.5, so the fill stops at 1.
        Assert.Equal(after, menu.LoadingProgressBar.FillAmount, 5);
        Assert.Equal(BarPercent.Format(after), menu.TextPercent!.Value);
    }

    [Fact]
    public void The_first_start_fills_to_ninety_nine_in_about_three_seconds_once_nothing_is_left_to_load()
    {
        using var game = new BootTestHost();
        game.Boot();
        Assert.True(game.StepUntilScene("Level 1"));
        // 0.4 s at 0.6, then ln(1 / 0.01 of what is left) / 1.5 s at the first start's speed.
        Assert.InRange(game.Runtime.Time.RealTime, 3.1, 3.5);
    }

    [Fact]
    public void The_bar_never_runs_ahead_of_the_load_and_finishes_once_the_load_has()
    {
        var load = new ManualLoad { Fraction = 0.5f };
        using var game = new BootTestHost(load);
        game.Boot();
        // Twenty seconds is far more than an unhindered boot needs, so the load alone is what
        // keeps the bar below half.
        game.Host.StepSeconds(20f);
        Assert.Equal(BootScene.Name, game.Scene);
        float fill = game.Menu.LoadingProgressBar!.FillAmount;
        Assert.InRange(fill, 0.45f, Zorvik.Menu.MenuManager.LoadingCeiling * 0.5f);
        Assert.Equal(BarPercent.Format(fill), game.Menu.TextPercent!.Value);

        load.Fraction = 1f;
        // A full fraction is not enough to leave the boot scene; the switch also waits for IsDone.
        game.Host.StepSeconds(20f);
        Assert.Equal(BootScene.Name, game.Scene);
        load.IsDone = true;
        Assert.True(game.StepUntilScene("Level 1"));
    }

    [Fact]
    public void The_bar_stands_still_while_the_new_version_popup_holds_the_boot()
    {
        using var game = new BootTestHost();
        game.Boot();
        game.Host.StepSeconds(1f);
        float fill = game.Menu.LoadingProgressBar!.FillAmount;
        game.Menu.IsNewVersion = true;
        game.Host.StepSeconds(10f);
        // The fill is compared exactly, because even a tiny step during the ten seconds would mean
        // the bar is still moving.
        Assert.Equal((fill, BootScene.Name), (game.Menu.LoadingProgressBar.FillAmount, game.Scene));
        game.Menu.IsNewVersion = false;
        Assert.True(game.StepUntilScene("Level 1"));
    }
}
