/*
 * Builds the object tree for both popups from one layout, where the building flag picks the name,
 * title, text and left button's label. The PopupRateGame component goes on last and carries the
 * same flag, which decides what its buttons do.
 */
using Microsoft.Xna.Framework;
using Zorvik.Engine;

/// <summary>The rating request and the level-building notice: one behaviour, two wordings.</summary>
public static class RatingAssets
{
    public const string RateTitle = "RATE US", BuildingTitle = "COMING SOON";
    public const string RateText = "Enjoying Zorvik?\nGive us five stars!";
    public const string BuildingText = "The levels after this one are still being built.\nCome back soon!";

    public static GameObject Build(PopupSkin skin, bool building)
    {
        var type = building ? PopupType.PopupBuilding : PopupType.PopupRateGame;
        var frame = PopupLayout.Build(skin, type.ToString(), building ? BuildingTitle : RateTitle, new Vector2(980f, 600f));
        var content = frame.Content;
        // The click handlers capture this variable, not its value, so they find the component
        // assigned at the end; until then a click does nothing.
        PopupRateGame? popup = null;

        var text = ResultsWidgets.Caption(content, "Text", building ? BuildingText : RateText, 44f, new Vector2(0f, 120f), new Vector2(860f, 140f));
        text.Wrap = true;
        for (int i = 0; i < 5; i++)
        {
            // Offsets run from -220 to 220 in steps of 110, centring the third star.
            var star = PopupSkin.Element("Star" + i, content, RectTransform.Centre, new Vector2(96f), new Vector2((i - 2) * 110f, -25f));
            PopupSkin.Picture(star, skin.Icon("Star"), skin.Art is null ? VictoryAssets.Gold : null);
        }
        frame.Scope.DefaultControl = ResultsWidgets.Wide(skin, content, "ButtonNo", "grey", null, building ? "OK" : "LATER", new Vector2(-200f, -185f), new Vector2(340f, 120f), () => popup?.OnClickNo());
        ResultsWidgets.Wide(skin, content, "ButtonRate", "green", "Star", "RATE", new Vector2(200f, -185f), new Vector2(340f, 120f), () => popup?.OnClickRate());
        // Closing by the corner must act like the left button, or the rating request would end
        // without opening the victory popup.
        ResultsWidgets.Rebind(frame.Close, () => popup?.OnClickNo());

        popup = frame.Root.AddComponent<PopupRateGame>(p => p.IsLevelBuilding = building);
        return frame.Root;
    }
}
