/*
 * Checks timed changes of the game's time scale, which count down in real time while the scale
 * they set slows game time. Each test takes the service from the host's runtime, requests changes,
 * steps past or just short of their end, and reads the runtime's scale and the count of active
 * changes.
 */
using Zorvik.Engine.Platformer;

namespace Zorvik.Engine.Tests.Platformer;

public class TimeScaleServiceTests
{
    [Fact]
    public void A_slow_down_lasts_its_real_time_then_the_scale_it_found_returns()
    {
        using var host = new HeadlessHost();
        var service = TimeScaleService.Of(host.Runtime);
        host.Step();

        service.SetTimeScaleFor(0.5f, 1f);
        host.StepSeconds(0.95f);
        Assert.Equal(0.5f, host.Runtime.Time.TimeScale);
        double gameTime = host.Runtime.Time.Time;
        host.StepSeconds(0.1f);

        Assert.Equal(1f, host.Runtime.Time.TimeScale);
        Assert.Equal(0, service.ActiveChanges);
        // 0.95 s at half speed gives 0.475 s; the full-speed step before the change lifts the
        // total above 0.48.
        Assert.InRange(gameTime, 0.48, 0.5); // half speed for the 0.95 s so far
    }

    [Fact]
    public void Overlapping_slow_downs_each_run_their_own_time_and_the_normal_speed_returns_after_the_last()
    {
        using var host = new HeadlessHost();
        var service = TimeScaleService.Of(host.Runtime);
        host.Step();

        service.SetTimeScaleFor(0.5f, 1f);
        host.StepSeconds(0.5f);
        service.SetTimeScaleFor(0.25f, 1f);
        // The first change runs from 0 to 1 s and the second from 0.5 to 1.5 s, so 1.1 s lies
        // between their ends. The scale restored at 1.6 s is the 1 from before both, not the 0.5
        // the second one found.
        host.StepSeconds(0.6f); // the first has ended; the second still runs
        Assert.Equal(0.25f, host.Runtime.Time.TimeScale);
        host.StepSeconds(0.5f);
        Assert.Equal(1f, host.Runtime.Time.TimeScale);
    }

    [Fact]
    public void A_pause_during_a_slow_down_is_not_eaten_into_and_is_not_undone()
    {
        using var host = new HeadlessHost();
        var service = TimeScaleService.Of(host.Runtime);
        host.Step();

        service.SetTimeScaleFor(0.5f, 1f);
        host.StepSeconds(0.5f);
        host.Runtime.Time.TimeScale = 0f; // the pause popup
        // Three seconds would outlast the half second left, yet the change stays active because
        // its countdown halts at scale 0.
        host.StepSeconds(3f);
        Assert.Equal(0f, host.Runtime.Time.TimeScale);
        Assert.Equal(1, service.ActiveChanges);

        host.Runtime.Time.TimeScale = 1f; // continue: the popup's own choice stands
        host.StepSeconds(0.6f);
        Assert.Equal(1f, host.Runtime.Time.TimeScale);
        Assert.Equal(0, service.ActiveChanges);
    }

    [Fact]
    public void Unfreeze_drops_every_change_and_the_service_survives_a_scene_load()
    {
        using var host = new HeadlessHost();
        host.Runtime.Scenes.Register(new SceneDefinition("Other", (_, _) => { }));
        var service = TimeScaleService.Of(host.Runtime);
        host.Step();

        service.SetTimeScaleFor(0f, 5f);
        // A freeze requested through the service sets scale 0 too, and Unfreeze ends it at once,
        // long before its 5 s.
        host.Step();
        service.Unfreeze();
        Assert.Equal(1f, host.Runtime.Time.TimeScale);
        Assert.Equal(0, service.ActiveChanges);

        host.Runtime.Scenes.Load("Other");
        host.Step();
        service.SetTimeScaleFor(0.5f, 0.5f);
        host.StepSeconds(0.6f);
        Assert.Equal(1f, host.Runtime.Time.TimeScale);
    }
}
