using Zorvik.Data;
using Zorvik.Engine;

/// <summary>Which <see cref="PlatformHide"/> it is.</summary>
public enum TypePlatformHide
{
    /// <summary>A cover the hero can see through while behind it.</summary>
    Player = 0,

    /// <summary>A barrier that vanishes when an enemy dies.</summary>
    Monster = 1,
}

/// <summary>
/// A see-through cover (fades while the hero is behind it; in the first-run tutorial play it
/// stays clear once passed) or a barrier that fades and lets the hero through at the first
/// enemy death anywhere in the level.
/// </summary>
public class PlatformHide : Component
{
    public const float FadeSeconds = 0.5f;

    public TypePlatformHide TypePlatformHideCur;

    private ObjectFade? _pictures;
    private Tween? _fade;
    private float _fadeTarget;

    protected override void OnEnable()
    {
        if (TypePlatformHideCur == TypePlatformHide.Monster) DelegateManager.EventMonsterDead += OnMonsterDead;
    }

    protected override void OnDisable()
    {
        if (TypePlatformHideCur == TypePlatformHide.Monster) DelegateManager.EventMonsterDead -= OnMonsterDead;
    }

    private void OnMonsterDead()
    {
        FadeTo(0f);
        if (GetComponent<BoxCollider2D>() is { } box) box.Enabled = false;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (TypePlatformHideCur == TypePlatformHide.Player && other.CompareTag("Player")) FadeTo(0f);
    }

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (TypePlatformHideCur != TypePlatformHide.Player || !other.CompareTag("Player")) return;
        if (DataManager.LevelSelect is 0 or 1) FadeTo(0f);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (TypePlatformHideCur != TypePlatformHide.Player || !other.CompareTag("Player")) return;
        if (DataManager.LevelSelect != 0) FadeTo(1f);
    }

    /// <summary>
    /// A fade the other way takes over from the one under way, so leaving mid-fade does not fight
    /// it; asking again for the fade already under way (every step the hero stays) lets it run on.
    /// </summary>
    private void FadeTo(float alpha)
    {
        if (_fade is { IsActive: true } && _fadeTarget == alpha) return;
        _fadeTarget = alpha;
        _fade?.Kill();
        _pictures ??= ObjectFade.Of(GameObject);
        _fade = _pictures.FadeTo(alpha, FadeSeconds);
    }
}
