using Microsoft.Xna.Framework;
using Zorvik.Art;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;
using Zorvik.Ulity;

/// <summary>
/// The boss fights' small helpers as a level places them on their own: a spider letting itself
/// down its thread and climbing back, and a nest that drops a pooled egg or frog when the hero
/// comes near.
/// </summary>
public static class BossHelpers
{
    public static readonly Vector2 SpiderBox = new(0.8f, 0.6f);

    /// <summary>A spider hanging from <paramref name="hangingPoint"/>, going <paramref name="drop"/> tiles down its thread and back, for ever.</summary>
    public static GameObject HangingSpider(Runtime runtime, Vector2 hangingPoint, MonsterStats stats, float drop, float speed, GameArt? art = null, string name = "SpiderLine")
    {
        using (runtime.BatchCreate())
        {
            var go = MonsterPrefabs.Body(runtime, name, hangingPoint, stats, SpiderBox, new Vector2(0f, SpiderBox.Y / 2f), Vector2.One, facing: false);
            go.AddComponent<Rigidbody2D>(rb => rb.BodyType = RigidbodyType2D.Kinematic);
            go.AddComponent<PathMovement>(p =>
            {
                p.AddPoint(Vector2.Zero, delay: 1f).AddPoint(new Vector2(0f, -drop), delay: 1f);
                p.Speed = speed;
                p.CycleOption = CycleOptions.BackAndForth;
            });
            go.AddComponent<LineRenderer>(l => { l.Color = new Color(235, 235, 245, 200); l.Width = 0.04f; l.SortingOrder = 3; });
            go.AddComponent<SpiderLine>();
            var animator = go.AddComponent<Animator>();
            if (art is not null)
            {
                go.AddComponent<SkeletonAnimation>(s => { s.Data = art.Skeleton("spider"); s.SortingOrder = 5; });
                go.AddComponent<SkeletonAnimatorController>(c => c.Default("Idle").OnTrigger("Damage", "Hurt", 2));
            }
            MonsterLooks.DieOnDeath(go.GetComponent<HealthExtend>()!, animator);
            // A dead spider stops on its thread and hurts no more: it has no controller to switch its touch off, and
            // it hangs on in the road for the moment before it goes.
            go.GetComponent<HealthExtend>()!.Died += () =>
            {
                if (go.GetComponent<PathMovement>() is { } path) path.Enabled = false;
                if (go.GetComponent<DamageOnTouch>() is { } touch) touch.Enabled = false;
            };
            return go;
        }
    }

    /// <summary>A spot that takes <paramref name="prefab"/> from the pool "Bullet" once the hero is within <paramref name="distance"/>.</summary>
    public static GameObject Nest(Runtime runtime, Vector2 at, string prefab, float distance, string name, bool facingRight = false)
    {
        var go = new GameObject(runtime, name);
        go.Transform.Position = at;
        go.AddComponent<SpawnNearHero>(s => { s.Prefab = prefab; s.Distance = distance; s.FacingRight = facingRight; });
        return go;
    }
}

/// <summary>Takes its prefab from the pool "Bullet" at its spot, once, when the hero first comes within <see cref="Distance"/>.</summary>
public sealed class SpawnNearHero : Component
{
    public string? Prefab;
    public float Distance = 10f;
    public bool FacingRight;

    /// <summary>What it spawned (null until then).</summary>
    public GameObject? Spawned { get; private set; }

    private GameObject? _hero;

    protected override void Update()
    {
        if (Spawned is not null || string.IsNullOrEmpty(Prefab)) return;
        _hero ??= GameObject.FindWithTag("Player");
        if (_hero is null || Vector2.Distance(_hero.Transform.Position, Transform.Position) > Distance) return;
        Spawned = GameObject.Runtime.Pools.GetOrCreate(KEY.Bullet).Spawn(Prefab, Transform.Position);
        if (FacingRight)
        {
            var scale = Spawned.Transform.LocalScale;
            Spawned.Transform.LocalScale = new Vector2(-MathF.Abs(scale.X), scale.Y);
        }
        Enabled = false;
    }
}
