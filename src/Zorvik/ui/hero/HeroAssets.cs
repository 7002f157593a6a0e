using Microsoft.Xna.Framework;
using Zorvik.Engine;
using Zorvik.Platform;

/// <summary>
/// The hero upgrade's two popups, registered at "Popup/" + name like every popup's: the hero
/// standing large on a glowing stage with its level, the three stats with their gains and the
/// price on the green upgrade button; and the free-gold offer.
/// </summary>
public static class HeroAssets
{
    public static readonly Color GainGreen = new(70, 190, 70);
    /// <summary>The hero's box on its stage and where its feet stand in it: the sword reaches right, the shadow below the feet.</summary>
    public static readonly Vector2 PortraitSize = new(480f, 460f), PortraitFeet = new(0.38f, 0.07f);
    public const float PortraitPixelsPerUnit = 230f;

    private static readonly Color Stage = new(236, 214, 176), BarePill = new(40, 28, 60, 220);

    /// <summary>The stat rows, top to bottom, in the order the popup fills them.</summary>
    public static readonly IReadOnlyList<(string Name, string Icon, string Caption)> Stats =
        [("Health", "Heart", "HEALTH"), ("Attack", "Attack", "ATTACK"), ("Defense", "Shield", "DEFENSE")];

    public static void Register(Runtime runtime, PopupSkin skin)
    {
        runtime.Prefabs.Register(PopupManager.AssetPath(PopupType.PopupHero), () => BuildHero(skin));
        runtime.Prefabs.Register(PopupManager.AssetPath(PopupType.PopupFreeGoldUpgrade), () => BuildFreeGold(skin));
    }

