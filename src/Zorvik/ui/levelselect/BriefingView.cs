using Microsoft.Xna.Framework;
using Zorvik.Engine;

/// <summary>The briefing card's parts, which the level list's behaviour is wired to.</summary>
public sealed record BriefingParts(Text Title, Image[] Stars, RewardLevelUI Gold, RewardLevelUI Gem, RewardLevelUI Booster, GameObject NotifHero, GameObject IconEnergies, Button Start, Button Hero);

/// <summary>
/// The adventure briefing's card: the level's name, its three stars (the middle one raised), the
/// rewards of a win on framed tiles, and at the foot the hero button with its upgrade badge and
/// the start button with its price of one energy.
/// </summary>
public static class BriefingView
{
    public static readonly Vector2 CardSize = new(460f, 800f);

    public static BriefingParts Build(PopupSkin skin, Transform parent, Vector2 position, Func<PopupLevelInfo?> popup)
    {
        var card = PopupSkin.Element("Briefing", parent, RectTransform.Centre, CardSize, position);
        PopupSkin.Picture(card, skin.Ui("panel_inner"), sliced: true);
        var content = card.Transform;

        var title = ResultsWidgets.Caption(content, "TextNameLevel", "Level 1", 66f, new Vector2(0f, 318f), new Vector2(420f, 90f));

        var stars = new Image[3];
        for (int k = 0; k < stars.Length; k++)
        {
            bool middle = k == 1;
            var star = PopupSkin.Element("Star" + (k + 1), content, RectTransform.Centre, new Vector2(middle ? 126f : 104f), new Vector2((k - 1) * 122f, middle ? 214f : 194f));
            stars[k] = PopupSkin.Picture(star, skin.Icon("Star"), PopupLevelInfo.StarMissing);
        }

        ResultsWidgets.Caption(content, "Rewards", "Rewards", 40f, new Vector2(0f, 96f), new Vector2(400f, 56f));
        // A centred row, so a replay's lone gold tile stands in the middle.
        var row = PopupSkin.Element("Items", content, RectTransform.Centre, new Vector2(420f, 140f), new Vector2(0f, -18f));
        row.GameObject.AddComponent<LayoutGroup>(l =>
        {
            l.Direction = LayoutDirection.Horizontal;
            l.Spacing = new Vector2(14f, 0f);
            l.ChildAlignment = TextAlign.MiddleCenter;
        });
        var gold = RewardItemView.Build(skin, row.Transform, "ItemGold", Vector2.Zero, 126f, "Gold");
        var gem = RewardItemView.Build(skin, row.Transform, "ItemGem", Vector2.Zero, 126f, "Gem");
        var booster = RewardItemView.Build(skin, row.Transform, "ItemBooters", Vector2.Zero, 126f, "Potion");

        var hero = ResultsWidgets.Round(skin, content, "ButtonHero", "blue", "Hero", "Hero", new Vector2(-134f, -226f), 132f, () => popup()?.ButtonHero());
        var notif = ResultsWidgets.Badge(skin, hero.Transform, "NotifHero");
        notif.SetActive(false);

        var start = ResultsWidgets.Wide(skin, content, "ButtonStart", "green", "Play", "PLAY", new Vector2(70f, -214f), new Vector2(250f, 132f), () => popup()?.ButtonStart());
        // The price: one energy, on a tag hung from the start button's corner.
        var price = PopupSkin.Element("Price", start.Transform, new Vector2(1f, 1f), new Vector2(110f, 58f), new Vector2(-18f, 2f));
        PopupSkin.Picture(price, skin.Ui("badge_wide"), new Color(120, 90, 200), sliced: true);
        PopupSkin.Picture(PopupSkin.Element("Energy", price.Transform, new Vector2(0f, 0.5f), new Vector2(46f), new Vector2(30f, 2f)), skin.Icon("Energy"));
        PopupSkin.Label(PopupSkin.Element("Cost", price.Transform, new Vector2(1f, 0.5f), new Vector2(50f, 44f), new Vector2(-32f, 3f)), "1", 34f, outline: 3f);

        var energies = PopupSkin.Element("IconEnergies", content, RectTransform.Centre, new Vector2(70f), new Vector2(70f, -120f));
        PopupSkin.Picture(energies, skin.Icon("Energy"));

        return new BriefingParts(title, stars, gold, gem, booster, notif, energies.GameObject, start, hero);
    }
}
