using Microsoft.Xna.Framework;
using Zorvik.Engine;

/// <summary>
/// A hint of the first level that springs up while the hero is in its zone and goes a second
/// after the hero leaves. Its word names a control ("Jump"): the lesson layer's card shows that
/// control's key, pad button or on-screen button meanwhile.
/// </summary>
public class PlatformHideLevel1 : Component
{
    public const float GrowSeconds = 0.5f, HideDelay = 1f;

    /// <summary>The hint that pops up.</summary>
    public GameObject? platform;

    /// <summary>The scale the hint grows to (x, y; z is kept for the level's data and not drawn).</summary>
    public Vector3 valueScale = new(0.7f, 0.7f, 0.7f);

    private Tween? _grow;

    /// <summary>The word over the zone, and the control it names (none for a word that names none).</summary>
    private string Word => platform?.GetComponent<TextRenderer>()?.Value ?? "";

    private GameControl? Control => Enum.TryParse<GameControl>(Word, ignoreCase: true, out var c) && Enum.IsDefined(c) ? c : null;

    // On waking, not at the start: the hero may stand in the zone from the first physics step, which comes before the starts.
    protected override void Awake()
    {
        if (platform is null) return;
        platform.Transform.LocalScale = Vector2.Zero;
        platform.SetActive(false);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (platform is null || !other.CompareTag("Player")) return;
        CancelInvoke(Hide);
        platform.SetActive(true);
        _grow?.Kill();
        _grow = platform.Transform.ScaleTo(new Vector2(valueScale.X, valueScale.Y), GrowSeconds).SetEase(Ease.OutElastic);
        if (Control is { } control) TutInGame.Instance?.ShowZoneHint(control, Word);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (platform is null || !other.CompareTag("Player")) return;
        Invoke(Hide, HideDelay);
    }

    private void Hide()
    {
        platform?.SetActive(false);
        if (Control is not null) TutInGame.Instance?.HideZoneHint(Word);
    }
}
