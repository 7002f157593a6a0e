/*
 * Builds the victory, challenge-victory and reward-element trees in code and registers a factory
 * for each with the runtime's prefabs, along with the two rating popups that RatingAssets builds.
 * Register comes first, because PopupVictory later instantiates its reward elements by the path
 * registered here. Each victory builder lays out the frame, fireworks, stars, texts and buttons,
 * then adds the popup component and hands it those objects. From there the component drives
 * everything: it hides the pieces in Awake, reveals them in sequence and answers the button
 * clicks.
 */
using Microsoft.Xna.Framework;
using Zorvik.Engine;

/// <summary>
/// The victory, challenge-victory, rating and level-building popups' assets, and the reward
/// element the victory spawns into its row, registered like every popup's.
/// </summary>
public static class VictoryAssets
{
    /// <summary>
    /// PopupVictory.RewardPrefab defaults to this same constant, so the path registered and the
    /// path spawned change together.
    /// </summary>
    public const string RewardElementPath = "Victory/RewardLevel";

    public static readonly Color Gold = new(255, 214, 70), Cream = new(255, 246, 226);

    /// <summary>
    /// Registers factories, not finished objects; each lambda holds on to the skin given here, so
    /// that skin's pictures are the ones used whenever a factory runs.
    /// </summary>
    public static void Register(Runtime runtime, PopupSkin skin)
    {
        runtime.Prefabs.Register(PopupManager.AssetPath(PopupType.PopupVictory), () => BuildVictory(skin));
        runtime.Prefabs.Register(PopupManager.AssetPath(PopupType.PopupVictoryChallenge), () => BuildVictoryChallenge(skin));
        // The rating request and the level-building notice share one builder and differ only in
        // the flag passed.
        runtime.Prefabs.Register(PopupManager.AssetPath(PopupType.PopupRateGame), () => RatingAssets.Build(skin, building: false));
        runtime.Prefabs.Register(PopupManager.AssetPath(PopupType.PopupBuilding), () => RatingAssets.Build(skin, building: true));
        runtime.Prefabs.Register(RewardElementPath, () => BuildRewardElement(skin));
    }

    /// <summary>
    /// Keys and pad start on the menu button once it is revealed, and back does what it does: a
    /// victory has no close, and closing it would leave the player in a finished level.
    /// </summary>
    private static void MenuTakesTheKeys(PopupFrame frame, Button menu)
    {
        frame.Scope.DefaultControl = menu;
        frame.Scope.Back = () =>
        {
            // Back goes through the button's own click, so it runs the same handler as a tap, and
            // it does nothing while the button cannot be pressed.
            if (menu.IsInteractable()) menu.Click();
        };
    }

