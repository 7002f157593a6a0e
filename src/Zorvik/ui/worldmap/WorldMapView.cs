using Microsoft.Xna.Framework;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Platform;
using Zorvik.Levels;

/// <summary>
/// The world map's screen: the island filling the screen with a flag over the player's chapter,
/// the gold, gem and energy counters and the tickets in a row of pills across the top, and the
/// hub at the foot: the big battle button and, beside it, the challenge button with its badge.
/// </summary>
public static class WorldMapView
{
    public const string CanvasName = "WorldMap";

    /// <summary>The map picture's own size; the screen shows it scaled to 1920x1080.</summary>
    private static readonly Vector2 MapPixels = new(1280f, 720f);

    private static readonly Vector2 PillSize = new(300f, 92f);
    private static readonly Color BareSea = new(70, 170, 230), BarePill = new(40, 28, 60, 220);

    public static ButtonManager Build(Runtime runtime, PopupSkin skin)
    {
        var canvas = new GameObject(runtime, CanvasName);
        canvas.AddComponent<RectTransform>().FillParent();
        canvas.AddComponent<Canvas>();

        var background = RectTransform.Create("Background", canvas.Transform);
        background.FillParent();
        var sea = WorldMapSkin.Screen(skin, "worldmap");
        PopupSkin.Picture(background, sea, sea is null ? BareSea : null).PreserveAspect = false;
        Flag(skin, canvas.Transform);

        TopBar(skin, canvas.Transform);
        var hub = Hub(skin, canvas.Transform);
        SideButtons(skin, canvas.Transform, hub);
        // The keyboard and gamepad reach the map's buttons too, starting on BATTLE; the popups over it take the keys while open.
        // Back with no popup open offers to quit, for Escape and B here and for Z through QuitGame.
        canvas.AddComponent<NavigationScope>(s =>
        {
            s.DefaultControl = hub.Transform.Find("ButtonBattle")?.GameObject.GetComponent<Button>();
            s.Back = QuitGame.Offer;
        });
        canvas.AddComponent<QuitGame>();
        return hub;
    }

    /// <summary>The map's flag, planted where the trail passes the chapter of the last unlocked level.</summary>
    private static void Flag(PopupSkin skin, Transform parent)
    {
        int chapter = Math.Clamp(LevelId.Adventure(DataManager.GetLevelLast()).Chapter, 0, Zorvik.Art.WorldMap.Regions.Length - 1);
        var (_, x, y) = Zorvik.Art.WorldMap.Regions[chapter];
        var scale = UiScreen.Size / MapPixels;
        var flag = PopupSkin.Element("Flag", parent, new Vector2(0f, 1f), new Vector2(120f, 160f), new Vector2(x * scale.X, -y * scale.Y + 60f));
        PopupSkin.Picture(flag, skin.Ui("map_flag"), skin.Art is null ? new Color(255, 90, 100) : null);
        // Where the player stands: the last unlocked level, on a plate under the flag.
        var plate = PopupSkin.Element("LevelPlate", flag.Transform, new Vector2(0.5f, 0f), new Vector2(200f, 64f), new Vector2(0f, -20f));
        PopupSkin.Picture(plate, skin.Ui("badge_wide"), new Color(60, 44, 90), sliced: true);
        string level = "LEVEL " + DataManager.GetLevelLast().ToString(System.Globalization.CultureInfo.InvariantCulture);
        PopupSkin.Label(PopupSkin.Element("Text", plate.Transform, RectTransform.Centre, new Vector2(180f, 50f), new Vector2(0f, 2f)), level, 34f, outline: 3f);
    }

