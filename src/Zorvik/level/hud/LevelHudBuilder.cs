/*
 * Builds the in-level HUD as a tree of objects in code and hands back the component whose fields
 * point into it. Build makes the root, then passes it to one helper per area; each helper creates
 * its boxes, pictures and labels through HudElements and stores in the LevelHud what level code
 * needs later. No state is kept between calls, so two calls give two separate HUDs. The layout
 * numbers and the element names are shared with TouchLayout, which reads TouchControls for places
 * and sizes and finds the built elements by name, so the table and the helpers must change
 * together.
 */
using Microsoft.Xna.Framework;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;

/// <summary>What the level's HUD is built with; the defaults make the plain HUD in its own look.</summary>
public sealed class LevelHudOptions
{
    /// <summary>The player whose health, input and controls the HUD shows.</summary>
    public string PlayerId = "Player1";

    /// <summary>The HUD canvas's sorting order; popups sort above it.</summary>
    public int SortingOrder = 10;

    /// <summary>Puts the player's input manager on the HUD's root (tagged "UIIngame"); off when the level has its own.</summary>
    public bool AddInputManager = true;

    /// <summary>Adds the joystick's behaviour to its touch area: the game's subclass. A plain <see cref="TouchJoystick"/> when null.</summary>
    public Func<GameObject, TouchJoystick>? AddJoystick;

    /// <summary>Adds the HUD component to the root: the game's subclass. A plain <see cref="LevelHud"/> when null.</summary>
    public Func<GameObject, LevelHud>? AddHud;

    /// <summary>The look; <see cref="HudArt.Default"/> when null.</summary>
    public HudArt? Art;
}

/// <summary>
/// Builds the complete in-level HUD on the logical 1920x1080 screen and wires every
/// element into a <see cref="LevelHud"/>: the hero's health bar and percentage (top left), the
/// gold counter, the joystick (bottom left), jump and attack (bottom right) with the potion
/// and shield buttons above them, and the hidden pieces level code shows: gift button, lose
/// banner, win shade, fireworks, time splash, bridge warning and ad-loading overlay. Empty
/// parts of the screen carry no raycast target, so presses there reach the world.
/// </summary>
public static class LevelHudBuilder
{
    public const string RootName = "LevelHud";

    /// <summary>The tag level code finds the in-level controls' input by.</summary>
    public const string ControlsTag = "UIIngame";

    // Layout, in logical pixels from the anchors (y up).
    private static readonly Vector2 Margin = new(36f, 28f);
    private static readonly Vector2 HealthPanelSize = new(560f, 96f);
    private static readonly Vector2 GoldPanelSize = new(250f, 76f);
    /// <summary>
    /// Measured from the bottom-left corner. With the 460 touch area centred here, the area spans x
    /// 20 to 480 and y 10 to 470, so it stays just inside the screen.
    /// </summary>
    private static readonly Vector2 JoystickCentre = new(250f, 240f);
    /// <summary>
    /// TouchControls lists the joystick by JoystickBase, not JoystickArea, so TouchLayout keeps the
    /// drawn 300 circle on screen and clear of its neighbours, while the touch area reaches 80
    /// further out on each side and is not part of that check.
    /// </summary>
    private const float JoystickArea = 460f, JoystickBase = 300f, JoystickKnob = 150f, JoystickRadius = 105f;
    /// <summary>
    /// Measured from the bottom-right corner, so x is negative: Jump stands at (1730, 190) and
    /// Attack at (1480, 130). These defaults must satisfy TouchLayout.TryPlace, because TryParse
    /// also checks the controls a saved record leaves out. Here the centres are about 257 apart and
    /// need 110 + 90 + 12 = 212; moving them closer than that would make records that rely on the
    /// defaults be refused.
    /// </summary>
    private static readonly Vector2 JumpCentre = new(-190f, 190f), AttackCentre = new(-440f, 130f);
    private static readonly Vector2 PotionCentre = new(-390f, 350f), ShieldCentre = new(-170f, 430f);
    private const float JumpSize = 220f, AttackSize = 180f, ItemSize = 140f;
    /// <summary>
    /// Measured from the middle of the right edge, not from the corner: y is 540 + 170 = 710, above
    /// the shield button, whose top is at 500. The gift is not in TouchControls, so the player's
    /// layout does not move it and does not keep other controls away from it.
    /// </summary>
    private static readonly Vector2 GiftCentre = new(-170f, 170f);

