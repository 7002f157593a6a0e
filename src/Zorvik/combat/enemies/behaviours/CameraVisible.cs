using Microsoft.Xna.Framework;
using Zorvik.Engine;

/// <summary>
/// Lets a monster sleep while the hero is far: from its creation its other behaviours and its
/// animator are off, and every half second it wakes them when the hero is within
/// <see cref="distance"/> and puts them back to sleep when the hero is further.
/// </summary>
public class CameraVisible : Component
{
    public const float CheckSeconds = 0.5f;

    public float distance = 30f;

    public Animator? animator;

    public GameObject? player;

    /// <summary>Not read.</summary>
    public bool isHitPlayer;

    /// <summary>Not read.</summary>
    public bool IsRaining;

    /// <summary>The others are awake.</summary>
    public bool IsAwake { get; private set; }

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        HandleComponent(false);
    }

    protected override void Start()
    {
        player = GameObject.FindWithTag("Player");
        InvokeRepeating(Check, CheckSeconds, CheckSeconds);
    }

    private void Check()
    {
        if (player is null || player.IsDestroyed) player = GameObject.FindWithTag("Player");
        if (player is null) return;
        HandleComponent(Vector2.Distance(player.Transform.Position, Transform.Position) <= distance);
    }

    /// <summary>Switches every other behaviour of this object, and its animator, on or off; this one stays on.</summary>
    public void HandleComponent(bool state)
    {
        IsAwake = state;
        BehaviourSwitch.SetOthers(this, state);
    }
}