    private static void TopBar(PopupSkin skin, Transform parent)
    {
        var bar = PopupSkin.Element("TopBar", parent, new Vector2(0.5f, 1f), new Vector2(UiScreen.Width, 150f), new Vector2(0f, -80f));

        var (gold, goldText) = Pill(skin, bar.Transform, "ButtonGold", "Gold", new Vector2(-700f, 0f));
        var goldCounter = gold.GameObject.AddComponent<ButtonGold>(c => c.TextAmount = new UiTextLabel(goldText));
        Tappable(gold, goldCounter.ButtonShowPopup);

        var (gem, gemText) = Pill(skin, bar.Transform, "ButtonGem", "Gem", new Vector2(-360f, 0f));
        var gemCounter = gem.GameObject.AddComponent<ButtonGem>(c => c.TextAmount = new UiTextLabel(gemText));
        Tappable(gem, gemCounter.ButtonShowPopup);

        var (energy, energyText) = Pill(skin, bar.Transform, "ButtonEnergy", "Energy", new Vector2(-20f, 0f));
        var time = PopupSkin.Label(PopupSkin.Element("TextTime", energy.Transform, new Vector2(0.5f, 0f), new Vector2(200f, 40f), new Vector2(30f, -22f)), "", 30f, new Color(255, 236, 150), outline: 3f);
        var energyCounter = energy.GameObject.AddComponent<ButtonEnergy>(c =>
        {
            c.TextAmountEnergy = new UiTextLabel(energyText);
            c.TextTime = new UiTextLabel(time);
        });
        Tappable(energy, energyCounter.ButtonShowPopup);

        var (tickets, ticketText) = Pill(skin, bar.Transform, "Tickets", "Ticket", new Vector2(760f, 0f));
        var ticketCounter = tickets.GameObject.AddComponent<TicketCount>(c => c.TextAmount = new UiTextLabel(ticketText));
        Tappable(tickets, ticketCounter.ButtonShowInfo);
    }

    /// <summary>A dark pill with an icon sitting on its left end and a number; returns the pill and the number.</summary>
    private static (RectTransform Pill, Text Amount) Pill(PopupSkin skin, Transform parent, string name, string icon, Vector2 position)
    {
        var pill = PopupSkin.Element(name, parent, RectTransform.Centre, PillSize, position);
        PopupSkin.Picture(pill, skin.Ui("panel_dark"), skin.Art is null ? BarePill : null, sliced: true);
        PopupSkin.Picture(PopupSkin.Element("Icon", pill.Transform, new Vector2(0f, 0.5f), new Vector2(112f), new Vector2(20f, 4f)), skin.Icon(icon));
        var amount = PopupSkin.Label(PopupSkin.Element("TextAmount", pill.Transform, RectTransform.Centre, new Vector2(200f, 70f), new Vector2(30f, 6f)), "0", 50f, outline: 4f);
        return (pill, amount);
    }

    /// <summary>Makes a counter's pill a button: the shop on the counter's tab, the energy offer, or what the tickets are.</summary>
    private static void Tappable(RectTransform pill, Action onClick)
    {
        var face = pill.GameObject.GetComponent<Image>()!;
        face.RaycastTarget = true;
        pill.GameObject.AddComponent<Button>(b => b.TargetGraphic = face).OnClick.AddListener(onClick);
    }

    private static ButtonManager Hub(PopupSkin skin, Transform parent)
    {
        var hub = PopupSkin.Element("Hub", parent, new Vector2(0.5f, 0f), new Vector2(UiScreen.Width, 260f), new Vector2(0f, 150f));
        ButtonManager? manager = null;
        ResultsWidgets.Wide(skin, hub.Transform, "ButtonBattle", "green", "Play", "BATTLE", new Vector2(0f, 0f), new Vector2(580f, 210f), () => manager?.ButtonBattle());
        var challenge = ResultsWidgets.Wide(skin, hub.Transform, "ButtonChallenge", "orange", "Ticket", "CHALLENGE", new Vector2(590f, -24f), new Vector2(540f, 150f), () => manager?.ButtonChallenge());
        var notif = ResultsWidgets.Badge(skin, challenge.Transform, "NotifChallenge");

        var locked = PopupSkin.Element("LockChallenge", challenge.Transform, new Vector2(0.5f, 0f), new Vector2(250f, 60f), new Vector2(0f, -16f));
        PopupSkin.Picture(locked, skin.Ui("badge_wide"), new Color(60, 44, 90), sliced: true);
        PopupSkin.Picture(PopupSkin.Element("Icon", locked.Transform, new Vector2(0f, 0.5f), new Vector2(52f), new Vector2(42f, 2f)), skin.Icon("Lock"));
        PopupSkin.Label(PopupSkin.Element("Hint", locked.Transform, RectTransform.Centre, new Vector2(160f, 50f), new Vector2(24f, 2f)), "LEVEL 6", 34f, outline: 3f);

        manager = hub.GameObject.AddComponent<ButtonManager>(m =>
        {
            m.NotifChallenge = notif;
            m.LockChallenge = locked.GameObject;
        });
        return manager;
    }

