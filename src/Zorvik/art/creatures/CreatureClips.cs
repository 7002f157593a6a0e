using Microsoft.Xna.Framework;
using Zorvik.Engine;

namespace Zorvik.Art;

/// <summary>
/// Clip patterns every creature shares, written against its own part names: a breathing idle,
/// a walk, a flap, a wind-up that tells the attack is coming, the strike, the hurt flash and
/// the death. Creatures face left, so "forward" is towards negative x.
/// </summary>
internal static class CreatureClips
{
    public static readonly Color HurtTint = new(255, 110, 110);

    public static ClipBuilder Breathe(string name, float period, string body, float squash = 0.04f, string? head = null, float headBob = 0.03f)
    {
        var c = new ClipBuilder(name, period, loop: true)
            .Scale(body, (0f, 1f, 1f), (period / 2f, 1f + squash * 0.5f, 1f - squash), (period, 1f, 1f));
        if (head is not null) c.Move(head, (0f, 0f, 0f), (period / 2f, 0f, -headBob), (period, 0f, 0f));
        return c;
    }

    /// <summary>Two legs swinging in turn, the body bobbing twice a stride.</summary>
    public static ClipBuilder Walk(string name, float period, string body, string legFront, string legBack, float swing = 30f, float bob = 0.05f)
    {
        float q = period / 4f;
        return new ClipBuilder(name, period, loop: true)
            .Rotate(legFront, (0f, -swing), (2 * q, swing), (period, -swing))
            .Rotate(legBack, (0f, swing), (2 * q, -swing), (period, swing))
            .Move(body, (0f, 0f, 0f), (q, 0f, bob), (2 * q, 0f, 0f), (3 * q, 0f, bob), (period, 0f, 0f));
    }

    /// <summary>Wings beating: down fast, up slower, the body rising on each beat.</summary>
    public static ClipBuilder Flap(string name, float period, string body, string wingFront, string wingBack, float beat = 40f, float rise = 0.08f)
    {
        return new ClipBuilder(name, period, loop: true)
            .RotateEased(wingFront, (0f, beat, Ease.InQuad), (period * 0.4f, -beat, Ease.OutQuad), (period, beat, Ease.Linear))
            .RotateEased(wingBack, (0f, -beat, Ease.InQuad), (period * 0.4f, beat, Ease.OutQuad), (period, -beat, Ease.Linear))
            .Move(body, (0f, 0f, 0f), (period * 0.45f, 0f, rise), (period, 0f, 0f));
    }

    /// <summary>The hurt flash: every part reddens and the body recoils backwards (to the right).</summary>
    public static SkeletonClip Hurt(string name, IEnumerable<string> parts, string body, float recoil = 12f)
    {
        var c = new ClipBuilder(name, 0.35f, loop: false)
            .Rotate(body, (0f, 0f), (0.07f, -recoil), (0.35f, 0f))
            .Move(body, (0f, 0f, 0f), (0.07f, 0.08f, 0.02f), (0.35f, 0f, 0f))
            .Scale(body, (0f, 1f, 1f), (0.07f, 1.1f, 0.9f), (0.2f, 0.96f, 1.04f), (0.35f, 1f, 1f));
        foreach (string part in parts) c.Tint(part, (0f, HurtTint), (0.12f, Color.White), (0.2f, HurtTint), (0.35f, Color.White));
        return c.Build();
    }

    /// <summary>A pop and a topple, then fading away to nothing.</summary>
    public static SkeletonClip Die(string name, IEnumerable<string> parts, string body, float height = 1f)
    {
        var c = new ClipBuilder(name, 1f, loop: false)
            .MoveEased(body, (0f, 0f, 0f, Ease.OutQuad), (0.18f, 0.05f, 0.35f * height, Ease.InQuad), (0.5f, 0.25f, -0.1f * height, Ease.OutBounce), (1f, 0.25f, -0.1f * height, Ease.Linear))
            .RotateEased(body, (0f, 0f, Ease.OutQuad), (0.5f, -95f, Ease.OutBounce), (1f, -95f, Ease.Linear))
            .Scale(body, (0f, 1f, 1f), (0.1f, 1.15f, 0.85f), (0.3f, 1f, 1f), (1f, 0.8f, 0.8f));
        foreach (string part in parts) c.Tint(part, (0f, CreatureClips.HurtTint), (0.15f, Color.White), (0.55f, new Color(220, 220, 230)), (1f, new Color(220, 220, 230, 0)));
        return c.Build();
    }
}
