using Microsoft.Xna.Framework;
using Zorvik.Engine;
using Zorvik.Seams;

/// <summary>
/// An egg laid in the spider boss fight: it falls, lies still, and 4 s after it appeared it
/// hatches (its body goes, the hatching effect shows, the shell goes and the spider comes
/// out). Once the arena reports the boss dead, the spider is gone. An egg taken from the pool
/// again is whole again, with its spider back inside.
/// </summary>
public class SpiderEgg : Component, IPoolable
{
    public const float HatchSeconds = 4f;

    public GameObject? Egg;
    public GameObject? Spider;
    public GameObject? EffectBorn;

    private bool _started;
    private Vector2 _spiderAt;
    private float _gravityScale = 1f;

    public bool Hatched { get; private set; }

    protected override void Awake()
    {
        _spiderAt = Spider?.Transform.LocalPosition ?? Vector2.Zero;
        _gravityScale = GetComponent<Rigidbody2D>()?.GravityScale ?? 1f;
    }

    protected override void Start()
    {
        _started = true;
        Invoke(Hatch, HatchSeconds);
    }

    // A hatch due while the egg waits in the pool must not happen there.
    protected override void OnDisable() => CancelInvoke(Hatch);

    void IPoolable.OnSpawned()
    {
        if (!_started) return; // the first time, Start counts the 4 s
        Hatched = false;
        if (GetComponent<Rigidbody2D>() is null) GameObject.AddComponent<Rigidbody2D>(rb => rb.GravityScale = _gravityScale);
        EffectBorn?.SetActive(false);
        Egg?.SetActive(true);
        if (Spider is not null)
        {
            Spider.SetActive(false);
            Spider.Transform.LocalPosition = _spiderAt;
        }
        CancelInvoke(Hatch);
        Invoke(Hatch, HatchSeconds);
    }

    void IPoolable.OnDespawned() { }

    private void Hatch()
    {
        Hatched = true;
        GameObject.Destroy(GetComponent<Rigidbody2D>());
        EffectBorn?.SetActive(true);
        Egg?.SetActive(false);
        Spider?.SetActive(true);
    }

    protected override void Update()
    {
        if (BossFight.Current.BossDead && Spider is { ActiveSelf: true } spider) spider.SetActive(false);
    }
}
