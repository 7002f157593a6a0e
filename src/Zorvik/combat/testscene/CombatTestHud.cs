using Microsoft.Xna.Framework;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;
using Zorvik.Platform;

/// <summary>
/// The combat scene's in-level HUD, a plain stand-in for the art to come: the hero's health
/// bar and percentage and the gold at the top left; the joystick at the bottom left; attack,
/// jump, potion and shield at the bottom right.
/// </summary>
public static class CombatTestHud
{
    /// <summary>The joystick's centre on screen (y down) and the half-height of its sideways band.</summary>
    public static readonly Vector2 JoystickCentre = new(260f, 820f);
    public const float JoystickBand = 55f;

    public static readonly Vector2 AttackCentre = new(1700f, 860f), JumpCentre = new(1500f, 960f), PotionCentre = new(1470f, 740f), ShieldCentre = new(1640f, 640f);

    private static readonly Color Ink = new(34, 28, 48);

    public static LevelHud Build(Runtime runtime)
    {
        var art = CombatTestArt.Instance;
        var canvasObject = new GameObject(runtime, "UIIngame") { Tag = "UIIngame" };
        canvasObject.AddComponent<Canvas>();
        var canvas = canvasObject.Transform;

        // Health: a bar with the percentage over it, and the gold below.
        var barBack = Element("HealthBar", canvas, new Vector2(60f, 50f), new Vector2(460f, 44f));
        barBack.GameObject.AddComponent<Image>(i => i.Color = new Color(0, 0, 0, 150));
        var fillRect = Element("Fill", barBack.Transform, new Vector2(6f, 6f), new Vector2(448f, 32f));
        var fill = fillRect.GameObject.AddComponent<Image>(i => { i.Color = new Color(80, 210, 90); i.Mode = ImageDrawMode.Filled; i.FillMethod = FillMethod.Horizontal; i.FillOrigin = FillOrigin.Left; });
        barBack.GameObject.AddComponent<HealthBar>(b => { b.PlayerId = CharacterControllerExtend.PlayerId; b.Fill = fill; });
        var healthText = Label("HealthText", barBack.Transform, new Vector2(0f, 0f), new Vector2(460f, 44f), "100%", 30f, Color.White);

        var coin = Element("GoldIcon", canvas, new Vector2(60f, 110f), new Vector2(54f, 54f));
        coin.GameObject.AddComponent<Image>(i => i.Sprite = art.Coin);
        var goldText = Label("GoldText", canvas, new Vector2(126f, 106f), new Vector2(300f, 60f), "0", 44f, new Color(255, 225, 90), TextAlign.MiddleLeft);

        // The joystick: a base that takes the touches and a knob that follows them.
        var joystickBase = Disc("Joystick", canvas, JoystickCentre, 300f, new Color(255, 255, 255, 60));
        var knob = Disc("Knob", joystickBase.Transform, new Vector2(150f, 150f), 130f, new Color(255, 255, 255, 170));
        knob.RaycastTarget = false;
        var knobPart = knob.GameObject.AddComponent<StandInJoystickKnob>();
        float restY = LogicalScreen.Height - JoystickCentre.Y;
        joystickBase.GameObject.AddComponent<JoystickExtend>(j => { j.KnobSource = knobPart; j.TopY = restY + JoystickBand; j.BotY = restY - JoystickBand; });

        // Attack and jump.
        var controls = Element("Controls", canvas, Vector2.Zero, LogicalScreen.Size);
        var attack = Disc("Attack", controls.Transform, AttackCentre, 190f, new Color(230, 80, 70, 200));
        attack.GameObject.AddComponent<ButtonAttack>();
        Label("AttackLabel", attack.Transform, Vector2.Zero, new Vector2(190f, 190f), "ATTACK", 34f, Color.White);
        var jump = Disc("Jump", controls.Transform, JumpCentre, 150f, new Color(90, 160, 240, 200));
        jump.GameObject.AddComponent<HoldInputButton>();
        Label("JumpLabel", jump.Transform, Vector2.Zero, new Vector2(150f, 150f), "JUMP", 30f, Color.White);

        var potion = ItemButton<ButtonPotion>("ButtonPotion", controls.Transform, PotionCentre, new Color(120, 220, 120, 220), "POTION");
        var shield = ItemButton<ButtonShield>("ButtonShield", controls.Transform, ShieldCentre, new Color(120, 170, 255, 220), "SHIELD");

        return canvasObject.AddComponent<LevelHud>(h =>
        {
            h.HealthText = healthText;
            h.GoldText = goldText;
            h.Joystick = joystickBase.GameObject;
            h.ControlButtons = controls.GameObject;
            h.PotionButton = potion;
            h.ShieldButton = shield;
        });
    }

