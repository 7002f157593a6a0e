/*
 * Runs one component through a headless host and checks its lifecycle order: wake, enable and
 * start once, then update and late update on both steps.
 */
using System.Collections;
using Zorvik.Engine;

namespace Zorvik.Engine.Tests.Core;

public class SmokeTests
{
    [Fact]
    public void A_new_component_wakes_starts_and_updates()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var go = new GameObject("A");
        go.AddComponent<Probe>(p => p.Journal = journal);
        host.Step(2);
        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "A.Start", "A.Update", "A.LateUpdate", "A.Update", "A.LateUpdate" }, journal);
    }
}
