using BenchmarkDotNet.Attributes;
using Microsoft.Xna.Framework.Input;
using Zorvik.Engine;

namespace Zorvik.Bench;

/// <summary>
/// What keyboard navigation adds to a frame of the busy screen of <see cref="UiBenchmarks"/>
/// (80 buttons, 60 of them in a scrolling list): a whole headless frame with the popup as a
/// navigation scope, against the same frame with the scope off; and the drawing of a frame
/// with the focus ring showing.
/// </summary>
[MemoryDiagnoser]
public class NavigationBenchmarks
{
    private HeadlessHost _host = null!;
    private NavigationScope _scope = null!;
    private readonly List<UiDrawCommand> _commands = new();

    [Params(false, true)]
    public bool Navigating { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _scope = UiBenchmarks.BuildBusyScreen().GameObject.AddComponent<NavigationScope>();
        _host.Step();
        _host.Runtime.Input.SetKey(Keys.Right, true); // shows the ring; held, it repeats along the list
        _host.Step();
        _scope.Enabled = Navigating;
    }

    [Benchmark]
    public void Frame() => _host.Step();

    [Benchmark]
    public int Collect()
    {
        _commands.Clear();
        UiRenderer.Collect(_host.Runtime, _commands);
        return _commands.Count;
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