    /// <summary>A round item button: its name, the count badge, the free-by-video badge and the radial rest overlay.</summary>
    private static GameObject ItemButton<T>(string name, Transform parent, Vector2 centre, Color color, string label) where T : ItemButton, new()
    {
        const float size = 140f;
        var disc = Disc(name, parent, centre, size, color);
        var button = disc.GameObject.AddComponent<Button>();
        Label(name + "Label", disc.Transform, Vector2.Zero, new Vector2(size, size), label, 26f, Color.White);

        var overlay = Disc("Shadow", disc.Transform, new Vector2(size / 2f), size, new Color(0, 0, 0, 150));
        overlay.Mode = ImageDrawMode.Filled;
        overlay.FillMethod = FillMethod.Radial360;
        overlay.FillOrigin = FillOrigin.Top;
        overlay.RaycastTarget = false;
        overlay.GameObject.SetActive(false);

        var badge = new Vector2(size - 18f, 18f); // the top-right rim
        var amount = Disc("Amount", disc.Transform, badge, 56f, Ink);
        amount.RaycastTarget = false;
        var count = Label("Count", amount.Transform, Vector2.Zero, new Vector2(56f, 56f), "0", 30f, Color.White);

        var free = Disc("Free", disc.Transform, badge, 64f, new Color(250, 190, 40));
        free.RaycastTarget = false;
        Label("Video", free.Transform, Vector2.Zero, new Vector2(64f, 64f), "AD", 24f, Ink);

        var item = disc.GameObject.AddComponent<T>(b =>
        {
            b.TextAmount = new UiTextLabel(count);
            b.ImageShadown = overlay;
            b.amountObj = amount.GameObject;
            b.freeObj = free.GameObject;
        });
        button.OnClick.AddListener(item.OnClick);
        return disc.GameObject;
    }

    /// <summary>An element whose top-left corner sits at <paramref name="topLeft"/> (screen pixels, y down) of its parent.</summary>
    private static RectTransform Element(string name, Transform parent, Vector2 topLeft, Vector2 size)
    {
        var rect = RectTransform.Create(name, parent);
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 1f);
        rect.Pivot = new Vector2(0f, 1f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = new Vector2(topLeft.X, -topLeft.Y);
        return rect;
    }

    /// <summary>A disc centred at <paramref name="centre"/> (screen pixels of the canvas, y down).</summary>
    private static Image Disc(string name, Transform parent, Vector2 centre, float diameter, Color color)
    {
        var rect = Element(name, parent, centre - new Vector2(diameter / 2f), new Vector2(diameter));
        return rect.GameObject.AddComponent<Image>(i => { i.Sprite = CombatTestArt.Instance.Disc; i.Color = color; });
    }

    private static Text Label(string name, Transform parent, Vector2 topLeft, Vector2 size, string text, float fontSize, Color color, TextAlign align = TextAlign.MiddleCenter)
    {
        var rect = Element(name, parent, topLeft, size);
        return rect.GameObject.AddComponent<Text>(t =>
        {
            t.Value = text;
            t.FontSize = fontSize;
            t.Color = color;
            t.Bold = true;
            t.Alignment = align;
            t.OutlineColor = Ink;
            t.OutlineWidth = 3f;
        });
    }
}
