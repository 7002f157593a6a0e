using Zorvik.Audio;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;

/// <summary>What landing on a <see cref="PlatformBottomPlayer"/> wakes.</summary>
public enum TypeTrigger
{
    /// <summary>The platform starts along its path.</summary>
    MovingPlatform = 0,

    /// <summary>The platform becomes a falling crusher: its damage on touch is armed.</summary>
    DamageOnTouch = 1,
}

/// <summary>
/// A platform asleep until the hero lands on it from above: then it starts moving, or drops as
/// a crusher. A touch from below or the side wakes nothing. A crusher hitting the ground thuds.
/// </summary>
public class PlatformBottomPlayer : Component
{
    /// <summary>How far below the platform's top the hero's feet may be and still count as landing.</summary>
    public const float _toleranceY = 0.05f;

    public TypeTrigger TriggerCurrent;

    /// <summary>The top edge: of the platform's box when it has one, else its position.</summary>
    public float Top => GetComponent<BoxCollider2D>() is { } box ? box.Bounds.Max.Y : Transform.Position.Y;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag("Player"))
        {
            if (other.Bounds.Min.Y < Top - _toleranceY) return;
            if (TriggerCurrent == TypeTrigger.MovingPlatform)
            {
                if (GetComponent<MovingPlatform>() is { } mover) mover.Enabled = true;
            }
            else if (GetComponent<DamageOnTouch>() is { } damage)
            {
                damage.Enabled = true;
                Drop();
            }
            return;
        }
        if (other.CompareTag("Ground") && TriggerCurrent == TypeTrigger.DamageOnTouch) SoundEffects.PlaySound(SoundNames.PlatformFalling);
    }

    /// <summary>A crusher held up by a body that stands still falls once its damage is armed.</summary>
    private void Drop()
    {
        if (GetComponent<Rigidbody2D>() is { BodyType: RigidbodyType2D.Kinematic } body) body.BodyType = RigidbodyType2D.Dynamic;
    }
}
