using Microsoft.Xna.Framework;
using Zorvik.Engine;

/// <summary>
/// Stand-in art for the combat scene until the game's own art arrives: a hero in a blue tunic,
/// a sword, a green slime, coins, ground, a plank, a spring, glows and HUD discs. Drawn once
/// per app run and shared.
/// </summary>
public sealed class CombatTestArt
{
    private static readonly Lazy<CombatTestArt> Shared = new(() => new CombatTestArt());

    public static CombatTestArt Instance => Shared.Value;

    private static readonly Color Outline = new(34, 28, 48);

    public Sprite Hero { get; } = MakeHero();
    public Sprite Sword { get; } = MakeSword();
    public Sprite Slime { get; } = MakeSlime();
    public Sprite Coin { get; } = MakeCoin();
    public Sprite Ground { get; } = MakeGround();
    public Sprite Plank { get; } = MakePlank();
    public Sprite Spring { get; } = MakeSpring();
    public Sprite Glow { get; } = MakeGlow();
    public Sprite Sparkle { get; } = MakeSparkle();
    public Sprite Disc { get; } = MakeDisc();
    public Sprite RingSprite { get; } = MakeRing();

    /// <summary>1 x 1.8 units, pivot at the feet, facing right.</summary>
    private static Sprite MakeHero()
    {
        var p = new PlaceholderPainter(100, 180);
        p.Box(28, 128, 46, 180, 6, Outline);               // legs
        p.Box(54, 128, 72, 180, 6, Outline);
        p.Box(31, 131, 43, 177, 4, new Color(70, 60, 90));
        p.Box(57, 131, 69, 177, 4, new Color(70, 60, 90));
        p.Box(18, 66, 82, 140, 14, Outline);               // tunic
        p.Box(22, 70, 78, 136, 11, new Color(58, 120, 210));
        p.Box(22, 112, 78, 120, 2, new Color(140, 90, 50)); // belt
        p.Disc(50, 40, 30, Outline);                       // head
        p.Disc(50, 40, 26, new Color(250, 210, 170));
        p.Box(24, 8, 76, 30, 10, new Color(120, 70, 40));  // hair
        p.Disc(62, 42, 5, Outline);                        // eye, looking right
        return p.ToSprite("hero", new Vector2(0.5f, 1f));
    }

    /// <summary>A blade 0.95 units long pointing right from the hand (pivot at the grip).</summary>
    private static Sprite MakeSword()
    {
        var p = new PlaceholderPainter(95, 24);
        p.Box(20, 6, 94, 18, 5, Outline);
        p.Box(23, 8, 92, 16, 4, new Color(225, 232, 240));
        p.Box(14, 0, 22, 24, 3, new Color(200, 160, 60));
        p.Box(0, 8, 16, 16, 3, new Color(120, 70, 40));
        return p.ToSprite("sword", new Vector2(0.1f, 0.5f));
    }

    /// <summary>1 x 1.2 units, pivot at the base, eyes to the left (it faces left).</summary>
    private static Sprite MakeSlime()
    {
        var p = new PlaceholderPainter(100, 120);
        p.Box(4, 24, 96, 120, 40, Outline);
        p.Box(8, 28, 92, 116, 36, new Color(110, 200, 90));
        p.Disc(34, 60, 12, Color.White);
        p.Disc(62, 60, 12, Color.White);
        p.Disc(30, 62, 6, Outline);
        p.Disc(58, 62, 6, Outline);
        p.Box(28, 88, 62, 96, 4, new Color(40, 90, 40));
        return p.ToSprite("slime", new Vector2(0.5f, 1f));
    }

    private static Sprite MakeCoin()
    {
        var p = new PlaceholderPainter(50, 50);
        p.Disc(25, 25, 24, new Color(150, 100, 20));
        p.Disc(25, 25, 20, new Color(255, 205, 60));
        p.Box(21, 12, 29, 38, 3, new Color(255, 240, 150));
        return p.ToSprite("coin", new Vector2(0.5f, 0.5f));
    }

    /// <summary>Grass along the top (kept at its height) over soil that repeats down and across.</summary>
    private static Sprite MakeGround()
    {
        var p = new PlaceholderPainter(100, 124);
        p.Box(0, 0, 100, 124, 0, new Color(130, 86, 52));
        p.Disc(25, 70, 8, new Color(110, 70, 40));
        p.Disc(72, 100, 6, new Color(110, 70, 40));
        p.Box(0, 0, 100, 20, 0, new Color(92, 170, 72));
        p.Box(0, 18, 100, 24, 0, new Color(70, 130, 56));
        return p.ToSprite("ground", new Vector2(0.5f, 0.5f), 100f, new Thickness(0, 24, 0, 0));
    }

    private static Sprite MakePlank()
    {
        var p = new PlaceholderPainter(100, 30);
        p.Box(0, 0, 100, 30, 6, Outline);
        p.Box(2, 3, 98, 27, 5, new Color(190, 130, 70));
        p.Box(48, 3, 52, 27, 0, new Color(150, 100, 55));
        return p.ToSprite("plank", new Vector2(0.5f, 0.5f), 100f, new Thickness(8, 0, 8, 0));
    }

    /// <summary>1.2 x 0.5 units, pivot at the base.</summary>
    private static Sprite MakeSpring()
    {
        var p = new PlaceholderPainter(120, 50);
        p.Box(10, 38, 110, 50, 4, Outline);
        for (int i = 0; i < 3; i++) p.Box(30, 14 + i * 8, 90, 20 + i * 8, 3, new Color(180, 180, 190));
        p.Box(0, 0, 120, 14, 6, Outline);
        p.Box(3, 2, 117, 12, 5, new Color(230, 70, 60));
        return p.ToSprite("spring", new Vector2(0.5f, 1f));
    }

    private static Sprite MakeGlow()
    {
        var p = new PlaceholderPainter(200, 200);
        for (int i = 0; i < 6; i++) p.Disc(100, 100, 98 - i * 12, new Color(255, 255, 255, 40));
        return p.ToSprite("glow", new Vector2(0.5f, 0.5f));
    }

    private static Sprite MakeSparkle()
    {
        var p = new PlaceholderPainter(40, 40);
        p.Box(17, 0, 23, 40, 3, Color.White);
        p.Box(0, 17, 40, 23, 3, Color.White);
        p.Disc(20, 20, 8, Color.White);
        return p.ToSprite("sparkle", new Vector2(0.5f, 0.5f));
    }

    private static Sprite MakeDisc()
    {
        var p = new PlaceholderPainter(160, 160);
        p.Disc(80, 80, 79, Color.White);
        return p.ToSprite("disc", new Vector2(0.5f, 0.5f));
    }

    private static Sprite MakeRing()
    {
        var p = new PlaceholderPainter(160, 160);
        p.Ring(80, 80, 79, 10, Color.White);
        return p.ToSprite("ring", new Vector2(0.5f, 0.5f));
    }
}