    /// <summary>Three big stars over the ribbon, the rewards in a row, then menu, x2 by video and replay.</summary>
    public static GameObject BuildVictory(PopupSkin skin)
    {
        var frame = PopupLayout.Build(skin, nameof(PopupType.PopupVictory), "VICTORY", new Vector2(1120f, 760f), closeButton: false);
        var content = frame.Content;
        // The buttons are made before the component exists, so their handlers capture this
        // variable rather than a value. It is assigned further down, and until then a click falls
        // through the null check.
        PopupVictory? popup = null;

        // Added before everything else in the content so that the stars, rewards and buttons draw
        // over the bursts.
        Fireworks(skin, content);
        var stars = new List<GameObject>();
        // List order is the order PopupVictory indexes: 0 is the left star, 1 the larger middle
        // one, 2 the right. Reordering the tuples would light the wrong star for what the attempt
        // earned.
        foreach (var (x, y, size, tilt) in new[] { (-250f, 180f, 180f, 14f), (0f, 215f, 230f, 0f), (250f, 180f, 180f, -14f) })
            stars.Add(BigStar(skin, content, "Star" + stars.Count, new Vector2(x, y), size, tilt));

        var grid = PopupSkin.Element("Grid", content, RectTransform.Centre, new Vector2(900f, 210f), new Vector2(0f, -25f));
        // The row starts empty; SpawnReward adds elements one at a time and calls Arrange after
        // each. Three elements of 210 with two gaps of 40 take 710 of the 900 width, while a
        // fourth would need 960.
        grid.GameObject.AddComponent<LayoutGroup>(l =>
        {
            l.Direction = LayoutDirection.Horizontal;
            l.Spacing = new Vector2(40f, 0f);
            l.ChildAlignment = TextAlign.MiddleCenter;
        });

        var menu = ResultsWidgets.Round(skin, content, "ButtonMenu", "orange", "Home", "Menu", new Vector2(-360f, -215f), 150f, () => popup?.OnClickButtonMenu());
        var x2 = ResultsWidgets.Wide(skin, content, "X2Gold", "green", "Video", "x2 GOLD", new Vector2(0f, -215f), new Vector2(400f, 140f), () => popup?.OnClickButtonX2Video());
        var replay = ResultsWidgets.Round(skin, content, "ButtonReplay", "blue", "Replay", "Replay", new Vector2(360f, -215f), 150f, () => popup?.OnClickButtonReplay());

        MenuTakesTheKeys(frame, menu);
        // Awake hides the stars and buttons through these fields, so they are set in the callback
        // and not after AddComponent returns.
        popup = frame.Root.AddComponent<PopupVictory>(p =>
        {
            p.listStars.AddRange(stars);
            p.Grid = grid.GameObject;
            p.X2Gold = x2.GameObject;
            p.ButtonMenu = menu.GameObject;
            p.ButtonReplay = replay.GameObject;
        });
        return frame.Root;
    }

