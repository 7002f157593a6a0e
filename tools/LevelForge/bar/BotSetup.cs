using Zorvik.Engine;

namespace Zorvik.LevelForge;

/// <summary>
/// How the autopilot is to play a level: for how many game seconds at most, toward which waypoints, as itself or
/// as a person (<see cref="Person"/>), with a hero of a given upgrade (<see cref="HeroLevel"/>; a new hero when null), or
/// only pressing a recorded <see cref="Script"/>.
/// </summary>
public sealed record BotSetup(float Limit, IReadOnlyList<string>? Plan = null, InputScript? Script = null, bool Drawn = false)
{
    public PersonTraits? Person { get; init; }
    /// <summary>The hero's upgrade level; a new hero's (1) when null.</summary>
    public int? HeroLevel { get; init; }
}

/// <summary>
/// A person's limits the autopilot keeps to: it notices a monster, a shot or a hazard only
/// <see cref="ReactionSeconds"/> after it came on screen (out from behind the controls), and
/// each jump and swing lands up to <see cref="JitterFrames"/> frames early or late, drawn from
/// <see cref="Seed"/>, so no run leans on a frame-exact press.
/// </summary>
public sealed record PersonTraits(int Seed, float ReactionSeconds = 0.25f, int JitterFrames = 3);

/// <summary>
/// What one play came to: the keys pressed, whether the level ended, the trace, the game seconds it took (a challenge:
/// its own clock), the lowest and last share of the hero's health, whether it died and how far right it got.
/// </summary>
public sealed record BotRun(string Route, bool Ended, string Trace, float Seconds, float LowestHealth, float EndHealth, bool Died, float LastX)
{
    /// <summary>How often the hero dropped into a fall zone and was put back.</summary>
    public int Falls { get; init; }

    /// <summary>Every hit the hero took, in order.</summary>
    public IReadOnlyList<HeroHit> Hits { get; init; } = [];

    /// <summary>Hits from something the player had not been shown in time (off screen, behind a control, or on screen for less than the reaction time).</summary>
    public int UnseenHits => Hits.Count(h => !h.Seen);
}

/// <summary>A hit on the hero: when (game seconds), where, how much, from what, and whether the player could have seen it coming.</summary>
public sealed record HeroHit(float Seconds, float X, int Damage, string From, bool Seen);
