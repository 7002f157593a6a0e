using Microsoft.Xna.Framework;
using Zorvik.Art;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;
using Zorvik.Ulity;

namespace Zorvik.Ghost;

/// <summary>
/// The best run replayed beside the hero: the hero's own rig, see-through, following the
/// recording on the challenge clock. It has no collider and no body, so it touches nothing.
/// </summary>
public sealed class GhostHero : Component
{
    /// <summary>How much of the hero shows through the ghost.</summary>
    public static readonly Color Tint = new(150, 200, 255, 110);

    /// <summary>The saved switch: on unless the player hid the ghost in the settings.</summary>
    public static bool Shown => Prefs.GetInt(KEY.GHOST) != 1;

    /// <summary>Shows or hides the ghost for every challenge from now on, the one on screen too.</summary>
    public static void SetShown(bool shown)
    {
        Prefs.SetInt(KEY.GHOST, shown ? 0 : 1);
        foreach (var ghost in GameObject.FindObjectsOfType<GhostHero>(includeInactive: true))
            ghost.GameObject.SetActive(shown);
    }

    public ChallengeModeIngame? Run;
    private SkeletonAnimation? _skeleton;
    private string _clip = "";

    /// <summary>Puts the ghost of <paramref name="run"/>'s best beside <paramref name="hero"/>; null when there is nothing to replay.</summary>
    public static GhostHero? Spawn(ChallengeModeIngame run, GameObject hero)
    {
        if (run.Ghost is not { Frames.Count: > 0 } || hero.GetComponent<SkeletonAnimation>() is not { Data: { } data } own) return null;
        var go = new GameObject(hero.Runtime, "Ghost");
        go.Transform.Position = run.Ghost.Frames[0] is var f ? new Vector2(f.X, f.Y) : hero.Transform.Position;
        var skeleton = go.AddComponent<SkeletonAnimation>(s =>
        {
            s.Data = data;
            s.Color = Tint;
            s.SortingLayerName = own.SortingLayerName;
            s.SortingOrder = own.SortingOrder - 1;
        });
        var ghost = go.AddComponent<GhostHero>(g => g.Run = run);
        ghost._skeleton = skeleton;
        // The whole object goes, not only the rig's player: its parts are sprites of their own and
        // would stay on screen, frozen, if just the animation stopped.
        go.SetActive(Shown);
        return ghost;
    }

    protected override void Update()
    {
        if (Run is not { Ghost: { } best } run || _skeleton is null) return;
        if (best.At(run.timeRun) is not { } frame) return;
        Transform.Position = new Vector2(frame.X, frame.Y);
        _skeleton.FlipX = !frame.FacingRight;
        string clip = ClipOf((MovementStates)frame.Animation);
        if (clip == _clip) return;
        _clip = clip;
        _skeleton.SetAnimation(SkeletonAnimation.BaseTrack, clip, loop: clip is HeroAnimations.Run or HeroAnimations.Idle or HeroAnimations.Fall);
    }

    private static string ClipOf(MovementStates state) => state switch
    {
        MovementStates.Walking => HeroAnimations.Run,
        MovementStates.Jumping => HeroAnimations.Jump,
        MovementStates.Falling => HeroAnimations.Fall,
        MovementStates.Crouching => HeroAnimations.Crouch,
        MovementStates.Attacking => HeroAnimations.MeleeAttack,
        _ => HeroAnimations.Idle,
    };
}
