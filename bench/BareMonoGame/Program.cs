using System.Diagnostics;
using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace BareMonoGame;

/// <summary>
/// The smallest MonoGame program worth comparing against: a 1280x720 window, no vsync, that
/// either clears and presents ("clear") or also draws 2,000 sprites from one texture through
/// SpriteBatch ("sprites"). It times frames like the game's harness does (from one frame's end
/// to the next), and prints one line:
/// "sample START_MS MEDIAN_MS P99_MS ALLOC_BYTES_PER_FRAME_MEDIAN PEAK_RSS_MB".
/// Usage: BareMonoGame clear|sprites [warm-up frames] [measured frames]
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        string mode = args.Length > 0 ? args[0] : "clear";
        if (mode is not ("clear" or "sprites"))
        {
            Console.Error.WriteLine("usage: BareMonoGame clear|sprites [warm-up frames] [measured frames]");
            return 2;
        }
        int warmUp = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 120;
        int measured = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 600;
        using var game = new BareGame(mode == "sprites", warmUp, measured);
        game.Run();
        Console.WriteLine(game.Report());
        return 0;
    }
}

internal sealed class BareGame : Game
{
    private const int SpriteCount = 2000;

    private readonly bool _sprites;
    private readonly int _warmUp, _measured;
    private readonly List<double> _frames = new();
    private readonly List<long> _allocations = new();
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly Vector4[] _placed = new Vector4[SpriteCount]; // x, y, turn, scale
    private readonly GraphicsDeviceManager _graphics; // MonoGame finds it through the game's services
    private SpriteBatch? _batch;
    private Texture2D? _disc;
    private double _last, _startMs;
    private long _allocatedAtLast;
    private int _frame;

    public BareGame(bool sprites, int warmUp, int measured)
    {
        _sprites = sprites;
        _warmUp = warmUp;
        _measured = measured;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 1280,
            PreferredBackBufferHeight = 720,
            SynchronizeWithVerticalRetrace = false,
            GraphicsProfile = GraphicsProfile.HiDef,
            // As the game's window: no depth buffer, so the two frames clear the same buffers.
            PreferredDepthStencilFormat = DepthFormat.None,
        };
        IsFixedTimeStep = false;
        var random = new Random(2024);
        for (int i = 0; i < SpriteCount; i++)
            _placed[i] = new Vector4(random.Next(0, 1280), random.Next(0, 720), (float)(random.NextDouble() * MathHelper.TwoPi), 0.4f + (float)random.NextDouble() * 0.8f);
    }

    protected override void LoadContent()
    {
        _batch = new SpriteBatch(GraphicsDevice);
        // A 64x64 disc with a dark rim, like the game's benchmark atlas.
        var pixels = new Color[64 * 64];
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++)
            {
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(32, 32));
                pixels[y * 64 + x] = d > 28 ? Color.Transparent : d > 25 ? new Color(30, 30, 40) : new Color(90, 150, 240);
            }
        _disc = new Texture2D(GraphicsDevice, 64, 64);
        _disc.SetData(pixels);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.CornflowerBlue);
        if (_sprites)
        {
            _batch!.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend);
            var origin = new Vector2(32, 32);
            foreach (var p in _placed)
                _batch.Draw(_disc, new Vector2(p.X, p.Y), null, Color.White, p.Z, origin, p.W, SpriteEffects.None, 0f);
            _batch.End();
        }
        base.Draw(gameTime);

        double now = _clock.Elapsed.TotalMilliseconds;
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        if (_frame == 0) _startMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        else if (_frame > _warmUp)
        {
            _frames.Add(now - _last);
            _allocations.Add(allocated - _allocatedAtLast);
        }
        _last = now;
        _allocatedAtLast = allocated;
        if (++_frame > _warmUp + _measured) Exit();
    }

    public string Report()
    {
        _frames.Sort();
        _allocations.Sort();
        double P(List<double> sorted, double q) => sorted[Math.Min(sorted.Count - 1, (int)Math.Ceiling(q * sorted.Count) - 1)];
        long peakKb = PeakRssKilobytes();
        return string.Create(CultureInfo.InvariantCulture,
            $"sample {_startMs:0.0} {P(_frames, 0.5):0.000} {P(_frames, 0.99):0.000} {_allocations[_allocations.Count / 2]} {peakKb / 1024.0:0.0}");
    }

    /// <summary>The process's peak resident memory (VmHWM), or 0 where /proc does not tell.</summary>
    private static long PeakRssKilobytes()
    {
        try
        {
            foreach (string line in File.ReadLines("/proc/self/status"))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture);
        }
        catch (IOException) { }
        return 0;
    }
}
