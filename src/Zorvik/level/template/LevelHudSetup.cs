using Zorvik.Art;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;
using Zorvik.Platform;

namespace Zorvik.Levels;

/// <summary>
/// The in-level HUD: the framework's, with the game's joystick, attack button and item buttons
/// on it. The item buttons' behaviour stays in <see cref="ButtonPotion"/> and <see cref="ButtonShield"/>;
/// they sit on the HUD's item buttons, drawing into its count badge, free badge and rest
/// overlay, and are pressed through the input manager button the HUD's touch control holds.
/// </summary>
public static class LevelHudSetup
{
    /// <summary>Half the height of the joystick's sideways band, in the HUD view's units (100 pixels a unit).</summary>
    public const float JoystickBand = 0.55f;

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
        return hud;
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
