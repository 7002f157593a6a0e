using Zorvik.Art;
using Zorvik.Engine;

/// <summary>Gives the app-wide sprite table its reward icons from the loaded "icons" atlas, where each icon is named as its field.</summary>
public static class RewardIconSetup
{
    private static readonly (string Icon, Action<SpriteManager, Sprite> Set)[] Fields =
    [
        ("Gold", (m, s) => m.Gold = s), ("Gem", (m, s) => m.Gem = s),
        ("Potion", (m, s) => m.Potion = s), ("Potion1", (m, s) => m.Potion1 = s),
        ("Shield", (m, s) => m.Shield = s), ("Shield1", (m, s) => m.Shield1 = s),
        ("Energy", (m, s) => m.Energy = s), ("Energy1", (m, s) => m.Energy1 = s),
        ("ChestOpen", (m, s) => m.ChestOpen = s), ("ChestClose", (m, s) => m.ChestClose = s),
        ("GoldBag", (m, s) => m.GoldBag = s), ("GemBag", (m, s) => m.GemBag = s),
        ("Gift", (m, s) => m.Gift = s),
    ];

    public static void Fill(GameArt art)
    {
        if (SpriteManager.TryGetInstance(out var table)) Fill(table, art);
    }

    /// <summary>Fills <paramref name="table"/> itself: one made in a scene still being built is not the serving instance yet.</summary>
    public static void Fill(SpriteManager table, GameArt art)
    {
        if (!art.Atlases.TryGetValue(IconArt.AtlasName, out var icons)) return;
        foreach (var (icon, set) in Fields)
            if (icons.TryGet(icon, out var sprite)) set(table, sprite);
    }
}
