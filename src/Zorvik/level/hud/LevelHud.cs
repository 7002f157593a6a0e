using Zorvik.Engine;
using Zorvik.Engine.Platformer;

/// <summary>
/// The in-level HUD's hooks: the elements level code shows, hides, fills and tweens. A level
/// scene holds one (reached through <see cref="Current"/>); <see cref="LevelHudBuilder"/> makes
/// the default one, and a reskin plugs its own elements in here. Every element is optional: code asks through the helpers below, which
/// skip a missing element, so a stripped-down test scene needs none of them.
/// </summary>
public class LevelHud : Component
{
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

    /// <summary>The coin beside the gold count: where picked-up coins fly to.</summary>
    public Image? GoldIcon;

    /// <summary>The lose banner: its text shows "You Lose!" or "Time Out!!!"; level code fades its group.</summary>
    public GameObject? LoseBanner;
    public Text? LoseBannerText;
    public CanvasGroup? LoseBannerGroup;

    /// <summary>The on-screen controls: movement joystick, jump, attack and the rest.</summary>
    public GameObject? ControlButtons;
    public GameObject? Joystick;

    /// <summary>The joystick's behaviour on <see cref="Joystick"/> (the game's own subclass, when it gave one).</summary>
    public TouchJoystick? JoystickControl;

    /// <summary>The jump and attack buttons inside <see cref="ControlButtons"/>.</summary>
    public TouchButton? JumpButton;
    public TouchButton? AttackButton;

    /// <summary>The bonus chest's gift button, bound by the chest the hero stands at.</summary>
    public Button? GiftButton;

    public GameObject? PotionButton;
    public GameObject? ShieldButton;

    /// <summary>The parts of the potion and shield buttons: count badge, free badge, cooldown overlay.</summary>
    public ItemButtonView? PotionView;
    public ItemButtonView? ShieldView;

    /// <summary>Fireworks and the darkening shade of a won level.</summary>
    public GameObject? WinFireworks;
    public Image? WinShade;

    /// <summary>The single big burst shown once the shade is down.</summary>
    public GameObject? FireworkBurst;

    /// <summary>Shown while a time pickup slows the game.</summary>
    public GameObject? TimeSplash;

    /// <summary>Shown while a burning bridge is about to fall.</summary>
    public GameObject? BridgeWarning;

    /// <summary>Covers the screen while an advertisement loads.</summary>
    public GameObject? AdLoadingOverlay;

    /// <summary>The overlay's clock: a radial fill the loading code runs from 0 to 1.</summary>
    public Image? AdLoadingClock;

    /// <summary>Raised whenever a health bar is refreshed: player id, current, min, max.</summary>
    public event Action<string, float, float, float>? HealthBarUpdated;

    protected override void Awake()
    {
        GameObject.Runtime.Services.Get<Slot>().Hud = this;
        HealthBars.Of(GameObject.Runtime).Updated += OnHealthBarsUpdated;
    }

    protected override void OnDestroy()
    {
        var runtime = GameObject.Runtime;
        HealthBars.Of(runtime).Updated -= OnHealthBarsUpdated;
        var slot = runtime.Services.Get<Slot>();
        if (slot.Hud == this) slot.Hud = null;
    }

    /// <summary>
    /// A health bar answers for one player identifier ("Player1"). Bars register themselves as
    /// they wake; this is for a bar made some other way.
    /// </summary>
    public void RegisterHealthBar(HealthBar bar) => HealthBars.Of(GameObject.Runtime).Register(bar.PlayerId, bar);

    public HealthBar? HealthBarOf(string playerId) => HealthBars.Of(GameObject.Runtime).BarOf(playerId) as HealthBar;

    /// <summary>Refreshes the bar of <paramref name="playerId"/> to current within [min, max]; remembered for a bar not made yet.</summary>
    public virtual void UpdateHealthBar(string playerId, float current, float min, float max) =>
        HealthBars.Of(GameObject.Runtime).Update(playerId, current, min, max);

    private void OnHealthBarsUpdated(string playerId, float current, float min, float max) => HealthBarUpdated?.Invoke(playerId, current, min, max);

    public void SetHealthText(string text)
    {
        if (HealthText is not null) HealthText.Value = text;
    }

    /// <summary>Writes the gold count as a plain number, the form the count-up reads back.</summary>
    public void SetGold(int gold)
    {
        if (GoldText is not null) GoldText.Value = gold.ToString(System.Globalization.CultureInfo.InvariantCulture);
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

    /// <summary>Shows the win shade (at its current opacity) and the fireworks, or hides both.</summary>
    public void SetWinEffects(bool visible)
    {
        Show(WinShade?.GameObject, visible);
        Show(WinFireworks, visible);
    }

    /// <summary>Shows the big burst; showing it again plays it afresh.</summary>
    public void PlayFireworkBurst()
    {
        Show(FireworkBurst, false);
        Show(FireworkBurst, true);
    }

    public void SetTimeSplash(bool visible) => Show(TimeSplash, visible);

    public void SetBridgeWarning(bool visible) => Show(BridgeWarning, visible);

    public void SetAdLoadingOverlay(bool visible) => Show(AdLoadingOverlay, visible);
}