    /// <summary>Three star columns (a star filling up, its time target, its reward), the two times, and the three buttons.</summary>
    public static GameObject BuildVictoryChallenge(PopupSkin skin)
    {
        var frame = PopupLayout.Build(skin, nameof(PopupType.PopupVictoryChallenge), "CHALLENGE CLEAR", new Vector2(1180f, 800f), closeButton: false);
        var content = frame.Content;
        PopupVictoryChallenge? popup = null;

        Fireworks(skin, content);
        var stars = new List<Image>();
        var targets = new List<Text>();
        var rewards = new List<Text>();
        // Must match how PopupVictoryChallenge pays: rewards 1 and 2 are gold, which the x2 video
        // adds together, and reward 3 is gems.
        string[] rewardIcons = ["Gold", "Gold", "Gem"];
        for (int i = 0; i < 3; i++)
        {
            // Centres fall at -330, 0 and 330; with columns 300 wide that leaves gaps of 30 and an
            // outer edge at 480, inside the panel's half width of 590.
            var column = PopupSkin.Element("Column" + i, content, RectTransform.Centre, new Vector2(300f, 390f), new Vector2((i - 1) * 330f, 125f));
            var card = PopupSkin.Element("Card", column.Transform, RectTransform.Centre, column.SizeDelta);
            PopupSkin.Picture(card, skin.Ui("panel_inner"), new Color(236, 214, 176), sliced: true);

            var starRect = PopupSkin.Element("Star", column.Transform, RectTransform.Centre, new Vector2(160f), new Vector2(0f, 95f));
            PopupSkin.Picture(starRect, skin.Icon("StarGrey"), skin.Art is null ? new Color(170, 170, 190) : null);
            var lit = PopupSkin.Element("Lit", starRect.Transform, RectTransform.Centre, new Vector2(160f));
            var litImage = PopupSkin.Picture(lit, skin.Icon("Star"), skin.Art is null ? Gold : null);
            // The lit star lies over the grey one and is uncovered from the bottom up. Awake sets
            // its fill to 0 and Fill animates it to 1, so a star that was not earned stays grey.
            litImage.Mode = ImageDrawMode.Filled;
            litImage.FillMethod = FillMethod.Vertical;
            litImage.FillOrigin = FillOrigin.Bottom;
            stars.Add(litImage);

            var target = PopupSkin.Element("Target", column.Transform, RectTransform.Centre, new Vector2(260f, 64f), new Vector2(0f, -25f));
            PopupSkin.Picture(PopupSkin.Element("Clock", target.Transform, new Vector2(0f, 0.5f), new Vector2(52f), new Vector2(46f, 0f)), skin.Icon("Clock"));
            // Stays blank until ShowTargetsAndRewards writes the time, and remains blank if the
            // level has no challenge row. Column 0 receives the slowest target, Time_3.
            targets.Add(ResultsWidgets.Caption(target.Transform, "Text", "", 44f, new Vector2(30f, 0f), new Vector2(180f, 60f)));

            var reward = PopupSkin.Element("Reward", column.Transform, RectTransform.Centre, new Vector2(240f, 80f), new Vector2(0f, -115f));
            PopupSkin.Picture(reward, skin.Ui("badge_wide"), new Color(60, 44, 90), sliced: true);
            PopupSkin.Picture(PopupSkin.Element("Icon", reward.Transform, new Vector2(0f, 0.5f), new Vector2(64f), new Vector2(48f, 2f)), skin.Icon(rewardIcons[i]));
            rewards.Add(PopupSkin.Label(PopupSkin.Element("Amount", reward.Transform, RectTransform.Centre, new Vector2(140f, 60f), new Vector2(30f, 2f)), "", 44f, Gold, outline: 4f));
        }

        // The run's time carries the comparison with the best (" (0.75'' slower)"), so its box is the wider one.
        var current = ResultsWidgets.Caption(content, "TxtTimeCurrent", "", PopupVictoryChallenge.TimeTextSize, new Vector2(-235f, -125f), new Vector2(620f, 60f));
        // Spans 150 to 550, while the current time's box spans -545 to 75, so the two lines keep
        // 75 apart. FitWidth shrinks each text to its own box, so a change of width or position
        // has to preserve that gap.
        var best = ResultsWidgets.Caption(content, "TxtTimeBest", "", PopupVictoryChallenge.TimeTextSize, new Vector2(350f, -125f), new Vector2(400f, 60f));

        var menu = ResultsWidgets.Round(skin, content, "ButtonMenu", "orange", "Home", "Menu", new Vector2(-380f, -245f), 140f, () => popup?.OnClickButtonMenu());
        var x2 = ResultsWidgets.Wide(skin, content, "X2Gold", "green", "Video", "x2 GOLD", new Vector2(0f, -240f), new Vector2(400f, 130f), () => popup?.OnClickButtonX2Video());
        var replay = ResultsWidgets.Round(skin, content, "ButtonReplay", "blue", "Replay", "Replay", new Vector2(380f, -245f), 140f, () => popup?.OnClickButtonReplay());

        MenuTakesTheKeys(frame, menu);
        // Index i means column i in all three lists; Fill and SetReward rely on that pairing.
        popup = frame.Root.AddComponent<PopupVictoryChallenge>(p =>
        {
            p.listStars.AddRange(stars);
            p.listTimesTarget.AddRange(targets);
            p.listRewards.AddRange(rewards);
            p.txtTimeCurrent = current;
            p.txtTimeBest = best;
            p.X2Gold = x2.GameObject;
            p.ButtonMenu = menu.GameObject;
            p.ButtonReplay = replay.GameObject;
        });
        return frame.Root;
    }

