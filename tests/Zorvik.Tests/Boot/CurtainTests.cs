/*
 * Tests the curtain that covers scene changes and the clock on the ad overlay. Both run on real
 * time, so two of the tests set the time scale to 0 and still expect movement. Closing shrinks a
 * mask from OpenScale to 1, and opening grows it back after a short hold. The level test checks
 * that a curtain becomes current when a level loads and stops being current when the level is
 * left.
 */
using Microsoft.Xna.Framework;
using Zorvik.Engine;
using Zorvik.Levels;

namespace Zorvik.Tests.Boot;

public class CurtainTests
{
    [Fact]
    public void Closing_and_opening_play_on_real_time_while_the_game_is_paused()
    {
        using var host = new HeadlessHost();
        var curtain = CurtainView.Build(host.Runtime);
        Assert.Same(curtain, LoadingCurtain.Current);
        host.Runtime.Time.TimeScale = 0f;

        curtain.Loading(LoadingCurtain.Close);
        Assert.True(curtain.LoadingIn!.ActiveSelf);
        Assert.False(curtain.LoadingOut!.ActiveSelf);
        host.StepSeconds(0.25f);
        // A quarter of a second in, the mask must be on its way; the 0.01 margins rule out both
        // end positions.
        Assert.InRange(curtain.MaskIn!.LocalScale.X, 1.01f, LoadingGameEffect.OpenScale - 0.01f);
        Assert.False(curtain.DastaIn!.ActiveSelf);
        host.StepSeconds(0.35f);
        // After 0.6 s in all, the mask has reached scale 1 and DastaIn, hidden until then, is
        // showing.
        Assert.Equal((Vector2.One, true), (curtain.MaskIn.LocalScale, curtain.DastaIn.ActiveSelf));

        curtain.Loading(LoadingCurtain.Open);
        // Opening swaps the two halves at once and starts from the fully closed look, so no gap
        // shows between them.
        Assert.Equal((false, true, true), (curtain.LoadingIn.ActiveSelf, curtain.LoadingOut.ActiveSelf, curtain.DastaOut!.ActiveSelf));
        Assert.Equal(Vector2.One, curtain.MaskOut!.LocalScale);
        host.StepSeconds(0.1f);
        // At 0.1 s DastaOut is still showing. By 0.7 s it is gone and the mask is growing, and by
        // 1.3 s the opening half has switched itself off at full scale.
        Assert.True(curtain.DastaOut.ActiveSelf);
        host.StepSeconds(0.6f);
        Assert.False(curtain.DastaOut.ActiveSelf);
        Assert.InRange(curtain.MaskOut.LocalScale.X, 1.01f, LoadingGameEffect.OpenScale - 0.01f);
        host.StepSeconds(0.6f);
        Assert.False(curtain.LoadingOut.ActiveSelf);
        Assert.Equal(new Vector2(LoadingGameEffect.OpenScale), curtain.MaskOut.LocalScale);
    }

    [Fact]
    public void A_level_gets_a_curtain_as_it_loads_and_its_controller_opens_it()
    {
        using var host = new HeadlessHost();
        LevelScenes.Register(host.Runtime, new LevelSceneOptions());
        // Installed before the level is loaded, because the curtain is added as a level loads.
        CurtainView.InstallInLevels(host.Runtime);
        host.Runtime.Scenes.LoadNow("Level 1");
        var curtain = Assert.IsType<LoadingGameEffect>(LoadingCurtain.Current);
        Assert.Same(curtain, LoadingGameEffect.Instance);
        host.Step(2);
        Assert.True(curtain.LoadingOut!.ActiveSelf);
        host.StepSeconds(1.5f);
        Assert.False(curtain.LoadingOut.ActiveSelf);

        // Leaving the level takes its curtain with it.
        host.Runtime.Scenes.Register("Elsewhere", _ => { });
        host.Runtime.Scenes.LoadNow("Elsewhere");
        // With the level gone, the current curtain is the logging one again, so no destroyed
        // curtain stays in use.
        Assert.IsType<LoggedLoadingCurtain>(LoadingCurtain.Current);
    }

    [Fact]
    public void The_ad_overlay_clock_waits_a_second_then_fills_in_one_more_on_real_time()
    {
        using var host = new HeadlessHost();
        host.Runtime.Time.TimeScale = 0f;
        // The clock starts full, so the 0 after the first step shows that LoadingAds emptied it.
        var clock = new GameObject("Clock").AddComponent<Image>(i => { i.Mode = ImageDrawMode.Filled; i.FillAmount = 1f; });
        clock.GameObject.AddComponent<LoadingAds>(a => a.clockFillAmount = clock);
        host.Step();
        Assert.Equal(0f, clock.FillAmount);
        host.StepSeconds(0.9f);
        Assert.Equal(0f, clock.FillAmount);
        host.StepSeconds(0.6f);
        // 1.5 s have passed: one second of waiting and half of the one-second fill, so about 0.5.
        // At 2.1 s the clock is full.
        Assert.InRange(clock.FillAmount, 0.3f, 0.7f);
        host.StepSeconds(0.6f);
        Assert.Equal(1f, clock.FillAmount);
    }
}