    /// <summary>The on-screen controls a player may move and resize: the element's name, its anchor, its centre from the anchor, and the size it is drawn.</summary>
    public static readonly IReadOnlyList<(string Name, Vector2 Anchor, Vector2 Centre, float Size)> TouchControls =
    [
        ("Joystick", Vector2.Zero, JoystickCentre, JoystickBase),
        ("Jump", Vector2.UnitX, JumpCentre, JumpSize),
        ("Attack", Vector2.UnitX, AttackCentre, AttackSize),
        ("Potion", Vector2.UnitX, PotionCentre, ItemSize),
        ("Shield", Vector2.UnitX, ShieldCentre, ItemSize),
    ];

    /// <summary>Builds the HUD (its objects wake together once it is whole) and returns its hooks.</summary>
    public static LevelHud Build(LevelHudOptions? options = null)
    {
        options ??= new LevelHudOptions();
        var art = options.Art ?? HudArt.Default;
        // Components are added below before their fields are filled: the LevelHud comes first of
        // all, and the joystick gets its knob after it is added. Holding back the wake-up until
        // the batch closes is what lets them start with everything wired.
        using (Runtime.Current.BatchCreate())
        {
            var root = new GameObject(RootName) { Tag = ControlsTag };
            root.AddComponent<Canvas>(c => c.SortingOrder = options.SortingOrder);
            // The callback must add its component to the root it is given and return it. A null
            // result counts as no callback, and a plain LevelHud is added.
            var hud = options.AddHud?.Invoke(root) ?? root.AddComponent<LevelHud>();
            // The item input is added only to the manager made here. With AddInputManager off, the
            // level's own manager has to know the potion and shield button names already.
            if (options.AddInputManager) root.AddComponent<InputManager>(m => { m.PlayerId = options.PlayerId; ItemInput.AddTo(m); });
            var t = root.Transform;

            BuildHealth(hud, t, art, options.PlayerId);
            BuildGold(hud, t, art);
            BuildJoystick(hud, t, art, options);
            BuildControls(hud, t, art, options.PlayerId);
            // The potion and shield hang from the root, not from the Controls group, so switching
            // off hud.ControlButtons takes away jump and attack but leaves these two.
            hud.PotionView = ItemButton("Potion", t, art, art.PotionIcon, HudArt.PotionColor, PotionCentre, ItemInput.PotionButtonName, options.PlayerId);
            hud.ShieldView = ItemButton("Shield", t, art, art.ShieldIcon, HudArt.ShieldColor, ShieldCentre, ItemInput.ShieldButtonName, options.PlayerId);
            // The view sits on the same object as its touch button, so this one object switches
            // the whole control, badges and cooldown included.
            hud.PotionButton = hud.PotionView.GameObject;
            hud.ShieldButton = hud.ShieldView.GameObject;
            BuildGift(hud, t, art);
            BuildTimeSplash(hud, t, art);
            BuildBridgeWarning(hud, t, art);
            BuildLoseBanner(hud, t, art);
            BuildWinEffects(hud, t, art);
            BuildAdLoading(hud, t, art);
            // Returning from inside the using block still closes the batch before the caller
            // receives the HUD.
            return hud;
        }
    }

