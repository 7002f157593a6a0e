using Zorvik.Audio;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;

/// <summary>
/// A jump pad that only launches a hero landing on it: feet no lower than
/// <see cref="_toleranceY"/> below the pad's top. Touched from the side or below, it does nothing.
/// </summary>
public class JumperExtend : JumpPad
{
    public const string ActivedTrigger = "Actived";
    public const string IdleTrigger = "Idle";

    /// <summary>How far below the pad's top the hero's feet may be and still count as landing on it.</summary>
    public float _toleranceY = 0.8f;

    /// <summary>The top edge: of the pad's own box when it has one, else its position.</summary>
    public float Top => GetComponent<BoxCollider2D>() is { } box ? box.Bounds.Max.Y : Transform.Position.Y;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("Player")) return;
        if (other.GetComponentInParent<CharacterController2D>() is not { } controller) return;
        if (controller.Bounds.Min.Y < Top - _toleranceY) return;
        GetComponent<Animator>()?.SetTrigger(ActivedTrigger);
        SoundEffects.PlaySound(SoundNames.Springs);
        base.OnTriggerEnter2D(other);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        GetComponent<Animator>()?.SetTrigger(IdleTrigger);
        base.OnTriggerExit2D(other);
    }
}
