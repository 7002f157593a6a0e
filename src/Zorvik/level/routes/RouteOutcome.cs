using System.Globalization;
using Microsoft.Xna.Framework;

namespace Zorvik.Levels;

/// <summary>
/// What replaying a route came to: won or not, the game seconds it took (or ran), and where
/// the hero was at the end: its position, the furthest it got to the right, alive or dead and
/// the last checkpoint reached. <see cref="Reason"/> says why a replay that was not won stopped.
/// </summary>
public sealed record RouteOutcome(
    string Map,
    bool Won,
    float GameSeconds,
    Vector2 HeroPosition,
    float FurthestX,
    bool HeroAlive,
    string? LastCheckpoint,
    string Reason)
{
    public override string ToString()
    {
        var c = CultureInfo.InvariantCulture;
        if (Won) return string.Create(c, $"{Map}: won in {GameSeconds:0.00} s");
        return string.Create(c, $"{Map}: not won after {GameSeconds:0.00} s ({Reason}); the hero is {(HeroAlive ? "alive" : "dead")} at ({HeroPosition.X:0.0}, {HeroPosition.Y:0.0}), got as far as x {FurthestX:0.0}, last checkpoint {LastCheckpoint ?? "none"}");
    }
}
