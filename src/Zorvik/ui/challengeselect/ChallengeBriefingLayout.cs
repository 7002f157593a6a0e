/*
 * Builds the right-hand card of the challenge popup in code and wires it to the component that
 * runs it. Build creates the elements first, keeping the references it will need, and adds
 * PopupLevelInfoChallenge last, handing it those references. StarRow and CostIcon are helpers that
 * each return the parts the component needs. Nothing here reads level data: the texts set are only
 * starting values. The caller sets NoClick on the component afterwards, so Build has to run before
 * that.
 */
using Microsoft.Xna.Framework;
using Zorvik.Engine;

/// <summary>
/// The challenge briefing's card: the level's name, one row per star (the star, the time it
/// asks for, what it pays), then the hero button and the start button with its cost.
/// </summary>
public static class ChallengeBriefingLayout
{
    public static readonly Vector2 RowSize = new(720f, 108f);
    /// <summary>
    /// Row centres, 120 apart; with rows 108 high that leaves a gap of 12. Build makes three rows,
    /// so fewer than three entries would fail with an index out of range.
    /// </summary>
    public static readonly float[] RowY = [182f, 62f, -58f];

    /// <summary>Adds the briefing's elements and its behaviour to <paramref name="card"/>.</summary>
    public static PopupLevelInfoChallenge Build(PopupSkin skin, GameObject card)
    {
        var parent = card.Transform;
        // Declared early because the click handlers below capture the variable, not its value:
        // they see the component assigned at the end, and a click before then does nothing.
        PopupLevelInfoChallenge? briefing = null;

        var title = PopupSkin.Label(PopupSkin.Element("TextNameLevel", parent, RectTransform.Centre, new Vector2(640f, 96f), new Vector2(0f, 300f)), "Level 1", 66f, outline: 5f);

        var goals = PopupSkin.Element("Goals", parent, RectTransform.Centre, Vector2.Zero);
        var stars = new Image[3];
        var rewards = new RewardLevelUI[3];
        string[] rewardIcons = ["Gold", "Gold", "Gem"];
        for (int k = 0; k < stars.Length; k++)
            (stars[k], rewards[k]) = StarRow(skin, goals.Transform, k, rewardIcons[k]);
        // Sits at the middle row's height, over the rows, so it and Goals are meant as
        // alternatives; it starts hidden.
        var missing = ResultsWidgets.Caption(parent, "GoalsMissing", PopupLevelInfoChallenge.ComingSoon, 56f, new Vector2(0f, RowY[1]), new Vector2(640f, 100f));
        missing.GameObject.SetActive(false);

        var hero = ResultsWidgets.Round(skin, parent, "ButtonHero", "purple", "Hero", "Hero", new Vector2(-245f, -226f), 150f, () => briefing?.ButtonHero());
        var notif = ResultsWidgets.Badge(skin, hero.Transform, "NotifHero");

        // ChallengeSelectAssets finds this element by the name "ButtonStart" to give it the
        // starting focus; after a rename the lookup yields null and no control is set, without an
        // error.
        var start = PopupSkin.Element("ButtonStart", parent, RectTransform.Centre, new Vector2(440f, 150f), new Vector2(100f, -222f));
        var face = PopupSkin.Picture(start, skin.Ui("button_green"), sliced: true, raycast: true);
        start.GameObject.AddComponent<Button>(b => b.TargetGraphic = face).OnClick.AddListener(() => briefing?.ButtonStart());
        // The three cost icons share this one spot and are all left active here, so they overlap
        // until all but one are hidden. The ticket count is a child of the ticket icon and hides
        // with it.
        var cost = PopupSkin.Element("Cost", start.Transform, new Vector2(0f, 0.5f), new Vector2(110f), new Vector2(96f, 8f));
        var ticket = CostIcon(skin, cost.Transform, "iconTicket", "Ticket");
        var count = PopupSkin.Label(PopupSkin.Element("txtTicket", ticket.Transform, new Vector2(1f, 0f), new Vector2(70f, 56f), new Vector2(-4f, 10f)), "2", 44f, outline: 5f);
        var video = CostIcon(skin, cost.Transform, "iconFreeVideo", "Video");
        var energy = CostIcon(skin, cost.Transform, "IconEnergies", "Energy");
        PopupSkin.Label(PopupSkin.Element("Label", start.Transform, RectTransform.Centre, new Vector2(240f, 80f), new Vector2(60f, 10f)), "START", 58f, outline: 5f);

        briefing = card.AddComponent<PopupLevelInfoChallenge>(b =>
        {
            b.TextNameLevel = title;
            b.Stars = stars;
            // Rewards are assigned by row, whatever the field names suggest: ItemGem and ItemGold
            // take the first two rows, built with the Gold icon, and ItemBooters takes the third,
            // built with the Gem icon.
            b.ItemGem = rewards[0];
            b.ItemGold = rewards[1];
            b.ItemBooters = rewards[2];
            b.NotifHero = notif;
            b.IconEnergies = energy;
            b.txtTicket = count;
            b.iconTicket = ticket;
            b.iconFreeVideo = video;
            b.StarSprites = ChallengeStars.From(skin);
            b.Goals = goals.GameObject;
            b.GoalsMissing = missing.GameObject;
        });
        return briefing;
    }

