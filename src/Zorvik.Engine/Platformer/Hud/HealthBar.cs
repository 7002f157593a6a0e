namespace Zorvik.Engine.Platformer;

/// <summary>
/// A bar showing one player's health: a fill image moved towards the new value, and the
/// value kept for tests and for whoever draws it differently.
/// </summary>
public class HealthBar : Component
{
    /// <summary>The player this bar follows ("Player1").</summary>
    public string PlayerId = "Player1";

    /// <summary>The fill image (filled mode); optional.</summary>
    public Image? Fill;

    /// <summary>Fraction shown, 0..1.</summary>
    public float Fraction { get; private set; } = 1f;

    protected internal override void Start() => LevelHud.Current?.RegisterHealthBar(this);

    public virtual void SetValue(float current, float min, float max)
    {
        Fraction = max > min ? Math.Clamp((current - min) / (max - min), 0f, 1f) : 0f;
        if (Fill is not null) Fill.FillAmount = Fraction;
    }
}
