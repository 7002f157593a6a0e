/*
 * Supplies the rig, the clips and a ready skeleton to the animation tests. Spawn puts a
 * SkeletonAnimation on a new GameObject and gives it either the caller's data or a fresh result of
 * Data, while the sprites and their texture are shared statics. The two extension methods read
 * back the local rotation of a part, which tests can compare with the keyed values.
 */
using Microsoft.Xna.Framework;
using Zorvik.Engine;

namespace Zorvik.Engine.Tests.Animation;

/// <summary>
/// A two-part rig (a body with an arm one unit to its right) and a handful of clips whose
/// values are easy to reckon: linear keys, round times.
/// </summary>
internal static class SkeletonFixture
{
    public static readonly PixelTexture Texture = new("fixture", 4, 4);
    public static readonly Sprite Body = new("body", Texture, new Rectangle(0, 0, 2, 2), new Vector2(0.5f, 0.5f));
    public static readonly Sprite Fist = new("fist", Texture, new Rectangle(2, 0, 2, 2), new Vector2(0.5f, 0.5f));
    public static readonly Sprite Arm = new("arm", Texture, new Rectangle(0, 2, 2, 2), new Vector2(0.5f, 0.5f));

    public static SkeletonData Data(float mix = 0f)
    {
        // The arm and the glow name the body as parent, so a clip that moves the body carries them
        // along. The arm rests at 10 degrees, and the glow starts transparent.
        var rig = new SkeletonRig([
            new SkeletonPart("body", null, Body, new Vector2(0f, 1f), DrawOrder: 0),
            new SkeletonPart("arm", "body", Arm, new Vector2(1f, 0f), Rotation: 10f, DrawOrder: 1, Tint: new Color(255, 255, 255, 255)),
            new SkeletonPart("glow", "body", Body, Vector2.Zero, DrawOrder: 2, Tint: Color.Transparent),
        ]);
        // Linear keys make samples easy to work out: Swing's arm key is 45 at 0.5 s. Legs and
        // Attack hold constant values, so the sampling time does not matter. Grow is eased by
        // InQuad: at 0.5 s the progress is 0.25, giving a scale of (1.5, 1.25).
        return new SkeletonData("fixture", rig, [
            new ClipBuilder("Swing", 1f, loop: true, Ease.Linear).Rotate("arm", (0f, 0f), (1f, 90f)).Event(0.25f, "hit").Build(),
            new ClipBuilder("Once", 1f, loop: false, Ease.Linear).Move("body", (0f, 0f, 0f), (1f, 2f, 0f)).Event(1f, "end").Build(),
            new ClipBuilder("Legs", 1f, loop: true, Ease.Linear).Rotate("body", (0f, 20f), (1f, 20f)).Rotate("arm", (0f, 5f), (1f, 5f)).Build(),
            new ClipBuilder("Attack", 0.5f, loop: false, Ease.Linear).Rotate("arm", (0f, -30f), (0.5f, -30f)).Build(),
            new ClipBuilder("Grow", 1f, loop: false, Ease.InQuad).Scale("body", (0f, 1f, 1f), (1f, 3f, 2f)).Build(),
            new ClipBuilder("Punch", 1f, loop: false).Swap("arm", (0f, Arm), (0.5f, Fist)).Build(),
            new ClipBuilder("Appear", 1f, loop: false, Ease.Linear).Fade("glow", (0f, 0f), (1f, 1f)).Build(),
            new ClipBuilder("Flash", 1f, loop: false, Ease.Linear).Tint("body", (0f, new Color(255, 0, 0, 255)), (1f, new Color(255, 0, 0, 255))).Build(),
        ], mix);
    }

    public static SkeletonAnimation Spawn(SkeletonData? data = null)
    {
        var go = new GameObject("skeleton");
        // Data is set in the configure callback, which runs before Awake, so the component already
        // has its clips when it wakes.
        return go.AddComponent<SkeletonAnimation>(s => s.Data = data ?? Data());
    }

    public static float ArmRotation(this SkeletonAnimation s) => s.FindPart("arm")!.LocalRotation;

    public static float BodyRotation(this SkeletonAnimation s) => s.FindPart("body")!.LocalRotation;
}
