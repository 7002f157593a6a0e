using System.Collections;
using Zorvik.Audio;
using Zorvik.Engine;
using Zorvik.Platform;
using Zorvik.Seams;

/// <summary>
/// The level's locked door. Touched with the key, the key flies in and the door opens half a
/// second later; touched without it, the key banner says "Find Key". Its first child holds the
/// collider that blocks the way. One per level.
/// </summary>
public class Door : Component
{
    public const string FindKeyText = "Find Key";
    public const string OpeningTrigger = "DoorOpening";
    public const float OpenDelay = 0.5f;

    private static readonly SceneSlot<Door> Slot = new();

    /// <summary>The door of the current level, or null when it has none.</summary>
    public static Door? Instance => Slot.Current;

    /// <summary>The hero touched the door with the key: the key now flies to the door.</summary>
    public bool HitDoor;

    protected override void Awake() => Slot.Claim(this);

    protected override void OnDestroy() => Slot.Release(this);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (HitDoor || !other.CompareTag("Player")) return;
        var key = Key.Instance;
        if (key is not { IsClaim: true })
        {
            // Once per touch; the banner itself keeps a notice that is still showing from restarting.
            KeyNoticeBanner.Current.ShowText(FindKeyText);
            return;
        }
        HitDoor = true;
        StartCoroutine(Open(key));
    }

    private IEnumerator Open(Key key)
    {
        yield return new WaitForSeconds(OpenDelay);
        SoundEffects.PlaySound(SoundNames.OpenDoor);
        GetComponent<Animator>()?.SetTrigger(OpeningTrigger);
        if (Transform.ChildCount > 0 && Transform.GetChild(0).GameObject.GetComponent<Collider2D>() is { } blocker) blocker.Enabled = false;
        if (GetComponent<Collider2D>() is { } own) own.Enabled = false;
        if (key.IsDestroyed) yield break;
        key.IsClaim = false;
        key.GameObject.SetActive(false);
    }
}
