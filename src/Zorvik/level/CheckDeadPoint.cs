using System.Collections;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;

/// <summary>
/// A fall zone over a pit: a hero falling into it is not killed but put back at the zone's
/// return point (its first child) a second later, facing away from the pit, flickering and
/// unhurtable for two seconds, with no health lost. The camera holds still while the hero falls;
/// once the hero is back, the hub's fall-return event lets the one-shot lifts go back to their starts.
/// </summary>
public class CheckDeadPoint : Component
{
    public const string PlayerTag = LevelLookup.PlayerTag;
    public const float ReturnSeconds = 1f, FlickerSeconds = 2f, InvulnerableSeconds = 2f;

    /// <summary>The zone's marker, seen in the editor and hidden in play.</summary>
    public SpriteRenderer? spriteRender;

    /// <summary>The main camera's controller.</summary>
    public CameraController? camera;

    /// <summary>False from the hero's entry until it is put back, then true.</summary>
    public bool IsFalling;

    private Coroutine? _fall;

    /// <summary>Where the hero is put back: the zone's first child.</summary>
    public Transform? ReturnPoint => Transform.ChildCount > 0 ? Transform.GetChild(0) : null;

    protected override void Start()
    {
        if (spriteRender is not null) spriteRender.Enabled = false;
        camera ??= LevelLookup.MainCamera();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag(PlayerTag) || _fall is { IsDone: false }) return;
        if (other.GetComponentInParent<Character>() is not { } hero) return;
        _fall = StartCoroutine(Fall(hero));
    }

    private IEnumerator Fall(Character hero)
    {
        IsFalling = false;
        if (camera is not null) camera.Enabled = false;
        // Out of the bottom of the level would kill; the pit forgives, so the limit waits.
        var limit = hero.FindAbility<CharacterLevelBounds>();
        bool limited = limit is { AbilityPermitted: true };
        if (limit is not null) limit.AbilityPermitted = false;

        yield return new WaitForSeconds(ReturnSeconds);

        if (camera is not null) camera.Enabled = true;
        if (!hero.IsDestroyed && !hero.IsDead)
        {
            if (ReturnPoint is { } point)
            {
                hero.Controller.Teleport(point.Position);
                // Turned away from the pit, so it reads as put back rather than about to walk in again.
                hero.Face(point.Position.X > Transform.Position.X);
            }
            hero.Health?.Damage(0, GameObject, FlickerSeconds, InvulnerableSeconds);
            // What a fall can leave behind (a one-shot lift at the far end of its run) is set back with the hero.
            DelegateManager.FallReturn();
        }
        if (limit is not null && limited) limit.AbilityPermitted = true;
        IsFalling = true;
    }
}
