namespace Zorvik.Engine.Platformer;

/// <summary>
/// A bar showing one player's health. <see cref="Fraction"/> takes the new value at once; the
/// fill image glides to it in a few frames and the trail image, if any, follows a moment
/// later, so a hit reads as a chunk knocked off the bar. It registers with the runtime's
/// <see cref="HealthBars"/> as it wakes, so the hero's health reaches it whether the HUD or
/// the hero came first, and it picks up the last value given before it existed.
/// </summary>
public class HealthBar : Component, IHealthBar
{
    /// <summary>How quickly the fill closes on the value, per second of real time.</summary>
    private const float FillSharpness = 14f;

    /// <summary>Seconds the trail waits after a hit before it shrinks.</summary>
    private const float TrailHoldSeconds = 0.35f;

    /// <summary>How much of the bar the trail shrinks by per second.</summary>
    private const float TrailSpeed = 0.9f;

    private float _trailHold;
    private bool _hasValue;
    private string? _registeredAs;

    /// <summary>The player this bar follows ("Player1").</summary>
    public string PlayerId = "Player1";

    /// <summary>The fill image (filled mode); optional.</summary>
    public Image? Fill;

    /// <summary>A filled image behind <see cref="Fill"/> that shows what the last hit took; optional.</summary>
    public Image? Trail;

    /// <summary>Fraction shown, 0..1.</summary>
    public float Fraction { get; private set; } = 1f;

    protected internal override void Awake() => Register();

    protected internal override void Start()
    {
        // The identifier may have been changed after the bar woke.
        if (_registeredAs != PlayerId) Register();
    }

    protected internal override void OnDestroy()
    {
        if (_registeredAs is { } id) HealthBars.Of(GameObject.Runtime).Unregister(id, this);
    }

    protected internal override void Update()
    {
        float dt = GameObject.Runtime.Time.UnscaledDeltaTime;
        if (Fill is { } fill) fill.FillAmount = Approach(fill.FillAmount, Fraction, 1f - MathF.Exp(-FillSharpness * dt));
        if (Trail is not { } trail) return;
        if (trail.FillAmount <= Fraction)
        {
            trail.FillAmount = Fill?.FillAmount ?? Fraction;
            return;
        }
        if (_trailHold > 0f) _trailHold -= dt;
        else trail.FillAmount = MathF.Max(Fraction, trail.FillAmount - TrailSpeed * dt);
    }

    void IHealthBar.UpdateBar(float current, float minimum, float maximum, bool show) => SetValue(current, minimum, maximum);

    public virtual void SetValue(float current, float min, float max)
    {
        float previous = Fraction;
        Fraction = max > min ? Math.Clamp((current - min) / (max - min), 0f, 1f) : 0f;
        if (!_hasValue)
        {
            // The first value is where the bar starts, not a hit to animate.
            _hasValue = true;
            ShowAtOnce();
            return;
        }
        if (Fraction < previous) _trailHold = TrailHoldSeconds;
    }

    /// <summary>Puts the fill and trail on the value without gliding (a respawn, a new level).</summary>
    public void ShowAtOnce()
    {
        if (Fill is not null) Fill.FillAmount = Fraction;
        if (Trail is not null) Trail.FillAmount = Fraction;
        _trailHold = 0f;
    }

    private void Register()
    {
        var bars = HealthBars.Of(GameObject.Runtime);
        if (_registeredAs is { } old) bars.Unregister(old, this);
        _registeredAs = PlayerId;
        bars.Register(PlayerId, this);
    }

    private static float Approach(float value, float target, float k) =>
        MathF.Abs(target - value) < 0.001f ? target : value + (target - value) * k;
}
