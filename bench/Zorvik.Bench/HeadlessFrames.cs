using System.Diagnostics;
using Microsoft.Xna.Framework;
using Zorvik.Engine;

namespace Zorvik.Bench;

/// <summary>
/// Headless frames per second of a busy scene: 1,000 behaviours that move their objects and
/// run a timed sequence each, and 200 physics bodies falling onto ground. Prints the frame
/// rate and the median and p99 frame times.
/// </summary>
public sealed class HeadlessFrames : IHarness
{
    public string Name => "frames";

    private sealed class Wanderer : Component
    {
        private float _phase;

        protected override void Start()
        {
            _phase = Rng.Range(0f, 6.28f);
            StartCoroutine(Blink());
        }

        protected override void Update()
        {
            _phase += Time.DeltaTime;
            Transform.LocalPosition += new Vector2(MathF.Cos(_phase), MathF.Sin(_phase)) * Time.DeltaTime;
        }

        private System.Collections.IEnumerator Blink()
        {
            while (true)
            {
                yield return new WaitForSeconds(0.25f);
                Transform.LocalRotation += 1f;
            }
        }
    }

    public int Run(string[] args)
    {
        int frames = args.Length > 0 && int.TryParse(args[0], out int f) ? f : 3000;
        using var host = new HeadlessHost(new RuntimeOptions { Seed = 1 });
        for (int i = 0; i < 1000; i++) new GameObject($"W{i}").AddComponent<Wanderer>();
        BodyScene.Add(host.Runtime, 200);

        host.Step(120); // warm-up: starts, JIT, first contacts
        var times = new double[frames];
        var sw = new Stopwatch();
        var total = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++)
        {
            sw.Restart();
            host.Step();
            times[i] = sw.Elapsed.TotalMilliseconds;
        }
        total.Stop();
        Array.Sort(times);
        Console.WriteLine($"headless frames: {frames} frames, 1000 behaviours, {BodyScene.Count(host.Runtime)} bodies");
        Console.WriteLine($"  frames per second: {frames / total.Elapsed.TotalSeconds:F0}");
        Console.WriteLine($"  frame time median: {times[frames / 2]:F3} ms, p99: {times[(int)(frames * 0.99)]:F3} ms");
        return 0;
    }
}
