using System.Collections;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;
using Zorvik.Ulity;

/// <summary>
/// A pickup that slows the game to <see cref="TimeSpeed"/> for <see cref="Duration"/> seconds
/// of real time when the hero or an enemy touches it, with the HUD's time splash showing
/// meanwhile; then it is used up.
/// </summary>
public class TimeModifier : Component
{
    /// <summary>The prefab of the effect spawned on pickup (null: none).</summary>
    public string? Effect;

    public float TimeSpeed = 0.5f;

    public float Duration = 1f;

    private bool _taken;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (_taken || other.GetComponentInParent<Character>() is null) return;
        _taken = true;
        TimeScaleService.Of(GameObject.Runtime).SetTimeScaleFor(TimeSpeed, Duration);
        LevelHud.Current?.SetTimeSplash(true);
        SpawnEffect();
        SetShown(false);
        StartCoroutine(WearOff());
    }

    /// <summary>From the level's pool when it has one (effects go back there), else made afresh; a missing prefab is skipped.</summary>
    private void SpawnEffect()
    {
        var runtime = GameObject.Runtime;
        if (Effect is not { } effect || !runtime.Prefabs.Contains(effect)) return;
        if (runtime.Pools.TryGet(KEY.Bullet, out var pool)) pool.Spawn(effect, Transform.Position, Transform.Rotation);
        else runtime.Prefabs.Instantiate(effect, Transform.Position, Transform.Rotation);
    }

    private IEnumerator WearOff()
    {
        // Scaled game time: at the slowed rate this is the whole duration of real time.
        yield return new WaitForSeconds(Duration * TimeSpeed);
        LevelHud.Current?.SetTimeSplash(false);
        SetShown(true);
        GameObject.SetActive(false);
    }

    private void SetShown(bool shown)
    {
        foreach (var renderer in GameObject.GetComponentsInChildren<Renderer>(includeInactive: true)) renderer.Enabled = shown;
        if (GetComponent<CircleCollider2D>() is { } circle) circle.Enabled = shown;
    }
}