    /// <summary>
    /// The meta game's buttons round the map: hero, daily reward, lucky spin and achievements down
    /// the left edge, settings and the free-gems video on the right; each with its badge or lock.
    /// </summary>
    private static void SideButtons(PopupSkin skin, Transform parent, ButtonManager hub)
    {
        var left = PopupSkin.Element("Side", parent, new Vector2(0f, 0.5f), new Vector2(200f, 800f), new Vector2(110f, -30f));
        var hero = SideButton(skin, left.Transform, "ButtonHero", "purple", skin.Icon("Hero"), "HERO", new Vector2(0f, 300f), hub.ButtonHero);
        var daily = SideButton(skin, left.Transform, "ButtonDailyReward", "orange", skin.Icon("Gift"), "DAILY", new Vector2(0f, 100f), hub.ButtonDailyReward);
        var spin = SideButton(skin, left.Transform, "ButtonSpin", "green", WorldMapSkin.Screen(skin, "wheel") ?? skin.Icon("Star"), "SPIN", new Vector2(0f, -100f), hub.ButtonSpin);
        var achievements = SideButton(skin, left.Transform, "ButtonArchievement", "blue", skin.Icon("Achievements"), "GOALS", new Vector2(0f, -300f), hub.ButtonArchievement);

        var right = PopupSkin.Element("SideRight", parent, new Vector2(1f, 1f), new Vector2(200f, 400f), new Vector2(-110f, -330f));
        SideButton(skin, right.Transform, "ButtonSetting", "grey", skin.Icon("Settings"), null, new Vector2(0f, 100f), hub.ButtonSetting);
        var freeAds = SideButton(skin, right.Transform, "ButtonFreeVideo", "green", skin.Icon("Video"), "FREE", new Vector2(0f, -90f), hub.ButtonFreeVideo);
        PopupSkin.Picture(PopupSkin.Element("Gem", freeAds.Transform, new Vector2(1f, 0f), new Vector2(64f), new Vector2(-14f, 18f)), skin.Icon("Gem"));

        var spinLock = PopupSkin.Element("LockSpin", spin.Transform, RectTransform.Centre, new Vector2(150f, 158f));
        PopupSkin.Picture(spinLock, skin.Ui("round_grey"), skin.Art is null ? new Color(60, 44, 90, 200) : new Color(255, 255, 255, 235));
        PopupSkin.Picture(PopupSkin.Element("Icon", spinLock.Transform, RectTransform.Centre, new Vector2(80f), new Vector2(0f, 6f)), skin.Icon("Lock"));

        hub.NotifHero = ResultsWidgets.Badge(skin, hero.Transform, "NotifHero");
        hub.NotifDaily = ResultsWidgets.Badge(skin, daily.Transform, "NotifDaily");
        hub.NotifSpin = ResultsWidgets.Badge(skin, spin.Transform, "NotifSpin");
        hub.NotifSpin.SetActive(false); // no rule lights it
        hub.NotifArchie = ResultsWidgets.Badge(skin, achievements.Transform, "NotifArchie");
        hub.LockSpin = spinLock.GameObject;
        hub.ButtonFreeAds = freeAds.GameObject;
    }

    /// <summary>A round skin button with a picture and, under it, a white caption that reads on the map.</summary>
    private static Button SideButton(PopupSkin skin, Transform parent, string name, string colour, Sprite? picture, string? caption, Vector2 position, Action onClick)
    {
        var rect = PopupSkin.Element(name, parent, RectTransform.Centre, new Vector2(150f, 158f), position);
        var face = PopupSkin.Picture(rect, skin.Ui("round_" + colour), skin.Art is null ? UiBareButton : null, raycast: true);
        PopupSkin.Picture(PopupSkin.Element("Icon", rect.Transform, RectTransform.Centre, new Vector2(86f), new Vector2(0f, 8f)), picture);
        if (caption is not null)
            PopupSkin.Label(PopupSkin.Element("Caption", rect.Transform, new Vector2(0.5f, 0f), new Vector2(220f, 50f), new Vector2(0f, -18f)), caption, 36f, outline: 4f);
        var button = rect.GameObject.AddComponent<Button>(b => b.TargetGraphic = face);
        button.OnClick.AddListener(onClick);
        return button;
    }

    private static readonly Color UiBareButton = new(90, 140, 220);
}