    public static GameObject BuildHero(PopupSkin skin)
    {
        var frame = PopupLayout.Build(skin, nameof(PopupType.PopupHero), "HERO", new Vector2(1360f, 800f));
        var content = frame.Content;
        PopupHero? popup = null;

        // The stage on the left: a glow, the hero, the flashes that stand in for it during an upgrade, the level under its feet.
        var stage = PopupSkin.Element("Stage", content, RectTransform.Centre, new Vector2(500f, 600f), new Vector2(-370f, -20f));
        PopupSkin.Picture(stage, skin.Ui("panel_inner"), Stage, sliced: true);
        PopupSkin.Picture(PopupSkin.Element("Glow", stage.Transform, RectTransform.Centre, new Vector2(460f), new Vector2(0f, 40f)), skin.Ui("radial_disc"), new Color(255, 226, 120, 120));
        var hero = HeroPicture(skin, stage.Transform);
        var flash = PopupSkin.Element("Flash", stage.Transform, RectTransform.Centre, new Vector2(480f), new Vector2(0f, 40f));
        PopupSkin.Picture(flash, skin.Ui("radial_disc"), new Color(255, 232, 140, 220));
        flash.GameObject.AddComponent<UpgradeFlash>();
        var sparkles = PopupSkin.Element("Sparkles", stage.Transform, RectTransform.Centre, new Vector2(480f), new Vector2(0f, 40f));
        foreach (var (x, y, size) in new[] { (-150f, 150f, 110f), (160f, 110f, 90f), (-130f, -140f, 80f), (150f, -120f, 120f), (0f, 0f, 200f) })
            PopupSkin.Picture(PopupSkin.Element("Sparkle", sparkles.Transform, RectTransform.Centre, new Vector2(size), new Vector2(x, y)), skin.Effect("sparkle"), new Color(255, 255, 245));
        sparkles.GameObject.AddComponent<UpgradeFlash>(f => f.From = 0.1f);

        var plate = PopupSkin.Element("LevelPlate", stage.Transform, new Vector2(0.5f, 0f), new Vector2(300f, 80f), new Vector2(0f, 40f));
        PopupSkin.Picture(plate, skin.Ui("badge_wide"), new Color(60, 44, 90), sliced: true);
        var level = PopupSkin.Label(PopupSkin.Element("TextLevel", plate.Transform, RectTransform.Centre, new Vector2(280f, 64f), new Vector2(0f, 3f)), "Level 1" + PopupHero.LevelCap, 44f, outline: 3f);

        // The stats on the right: a row each, the value, then the gain of the next upgrade in green.
        var rows = new List<GameObject>();
        for (int i = 0; i < Stats.Count; i++)
            rows.Add(StatRow(skin, content, Stats[i], new Vector2(250f, 190f - i * 150f)));

        var upgrade = PopupSkin.Element("ButtonUpgrade", content, RectTransform.Centre, new Vector2(520f, 150f), new Vector2(250f, -290f));
        var face = PopupSkin.Picture(upgrade, skin.Ui("button_green"), sliced: true, raycast: true);
        PopupSkin.Label(PopupSkin.Element("Label", upgrade.Transform, RectTransform.Centre, new Vector2(460f, 56f), new Vector2(0f, 34f)), "UPGRADE", 50f);
        PopupSkin.Picture(PopupSkin.Element("Icon", upgrade.Transform, RectTransform.Centre, new Vector2(60f), new Vector2(-70f, -24f)), skin.Icon("Gold"));
        var price = PopupSkin.Label(PopupSkin.Element("TextGold", upgrade.Transform, RectTransform.Centre, new Vector2(200f, 56f), new Vector2(40f, -22f)), "0", 46f, new Color(255, 236, 150));
        var button = upgrade.GameObject.AddComponent<Button>(b => b.TargetGraphic = face);
        button.OnClick.AddListener(() => popup?.ButtonUpgrade());
        frame.Scope.DefaultControl = button;
        // While an upgrade plays the blocker takes the taps; the back keys wait for it too.
        frame.Scope.Back = () => { if (popup is not { IsUpgrading: true }) frame.Close?.Click(); };

        var gold = GoldCounter(skin, content);

        var blocker = RectTransform.Create("ScreenNot", frame.Root.Transform);
        blocker.FillParent();
        PopupSkin.Picture(blocker, null, Color.Transparent, raycast: true);

        popup = frame.Root.AddComponent<PopupHero>(p =>
        {
            p.TextLevel = level;
            p.TextGold = price;
            p.ListStatsHero = rows;
            p.ListHeroUp = [hero, flash.GameObject, sparkles.GameObject];
            p.ScreenNot = blocker.GameObject;
            p.buttonGold = gold;
        });
        flash.GameObject.SetActive(false);
        sparkles.GameObject.SetActive(false);
        return frame.Root;
    }

    /// <summary>The hero's own rig, posed in its idle; the helmet icon where the art has no rig (and bare without art).</summary>
    private static GameObject HeroPicture(PopupSkin skin, Transform stage)
    {
        var rect = PopupSkin.Element("Hero", stage, RectTransform.Centre, PortraitSize, new Vector2(0f, 40f));
        if (skin.Art is { } art && art.Skeletons.TryGetValue("hero", out var rig))
        {
            rect.GameObject.AddComponent<HeroPortrait>(p =>
            {
                p.Data = rig;
                p.PixelsPerUnit = PortraitPixelsPerUnit;
                p.Feet = PortraitFeet;
            });
        }
        else
        {
            PopupSkin.Picture(rect, skin.Icon("Hero"));
        }
        return rect.GameObject;
    }

