using Zorvik.Engine;
using Zorvik.Engine.Platformer;

/// <summary>
/// The physics layers of a combat scene and who meets whom: the hero's sword only meets
/// monsters (so a monster's touch never hurts the hero through the sword), coins fall through
/// one-way planks and pass through monsters and each other, and monsters walk through each other.
/// Bodies left to the physics (coins) fall under <see cref="Gravity"/>, brisker than the real
/// world's so a thrown coin pops up and lands in about a second, in step with the hero's jumps.
/// </summary>
public static class CombatLayers
{
    public const int Ground = 8, OneWay = 9, Player = 10, Enemies = 11, Coins = 12, Weapons = 13;

    public static readonly Microsoft.Xna.Framework.Vector2 Gravity = new(0f, -25f);

    public static void Setup(Runtime runtime)
    {
        var layers = runtime.Layers;
        layers.Define(Ground, "Ground");
        layers.Define(OneWay, "OneWayPlatforms");
        layers.Define(Player, "Player");
        layers.Define(Enemies, "Enemies");
        layers.Define(Coins, "Coins");
        layers.Define(Weapons, "Weapons");
        layers.SetCollision(Enemies, Enemies, false);
        layers.SetCollision(Coins, Coins, false);
        layers.SetCollision(Coins, Enemies, false);
        layers.SetCollision(Coins, OneWay, false);
        layers.SetCollision(Coins, Weapons, false);
        for (int layer = 0; layer < Layers.Count; layer++)
            if (layer != Enemies) layers.SetCollision(Weapons, layer, false);
        layers.SetCollision(Weapons, Enemies, true);
        PlatformerLayers.Of(runtime).Use(layers, "Ground", "OneWayPlatforms");
        runtime.Physics.Gravity = Gravity;
        SortingLayers.Of(runtime).Define("Background", SortingLayers.Default, "Effects", "Numbers");
    }
}
