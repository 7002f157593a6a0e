using System.Collections;
using Microsoft.Xna.Framework;
using Zorvik.Audio;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;

/// <summary>
/// The green brute, a walking shooter with two sight rays. Every half second, once the hero
/// is within 20, it walks on and looks ahead along its facing and down under itself; when the
/// ray ahead meets something it stops, winds up, throws a slime ball along the ray, and runs
/// on. While the ray down meets something it turns to face the hero every frame.
///
/// It walks by holding its walking input forward (left) and steering with the sign of its
/// walking speed, <see cref="direction"/> x 3: towards the hero once it has turned to face it.
/// It stops at the edge of its ground rather than walk off.
/// </summary>
public class EnemyGreenHuman : EnemyShooter
{
    public const float Range = 20f, WalkSpeed = 3f, FacingScale = 1.8f;

    /// <summary>How far both sight rays reach.</summary>
    public float ViewDistance = 12f;

    public int MoveOnSightLayer = Physics2D.AllLayers;

    public int dirRaycast = -1;

    /// <summary>1 while the hero is to its left, -1 to its right.</summary>
    public float direction = 1f;

    /// <summary>The last ray along its facing.</summary>
    public RaycastHit2D raycast;

    /// <summary>The last ray down (along its y scale x <see cref="dirRaycast"/>).</summary>
    public RaycastHit2D raycastY;

    /// <summary>Where the rays start, above the position (its feet); the middle of its body.</summary>
    public Vector2 EyeOffset = new(0f, 0.5f);

    private CharacterHorizontalMovement? _walk;
    private Character? _character;

    protected override void Awake()
    {
        base.Awake();
        _character = GetComponent<Character>();
        _walk = GetComponent<CharacterHorizontalMovement>();
    }

    protected override IEnumerator AttackAction()
    {
        while (true)
        {
            yield return Wait(0.5f);
            if (!CanAttack || DistanceToHero() > Range) continue;
            SetWalkSpeed(direction * WalkSpeed);
            Look();
            if (!raycast) continue;
            Animator?.SetTrigger("Attack");
            SetWalkSpeed(0f);
            SoundEffects.PlaySound(SoundNames.EnemyGreen);
            yield return Wait(0.7f);
            Shoot(new Vector2(Speed.X * ScaleX * dirRaycast, Speed.Y));
            yield return Wait(1f);
            SetWalkSpeed(direction * WalkSpeed);
            Animator?.SetTrigger("Run");
            yield return Wait(1f);
        }
    }

    /// <summary>Casts both sight rays. The hero's box is a trigger, so the rays take triggers in.</summary>
    public void Look()
    {
        var queries = PlatformerQueries.Of(GameObject.Runtime);
        Vector2 eye = Transform.Position + EyeOffset * new Vector2(1f, Transform.LocalScale.Y);
        raycast = queries.Raycast(eye, new Vector2(ScaleX * dirRaycast, 0f), ViewDistance, MoveOnSightLayer, includeTriggers: true);
        raycastY = queries.Raycast(eye, new Vector2(0f, Transform.LocalScale.Y * dirRaycast), ViewDistance, MoveOnSightLayer, includeTriggers: true);
    }

    protected override void Update()
    {
        if (raycastY && player is { IsDestroyed: false } hero)
        {
            bool heroLeft = Transform.Position.X >= hero.Transform.Position.X;
            var scale = Transform.LocalScale;
            Transform.LocalScale = new Vector2(heroLeft ? FacingScale : -FacingScale, scale.Y);
            direction = heroLeft ? 1f : -1f;
        }
        // Forward is left in its own terms; the sign of its walking speed says which way that is.
        _walk?.SetHorizontalMove(GroundAhead() ? -1f : 0f);
    }

    private Animator? Animator => _character?.CharacterAnimator ?? GetComponent<Animator>();

    private void SetWalkSpeed(float speed)
    {
        if (_walk is not null) _walk.WalkSpeed = speed;
    }

    /// <summary>Ground under the front foot on the side it is heading, or it is in the air.</summary>
    private bool GroundAhead()
    {
        if (_walk is null || _character is null || !_character.Controller.State.IsGrounded) return true;
        float heading = -MathF.Sign(_walk.WalkSpeed);
        if (heading == 0f) return true;
        var box = _character.Controller.Bounds;
        var foot = new Vector2(heading > 0f ? box.Max.X + 0.05f : box.Min.X - 0.05f, box.Min.Y + 0.05f);
        int ground = PlatformerLayers.Of(GameObject.Runtime).GroundMask;
        return PlatformerQueries.Of(GameObject.Runtime).Raycast(foot, -Vector2.UnitY, 0.6f, ground).Hit;
    }
}
