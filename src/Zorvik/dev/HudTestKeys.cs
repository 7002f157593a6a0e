/*
 * Polls the keyboard each frame and drives the HUD and the level from it, for trying out HUD
 * elements by hand. Start adds the key list and fills the item badges; Update first refreshes the
 * health text and then handles each key on its own, so several can act in one frame. Most toggles
 * read the element's present state and reverse it, while gold, cooldown and arena are remembered
 * in fields. Hud has to be set before Start runs, or the key list and first badge counts are
 * missing.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;

/// <summary>
/// The HUD test scene's keys: each number key shows or hides one HUD element the way level
/// code would (fades and fills included); H hurts the hero, G adds gold, R respawns the hero
/// (the camera snaps), B swaps the level's bounds for the arena's box and back.
/// </summary>
public sealed class HudTestKeys : Component
{
    /// <summary>
    /// Shown as it stands, so it must be changed by hand together with the key checks in Update.
    /// </summary>
    private const string Help =
        "1 lose banner   2 buttons   3 joystick   4 gift   5 potion+shield\n" +
        "6 win   7 time splash   8 bridge warning   9 ad loading   0 cooldowns\n" +
        "H hurt   G gold   R respawn   B arena bounds";

    public LevelHud? Hud;

    /// <summary>
    /// Running total; the HUD is only told the result, so the count starts at 0 whatever it showed
    /// before.
    /// </summary>
    private int _gold;
    private bool _arena;
    private bool _coolingDown;
    /// <summary>
    /// The health last written, so the text is rebuilt only on a change. It starts at -1 so that a
    /// normal first value counts as one.
    /// </summary>
    private int _shownHealth = -1;

    protected override void Start()
    {
        if (Hud is null) return;
        // Anchor and pivot are both the upper right corner, so the offset of -24 keeps the box 24
        // units in from both edges.
        var help = HudElements.Box("Keys", Hud.Transform, new Vector2(1f, 1f), new Vector2(-24f, -24f), new Vector2(760f, 120f), new Vector2(1f, 1f));
        HudElements.Picture(help, HudArt.Default.Panel, HudArt.PanelColor, mode: ImageDrawMode.Sliced);
        help.Transform.SetAsFirstSibling(); // under every overlay
        var text = HudElements.Label(HudElements.Filling("Text", help.Transform), Help, 22f);
        text.OutlineWidth = 2f;
        SetItems(count: 3);
    }

    protected override void Update()
    {
        if (Hud is not { } hud) return;
        // The game's hero code writes the percentage; here it is written the plain way.
        if (Hero()?.Health is { MaximumHealth: > 0 } health && health.CurrentHealth != _shownHealth)
        {
            // Reached only with a maximum above zero, which rules out a division by zero. One
            // press of H on a full hero leaves 85 of 100 if all 15 points land, shown as "85%".
            _shownHealth = health.CurrentHealth;
            hud.SetHealthText($"{MathF.Round(100f * health.CurrentHealth / health.MaximumHealth)}%");
        }
        var input = GameObject.Runtime.Input;
        if (input.IsKeyPressed(Keys.D1)) ToggleLoseBanner(hud);
        if (input.IsKeyPressed(Keys.D2)) Toggle(hud.ControlButtons);
        if (input.IsKeyPressed(Keys.D3)) Toggle(hud.Joystick);
        if (input.IsKeyPressed(Keys.D4)) Toggle(hud.GiftButton?.GameObject);
        // The potion button's state stands for the pair, so potion and shield change together; a
        // missing button counts as hidden.
        if (input.IsKeyPressed(Keys.D5)) hud.SetPotionShieldVisible(!(hud.PotionButton?.ActiveSelf ?? false));
        if (input.IsKeyPressed(Keys.D6)) ToggleWin(hud);
        if (input.IsKeyPressed(Keys.D7)) Toggle(hud.TimeSplash);
        if (input.IsKeyPressed(Keys.D8)) Toggle(hud.BridgeWarning);
        if (input.IsKeyPressed(Keys.D9)) ToggleAdLoading(hud);
        if (input.IsKeyPressed(Keys.D0)) ToggleCooldowns();
        if (input.IsKeyPressed(Keys.H)) Hero()?.Health?.Damage(15, GameObject, 0.6f, 0.6f);
        if (input.IsKeyPressed(Keys.G)) hud.SetGold(_gold += 25);
        if (input.IsKeyPressed(Keys.R) && Hero() is { } hero) LevelManager.For(GameObject.Runtime)?.RespawnPlayer(hero);
        if (input.IsKeyPressed(Keys.B)) ToggleArena();
    }

    /// <summary>
    /// Accepts null, so a HUD built without some element simply ignores its key.
    /// </summary>
    private static void Toggle(GameObject? element)
    {
        if (element is not null) element.SetActive(!element.ActiveSelf);
    }

    private static void ToggleLoseBanner(LevelHud hud)
    {
        bool show = !(hud.LoseBanner?.ActiveSelf ?? false);
        hud.SetLoseBanner(show, "You Lose!");
        if (show && hud.LoseBannerGroup is { } group)
        {
            // Reset on each showing, as the last fade left it at 1 and a new one would have
            // nothing to do.
            group.Alpha = 0f;
            group.FadeTo(1f, 0.6f).SetRealTime();
        }
    }

    private static void ToggleWin(LevelHud hud)
    {
        bool show = !(hud.WinShade?.GameObject.ActiveSelf ?? false);
        hud.SetWinEffects(show);
        // Hiding ends here; only showing starts the fade, and the fireworks wait until it
        // completes.
        if (!show || hud.WinShade is not { } shade) return;
        shade.Alpha = 0f;
        shade.FadeTo(0.7f, 0.5f).SetRealTime().OnComplete(hud.PlayFireworkBurst);
    }

    private static void ToggleAdLoading(LevelHud hud)
    {
        bool show = !(hud.AdLoadingOverlay?.ActiveSelf ?? false);
        hud.SetAdLoadingOverlay(show);
        if (show && hud.AdLoadingClock is { } clock)
        {
            // The clock starts empty each time, waits 0.3 seconds and then fills within one
            // second.
            clock.FillAmount = 0f;
            clock.FillTo(1f, 1f).SetDelay(0.3f).SetRealTime();
        }
    }

    /// <summary>
    /// Switches both item views together. A count of 0 also brings out the free badges, and the
    /// buttons stay locked until the key is pressed again, since the end of the fill does not
    /// unlock them.
    /// </summary>
    private void ToggleCooldowns()
    {
        _coolingDown = !_coolingDown;
        SetItems(_coolingDown ? 0 : 3);
        foreach (var view in new[] { Hud?.PotionView, Hud?.ShieldView })
        {
            if (view?.CooldownOverlay is not { } overlay) continue;
            overlay.GameObject.SetActive(_coolingDown);
            if (view.Button is { } button) button.Interactable = !_coolingDown;
            overlay.FillAmount = 1f;
            if (_coolingDown) overlay.FillTo(0.25f, 4f).SetRealTime();
        }
    }

    /// <summary>Shows a count on the badges, or the free-video badge when there are none.</summary>
    private void SetItems(int count)
    {
        // Exactly one of the two badges is on: 3 shows "3" on the count badge, while 0 or less
        // turns on the free badge and sets the text to "+".
        foreach (var view in new[] { Hud?.PotionView, Hud?.ShieldView })
        {
            if (view is null) continue;
            view.CountBadge?.SetActive(count > 0);
            view.FreeBadge?.SetActive(count <= 0);
            if (view.CountText is { } text) text.Value = count > 0 ? count.ToString(System.Globalization.CultureInfo.InvariantCulture) : "+";
        }
    }

    private void ToggleArena()
    {
        _arena = !_arena;
        var camera = GameObject.FindObjectOfType<CameraController>();
        var level = LevelManager.For(GameObject.Runtime);
        var bounds = _arena ? HudTestScene.ArenaBounds : HudTestScene.LevelBounds;
        // Level manager, camera and the hero's bounds ability are each told separately; leaving
        // one out would have them work with different rectangles.
        if (level is not null) level.LevelBounds = bounds;
        if (camera is not null) camera.SetLevelBounds(bounds);
        Hero()?.FindAbility<CharacterLevelBounds>()?.SetBounds(bounds);
    }

    /// <summary>
    /// Looked up on each use rather than stored, so a missing hero gives null. The id must match
    /// the PlayerId set in HudTestScene.BuildHero.
    /// </summary>
    private Character? Hero() => CharacterRegistry.Of(GameObject.Runtime).FindPlayer("Player1");
}
