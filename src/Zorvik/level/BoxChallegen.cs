using Zorvik.Audio;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;
using Zorvik.Ulity;

/// <summary>
/// A chest of a challenge run: the hero's weapon breaks it with one hit. It counts down the
/// run's chests, bursts (an effect from the shared pool) and disappears, with the weapon's
/// strike that hit it.
/// </summary>
public class BoxChallegen : Component
{
    public const string WeaponTag = "Knife";

    /// <summary>The prefab of the burst spawned from the pool "Bullet" when it breaks.</summary>
    public string? exploChest;

    /// <summary>The main camera's controller.</summary>
    public CameraController? cameraShake;

    /// <summary>Broken: it counts once, however many strikes land in the same moment.</summary>
    public bool IsBroken { get; private set; }

    protected override void Start() => cameraShake ??= LevelLookup.MainCamera();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag(WeaponTag) || IsBroken) return;
        IsBroken = true;
        ChallengeModeIngame.Instance?.SetAmountChest();
        if (GetComponent<Collider2D>() is { } own) own.Enabled = false;
        SoundEffects.PlaySound(SoundNames.BoxBreak);
        ScreenShake.Shake(cameraShake, ScreenShake.ChestAmplitude, ScreenShake.ChestSeconds);
        if (exploChest is { } burst) GameObject.Runtime.Pools.GetOrCreate(KEY.Bullet).Spawn(burst, Transform.Position);
        GameObject.SetActive(false);
        other.GameObject.SetActive(false);
    }
}