    /// <summary>A stat row: icon, caption, value (the third child) and gain (the fourth).</summary>
    private static GameObject StatRow(PopupSkin skin, Transform parent, (string Name, string Icon, string Caption) stat, Vector2 position)
    {
        var row = PopupSkin.Element("Stat" + stat.Name, parent, RectTransform.Centre, new Vector2(700f, 124f), position);
        PopupSkin.Picture(row, skin.Ui("panel_inner"), Stage, sliced: true);
        PopupSkin.Picture(PopupSkin.Element("Icon", row.Transform, new Vector2(0f, 0.5f), new Vector2(96f), new Vector2(72f, 0f)), skin.Icon(stat.Icon));
        var caption = PopupSkin.Label(PopupSkin.Element("Caption", row.Transform, new Vector2(0f, 0.5f), new Vector2(230f, 60f), new Vector2(250f, 0f)), stat.Caption, 42f, ResultsWidgets.Ink, outline: 0f);
        caption.Alignment = TextAlign.MiddleLeft;
        var value = PopupSkin.Label(PopupSkin.Element("Value", row.Transform, new Vector2(1f, 0.5f), new Vector2(180f, 70f), new Vector2(-250f, 0f)), "0", 54f, outline: 4f);
        value.Alignment = TextAlign.MiddleRight;
        var gain = PopupSkin.Label(PopupSkin.Element("Gain", row.Transform, new Vector2(1f, 0.5f), new Vector2(130f, 60f), new Vector2(-80f, 0f)), "+0", 46f, GainGreen, outline: 3f);
        gain.OutlineColor = new Color(20, 70, 20);
        return row.GameObject;
    }

    /// <summary>The player's gold in a dark pill at the panel's top left: the counter every screen shows.</summary>
    private static GameObject GoldCounter(PopupSkin skin, Transform parent)
    {
        var pill = PopupSkin.Element("ButtonGold", parent, new Vector2(0f, 1f), new Vector2(250f, 84f), new Vector2(160f, -74f));
        var face = PopupSkin.Picture(pill, skin.Ui("panel_dark"), skin.Art is null ? BarePill : null, sliced: true, raycast: true);
        PopupSkin.Picture(PopupSkin.Element("Icon", pill.Transform, new Vector2(0f, 0.5f), new Vector2(100f), new Vector2(24f, 4f)), skin.Icon("Gold"));
        var amount = PopupSkin.Label(PopupSkin.Element("TextAmount", pill.Transform, RectTransform.Centre, new Vector2(150f, 64f), new Vector2(34f, 4f)), "0", 46f);
        var counter = pill.GameObject.AddComponent<ButtonGold>(c => c.TextAmount = new UiTextLabel(amount));
        pill.GameObject.AddComponent<Button>(b => b.TargetGraphic = face).OnClick.AddListener(counter.ButtonShowPopup);
        return pill.GameObject;
    }

    public static GameObject BuildFreeGold(PopupSkin skin)
    {
        var frame = PopupLayout.Build(skin, nameof(PopupType.PopupFreeGoldUpgrade), "FREE GOLD", new Vector2(980f, 640f));
        var content = frame.Content;
        PopupFreeGoldUpgrade? popup = null;

        var des = ResultsWidgets.Caption(content, "TxtDes", "", 42f, new Vector2(0f, 180f), new Vector2(820f, 120f));
        des.Wrap = true;

        var offer = PopupSkin.Element("Offer", content, RectTransform.Centre, new Vector2(420f, 220f), new Vector2(0f, -10f));
        PopupSkin.Picture(PopupSkin.Element("Glow", offer.Transform, RectTransform.Centre, new Vector2(300f), new Vector2(-90f, 0f)), skin.Ui("radial_disc"), new Color(255, 226, 120, 120));
        PopupSkin.Picture(PopupSkin.Element("Icon", offer.Transform, RectTransform.Centre, new Vector2(180f), new Vector2(-90f, 0f)), skin.Icon("GoldBag") ?? skin.Icon("Gold"));
        var gold = PopupSkin.Label(PopupSkin.Element("TxtGold", offer.Transform, RectTransform.Centre, new Vector2(220f, 110f), new Vector2(110f, 0f)), "50", 90f, new Color(255, 222, 90), outline: 6f);

        var video = ResultsWidgets.Wide(skin, content, "ButtonVideo", "green", "Video", "FREE", new Vector2(0f, -210f), new Vector2(400f, 140f), () => popup?.ShowVideoGold());
        ResultsWidgets.Rebind(frame.Close, () => popup?.ExitDialog()); // declining goes to the shop; the back keys press it too
        frame.Scope.DefaultControl = video;

        popup = frame.Root.AddComponent<PopupFreeGoldUpgrade>(p =>
        {
            p.txtDes = des;
            p.txtGold = gold;
        });
        return frame.Root;
    }

}
