using System.Threading;
using Microsoft.Xna.Framework;
using SkiaSharp;
using Zorvik.Engine;

namespace Zorvik.Art;

/// <summary>
/// The few pictures the boot screen and the curtain need before the game's atlases are loaded:
/// the title, its backdrop, the progress bar and the curtain's iris and medallion. Drawn once per
/// process, synchronously, so the very first frame already shows the finished boot screen.
/// </summary>
public static class BootArt
{
    public const string AtlasName = "boot";

    /// <summary>The curtain's colour: the iris and the panels around it.</summary>
    public static readonly Color CurtainColor = new(38, 22, 66);

    private static readonly SKColor Curtain = new(38, 22, 66);
    private static readonly SKColor Gold = new(255, 200, 70);

    /// <summary>The curtain's pictures, apart from the boot screen's: every level's curtain draws them, and the title's sheet need not go to the GPU with them.</summary>
    public const string CurtainAtlasName = "curtain";

    private static readonly Lazy<Atlas> Drawn = new(() => BuildOrRead(AtlasName, Build), LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Lazy<Atlas> CurtainDrawn = new(() => BuildOrRead(CurtainAtlasName, BuildCurtain), LazyThreadSafetyMode.ExecutionAndPublication);
    private static string? _cacheFolder;

    public static Atlas Atlas => Drawn.Value;

    /// <summary>
    /// Keeps the boot pictures in the art cache of this folder (the launch gives the data
    /// folder's before the window opens): a start then reads them instead of drawing them, the
    /// largest part of the time before the first frame. Without it they are drawn every start.
    /// </summary>
    public static void CacheIn(string artCacheFolder) => _cacheFolder = artCacheFolder;

    private static Atlas BuildOrRead(string name, Func<Atlas> build) =>
        _cacheFolder is { } folder ? new AtlasCache(folder).GetOrBuild(name, build, out _) : build();

    public static Sprite Sprite(string name) => Atlas[name];

    /// <summary>A picture of the curtain ("iris", "medallion").</summary>
    public static Sprite CurtainSprite(string name) => CurtainDrawn.Value[name];

    private static Atlas Build()
    {
        var b = new AtlasBuilder(AtlasName, pixelsPerUnit: 100f, inkWidth: 6f);
        // The backdrop at half size: it is stretched over the screen and soft anyway.
        b.Add("boot_background", 480, 270, p => { p.Canvas.Scale(0.5f); TitleArt.Background(new Painter(p.Canvas, 960, 540, 6f)); }, edge: RegionEdge.Extrude);
        // The title on a larger sheet than its own, so its glow fades out instead of ending at an edge.
        // Drawn at the boot screen's size (1.2 times its own), so it stays sharp.
        b.Add("title", 1392, 744, p => { p.Canvas.Scale(1.2f); p.Canvas.Translate(100, 120); TitleArt.Title(new Painter(p.Canvas, 960, 380, 6f)); });
        b.Add("bar_track", 128, 48, p => { using var r = Shapes.RoundRect(3, 3, 122, 42, 21); p.Shape(r, new SKColor(60, 44, 80), new SKColor(90, 70, 110), 0.3f); }, border: new Thickness(24, 0, 24, 0));
        // Drawn at the size it is shown, so a part-way fill cuts it cleanly instead of squashing its round end.
        b.Add("bar_fill", 1024, 44, p =>
        {
            using var r = Shapes.RoundRect(2, 2, 1020, 40, 20);
            p.Shape(r, new SKColor(255, 226, 90), new SKColor(255, 150, 30), 0.4f, outline: false);
            p.Gloss(512, 13, 480, 5, 0.45f);
        });
        b.Add("spinner", 160, 160, TitleArt.Spinner);
        return b.Build();
    }

    private static Atlas BuildCurtain()
    {
        var b = new AtlasBuilder(CurtainAtlasName, pixelsPerUnit: 100f, inkWidth: 6f);
        b.Add("iris", 256, 256, Iris, edge: RegionEdge.Extrude);
        b.Add("medallion", 300, 300, Medallion);
        return b.Build();
    }

    /// <summary>The curtain's colour everywhere but a round hole with a gold rim; the curtain scales it to open and close.</summary>
    private static void Iris(Painter p)
    {
        using var all = Shapes.RoundRect(-4, -4, 264, 264, 0);
        using var hole = Shapes.Circle(128, 128, 100);
        using var cover = Shapes.Subtract(all, hole);
        p.Flat(cover, Curtain);
        using var rimOuter = Shapes.Circle(128, 128, 108);
        using var rim = Shapes.Subtract(rimOuter, hole);
        p.Flat(rim, Gold);
    }

    /// <summary>The badge that sits over the closed iris: a gold disc with the game's star.</summary>
    private static void Medallion(Painter p)
    {
        p.Glow(150, 150, 150, new SKColor(255, 220, 120, 120));
        using var disc = Shapes.Circle(150, 150, 118);
        p.Shape(disc, Gold.Lighten(0.2f), Gold.Darken(0.3f), 0.5f);
        using var inner = Shapes.Circle(150, 150, 92);
        p.Shape(inner, new SKColor(90, 60, 150), new SKColor(50, 30, 90), 0.4f);
        using var star = Shapes.Star(150, 154, 64, 28, 5, 3);
        p.Shape(star, new SKColor(255, 236, 130), new SKColor(255, 160, 40));
        p.Gloss(120, 100, 40, 16, 0.35f);
    }
}
