using Microsoft.Xna.Framework;
using Zorvik.Engine;

/// <summary>
/// The chapter's level list ("Popup/PopupLevelSelect"): a wide panel titled with the chapter, its
/// map on the left (the star bar across the top, the trail of 15 level slots below) and the
/// briefing of the chosen level on the right.
/// </summary>
public static class LevelSelectView
{
    public static readonly Vector2 PanelSize = new(1800f, 940f);
    public static readonly Vector2 MapSize = new(1240f, 800f), MapPosition = new(-250f, -36f);
    public static readonly Vector2 BriefingPosition = new(640f, -36f);

    /// <summary>The map's tint in each chapter: the forest's meadow, the desert's sand, the cave's dusk, the winter's ice.</summary>
    public static readonly Color[] ChapterTints = [new(214, 238, 200), new(246, 228, 186), new(208, 202, 228), new(212, 232, 248)];

    public static GameObject Build(PopupSkin skin)
    {
        var frame = PopupLayout.Build(skin, nameof(PopupType.PopupLevelSelect), "CHAPTER 1", PanelSize);
        var content = frame.Content;
        PopupLevelInfo? popup = null;

        var map = PopupSkin.Element("Map", content, RectTransform.Centre, MapSize, MapPosition);
        var mapPicture = PopupSkin.Picture(map, skin.Ui("panel_inner"), ChapterTints[0], sliced: true);
        StarBarView.Build(skin, map.Transform, new Vector2(0f, 318f));
        var positions = LevelMapPath.Positions();
        var trail = PopupSkin.Element("Trail", map.Transform, RectTransform.Centre, Vector2.Zero);
        foreach (var dot in LevelMapPath.Dots(positions, spacing: 30f, clearance: 86f))
            PopupSkin.Picture(PopupSkin.Element("Dot", trail.Transform, RectTransform.Centre, new Vector2(16f), dot), skin.Ui("radial_disc"), new Color(150, 118, 80, 200));
        var root = PopupSkin.Element("Root", map.Transform, RectTransform.Centre, Vector2.Zero);

        var briefing = BriefingView.Build(skin, content, BriefingPosition, () => popup);
        frame.Scope.DefaultControl = briefing.Start; // keys and pad start on PLAY

        popup = frame.Root.AddComponent<PopupLevelInfo>(p =>
        {
            p.Root = root.Transform;
            p.SlotPositions = positions;
            p.TextChapter = frame.Title;
            p.MapBackground = mapPicture;
            p.ChapterTints = ChapterTints;
            p.TextNameLevel = briefing.Title;
            p.Stars = briefing.Stars;
            p.ItemGold = briefing.Gold;
            p.ItemGem = briefing.Gem;
            p.ItemBooters = briefing.Booster;
            p.NotifHero = briefing.NotifHero;
            p.IconEnergies = briefing.IconEnergies;
            p.buttonStart = briefing.Start;
        });
        return frame.Root;
    }
}
