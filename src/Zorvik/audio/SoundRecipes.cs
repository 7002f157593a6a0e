/*
 * Pairs each clip name with the function that renders it, in one table for effects and one for
 * music, then indexes both by name for TryGet. Loading the tables renders nothing: the rows hold
 * delegates, and audio is made only when a caller invokes Render. The table order carries through
 * to the lists in SoundNames, and so to the rows of the sound review.
 */
namespace Zorvik.Audio;

/// <summary>Which code makes which clip. A clip's name is the key the cache and the game use.</summary>
internal static class SoundRecipes
{
    /// <summary>
    /// Render takes the sample rate and returns the finished clip. Nothing is cached here, so each
    /// call does the whole synthesis again.
    /// </summary>
    public readonly record struct Recipe(string Name, Func<int, PcmClip> Render);

    /// <summary>
    /// The clip methods pass their own nameof to Finish, so a row must pair a constant with the
    /// method of the same name, or the key and the clip's own name would differ.
    /// </summary>
    public static readonly Recipe[] Effects =
    [
        new(SoundNames.OpenReward, InterfaceSounds.OpenReward),
        new(SoundNames.ItemUpgradeHero, InterfaceSounds.ItemUpgradeHero),
        new(SoundNames.UpgradeHero, InterfaceSounds.UpgradeHero),
        new(SoundNames.Win, InterfaceSounds.Win),
        new(SoundNames.Lose, InterfaceSounds.Lose),
        new(SoundNames.Star1, InterfaceSounds.Star1),
        new(SoundNames.Star2, InterfaceSounds.Star2),
        new(SoundNames.Star3, InterfaceSounds.Star3),
        new(SoundNames.Boot, InterfaceSounds.Boot),
        new(SoundNames.Coins, InterfaceSounds.Coins),
        new(SoundNames.BoxBreak, WorldSounds.BoxBreak),
        new(SoundNames.EnemyGreen, CombatSounds.EnemyGreen),
        new(SoundNames.EnemyKnife, CombatSounds.EnemyKnife),
        new(SoundNames.FrogBoss, CombatSounds.FrogBoss),
        new(SoundNames.BossDead, CombatSounds.BossDead),
        new(SoundNames.BulletEnemy, CombatSounds.BulletEnemy),
        new(SoundNames.PlatformFalling, WorldSounds.PlatformFalling),
        new(SoundNames.StoneFalling, WorldSounds.StoneFalling),
        new(SoundNames.ButtonFx, InterfaceSounds.ButtonFx),
        new(SoundNames.Springs, WorldSounds.Springs),
        new(SoundNames.OpenDoor, WorldSounds.OpenDoor),
        new(SoundNames.FireWork, WorldSounds.FireWork),
        new(SoundNames.Rain, WorldSounds.Rain),
        new(SoundNames.Clock, InterfaceSounds.Clock),
        new(SoundNames.Enemy1, CombatSounds.Enemy1),
        new(SoundNames.EnemyCaton, CombatSounds.EnemyCaton),
        new(SoundNames.SpiderBoss, CombatSounds.SpiderBoss),
        new(SoundNames.CheckPoint, InterfaceSounds.CheckPoint),
    ];

    /// <summary>
    /// The lambdas put off composing as well as rendering: Songs.Forest() runs inside the call,
    /// once per Render, not when the table is built.
    /// </summary>
    public static readonly Recipe[] Music =
    [
        new(SoundNames.BgForest, rate => SongRenderer.Render(Songs.Forest(), rate)),
        new(SoundNames.BgDesert, rate => SongRenderer.Render(Songs.Desert(), rate)),
        new(SoundNames.BgDesert1, rate => SongRenderer.Render(Songs.DesertNight(), rate)),
        new(SoundNames.BgCave, rate => SongRenderer.Render(Songs.Cave(), rate)),
        new(SoundNames.BgWinter, rate => SongRenderer.Render(Songs.Winter(), rate)),
        new(SoundNames.Challenge, rate => SongRenderer.Render(Songs.Challenge(), rate)),
        new(SoundNames.MusicBoss, rate => SongRenderer.Render(Songs.Boss(), rate)),
        new(SoundNames.MusicBossDesert, rate => SongRenderer.Render(Songs.BossDesert(), rate)),
        new(SoundNames.MusicBossCave, rate => SongRenderer.Render(Songs.BossCave(), rate)),
    ];

    /// <summary>
    /// Must follow both tables, which would still be null above them. A name used twice, even once
    /// in each table, makes ToDictionary throw, and the type then fails to initialise. Ordinal
    /// matching is case-sensitive: "coins" does not find Coins.
    /// </summary>
    private static readonly Dictionary<string, Recipe> ByName = Effects.Concat(Music).ToDictionary(r => r.Name, StringComparer.Ordinal);

    /// <summary>
    /// On an unknown name this returns false and leaves recipe at its default, whose Render is
    /// null, so check the result before calling it. A null name throws.
    /// </summary>
    public static bool TryGet(string name, out Recipe recipe) => ByName.TryGetValue(name, out recipe);
}
