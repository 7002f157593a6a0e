namespace Zorvik.Engine.Platformer;

/// <summary>
/// The in-level HUD's hooks: the elements level code shows, hides, fills and tweens. A level
/// scene holds one (reached through <see cref="Current"/>); its look is built elsewhere and
/// plugged in here. Every element is optional: code asks through the helpers below, which
/// skip a missing element, so a stripped-down test scene needs none of them.
/// </summary>
public class LevelHud : Component
{
    private readonly Dictionary<string, HealthBar> _healthBars = new(StringComparer.Ordinal);

    /// <summary>The HUD of the running level, or null outside a level.</summary>
    public static LevelHud? Current => Runtime.Current.Services.Get<Slot>().Hud;

    private sealed class Slot
    {
        public LevelHud? Hud;
    }

    /// <summary>Health percentage text of the hero ("87%").</summary>
    public Text? HealthText;

    /// <summary>The gold of this attempt; the count-up effect writes into it.</summary>
    public Text? GoldText;

    /// <summary>The lose banner: its text shows "You Lose!" or "Time Out!!!"; level code fades its group.</summary>
    public GameObject? LoseBanner;
    public Text? LoseBannerText;
    public CanvasGroup? LoseBannerGroup;

    /// <summary>The on-screen controls: movement joystick, jump, attack and the rest.</summary>
    public GameObject? ControlButtons;
    public GameObject? Joystick;

    /// <summary>The bonus chest's gift button, bound by the chest the hero stands at.</summary>
    public Button? GiftButton;

    public GameObject? PotionButton;
    public GameObject? ShieldButton;

    /// <summary>Fireworks and the darkening shade of a won level.</summary>
    public GameObject? WinFireworks;
    public Image? WinShade;

    /// <summary>Shown while a time pickup slows the game.</summary>
    public GameObject? TimeSplash;

    /// <summary>Shown while a burning bridge is about to fall.</summary>
    public GameObject? BridgeWarning;

    /// <summary>Covers the screen while an advertisement loads.</summary>
    public GameObject? AdLoadingOverlay;

    /// <summary>Raised whenever a health bar is refreshed: player id, current, min, max.</summary>
    public event Action<string, float, float, float>? HealthBarUpdated;

    protected internal override void Awake() => Runtime.Current.Services.Get<Slot>().Hud = this;

    protected internal override void OnDestroy()
    {
        var slot = Runtime.Current.Services.Get<Slot>();
        if (slot.Hud == this) slot.Hud = null;
    }

    /// <summary>A health bar answers for one player identifier ("Player1").</summary>
    public void RegisterHealthBar(HealthBar bar) => _healthBars[bar.PlayerId] = bar;

    public HealthBar? HealthBarOf(string playerId) => _healthBars.TryGetValue(playerId, out var bar) ? bar : null;

    /// <summary>Refreshes the bar of <paramref name="playerId"/> to current within [min, max].</summary>
    public virtual void UpdateHealthBar(string playerId, float current, float min, float max)
    {
        HealthBarOf(playerId)?.SetValue(current, min, max);
        HealthBarUpdated?.Invoke(playerId, current, min, max);
    }

    public void SetHealthText(string text)
    {
        if (HealthText is not null) HealthText.Value = text;
    }

    public static void Show(GameObject? element, bool visible) => element?.SetActive(visible);

    public void SetLoseBanner(bool visible, string? text = null)
    {
        if (text is not null && LoseBannerText is not null) LoseBannerText.Value = text;
        Show(LoseBanner, visible);
    }

    public void SetControlsVisible(bool visible) => Show(ControlButtons, visible);

    public void SetJoystickVisible(bool visible) => Show(Joystick, visible);

    public void SetGiftButtonVisible(bool visible) => Show(GiftButton?.GameObject, visible);

    public void SetPotionShieldVisible(bool visible)
    {
        Show(PotionButton, visible);
        Show(ShieldButton, visible);
    }

    public void SetTimeSplash(bool visible) => Show(TimeSplash, visible);

    public void SetBridgeWarning(bool visible) => Show(BridgeWarning, visible);

    public void SetAdLoadingOverlay(bool visible) => Show(AdLoadingOverlay, visible);
}