    private static void BuildHealth(LevelHud hud, Transform parent, HudArt art, string playerId)
    {
        // Anchor and pivot are both the top-left corner and y points up, so the margin is negated
        // to go down: the panel covers x 36 to 596 and y 956 to 1052.
        var panel = HudElements.Box("Health", parent, new Vector2(0f, 1f), new Vector2(Margin.X, -Margin.Y), HealthPanelSize, new Vector2(0f, 1f));
        HudElements.Picture(HudElements.Filling("Back", panel.Transform), art.Panel, HudArt.PanelColor, mode: ImageDrawMode.Sliced);
        var bar = HudElements.Box("Bar", panel.Transform, new Vector2(0f, 0.5f), new Vector2(104f, 0f), new Vector2(430f, 52f), new Vector2(0f, 0.5f));
        HudElements.Picture(bar, art.Panel, HudArt.BarBackColor, mode: ImageDrawMode.Sliced);
        // Trail and fill get the same rectangle and differ only in colour, so they line up exactly
        // at equal fill amounts, and the trail shows only where it is longer than the fill.
        var trail = BarFill("Trail", bar.Transform, art, HudArt.TrailColor);
        var fill = BarFill("Fill", bar.Transform, art, HudArt.HealthColor);
        // Centred 50 in and 108 wide, the heart runs from -4 to 104: it sticks out of the panel a
        // little on the left and ends where the bar begins. Resizing it means moving the bar as
        // well.
        HudElements.Picture(HudElements.Box("Heart", panel.Transform, new Vector2(0f, 0.5f), new Vector2(50f, 2f), new Vector2(108f, 108f)), art.Heart, Color.White);
        var text = HudElements.Label(HudElements.Box("Percent", bar.Transform, RectTransform.Centre, Vector2.Zero, new Vector2(430f, 52f)), "100%", 34f);
        bar.GameObject.AddComponent<HealthBar>(b =>
        {
            b.PlayerId = playerId;
            b.Fill = fill;
            b.Trail = trail;
        });
        // The HealthBar is given only the two images; the percentage label goes to the LevelHud
        // instead.
        hud.HealthText = text;
    }

    /// <summary>
    /// Makes one layer of a bar: stretched over its parent, inset by 7 on each side (416 by 38
    /// inside the 430 by 52 health bar) and cut off from the right as its fill amount drops, so a
    /// value is shown without resizing the rectangle.
    /// </summary>
    internal static Image BarFill(string name, Transform bar, HudArt art, Color color)
    {
        var rect = HudElements.Filling(name, bar);
        rect.OffsetMin = new Vector2(7f, 7f);
        rect.OffsetMax = new Vector2(-7f, -7f);
        var image = HudElements.Picture(rect, art.Bar, color, mode: ImageDrawMode.Filled);
        image.FillMethod = FillMethod.Horizontal;
        image.FillOrigin = FillOrigin.Left;
        return image;
    }

    private static void BuildGold(LevelHud hud, Transform parent, HudArt art)
    {
        // Hangs below the health panel: y is -28 - 96 - 16 = -140 from the top. A change to the
        // height of HealthPanelSize therefore moves the gold counter too.
        var panel = HudElements.Box("Gold", parent, new Vector2(0f, 1f), new Vector2(Margin.X + 14f, -Margin.Y - HealthPanelSize.Y - 16f), GoldPanelSize, new Vector2(0f, 1f));
        HudElements.Picture(HudElements.Filling("Back", panel.Transform), art.Panel, HudArt.PanelColor, mode: ImageDrawMode.Sliced);
        hud.GoldIcon = HudElements.Picture(HudElements.Box("Coin", panel.Transform, new Vector2(0f, 0.5f), new Vector2(36f, 0f), new Vector2(86f, 86f)), art.Coin, Color.White);
        var label = HudElements.Filling("Amount", panel.Transform);
        // The coin ends at 36 + 43 = 79, so the text starts 11 after it. With 18 kept free on the
        // right, 142 of the panel's 250 remain for the amount.
        label.OffsetMin = new Vector2(90f, 0f);
        label.OffsetMax = new Vector2(-18f, 0f);
        hud.GoldText = HudElements.Label(label, "0", 42f, TextAlign.MiddleLeft);
        hud.GoldText.Color = HudArt.GoldColor;
    }

