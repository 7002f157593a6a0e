namespace Zorvik.Art;

// The clip names of each boss rig in BossRigs, for the rig, its animator rules and the fights that
// play them by name. Each class lists exactly its rig's clips (a test holds them to it).

/// <summary>The flying skull.</summary>
public static class SkullBossClips
{
    public const string Idle = "Idle";
    /// <summary>Its resting clip in the fight.</summary>
    public const string Flying = "Flying";
    /// <summary>The fire breath; its "Shoot" event is the moment the flames leave.</summary>
    public const string Attack = "Attack";
    public const string Hurt = "Hurt";
    public const string Die = "Die";
}

/// <summary>The giant spider, whose fight works its glow and path more than its clips.</summary>
public static class SpiderBossClips
{
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    /// <summary>The bite; its "Bite" event is the moment the fangs close.</summary>
    public const string Attack = "Attack";
    /// <summary>Laying spiderlings; its "Spawn" event is the moment they drop.</summary>
    public const string Spawn = "Spawn";
    public const string Hurt = "Hurt";
    public const string Die = "Die";
}

/// <summary>The frog king.</summary>
public static class FrogBossClips
{
    public const string Idle = "Idle";
    /// <summary>Spitting frogs; its "Spray" event is the moment they leave.</summary>
    public const string SprayFrog = "SprayFrog";
    public const string Hurt = "Hurt";
    public const string Die = "Die";
}
