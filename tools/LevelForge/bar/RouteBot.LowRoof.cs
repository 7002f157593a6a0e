using Microsoft.Xna.Framework;
using Zorvik.Engine;

namespace Zorvik.LevelForge;

/// <summary>
/// The autopilot on a moving plank under a low roof: it crouches before the plank carries it in, for a hero riding
/// into a low passage upright drops through the plank. The roof is rock, read at once as the ground is.
/// </summary>
public sealed partial class RouteBot
{
    /// <summary>How far ahead of a low passage, either way along the plank's road, the rider is already down.</summary>
    private const float CrouchAhead = 2.5f;

    private static bool UnderLowRoof(Vector2 feet) =>
        GameObject.FindObjectsOfType<global::PlatformCrouch>().Select(p => p.GameObject.GetComponent<Collider2D>()?.Bounds)
            .OfType<Bounds2D>()
            .Any(b => feet.X > b.Min.X - CrouchAhead && feet.X < b.Max.X + CrouchAhead && feet.Y < b.Max.Y && feet.Y + HeroHeight > b.Min.Y);
}