    /// <summary>Row <paramref name="k"/>: the star with its time text beside it, a clock before the text, and the reward on the right.</summary>
    private static (Image Star, RewardLevelUI Reward) StarRow(PopupSkin skin, Transform parent, int k, string rewardIcon)
    {
        var row = PopupSkin.Element("Row" + (k + 1), parent, RectTransform.Centre, RowSize, new Vector2(0f, RowY[k]));
        // The cream colour is passed only when the skin has no art; otherwise null leaves the
        // frame picture without a colour from here.
        PopupSkin.Picture(row, skin.Ui("frame_item"), skin.Art is null ? new Color(255, 250, 236) : null, sliced: true);

        var starRect = PopupSkin.Element("Star" + (k + 1), row.Transform, new Vector2(0f, 0.5f), new Vector2(86f), new Vector2(66f, 2f));
        var star = PopupSkin.Picture(starRect, skin.Ui("slot_star_grey"));
        PopupSkin.Picture(PopupSkin.Element("Clock", row.Transform, new Vector2(0f, 0.5f), new Vector2(46f), new Vector2(142f, 0f)), skin.Icon("Clock"));
        // The time text is the star's child, as the briefing expects; it reaches out to the star's right.
        var time = ResultsWidgets.Caption(starRect.Transform, "Text", "", 34f, new Vector2(268f, 0f), new Vector2(340f, 60f));
        time.Alignment = TextAlign.MiddleLeft;

        // Anchored to the row's right edge: in a row 720 wide its centre is at 720 - 112 = 608, so
        // it spans 508 to 708.
        var reward = PopupSkin.Element("Reward" + (k + 1), row.Transform, new Vector2(1f, 0.5f), new Vector2(200f, 84f), new Vector2(-112f, 0f));
        var number = PopupSkin.Label(PopupSkin.Element("TextNumber", reward.Transform, new Vector2(0f, 0.5f), new Vector2(120f, 70f), new Vector2(60f, 4f)), "0", 48f, new Color(255, 222, 90), outline: 5f);
        number.Alignment = TextAlign.MiddleRight;
        var icon = PopupSkin.Picture(PopupSkin.Element("Icon", reward.Transform, new Vector2(1f, 0.5f), new Vector2(68f), new Vector2(-40f, 0f)), skin.Icon(rewardIcon));
        var ui = reward.GameObject.AddComponent<RewardLevelUI>(r =>
        {
            r.TextNumber = number;
            r.Icon = icon;
        });
        return (star, ui);
    }

    private static GameObject CostIcon(PopupSkin skin, Transform parent, string name, string icon)
    {
        var rect = PopupSkin.Element(name, parent, RectTransform.Centre, new Vector2(96f));
        PopupSkin.Picture(rect, skin.Icon(icon));
        return rect.GameObject;
    }
}
