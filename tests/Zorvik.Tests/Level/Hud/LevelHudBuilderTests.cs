/*
 * Builds the whole level HUD with its builder on a headless host and checks the wiring, what is
 * visible at the start, touch input, the health bar's motion and the drawing order. Touches are
 * made by setting the pointer and stepping the host, and their effect is read from the event
 * system or the player's input manager. Bars and fireworks move with time, so those tests step the
 * clock before reading them. The collected UI draw commands show what lies over what.
 */
using System.Reflection;
using Microsoft.Xna.Framework;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;

namespace Zorvik.Tests.Level.Hud;

public class LevelHudBuilderTests
{
    private static Vector2 ScreenCentreOf(GameObject go) => go.GetComponent<RectTransform>()!.ScreenRect.Center;

    /// <summary>
    /// The pointer is only set here; the step makes the HUD handle it. A press stays held until
    /// Release, so a test lets go before it presses elsewhere.
    /// </summary>
    private static void Press(HeadlessHost host, Vector2 at)
    {
        host.Runtime.Input.SetPointer(at, true);
        host.Step();
    }

    private static void Release(HeadlessHost host, Vector2 at)
    {
        host.Runtime.Input.SetPointer(at, false);
        host.Step();
    }

    [Fact]
    public void Every_hook_of_the_hud_is_wired()
    {
        using var host = new HeadlessHost();
        var hud = LevelHudBuilder.Build();
        host.Step();

        // Reflection covers each public instance field, so a hook added to LevelHud later is
        // checked without touching this test: left null by the builder, it is listed here by name.
        var missing = typeof(LevelHud).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.GetValue(hud) is null)
            .Select(f => f.Name)
            .ToList();
        Assert.Empty(missing);
        Assert.Same(hud, LevelHud.Current);
        Assert.Equal(LevelHudBuilder.ControlsTag, hud.Tag);
        Assert.NotNull(InputManager.ForPlayer(host.Runtime, "Player1"));
        foreach (var view in new[] { hud.PotionView!, hud.ShieldView! })
            Assert.True(view.Button is not null && view.Icon is not null && view.CountText is not null && view.CountBadge is not null
                && view.FreeBadge is not null && view.CooldownOverlay is not null, $"{view.Name} misses a part");
    }

    [Fact]
    public void The_hud_starts_with_the_controls_shown_and_the_moments_hidden()
    {
        using var host = new HeadlessHost();
        var hud = LevelHudBuilder.Build();
        host.Step();

        // The shown parts are checked through their parents, so a hidden container fails too. The
        // hidden ones are checked on themselves, because each must be switched off in its own
        // right.
        foreach (var shown in new[] { hud.ControlButtons, hud.Joystick, hud.PotionButton, hud.ShieldButton, hud.HealthText!.GameObject, hud.GoldText!.GameObject })
            Assert.True(shown!.ActiveInHierarchy, $"{shown.Name} is hidden");
        foreach (var hidden in new[] { hud.LoseBanner, hud.GiftButton!.GameObject, hud.WinFireworks, hud.FireworkBurst, hud.WinShade!.GameObject,
                     hud.TimeSplash, hud.BridgeWarning, hud.AdLoadingOverlay, hud.PotionView!.CooldownOverlay!.GameObject, hud.PotionView.FreeBadge })
            Assert.False(hidden!.ActiveSelf, $"{hidden.Name} is shown");
        Assert.Equal(0f, hud.LoseBannerGroup!.Alpha); // the banner fades in from nothing
        Assert.Equal(0f, hud.WinShade.Alpha);
        Assert.Equal("0", hud.GoldText.Value); // the count-up reads the number back
        Assert.Equal("You Lose!", hud.LoseBannerText!.Value);
    }

    [Fact]
    public void A_press_on_empty_screen_reaches_the_world_and_the_ad_overlay_holds_every_press()
    {
        using var host = new HeadlessHost();
        var hud = LevelHudBuilder.Build();
        var events = EventSystem.For(host.Runtime);
        host.Step();

        // Over the ground between the joystick and the buttons, in the sky, and even with the win shade and splash up.
        hud.SetWinEffects(true);
        // The win effects and the splash cover the screen without being meant for touch, so they
        // are put up first to prove that presses still go through them.
        hud.SetTimeSplash(true);
        foreach (var empty in new[] { new Vector2(960f, 900f), new Vector2(960f, 400f), new Vector2(700f, 200f) })
        {
            Press(host, empty);
            Assert.True(events.WorldPointerPressed, $"the HUD swallowed a press at {empty}");
            Release(host, empty);
        }

        hud.SetAdLoadingOverlay(true);
        // The same spot reached the world a moment ago, so only the overlay can be holding this
        // press.
        Press(host, new Vector2(960f, 900f));
        Assert.False(events.WorldPointerPressed);
    }

    [Fact]
    public void The_on_screen_controls_drive_the_players_input()
    {
        using var host = new HeadlessHost();
        var hud = LevelHudBuilder.Build();
        var input = InputManager.ForPlayer(host.Runtime, "Player1")!;
        host.Step();

        Press(host, ScreenCentreOf(hud.JumpButton!.GameObject));
        Assert.True(input.JumpButton.IsDown);
        Release(host, ScreenCentreOf(hud.JumpButton.GameObject));

        // The shield has no property of its own on the input manager here; it is looked up by the
        // name that the button sends.
        Press(host, ScreenCentreOf(hud.ShieldButton!));
        Assert.True(input.Button(ItemInput.ShieldButtonName).IsDown);
        Release(host, ScreenCentreOf(hud.ShieldButton!));

        var stick = hud.JoystickControl!;
        Vector2 rest = stick.KnobScreenPosition;
        Press(host, rest);
        // Drags the knob right in four steps of 60, to 240 from its rest. The knob stops at the
        // stick's radius, and the input reads full right.
        for (int i = 1; i <= 4; i++)
        {
            host.Runtime.Input.SetPointer(rest + new Vector2(60f * i, 0f), true);
            host.Step();
        }
        Assert.Equal(1f, input.Horizontal, 2);
        Assert.Equal(stick.Radius, stick.KnobOffset.X, 1);
    }

    /// <summary>
    /// Adds nothing to the base stick; its own type lets the test tell that the caller's stick was
    /// used and not the builder's.
    /// </summary>
    private sealed class GameStick : TouchJoystick;

    [Fact]
    public void The_games_own_joystick_and_hud_take_the_builders_places()
    {
        using var host = new HeadlessHost();
        // AddJoystick puts the caller's component on the object the builder made, and the builder
        // still has to give it a knob and leave its settings alone. With AddInputManager off, the
        // HUD must carry no input manager.
        var hud = LevelHudBuilder.Build(new LevelHudOptions
        {
            AddJoystick = go => go.AddComponent<GameStick>(s => s.FeedsInputManager = false),
            AddInputManager = false,
        });
        host.Step();

        var stick = Assert.IsType<GameStick>(hud.JoystickControl);
        Assert.Same(hud.Joystick, stick.GameObject);
        Assert.Equal("Knob", stick.Knob!.Name);
        Assert.False(stick.FeedsInputManager);
        Assert.Null(hud.GetComponent<InputManager>());
    }

    [Fact]
    public void The_health_bar_answers_for_the_hero_and_follows_its_health()
    {
        using var host = new HeadlessHost();
        var hud = LevelHudBuilder.Build();
        host.Step();
        var bar = hud.HealthBarOf("Player1");
        Assert.NotNull(bar);

        var seen = new List<float>();
        hud.HealthBarUpdated += (_, current, _, _) => seen.Add(current);
        hud.UpdateHealthBar("Player1", 30f, 0f, 120f);
        // The fraction changes at once, 30 of 120 being 0.25, while the drawn fill and its trail
        // glide there and are read only after a second.
        Assert.Equal(0.25f, bar.Fraction, 4);
        Assert.Equal([30f], seen);
        host.StepSeconds(1f);
        Assert.Equal(0.25f, bar.Fill!.FillAmount, 3);
        Assert.Equal(0.25f, bar.Trail!.FillAmount, 3); // the trail has caught up too

        hud.UpdateHealthBar("Player1", 200f, 0f, 120f);
        // 200 of 120 is held at a full bar.
        Assert.Equal(1f, bar.Fraction);
        hud.UpdateHealthBar("Player1", 5f, 0f, 0f); // no maximum: shown empty, not a division by zero
        Assert.Equal(0f, bar.Fraction);
    }

    [Fact]
    public void A_hit_knocks_a_chunk_off_that_the_trail_shows_for_a_moment()
    {
        using var host = new HeadlessHost();
        var hud = LevelHudBuilder.Build();
        host.Step();
        var bar = hud.HealthBarOf("Player1")!;
        // Starts from a full bar, so that the hit to 60 leaves a trail to see.
        hud.UpdateHealthBar("Player1", 100f, 0f, 100f);

        hud.UpdateHealthBar("Player1", 60f, 0f, 100f);
        // After a quarter of a second the fill is almost down to 0.6 while the trail has not
        // moved; a second later the trail has come down as well.
        host.StepSeconds(0.25f);
        Assert.InRange(bar.Fill!.FillAmount, 0.6f, 0.65f);
        Assert.Equal(1f, bar.Trail!.FillAmount, 3); // still showing what was lost
        host.StepSeconds(1f);
        Assert.Equal(0.6f, bar.Trail.FillAmount, 3);
    }

    [Fact]
    public void The_win_fireworks_draw_over_the_shade_and_not_in_the_world()
    {
        using var host = new HeadlessHost();
        var hud = LevelHudBuilder.Build();
        host.Step();
        // Counted before the effects start: if the number is unchanged afterwards, no spark was
        // added to the world's draw list.
        int worldRenderers = RenderList.Of(host.Runtime).Count;

        hud.WinShade!.Alpha = 0.7f;
        hud.SetWinEffects(true);
        hud.PlayFireworkBurst();
        host.StepSeconds(0.6f);

        Assert.Equal(worldRenderers, RenderList.Of(host.Runtime).Count);
        var commands = new List<UiDrawCommand>();
        UiRenderer.Collect(host.Runtime, commands);
        // The shade is recognised by covering the full width with the alpha set above, turned into
        // a byte. Commands are listed in drawing order, so a spark with a higher index is drawn
        // over it.
        int shade = commands.FindIndex(c => c.Rect.Width >= UiScreen.Width && c.Color.A == (byte)MathF.Round(0.7f * 255f));
        int firstSpark = commands.FindIndex(c => c.Sprite == HudArt.Default.Spark);
        Assert.True(shade >= 0, "the shade is not drawn");
        Assert.True(firstSpark > shade, "the fireworks are not drawn over the shade");
        // The looping effect and the burst run together for 0.6 s before the sparks are counted.
        Assert.True(commands.Count(c => c.Sprite == HudArt.Default.Spark) > 40, "too few sparks");
    }
}