    private static void BuildJoystick(LevelHud hud, Transform parent, HudArt art, LevelHudOptions options)
    {
        // TouchLayout looks this element up by name and moves and scales it; base and knob are its
        // children, so the touch area and the art stay together.
        var area = HudElements.Box("Joystick", parent, Vector2.Zero, JoystickCentre, new Vector2(JoystickArea));
        HudElements.Picture(area, null, Color.Transparent, raycast: true); // the touch area, wider than the art
        HudElements.Picture("Base", area.Transform, art.StickBase, new Vector2(JoystickBase), color: HudArt.StickBaseColor);
        var knob = HudElements.Picture("Knob", area.Transform, art.StickKnob, new Vector2(JoystickKnob), color: HudArt.KnobColor);
        var stick = options.AddJoystick?.Invoke(area.GameObject) ?? area.GameObject.AddComponent<TouchJoystick>();
        // Set after the callback has run, so a subclass's own values for Knob, Radius and PlayerId
        // are replaced by these.
        stick.Knob = knob.RectTransform;
        stick.Radius = JoystickRadius;
        stick.PlayerId = options.PlayerId;
        hud.Joystick = area.GameObject;
        hud.JoystickControl = stick;
    }

    private static void BuildControls(LevelHud hud, Transform parent, HudArt art, string playerId)
    {
        // Must cover the whole screen: TouchLayout works out anchored positions from
        // UiScreen.Size, which holds for Jump and Attack only while their parent is as large as
        // the screen. The group has no picture, so it catches no presses itself.
        var controls = HudElements.Filling("Controls", parent);
        hud.ControlButtons = controls.GameObject;
        hud.AttackButton = RoundButton("Attack", controls.Transform, art, art.SwordIcon, HudArt.AttackColor, AttackCentre, AttackSize, InputManager.ShootButtonName, playerId);
        hud.JumpButton = RoundButton("Jump", controls.Transform, art, art.JumpIcon, HudArt.JumpColor, JumpCentre, JumpSize, InputManager.JumpButtonName, playerId);
    }

    /// <summary>A round control on the bottom-right that holds an input manager button.</summary>
    private static TouchButton RoundButton(string name, Transform parent, HudArt art, Sprite icon, Color color, Vector2 centre, float size, string button, string playerId)
    {
        // The anchor is fixed to the bottom-right corner and must match the Vector2.UnitX that
        // TouchControls gives for these buttons; otherwise a saved layout would put them in the
        // wrong place.
        var face = HudElements.Box(name, parent, new Vector2(1f, 0f), centre, new Vector2(size));
        var image = HudElements.Picture(face, art.Disc, color, raycast: true);
        // Icon size and lift follow the button's size: a 220 button gets an icon of 123.2 raised
        // by 6.6, a 140 one gets 78.4 raised by 4.2.
        HudElements.Picture("Icon", face.Transform, icon, new Vector2(size * 0.56f), new Vector2(0f, size * 0.03f));
        return face.GameObject.AddComponent<TouchButton>(b =>
        {
            b.ButtonName = button;
            b.PlayerId = playerId;
            b.TargetGraphic = image;
            b.PressedTint = new Color(210, 210, 225);
        });
    }

