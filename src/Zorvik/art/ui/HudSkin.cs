using Zorvik.Engine.Platformer;

namespace Zorvik.Art;

/// <summary>
/// The in-level HUD in the game's own look: the HUD keeps its own shapes (discs, bars,
/// panels that take a tint) and wears the game's icons, so the coin, heart, potion, shield,
/// gift, sword and jump on the HUD are the same pictures as in the menus and the shop.
/// </summary>
public static class HudSkin
{
    public static HudArt From(GameArt art)
    {
        var icons = art[IconArt.AtlasName];
        var objects = art[ObjectArt.AtlasName];
        return new HudArt(HudArt.Default)
        {
            Coin = icons["Gold"],
            Heart = icons["Heart"],
            PotionIcon = icons["Potion"],
            ShieldIcon = icons["Shield"],
            GiftIcon = icons["Gift"],
            SwordIcon = icons["Attack"],
            JumpIcon = icons["Jump"],
            PlayIcon = icons["Video"],
            WarningSign = objects["warning_sign"],
            Hourglass = objects["time_pickup"],
        };
    }
}
