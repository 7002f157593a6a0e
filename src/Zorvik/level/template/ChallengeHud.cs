/*
 * Builds the challenge panel under the HUD's transform and hands back its two labels wrapped as
 * ITextLabel. LevelTemplate.Build calls it only for challenge maps, then passes the pair to
 * ChallengeModeIngame, so that class needs no knowledge of the layout.
 */
using Microsoft.Xna.Framework;
using Zorvik.Art;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;
using Zorvik.Platform;

namespace Zorvik.Levels;

/// <summary>
/// The challenge run's panel at the top centre of the HUD: the clock with the run's time and
/// the chests still to break. The run writes into the two texts.
/// </summary>
public static class ChallengeHud
{
    private static readonly Vector2 PanelSize = new(520f, 96f);
    private static readonly Color TimeColor = new(255, 246, 226), ChestColor = new(255, 214, 92);

    public static (ITextLabel Time, ITextLabel Chests) Build(LevelHud hud, HudArt art, GameArt? drawn)
    {
        // Anchor and pivot are both top centre, so the 96-high panel hangs from 28 to 124 below
        // the HUD's top edge.
        var panel = HudElements.Box("Challenge", hud.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -28f), PanelSize, new Vector2(0.5f, 1f));
        HudElements.Picture(HudElements.Filling("Back", panel.Transform), art.Panel, HudArt.PanelColor, mode: ImageDrawMode.Sliced);

        // With no drawn art the lookup yields null and the HudArt picture stands in.
        var clock = drawn?[IconArt.AtlasName]["Clock"] ?? art.ClockFace;
        HudElements.Picture(HudElements.Box("Clock", panel.Transform, new Vector2(0f, 0.5f), new Vector2(56f, 0f), new Vector2(76f, 76f)), clock, Color.White);
        // The left-edge pivot makes the label span 104 to 314 of the panel's 520 width.
        var time = HudElements.Label(HudElements.Box("Time", panel.Transform, new Vector2(0f, 0.5f), new Vector2(104f, 0f), new Vector2(210f, 80f), new Vector2(0f, 0.5f)), "0", 42f, TextAlign.MiddleLeft);
        time.Color = TimeColor;

        var chest = drawn?[ObjectArt.AtlasName]["box_challenge"] ?? art.GiftIcon;
        HudElements.Picture(HudElements.Box("Chest", panel.Transform, new Vector2(1f, 0.5f), new Vector2(-150f, 0f), new Vector2(76f, 76f)), chest, Color.White);
        // Anchored and pivoted on the right edge, this label spans 406 to 496, clear of the time.
        var chests = HudElements.Label(HudElements.Box("Chests", panel.Transform, new Vector2(1f, 0.5f), new Vector2(-24f, 0f), new Vector2(90f, 80f), new Vector2(1f, 0.5f)), "0", 46f, TextAlign.MiddleLeft);
        chests.Color = ChestColor;
        return (new UiTextLabel(time), new UiTextLabel(chests));
    }
}
