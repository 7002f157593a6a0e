using System.Collections;
using System.Globalization;
using Microsoft.Xna.Framework;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;
using Zorvik.Platform;
using Zorvik.Seams;

/// <summary>
/// The boss arena. The hero walking in starts the fight, once: the boss wakes, the potion and
/// shield buttons go for the rest of the level, the level, the camera and the hero are held
/// inside the arena's box and the boss music plays. From then on it watches the boss: the first
/// frame the boss is seen dead it pays the boss's gems through the reward popup, sets the stars
/// and reports the level complete, whatever happens on the frames after.
/// </summary>
public class MapBoss : Component, IBossFight
{
    /// <summary>Seconds from the boss's death to the reward popup: the death plays out first.</summary>
    public const float RewardDelaySeconds = 1.5f;

    /// <summary>The achievement counting bosses beaten.</summary>
    public const int BossAchievement = 13;

    /// <summary>The box the fight is held in, unless the scene gives its own.</summary>
    public static readonly Vector2 DefaultBoundsCenter = new(245f, -2f), DefaultBoundsExtents = new(20f, 15f);

    private static readonly SceneSlot<MapBoss> Slot = new();

    /// <summary>The arena of this scene: the last one created.</summary>
    public static MapBoss? Instance => Slot.Current;

    public LevelManager? LvManager;

    /// <summary>The boss the arena wakes and watches, whichever boss it is.</summary>
    public GameObject? SpiderBoss;

    public CameraController? Camera;
    public AudioSource? musicBoss;
    public AudioClip? audioMusicBoss;

    public bool isFighting;

    /// <summary>Frames the boss has been seen dead; the reward is paid on the first.</summary>
    public int count;

    public bool BossDead { get; set; }

    public GameObject? ButtonPotion, ButtonShield;

    public int GemWin = 100;
    public int GemReplayWin = 15;

    /// <summary>The arena's box (centre and half-sizes), in world units; the map sets it from the arena's rectangle.</summary>
    public Vector2 BoundsCenter = DefaultBoundsCenter, BoundsExtents = DefaultBoundsExtents;

    /// <summary>The boss's health bar on the HUD, shown while the fight lasts.</summary>
    public BossHealthBar? HealthBar;

    private bool _bossSeenAlive;

    /// <summary>The gems paid (0 until then): what a test reads.</summary>
    public int PaidGems { get; private set; }

    public bool IsFrogBossDead => AIBossFrog.Instance?.isDead ?? false;

    public Bounds2D ArenaBox => new(BoundsCenter, BoundsExtents);

    protected override void Awake()
    {
        Slot.Claim(this);
        BossFight.Current = this;
    }

    protected override void OnDestroy()
    {
        Slot.Release(this);
        if (ReferenceEquals(BossFight.Current, this)) BossFight.Current = new BossFightState();
    }

    protected override void Start()
    {
        LvManager ??= LevelManager.For(GameObject.Runtime);
        Camera ??= LevelLookup.MainCamera();
        if (LevelHud.Current is { } hud)
        {
            ButtonPotion ??= hud.PotionButton;
            ButtonShield ??= hud.ShieldButton;
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (isFighting || !other.CompareTag(LevelLookup.PlayerTag)) return;
        StartFight(other.GetComponentInParent<Character>() ?? LevelLookup.Hero());
    }

    private void StartFight(Character? hero)
    {
        isFighting = true;
        SpiderBoss?.SetActive(true);
        if (GetComponent<BoxCollider2D>() is { } box) box.Enabled = false;
        ButtonPotion?.SetActive(false);
        ButtonShield?.SetActive(false);

        var arena = ArenaBox;
        if (LvManager is not null) LvManager.LevelBounds = arena;
        Camera?.SetLevelBounds(arena);
        hero?.FindAbility<CharacterLevelBounds>()?.SetBounds(arena);

        // The chapter's song gives way to the boss's.
        GameManagerExtend.Instance?.GetComponent<AudioSource>()?.Stop();
        if (musicBoss is not null && audioMusicBoss is not null)
        {
            musicBoss.Clip = audioMusicBoss;
            musicBoss.Loop = true;
            musicBoss.Play();
        }
        HealthBar?.Watch(SpiderBoss?.GetComponent<Health>());
        OnFightStarted();
    }

    /// <summary>What a variant adds after the fight has started.</summary>
    protected virtual void OnFightStarted() { }

    protected override void Update()
    {
        if (!isFighting || SpiderBoss?.GetComponent<Health>() is not { } health) return;
        // A boss that has not come into the fight yet (the desert boss during its entrance) has
        // had no health filled in: it counts as dead only once it has been seen alive.
        if (health.CurrentHealth > 0)
        {
            _bossSeenAlive = true;
            return;
        }
        if (!_bossSeenAlive || count++ > 0) return;
        BossDead = true;
        // The fight is won: a shot still in flight or a last hopping frog must not turn it into a defeat.
        LevelLookup.Hero()?.Health?.DamageDisabled();
        StartCoroutine(ShowReward());
        if (DataManager.TryGetInstance(out var data))
        {
            data.MaterialDataSave.Achievements[BossAchievement] += 1;
            data.SaveMaterials();
        }
    }

    /// <summary>The boss's gems through the reward popup; when they are counted, the stars and the victory.</summary>
    public virtual IEnumerator ShowReward()
    {
        yield return new WaitForSeconds(RewardDelaySeconds);
        int rwd = DataManager.IsReplay ? GemReplayWin : GemWin;
        Sprite? gem = SpriteManager.TryGetInstance(out var sprites) ? sprites.Gem : null;
        RewardPopup.Current.EffectReward(rwd.ToString(CultureInfo.InvariantCulture), gem, () => RewardDone(rwd));
    }

    private void RewardDone(int rwd)
    {
        PaidGems = rwd;
        var attempt = GameManagerExtend.Instance;
        if (attempt is not null)
        {
            attempt.star1 = 1;
            attempt.star2 = 1;
        }
        if (DataManager.TryGetInstance(out var data))
        {
            data.MaterialDataSave.Gem += rwd;
            data.SaveMaterials();
        }
        if (attempt is not null && LevelLookup.Hero()?.Health is { } hero && Home.HasThirdStarHealth(hero.CurrentHealth, hero.MaximumHealth))
            attempt.star3 = 1;
        LevelEvents.Of(GameObject.Runtime).Trigger(LevelEventType.LevelComplete);
    }
}