    /// <summary>
    /// A round button with three extras laid over it: a radial cooldown, a count badge and a free
    /// badge. All are children of the button, so they move and scale with it when the player
    /// changes the layout.
    /// </summary>
    private static ItemButtonView ItemButton(string name, Transform parent, HudArt art, Sprite icon, Color color, Vector2 centre, string button, string playerId)
    {
        var press = RoundButton(name, parent, art, icon, color, centre, ItemSize, button, playerId);
        var t = press.Transform;
        var cooldown = HudElements.RadialFill(HudElements.Box("Cooldown", t, RectTransform.Centre, new Vector2(0f, 4f), new Vector2(ItemSize * 0.86f)), art.Dot, HudArt.CooldownColor);
        cooldown.GameObject.Hidden();

        var countBadge = HudElements.Box("Count", t, new Vector2(1f, 1f), new Vector2(-14f, -14f), new Vector2(58f));
        HudElements.Picture(countBadge, art.Badge, HudArt.BadgeColor);
        var count = HudElements.Label(HudElements.Filling("Amount", countBadge.Transform), "0", 30f);

        // Takes the same corner and size as the count badge, so the two would cover each other if
        // shown together. The button starts with the count showing and this one hidden.
        var freeBadge = HudElements.Box("Free", t, new Vector2(1f, 1f), new Vector2(-14f, -14f), new Vector2(58f));
        HudElements.Picture(freeBadge, art.Badge, HudArt.FreeColor);
        HudElements.Picture("Play", freeBadge.Transform, art.PlayIcon, new Vector2(34f), new Vector2(2f, 0f));
        freeBadge.GameObject.Hidden();

        return press.GameObject.AddComponent<ItemButtonView>(v =>
        {
            v.Button = press;
            // Finds the picture RoundButton made by its name. If that name changes, the lookup
            // gives null here without an error.
            v.Icon = t.Find("Icon")?.GameObject.GetComponent<Image>();
            v.CountText = count;
            v.CountBadge = countBadge.GameObject;
            v.FreeBadge = freeBadge.GameObject;
            v.CooldownOverlay = cooldown;
        });
    }

    private static void BuildGift(LevelHud hud, Transform parent, HudArt art)
    {
        var face = HudElements.Box("Gift", parent, new Vector2(1f, 0.5f), GiftCentre, new Vector2(150f));
        var image = HudElements.Picture(face, art.Disc, HudArt.GiftColor, raycast: true);
        var icon = HudElements.Picture("Icon", face.Transform, art.GiftIcon, new Vector2(96f), new Vector2(0f, 6f));
        // The pulse is on the icon alone, so the disc that takes the press is left as it is.
        icon.GameObject.AddComponent<HudPulse>();
        hud.GiftButton = face.GameObject.AddComponent<Button>(b => b.TargetGraphic = image);
        face.GameObject.Hidden();
    }

