using Microsoft.Xna.Framework;
using Zorvik.Art;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;
using Zorvik.Platform;

namespace Zorvik.Levels;

/// <summary>
/// The in-level HUD: the one <see cref="LevelHudBuilder"/> makes, with the game's joystick, attack button and item buttons
/// on it. The item buttons' behaviour stays in <see cref="ButtonPotion"/> and <see cref="ButtonShield"/>;
/// they sit on the HUD's item buttons, drawing into its count badge, free badge and rest
/// overlay, and are pressed through the input manager button the HUD's touch control holds.
/// </summary>
public static class LevelHudSetup
{
    /// <summary>Half the height of the joystick's sideways band, in the HUD view's units (100 pixels a unit).</summary>
    public const float JoystickBand = 0.55f;

    /// <summary>The pause button's width, in the HUD's logical pixels.</summary>
    public const float PauseButtonSize = 120f;

    /// <summary>The HUD, in the game's icons when <paramref name="art"/> is given.</summary>
    public static LevelHud Build(GameArt? art = null)
    {
        var hud = LevelHudBuilder.Build(new LevelHudOptions
        {
            PlayerId = CharacterControllerExtend.PlayerId,
            AddJoystick = static go => go.AddComponent<JoystickExtend>(),
            Art = art is null ? null : HudSkin.From(art),
        });
        if (hud.JoystickControl is JoystickExtend stick)
        {
            float rest = stick.RestWorldPosition.Y;
            stick.TopY = rest + JoystickBand;
            stick.BotY = rest - JoystickBand;
        }
        if (hud.AttackButton is { } attack)
        {
            // The attack button presses the shoot input itself, after readying the swing.
            attack.FeedsInputManager = false;
            attack.GameObject.AddComponent<ButtonAttack>();
        }
        Join<ButtonPotion>(hud.PotionView);
        Join<ButtonShield>(hud.ShieldView);
        AddPauseButton(hud, new PopupSkin(art));
        // The player's own keys and pad buttons, as the controls screen saved them for this profile.
        if (hud.GetComponent<InputManager>() is { } input) input.Bindings = ControlLayout.Load().ToBindings();
        TouchLayout.Load().ApplyTo(hud.Transform); // where the player put the on-screen controls, and their sizes
        hud.GameObject.AddComponent<OnScreenControls>(c =>
        {
            c.Govern(hud.Joystick);
            c.Govern(hud.ControlButtons);
        });
        return hud;
    }

    /// <summary>The round pause button in the top-right corner, in the interface skin.</summary>
    private static void AddPauseButton(LevelHud hud, PopupSkin skin)
    {
        var rect = PopupSkin.Element("ButtonPause", hud.Transform, Vector2.One, new Vector2(PauseButtonSize, PauseButtonSize * 1.06f), new Vector2(-36f - PauseButtonSize / 2f, -28f - PauseButtonSize / 2f));
        var face = PopupSkin.Picture(rect, skin.Ui("round_blue"), raycast: true);
        PopupSkin.Picture(PopupSkin.Element("Icon", rect.Transform, RectTransform.Centre, new Vector2(PauseButtonSize * 0.5f), new Vector2(0f, 5f)), skin.Icon("Pause"));
        var button = rect.GameObject.AddComponent<Button>(b => b.TargetGraphic = face);
        var pause = rect.GameObject.AddComponent<ButtonPause>();
        button.OnClick.AddListener(pause.ButtonShowDialog);
    }

    private static void Join<T>(ItemButtonView? view) where T : ItemButton, new()
    {
        if (view is null) return;
        view.GameObject.AddComponent<T>(b =>
        {
            if (view.CountText is { } count) b.TextAmount = new UiTextLabel(count);
            b.ImageShadown = view.CooldownOverlay;
            b.amountObj = view.CountBadge;
            b.freeObj = view.FreeBadge;
        });
    }
}