    /// <summary>One reward of the victory's row: the item on a card, its amount under it, and for gold a badge of the gold picked up.</summary>
    public static GameObject BuildRewardElement(PopupSkin skin)
    {
        // Created without a parent, since SpawnReward passes the grid as parent when it
        // instantiates the element.
        var rect = RectTransform.Create("RewardLevel");
        rect.SizeDelta = new Vector2(210f, 200f);
        PopupSkin.Picture(rect, skin.Ui("frame_item"), new Color(236, 214, 176), sliced: true);
        var icon = PopupSkin.Picture(PopupSkin.Element("Icon", rect.Transform, RectTransform.Centre, new Vector2(120f), new Vector2(0f, 22f)), skin.Icon("Gold"));
        // The zero and the gold icon are only starting content: SpawnReward calls SetContent with
        // the real amount and type straight after instantiating.
        var number = PopupSkin.Label(PopupSkin.Element("Number", rect.Transform, new Vector2(0.5f, 0f), new Vector2(200f, 64f), new Vector2(0f, 36f)), "0", 48f, Gold, outline: 5f);
        var badge = PopupSkin.Element("MoreGold", rect.Transform, Vector2.One, new Vector2(130f, 56f), new Vector2(-20f, -6f));
        PopupSkin.Picture(badge, skin.Ui("badge_wide"), new Color(70, 170, 80), sliced: true);
        // SpawnReward finds this text by searching the badge's children, inactive ones included,
        // and writes the gold picked up, such as "+35". Another Text placed ahead of it in the
        // badge could be written instead.
        PopupSkin.Label(PopupSkin.Element("Text", badge.Transform, RectTransform.Centre, new Vector2(120f, 50f), new Vector2(0f, 2f)), "+0", 34f, outline: 3f);
        rect.GameObject.AddComponent<RewardLevelUI>(r =>
        {
            r.TextNumber = number;
            r.Icon = icon;
            r.moreGold = badge.GameObject;
        });
        return rect.GameObject;
    }

    /// <summary>A grey star with the lit star over it; the lit one is what the reveal brings in.</summary>
    private static GameObject BigStar(PopupSkin skin, Transform parent, string name, Vector2 position, float size, float tilt)
    {
        var slot = PopupSkin.Element(name + "Slot", parent, RectTransform.Centre, new Vector2(size), position);
        // The tilt sits on the slot, so the grey star and the lit one inside it lean together and
        // stay aligned.
        slot.Transform.LocalRotation = tilt;
        PopupSkin.Picture(slot, skin.Icon("StarGrey"), skin.Art is null ? new Color(170, 170, 190) : null);
        // The lit star is a group: its glow first, so the star face draws over it.
        var lit = PopupSkin.Element(name, slot.Transform, RectTransform.Centre, new Vector2(size));
        PopupSkin.Picture(PopupSkin.Element("Glow", lit.Transform, RectTransform.Centre, new Vector2(size * 1.3f)), skin.Ui("radial_disc"), new Color(255, 226, 120, 90));
        PopupSkin.Picture(PopupSkin.Element("Face", lit.Transform, RectTransform.Centre, new Vector2(size)), skin.Icon("Star"), skin.Art is null ? Gold : null);
        // One group covers glow and face, so a single alpha applies to both.
        lit.GameObject.AddComponent<CanvasGroup>();
        // Returns the lit star and not its slot, because PopupVictory hides what it is given and
        // the grey star has to remain visible.
        return lit.GameObject;
    }

    /// <summary>Firework bursts twinkling round the panel's top.</summary>
    private static void Fireworks(PopupSkin skin, Transform parent)
    {
        // The bursts are pure decoration drawn from effect pictures, so a skin without art gets
        // none.
        if (skin.Art is null) return;
        var colours = new[] { new Color(255, 120, 140), new Color(120, 200, 255), new Color(255, 226, 110), new Color(170, 255, 150) };
        var spots = new[] { (-470f, 300f, 110f), (470f, 290f, 96f), (-420f, 90f, 70f), (430f, 70f, 80f), (-140f, 360f, 60f), (160f, 370f, 64f) };
        for (int i = 0; i < spots.Length; i++)
        {
            var (x, y, size) = spots[i];
            var spark = PopupSkin.Element("Firework" + i, parent, RectTransform.Centre, new Vector2(size), new Vector2(x, y));
            // Even spots use the star picture and odd ones the sparkle. With four colours for six
            // spots, the last two reuse the first two colours.
            PopupSkin.Picture(spark, skin.Effect(i % 2 == 0 ? "firework_star" : "sparkle"), colours[i % colours.Length]);
            // Each burst shrinks to 0.6 and back without end, taking 0.6 s for the first and 1.35
            // s for the sixth, so they drift out of step instead of pulsing together. Real time
            // keeps them moving when game time is stopped.
            spark.Transform.ScaleTo(0.6f, 0.6f + 0.15f * i).SetLoops(-1, LoopMode.BackAndForth).SetEase(Ease.InOutSine).SetRealTime();
        }
    }
}