    private static void BuildTimeSplash(LevelHud hud, Transform parent, HudArt art)
    {
        // Tints the whole screen, but its picture is not made a raycast target, so play goes on
        // underneath while it shows.
        var splash = HudElements.Filling("TimeSplash", parent);
        HudElements.Picture(splash, art.Vignette, HudArt.SlowColor.WithAlpha(0.55f));
        var glass = HudElements.Picture(HudElements.Box("Hourglass", splash.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -100f), new Vector2(120f)), art.Hourglass, Color.White);
        glass.GameObject.AddComponent<HudPulse>(p => { p.Amount = 0.12f; p.Rate = 1.2f; });
        // Hidden returns the object it hides, which lets the hooks be stored in the same
        // statement.
        hud.TimeSplash = splash.GameObject.Hidden();
    }

    private static void BuildBridgeWarning(LevelHud hud, Transform parent, HudArt art)
    {
        var sign = HudElements.Box("BridgeWarning", parent, new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(190f));
        var picture = HudElements.Picture("Sign", sign.Transform, art.WarningSign, new Vector2(190f));
        picture.GameObject.AddComponent<HudPulse>(p => { p.Amount = 0.14f; p.Rate = 2.2f; });
        // The sign is also the way to the repair: tapped, it offers to mend the bridge for good.
        picture.RaycastTarget = true;
        HudElements.Label(HudElements.Box("Fix", sign.Transform, new Vector2(0.5f, 0f), new Vector2(0f, -10f), new Vector2(190f, 50f)), "TAP TO FIX", 34f);
        // The Button is on the sign's box while the pulse is on the picture inside it, so the
        // label below does not pulse. The listener is added once at build time and stays through
        // later showing and hiding.
        sign.GameObject.AddComponent<Button>(b => b.TargetGraphic = picture).OnClick.AddListener(PopupFixBridge.Offer);
        hud.BridgeWarning = sign.GameObject.Hidden();
    }

    private static void BuildLoseBanner(LevelHud hud, Transform parent, HudArt art)
    {
        var banner = HudElements.Box("LoseBanner", parent, RectTransform.Centre, new Vector2(0f, 60f), new Vector2(1100f, 220f));
        // The banner starts both hidden and at zero alpha, so activating it is not enough: the
        // group's alpha has to be raised as well before anything is seen.
        hud.LoseBannerGroup = banner.GameObject.AddComponent<CanvasGroup>(g => g.Alpha = 0f);
        HudElements.Picture(HudElements.Filling("Ribbon", banner.Transform), art.Panel, HudArt.LoseColor, mode: ImageDrawMode.Sliced);
        hud.LoseBannerText = HudElements.Label(HudElements.Filling("Text", banner.Transform), "You Lose!", 110f);
        hud.LoseBannerText.OutlineWidth = HudArt.TextOutline * 1.5f;
        hud.LoseBanner = banner.GameObject.Hidden();
    }

    private static void BuildWinEffects(LevelHud hud, Transform parent, HudArt art)
    {
        var shade = HudElements.Filling("WinShade", parent);
        // Built with zero alpha and then hidden, like the lose banner: level code must activate
        // the shade and also raise the colour's alpha to darken the screen.
        hud.WinShade = HudElements.Picture(shade, null, HudArt.ShadeColor.WithAlpha(0f));
        shade.GameObject.Hidden();

        var fireworks = HudElements.Box("WinFireworks", parent, RectTransform.Centre, new Vector2(0f, 170f), UiScreen.Size);
        fireworks.GameObject.AddComponent<ParticleEffect>(e =>
        {
            // The preset goes first because it fills in the effect's settings; the lines after it
            // override some of them and would risk being overwritten if they came before.
            ParticlePresets.Fireworks(e);
            e.Sprite = art.Spark;
            e.BurstArea = new Vector2(7.5f, 2.6f);
            e.StartSize = new Vector2(0.3f, 0.46f);
            e.Speed = new Vector2(2.5f, 4.5f);
        });
        fireworks.GameObject.AddComponent<HudParticles>();
        hud.WinFireworks = fireworks.GameObject.Hidden();

        var burst = HudElements.Box("FireworkBurst", parent, RectTransform.Centre, new Vector2(0f, 120f), UiScreen.Size);
        // Starts from the same preset as the fireworks above but becomes one burst of 140 from a
        // single point, since its burst area is zero, where the other spreads its bursts over an
        // area.
        burst.GameObject.AddComponent<ParticleEffect>(e =>
        {
            ParticlePresets.Fireworks(e);
            e.Sprite = art.Spark;
            e.BurstCount = 140;
            e.BurstInterval = 0f; // once
            e.BurstArea = Vector2.Zero;
            e.Speed = new Vector2(3f, 9f);
            e.Lifetime = new Vector2(1f, 1.7f);
            e.StartSize = new Vector2(0.36f, 0.56f);
            e.ColorPerBurst = false;
        });
        burst.GameObject.AddComponent<HudParticles>();
        hud.FireworkBurst = burst.GameObject.Hidden();
    }

    private static void BuildAdLoading(LevelHud hud, Transform parent, HudArt art)
    {
        var overlay = HudElements.Filling("AdLoading", parent);
        HudElements.Picture(overlay, null, HudArt.OverlayColor.WithAlpha(0.72f), raycast: true); // holds every press while the ad loads
        var clock = HudElements.Box("Clock", overlay.Transform, RectTransform.Centre, Vector2.Zero, new Vector2(220f));
        HudElements.Picture(clock, art.ClockFace, Color.White);
        // The radial fill is created between the clock's face and its hands, and at 150 across it
        // leaves a rim of 35 of the 220 face uncovered. The hook lets the waiting time be shown by
        // changing the fill alone.
        hud.AdLoadingClock = HudElements.RadialFill(HudElements.Box("Fill", clock.Transform, RectTransform.Centre, Vector2.Zero, new Vector2(150f)), art.Dot, HudArt.GiftColor.WithAlpha(0.85f));
        HudElements.Picture("Hands", clock.Transform, art.ClockHands, new Vector2(220f));
        hud.AdLoadingOverlay = overlay.GameObject.Hidden();
    }
}
