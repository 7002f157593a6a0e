using Zorvik.Engine;
using Zorvik.Engine.Platformer;

namespace Zorvik.Bench.Platformer;

/// <summary>
/// Simulated frames per second and managed allocations per frame of a level-sized platformer
/// scene (see <see cref="PlatformerBenchLevel"/>), stepped at 60 fps for 60 s of game time
/// after a 5 s warm-up. The hero runs back and forth, jumps and swings its sword; the monsters
/// patrol; the coins rest. Allocations are counted on this thread over the measured frames.
/// Arguments: seconds of game time to measure (60), and --no-attacks to leave the sword sheathed.
/// </summary>
public sealed class PlatformerHarness : IHarness
{
    public string Name => "platformer";

    public int Run(string[] args)
    {
        bool attacks = !args.Contains("--no-attacks");
        float seconds = args.Length > 0 && float.TryParse(args[0], System.Globalization.CultureInfo.InvariantCulture, out float s) ? s : 60f;
        using var host = new HeadlessHost(new RuntimeOptions { Seed = 7, ThrowOnCallbackError = true });
        var hero = PlatformerBenchLevel.Build(host.Runtime);
        var input = InputManager.ForPlayer(host.Runtime, "Player1")!;
        int frame = 0;

        void Drive()
        {
            // Run right for 1.5 s, left for 1.5 s; jump every 0.75 s; swing every 0.5 s.
            int t = frame % 180;
            input.SetHorizontalMovement(t < 90 ? 1f : -1f);
            if (frame % 45 == 0) input.JumpButtonDown();
            if (frame % 45 == 10) input.JumpButtonUp();
            if (frame % 30 == 0 && attacks) input.ShootButtonDown();
            if (frame % 30 == 2) input.ShootButtonUp();
            host.Step();
            frame++;
        }

        for (int i = 0; i < 300; i++) Drive(); // warm-up: starts, JIT, coins settling, pools filled
        var registry = CharacterRegistry.Of(host.Runtime);

        int frames = (int)MathF.Ceiling(seconds * 60f);
        var measured = FrameMeasurement.Run(frames, Drive);

        int walking = 0;
        foreach (var character in registry.Characters) if (character.Controller.Velocity.X != 0f) walking++;
        Console.WriteLine($"platformer{(attacks ? "" : " (no attacks)")}: {frames} frames ({seconds:F0} s of game time at 60 fps), {registry.Characters.Count} characters, " +
                          $"{host.Runtime.Pools.Get("Bullet").SpawnedCount} coins resting, {host.Runtime.Physics.ColliderCount} colliders");
        measured.Print();
        Console.WriteLine($"  {walking} of {registry.Characters.Count} characters walking at the end; hero health {hero.Health!.CurrentHealth}");
        return 0;
    }
}
