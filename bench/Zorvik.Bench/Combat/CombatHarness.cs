using System.Globalization;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;
using Zorvik.Seams;
using Zorvik.Ulity;

namespace Zorvik.Bench.Combat;

/// <summary>
/// Simulated frames per second and managed allocations per frame of a level-sized combat
/// scene (see <see cref="CombatBenchLevel"/>), stepped at 60 fps for 60 s of game time after a
/// 5 s warm-up. The hero runs to and fro along its stretch swinging its sword, so slimes keep
/// taking hits, showing numbers, flashing, dying, throwing coins that the hero picks up, and
/// coming back. Allocations are counted on this thread over the measured frames; a kill saves
/// the player's record (the achievement counters), which is where allocation is expected.
/// Arguments: seconds of game time to measure (60), and --no-attacks to leave the sword
/// sheathed (the hero still runs into the slimes and takes their touches).
/// </summary>
public sealed class CombatHarness : IHarness
{
    public string Name => "combat";

    public int Run(string[] args)
    {
        bool attacks = !args.Contains("--no-attacks");
        float seconds = args.Length > 0 && float.TryParse(args[0], CultureInfo.InvariantCulture, out float s) ? s : 60f;
        using var host = new HeadlessHost(new RuntimeOptions { Seed = 7, ThrowOnCallbackError = true });
        var level = new CombatBenchLevel(host.Runtime);
        var input = InputManager.ForPlayer(host.Runtime, CharacterControllerExtend.PlayerId)!;
        int frame = 0, kills = 0, hits = 0;
        HealthEvents.Of(host.Runtime).DamageTaken += e =>
        {
            if (e.AffectedHealth is not HealthExtend) return;
            hits++;
            if (e.CurrentHealth <= 0) kills++;
        };

        void Drive()
        {
            // Run right for 1.5 s, left for 1.5 s; swing every 0.4 s; slimes come back every 2 s.
            int t = frame % 180;
            input.SetHorizontalMovement(t < 90 ? 1f : -1f);
            if (frame % 24 == 0 && attacks) input.ShootButtonDown();
            if (frame % 24 == 2) input.ShootButtonUp();
            if (frame % 120 == 60) level.Respawn();
            host.Step();
            frame++;
        }

        for (int i = 0; i < 300; i++) Drive(); // warm-up: starts, JIT, pools filled, a few kills
        int killsBefore = kills, hitsBefore = hits, goldBefore = LevelAttempt.Current.Gold;

        int frames = (int)MathF.Ceiling(seconds * 60f);
        var measured = FrameMeasurement.Run(frames, Drive);

        var pool = host.Runtime.Pools.Get(KEY.Bullet);
        int measuredKills = kills - killsBefore;
        Console.WriteLine($"combat{(attacks ? "" : " (no attacks)")}: {frames} frames ({seconds:F0} s of game time at 60 fps), {CharacterRegistry.Of(host.Runtime).Characters.Count} characters, " +
                          $"{pool.SpawnedCount} pooled objects out ({pool.FreeCount} waiting), {host.Runtime.Physics.ColliderCount} colliders");
        Console.WriteLine($"  measured: {hits - hitsBefore} hits, {measuredKills} kills, {LevelAttempt.Current.Gold - goldBefore} gold picked up, {level.Respawned} respawns in all");
        measured.Print();
        if (measuredKills > 0) Console.WriteLine($"  bytes allocated per kill (all allocation shared out over the kills): {(double)measured.Allocated / measuredKills:F0}");
        Console.WriteLine($"  hero health {level.Hero.Health!.CurrentHealth}");
        return 0;
    }
}
