using Microsoft.Xna.Framework;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Ghost;
using Zorvik.Levels;
using Zorvik.Seams;
using Zorvik.Tests.Art;
using Zorvik.Ulity;
using Xunit;

namespace Zorvik.Tests.Level.Ghost;

/// <summary>
/// The ghost as the player sees it: a stored best comes back on the next try as the hero's own rig,
/// see-through, walking the recorded path on the challenge clock, and the settings' switch hides it.
/// </summary>
public sealed class GhostHeroTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zorvik-ghost-hero-" + Guid.NewGuid().ToString("N"));
    private readonly LevelWorld _world;
    private readonly SqliteKeyValueStore _store;

    public GhostHeroTests()
    {
        Directory.CreateDirectory(_folder);
        _world = new LevelWorld(1, challenge: true);
        _store = new SqliteKeyValueStore(Path.Combine(_folder, "profile.db"));
        _world.Runtime.Store = _store;
    }

    public void Dispose()
    {
        _world.Dispose();
        _store.Dispose();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>A best of 4 s that walks right from x 10 at 3 tiles a second, on the shipped map's version.</summary>
    private static GhostRun StoreBest(SqliteKeyValueStore store)
    {
        const float dt = 1f / 60f;
        var frames = Enumerable.Range(0, 240).Select(i => new GhostFrame(10f + 3f * i * dt, 0f, true, 0)).ToArray();
        var best = new GhostRun(4f, dt, frames);
        string map = Path.Combine(LevelScenes.DefaultFolder, LevelId.Challenge(1).MapFileName);
        using var table = new GhostTable(store);
        Assert.Null(table.Offer(1, GhostTable.MapVersion(File.ReadAllBytes(map)), best));
        return best;
    }

    /// <summary>The next try: the drawn hero at the spawn and the challenge run started beside it.</summary>
    private (ChallengeModeIngame Run, GameObject Hero) NextTry()
    {
        var hero = HeroPrefab.Build(_world.Runtime, new Vector2(2f, 0f), SharedArt.Value);
        var run = new GameObject(_world.Runtime, LevelTemplate.ChallengeName).AddComponent<ChallengeModeIngame>();
        _world.Host.Step();
        return (run, hero.GameObject);
    }

    private GhostHero? Ghost() => GameObject.FindObjectsOfType<GhostHero>(includeInactive: true).SingleOrDefault();

    /// <summary>The ghost's parts that the draw pass would draw this frame.</summary>
    private int DrawnParts(GhostHero ghost)
    {
        var parts = ghost.GetComponent<SkeletonAnimation>()!.PartRenderers.ToHashSet();
        return RenderList.Of(_world.Runtime).InDrawOrder().Count(parts.Contains);
    }

    [Fact]
    public void A_stored_best_walks_beside_the_next_try_see_through_on_the_challenge_clock()
    {
        var best = StoreBest(_store);
        var (run, hero) = NextTry();
        var ghost = Ghost();
        Assert.NotNull(ghost);
        Assert.Equal(best.Time, run.Ghost?.Time);
        var skeleton = ghost!.GetComponent<SkeletonAnimation>()!;
        Assert.Same(hero.GetComponent<SkeletonAnimation>()!.Data, skeleton.Data);
        Assert.True(skeleton.Color.A < 255, "the ghost is drawn solid, like a second hero");
        Assert.True(DrawnParts(ghost) > 0, "the ghost's parts are not drawn");

        // Before the first move the clock stands at 0 and so does the ghost, at the run's start.
        _world.Wait(1);
        Assert.Equal(10f, ghost.Transform.Position.X, 2);

        ChallengeTimer.StartIfChallenge();
        _world.Wait(2);
        float expected = best.At(run.timeRun)!.Value.X;
        Assert.InRange(run.timeRun, 1.95f, 2.05f);
        Assert.Equal(expected, ghost.Transform.Position.X, 2);
        Assert.InRange(ghost.Transform.Position.X, 15.8f, 16.2f);
        Assert.True(DrawnParts(ghost) > 0);
    }

    [Fact]
    public void The_ghost_switch_hides_it_on_screen_and_keeps_it_hidden_on_the_next_try()
    {
        StoreBest(_store);
        var (run, hero) = NextTry();
        var ghost = Ghost()!;
        ChallengeTimer.StartIfChallenge();
        _world.Wait(0.5);

        GhostHero.SetShown(false);
        _world.Host.Step();
        Assert.Equal(0, DrawnParts(ghost));
        Assert.Equal(1, Prefs.GetInt(KEY.GHOST));

        GhostHero.SetShown(true);
        _world.Wait(0.5);
        Assert.True(DrawnParts(ghost) > 0, "the ghost did not come back when switched on");
        Assert.Equal(run.Ghost!.At(run.timeRun)!.Value.X, ghost.Transform.Position.X, 2);

        // Switched off, a new try starts without it drawn.
        GhostHero.SetShown(false);
        GameObject.Destroy(run.GameObject);
        GameObject.Destroy(ghost.GameObject);
        GameObject.Destroy(hero);
        _world.Host.Step();
        NextTry();
        var next = Ghost();
        Assert.NotNull(next);
        Assert.Equal(0, DrawnParts(next!));
    }

    [Fact]
    public void A_challenge_opened_on_its_own_keeps_its_ghost_on_the_profile_and_nothing_of_the_saved_game()
    {
        string folder = Path.Combine(_folder, "own-run");
        Directory.CreateDirectory(folder);
        using var profile = new SqliteKeyValueStore(Path.Combine(folder, "profile.db"));
        for (int attempt = 1; attempt <= 2; attempt++)
        {
            using var host = new HeadlessHost(new RuntimeOptions { Store = profile });
            LevelScenes.Register(host.Runtime, new LevelSceneOptions());
            host.Runtime.Scenes.LoadNow("LevelChallenge 1");
            TutInGame.Instance?.SetAllSeen(); // past the challenge's lesson, which holds the clock
            host.Step();
            var run = ChallengeModeIngame.Instance!;
            if (attempt == 2)
            {
                // The second start finds the first one's run waiting as its ghost.
                Assert.Equal(1.5f, run.Ghost?.Time ?? 0f, 1);
                break;
            }
            Assert.Null(run.Ghost);
            ChallengeTimer.StartIfChallenge();
            host.StepSeconds(1.5f);
            run.ShowCompleted();
        }
        Assert.False(profile.HasKey(KEY.MATERIAL_DATA_SAVE), "the run wrote the saved game into the profile");
    }
}
