/*
 * Holds the strings that identify clips as compile-time constants, plus lists of them read from
 * the recipe tables rather than typed a second time. The constants feed the SoundRecipes tables
 * and the lists come back out of those tables, so a name joins a list only once it has a recipe
 * row. This makes no initialisation cycle, because the constants are baked in at compile time and
 * building the tables does not run the static initialisers here.
 */
namespace Zorvik.Audio;

/// <summary>The names the game plays its sounds by: the effect table and the music of each place.</summary>
public static class SoundNames
{
    /// <summary>
    /// With nameof the value is the identifier itself, so renaming a constant also changes its
    /// lookup key and its review file: Coins becomes Coins.wav.
    /// </summary>
    public const string OpenReward = nameof(OpenReward);
    public const string ItemUpgradeHero = nameof(ItemUpgradeHero);
    public const string UpgradeHero = nameof(UpgradeHero);
    public const string Win = nameof(Win);
    public const string Lose = nameof(Lose);
    public const string Star1 = nameof(Star1);
    public const string Star2 = nameof(Star2);
    public const string Star3 = nameof(Star3);
    public const string Boot = nameof(Boot);
    public const string Coins = nameof(Coins);
    public const string BoxBreak = nameof(BoxBreak);
    public const string EnemyGreen = nameof(EnemyGreen);
    public const string EnemyKnife = nameof(EnemyKnife);
    public const string FrogBoss = nameof(FrogBoss);
    public const string BossDead = nameof(BossDead);
    public const string BulletEnemy = nameof(BulletEnemy);
    public const string PlatformFalling = nameof(PlatformFalling);
    public const string StoneFalling = nameof(StoneFalling);
    public const string ButtonFx = nameof(ButtonFx);
    public const string Springs = nameof(Springs);
    public const string OpenDoor = nameof(OpenDoor);
    public const string FireWork = nameof(FireWork);
    public const string Rain = nameof(Rain);
    public const string Clock = nameof(Clock);
    public const string Enemy1 = nameof(Enemy1);
    public const string EnemyCaton = nameof(EnemyCaton);
    public const string SpiderBoss = nameof(SpiderBoss);
    public const string CheckPoint = nameof(CheckPoint);

    public const string BgForest = nameof(BgForest);
    public const string BgDesert = nameof(BgDesert);
    public const string BgDesert1 = nameof(BgDesert1);
    public const string BgCave = nameof(BgCave);
    public const string BgWinter = nameof(BgWinter);
    public const string Challenge = nameof(Challenge);

    /// <summary>The boss arenas' fight music: the skull's in the forest, the spider's in the desert, the frog king's in the cave.</summary>
    public const string MusicBoss = nameof(MusicBoss);
    public const string MusicBossDesert = nameof(MusicBossDesert);
    public const string MusicBossCave = nameof(MusicBossCave);

    public static IReadOnlyList<string> Effects { get; } = SoundRecipes.Effects.Select(r => r.Name).ToArray();

    public static IReadOnlyList<string> Music { get; } = SoundRecipes.Music.Select(r => r.Name).ToArray();

    /// <summary>
    /// Must stay below Effects and Music: static initialisers run in textual order, and Concat
    /// throws on a null list. The 28 effects come before the 9 songs, so All[28] is BgForest.
    /// </summary>
    public static IReadOnlyList<string> All { get; } = Effects.Concat(Music).ToArray();
}
