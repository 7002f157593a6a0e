using Microsoft.Xna.Framework;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;

/// <summary>
/// The chasing bat: ten times a second it checks whether the hero is within 40; if so it wakes
/// (its other behaviours and animator on), turns to the hero and chases at 3 tiles a second,
/// straight at the hero through the air; if not it stops and sleeps.
/// </summary>
public class EnemyFly : Component
{
    public const float Range = 40f, ChaseSpeed = 3f, CheckSeconds = 0.1f;

    /// <summary>The chase speed now: 3 while the hero is in range, else 0.</summary>
    public float speed;

    /// <summary>Not read.</summary>
    public float Speed;

    /// <summary>The x scale it faces left with.</summary>
    public float scaleX = 1f;

    public GameObject? player;

    private Animator? _animator;
    private Rigidbody2D? _body;
    private Health? _health;

    public Animator? Animator => _animator;
    public Rigidbody2D? Body => _body;

    protected override void Awake()
    {
        _animator = GetComponent<Animator>();
        _body = GetComponent<Rigidbody2D>();
        _health = GetComponent<Health>();
    }

    protected override void Start()
    {
        player = GameObject.FindWithTag("Player");
        InvokeRepeating(Check, CheckSeconds, CheckSeconds);
    }

    private void Check()
    {
        if (player is null || player.IsDestroyed) player = GameObject.FindWithTag("Player");
        if (HeroInRange(out var hero))
        {
            HandleComponent(true);
            speed = ChaseSpeed;
            var scale = Transform.LocalScale;
            Transform.LocalScale = new Vector2(Transform.Position.X >= hero.X ? scaleX : -scaleX, scale.Y);
        }
        else
        {
            HandleComponent(false);
            speed = 0f;
        }
    }

    protected override void Update()
    {
        if (_health.IsDead() || !HeroInRange(out var hero)) return; // a dead bat falls, it no longer chases
        Vector2 to = hero - Transform.Position;
        float step = speed * Time.DeltaTime;
        float length = to.Length();
        Transform.Position = length <= step ? hero : Transform.Position + to * (step / length);
    }

    private bool HeroInRange(out Vector2 hero)
    {
        hero = player is { IsDestroyed: false } p ? p.Transform.Position : default;
        return player is { IsDestroyed: false } && Vector2.Distance(hero, Transform.Position) <= Range;
    }

    /// <summary>Switches every other behaviour of this object, and its animator, on or off; this one stays on.</summary>
    public void HandleComponent(bool state) => BehaviourSwitch.SetOthers(this, state);
}
