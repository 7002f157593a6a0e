using Zorvik.Engine;
using Zorvik.Seams;

/// <summary>
/// An egg laid in the spider boss fight: it falls, lies still, and 4 s after it appeared it
/// hatches (its body goes, the hatching effect shows, the shell goes and the spider comes
/// out). Once the arena reports the boss dead, the spider is gone.
/// </summary>
public class SpiderEgg : Component
{
    public const float HatchSeconds = 4f;

    public GameObject? Egg;
    public GameObject? Spider;
    public GameObject? EffectBorn;

    public bool Hatched { get; private set; }

    protected override void Start() => Invoke(Hatch, HatchSeconds);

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
