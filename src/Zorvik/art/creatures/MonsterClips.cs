namespace Zorvik.Art;

// The clip names of each monster rig in MonsterRigs: the rig builds its clips under these names,
// and the animator rules and behaviours ask for them by these names. Each class lists exactly
// its rig's clips (a test holds them to it), so a clip meant for one rig cannot pass for another's.

/// <summary>The knife goblin (and the plain walker, which wears it).</summary>
public static class GoblinClips
{
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    /// <summary>The knife raised, held while the goblin's "Attack" flag is true.</summary>
    public const string WindUp = "WindUp";
    /// <summary>The throw, as the flag drops.</summary>
    public const string Attack = "Attack";
    public const string Hurt = "Hurt";
    public const string Die = "Die";
}

/// <summary>The spitting flower.</summary>
public static class FlowerClips
{
    public const string Idle = "Idle";
    public const string WindUp = "WindUp";
    public const string Attack = "Attack";
    public const string Hurt = "Hurt";
    public const string Die = "Die";
}

/// <summary>The green brute.</summary>
public static class BruteClips
{
    public const string Idle = "Idle";
    public const string Run = "Run";
    public const string WindUp = "WindUp";
    public const string Attack = "Attack";
    public const string Hurt = "Hurt";
    public const string Die = "Die";
}

/// <summary>The wolf-head turret.</summary>
public static class WolfHeadClips
{
    public const string Idle = "Idle";
    /// <summary>The head rearing back while the eyes glow.</summary>
    public const string WindUp = "WindUp";
    public const string Attack = "Attack";
    public const string Hurt = "Hurt";
    public const string Die = "Die";
}

/// <summary>The rock dropper on the ceiling.</summary>
public static class RockDropperClips
{
    public const string Idle = "Idle";
    /// <summary>The rumble before the drop.</summary>
    public const string WindUp = "WindUp";
    public const string Attack = "Attack";
    public const string Hurt = "Hurt";
    public const string Die = "Die";
}

/// <summary>The bat.</summary>
public static class BatClips
{
    public const string Flying = "Flying";
    public const string Idle = "Idle";
    public const string WindUp = "WindUp";
    public const string Attack = "Attack";
    public const string Hurt = "Hurt";
    public const string Die = "Die";
}

/// <summary>The wasp on its route.</summary>
public static class WaspClips
{
    public const string Flying = "Flying";
    public const string Idle = "Idle";
    public const string WindUp = "WindUp";
    public const string Attack = "Attack";
    public const string Hurt = "Hurt";
    public const string Die = "Die";
}

/// <summary>The falling stone block: calm, shaking, falling, landed.</summary>
public static class StoneBlockClips
{
    public const string Idle = "Idle";
    public const string Shake = "Shake";
    public const string Fall = "Fall";
    public const string Landed = "Landed";
    public const string Hurt = "Hurt";
    public const string Die = "Die";
}

/// <summary>The frog the frog boss spits out.</summary>
public static class FrogClips
{
    public const string Idle = "Idle";
    /// <summary>One hop.</summary>
    public const string Running = "Running";
    public const string Hurt = "Hurt";
    public const string Die = "Die";
}

/// <summary>The spider that hatches from an egg.</summary>
public static class SpiderClips
{
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string Attack = "Attack";
    public const string Hurt = "Hurt";
    public const string Die = "Die";
}

/// <summary>The spider's egg.</summary>
public static class SpiderEggClips
{
    public const string Idle = "Idle";
    public const string Hatch = "Hatch";
}
