using Microsoft.Xna.Framework;
using Zorvik.Audio;
using Zorvik.Engine;
using Zorvik.Platform;

/// <summary>
/// The level's key: the hero picks it up by touching it; then it follows the hero, and flies
/// into the door once the hero touches the door. One per level.
/// </summary>
public class Key : Component
{
    private static readonly SceneSlot<Key> Slot = new();

    /// <summary>The key of the current level, or null when it has none.</summary>
    public static Key? Instance => Slot.Current;

    /// <summary>The hero, found by its tag when the level starts.</summary>
    public GameObject? player;

    /// <summary>Units per second the key travels after the hero (set with the level).</summary>
    public float Speed = 6f;

    public bool IsClaim;

    protected override void Awake() => Slot.Claim(this);

    protected override void OnDestroy() => Slot.Release(this);

    protected override void Start() => player = GameObject.FindWithTag("Player");

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (IsClaim || !other.CompareTag("Player")) return;
        IsClaim = true;
        SoundEffects.PlaySound(SoundNames.OpenReward);
        if (GetComponent<Collider2D>() is { } own) own.Enabled = false;
    }

    protected override void Update()
    {
        if (!IsClaim) return;
        // A hero made after the key (a test scene, a respawned hero) is found on the way.
        if (player is null || player.IsDestroyed) player = GameObject.FindWithTag("Player");
        var door = Door.Instance;
        Vector2? goal = door is { HitDoor: true } ? door.Transform.Position : player?.Transform.Position;
        if (goal is not { } target) return;
        Transform.Position = MoveTowards(Transform.Position, target, Speed * Time.DeltaTime);
    }

    private static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep)
    {
        Vector2 gap = to - from;
        float distance = gap.Length();
        return distance <= maxStep || distance == 0f ? to : from + gap / distance * maxStep;
    }
}
