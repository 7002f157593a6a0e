namespace Zorvik.LevelForge;

/// <summary>
/// Warnings a designer wants before playing: things that should stand on the ground but hang
/// in the air (a misplaced row in the grid). They do not stop the build; a floating coin is fine.
/// </summary>
public static class DraftLint
{
    private static readonly HashSet<string> Standing = new(StringComparer.Ordinal)
    {
        "HeroSpawn", "CheckPointPlus", "ReturnPoint", "ChestIngame", "Door", "JumpPad", "BoxChallegen",
        "MonsterWalker", "Monster1", "EnemyFlower", "EnemyGreenHuman",
    };

    public static IEnumerable<string> Warnings(LevelDraft draft)
    {
        foreach (var o in draft.Objects.Where(o => Standing.Contains(o.Class)))
        {
            var (x, y) = o.Anchor;
            int column = (int)Math.Floor(x / TmjWriter.Tile), below = (int)Math.Round(y / TmjWriter.Tile);
            bool onSomething = below < draft.Height && column >= 0 && column < draft.Width &&
                (draft.Ground[below, column] != 0 || draft.Platforms[below, column] != 0);
            if (!onSomething) yield return $"{draft.MapName}: object {o.Id} ({o.Class}) at column {column}, row {below - 1} stands on nothing";
        }
    }
}
