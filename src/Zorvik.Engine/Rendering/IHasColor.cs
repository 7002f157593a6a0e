using Microsoft.Xna.Framework;

namespace Zorvik.Engine;

/// <summary>
/// Anything drawn with a tint a hit flicker can swap: sprite renderers, skeleton models.
/// Things that only have an opacity (<see cref="IHasAlpha"/>) flicker by fading instead.
/// </summary>
public interface IHasColor
{
    Color Color { get; set; }
}
