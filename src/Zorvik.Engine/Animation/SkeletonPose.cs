/*
 * Holds the local values of a skeleton's parts in parallel arrays, where index i is part i of the
 * rig. A pose is set to bind values before a clip is applied, because a clip writes only the
 * properties it has keys for and leaves the rest as they were. Two finished poses can then be
 * blended into a third.
 */
using Microsoft.Xna.Framework;

namespace Zorvik.Engine;

/// <summary>Every part's local position, rotation, scale, tint and sprite at one moment.</summary>
public sealed class SkeletonPose
{
    public SkeletonPose(int parts)
    {
        Position = new Vector2[parts];
        Rotation = new float[parts];
        Scale = new Vector2[parts];
        Color = new Color[parts];
        Sprite = new Sprite?[parts];
    }

    public Vector2[] Position { get; }
    public float[] Rotation { get; }
    public Vector2[] Scale { get; }
    public Color[] Color { get; }
    public Sprite?[] Sprite { get; }

    public void SetToBind(SkeletonRig rig)
    {
        for (int i = 0; i < rig.Count; i++)
        {
            var p = rig.Parts[i];
            Position[i] = p.Position;
            Rotation[i] = p.Rotation;
            Scale[i] = p.BindScale;
            Color[i] = p.BindColor;
            Sprite[i] = p.Sprite;
        }
    }

    /// <summary>
    /// Copies element by element into this pose's own arrays; the other pose needs at least as many
    /// parts.
    /// </summary>
    public void CopyFrom(SkeletonPose other)
    {
        Array.Copy(other.Position, Position, Position.Length);
        Array.Copy(other.Rotation, Rotation, Rotation.Length);
        Array.Copy(other.Scale, Scale, Scale.Length);
        Array.Copy(other.Color, Color, Color.Length);
        Array.Copy(other.Sprite, Sprite, Sprite.Length);
    }

    /// <summary>This pose becomes the blend of <paramref name="from"/> and <paramref name="to"/>; sprites swap halfway.</summary>
    public void Blend(SkeletonPose from, SkeletonPose to, float alpha)
    {
        // Each index is read before it is written, so this pose may itself be one of the two
        // inputs.
        for (int i = 0; i < Position.Length; i++)
        {
            Position[i] = Vector2.Lerp(from.Position[i], to.Position[i], alpha);
            // Degrees blend as plain numbers, not along the shorter arc: 350 to 10 at 0.5 gives
            // 180.
            Rotation[i] = MathHelper.Lerp(from.Rotation[i], to.Rotation[i], alpha);
            Scale[i] = Vector2.Lerp(from.Scale[i], to.Scale[i], alpha);
            Color[i] = Microsoft.Xna.Framework.Color.Lerp(from.Color[i], to.Color[i], alpha);
            Sprite[i] = alpha < 0.5f ? from.Sprite[i] : to.Sprite[i];
        }
    }

    /// <summary>The pose of one clip alone at a time, for contact sheets and previews.</summary>
    public static SkeletonPose Of(SkeletonData data, string clip, float time)
    {
        var pose = new SkeletonPose(data.Rig.Count);
        pose.SetToBind(data.Rig);
        var c = data.Clip(clip);
        // At 5 s, a looping 2 s clip is sampled at 1 s, while a non-looping one holds at 2 s.
        c.Apply(pose, data.Rig, c.Loop ? time % c.Duration : Math.Min(time, c.Duration));
        return pose;
    }
}
