using System.Globalization;
using Microsoft.Xna.Framework;
using Zorvik.Engine;
using Zorvik.Platform;

/// <summary>
/// The lucky wheel's asset: the big wheel on the left with the pointer over its top and the
/// hub in its middle, each segment carrying its prize's icon and amount (they turn with it);
/// on the right the gem turn with its price and the video turn with what is left of today's.
/// </summary>
public static class SpinAssets
{
    public static readonly Vector2 PanelSize = new(1480f, 880f);
    public const float WheelSize = 700f;
    public static readonly Vector2 WheelCentre = new(-350f, -45f);

    /// <summary>The radius of the wheel picture's segments, as a share of its size (its rim and lights lie outside).</summary>
    private const float InnerRadiusShare = 270f / 640f;

    public static void Register(Runtime runtime, PopupSkin skin) =>
        runtime.Prefabs.Register(PopupManager.AssetPath(PopupType.PopupSpin), () => Build(skin));

    public static GameObject Build(PopupSkin skin)
    {
        var frame = PopupLayout.Build(skin, nameof(PopupType.PopupSpin), "LUCKY SPIN", PanelSize);
        var content = frame.Content;
        PopupSpin? popup = null;

        var (wheel, values, icons) = Wheel(skin, content);

        var buttons = PopupSkin.Element("Buttons", content, RectTransform.Centre, new Vector2(520f, 600f), new Vector2(370f, -30f));
        var buttonsGroup = buttons.GameObject.AddComponent<CanvasGroup>();
        GemsOwned(skin, buttons.Transform);
        ResultsWidgets.Caption(buttons.Transform, "Hint", "Spin to win a prize!", 46f, new Vector2(0f, 200f), new Vector2(520f, 70f));
        var gem = ResultsWidgets.Wide(skin, buttons.Transform, "ButtonGemSpin", "blue", null, "SPIN", new Vector2(0f, 70f), new Vector2(400f, 150f), () => popup?.ButtonGemRun());
        PriceTag(skin, gem.Transform);
        var video = ResultsWidgets.Wide(skin, buttons.Transform, "ButtonFreeSpin", "green", "Video", "FREE", new Vector2(0f, -170f), new Vector2(400f, 150f), () => popup?.ButtonFreeSpinRun());
        var videoIcon = video.Transform.Find("Icon")?.GameObject.GetComponent<Image>();
        var videoLabel = video.Transform.Find("Label")?.GameObject.GetComponent<Text>();

        ResultsWidgets.Rebind(frame.Close, () => popup?.ButtonClose()); // the back keys press it too: not while the wheel turns
        frame.Scope.DefaultControl = gem;

        // Over everything while the wheel turns, so the pointer reaches no button.
        var blocker = RectTransform.Create("objPanel", frame.Root.Transform);
        blocker.FillParent();
        PopupSkin.Picture(blocker, null, Color.Transparent, raycast: true);

        var controller = frame.Root.AddComponent<SpinController>(c => c.engine = wheel);
        var turns = frame.Root.AddComponent<SpinRewardController>(r => r.spin = controller);
        popup = frame.Root.AddComponent<PopupSpin>(p =>
        {
            p.isFreeSpin = true;
            p.objPanel = blocker.GameObject;
            p.txtValue = values;
            p.imgIcon = icons;
            p.IconGem = videoIcon;
            p.txtVideo = videoLabel;
            p.VideoSprite = skin.Icon("Video");
            p.GemSprite = skin.Icon("Gem");
            p.reward = turns;
            p.Buttons = buttonsGroup;
            p.ButtonGemSpin = gem;
        });
        controller.popup = popup;
        turns.popup = popup;
        return frame.Root;
    }

    /// <summary>The wheel, its segments' labels on it, and the pointer and hub that stand still over it.</summary>
    private static (SpinWheelEngine Wheel, Text[] Values, Image[] Icons) Wheel(PopupSkin skin, Transform content)
    {
        var holder = PopupSkin.Element("Wheel", content, RectTransform.Centre, new Vector2(WheelSize), WheelCentre);
        var glow = PopupSkin.Element("Glow", holder.Transform, RectTransform.Centre, new Vector2(WheelSize * 1.12f));
        PopupSkin.Picture(glow, skin.Ui("radial_disc"), new Color(255, 214, 90, 70));
        var face = PopupSkin.Element("Engine", holder.Transform, RectTransform.Centre, new Vector2(WheelSize));
        PopupSkin.Picture(face, WorldMapSkin.Screen(skin, "wheel"), skin.Art is null ? new Color(255, 200, 60) : null);

        var rows = global::Data.spin_Datas;
        var values = new Text[rows.Length];
        var icons = new Image[rows.Length];
        float inner = WheelSize * InnerRadiusShare; // the segments' radius
        for (int i = 0; i < rows.Length; i++)
        {
            // Segment i is centred i eighths of a turn clockwise from the top.
            var segment = PopupSkin.Element("Segment" + i, face.Transform, RectTransform.Centre, new Vector2(200f, inner));
            segment.Transform.LocalRotation = -i * SpinWheelEngine.SegmentDegrees;
            var icon = PopupSkin.Element("Icon", segment.Transform, RectTransform.Centre, new Vector2(104f), new Vector2(0f, inner * 0.68f));
            icons[rows[i].id] = PopupSkin.Picture(icon, skin.Icon(IconName(rows[i].typeItem)));
            var amount = PopupSkin.Element("Amount", segment.Transform, RectTransform.Centre, new Vector2(150f, 60f), new Vector2(0f, inner * 0.42f));
            values[i] = PopupSkin.Label(amount, "0", 46f, outline: 4f);
        }
        var hub = PopupSkin.Element("Hub", holder.Transform, RectTransform.Centre, new Vector2(WheelSize * 0.24f));
        PopupSkin.Picture(hub, skin.Ui("wheel_hub"));
        var pointer = PopupSkin.Element("Pointer", holder.Transform, new Vector2(0.5f, 1f), new Vector2(120f, 153f), new Vector2(0f, 10f));
        PopupSkin.Picture(pointer, skin.Ui("wheel_pointer"));
        return (face.GameObject.AddComponent<SpinWheelEngine>(), values, icons);
    }

    /// <summary>The player's gems, so the price can be weighed against them (the map's counter lies under the ribbon).</summary>
    private static void GemsOwned(PopupSkin skin, Transform parent) => CurrencyPill.Build<ButtonGem>(skin, parent, "Gems", "Gem", new Vector2(0f, 300f));

    /// <summary>The gem price under the spin button.</summary>
    private static void PriceTag(PopupSkin skin, Transform button)
    {
        var cost = PopupSkin.Element("Cost", button, new Vector2(0.5f, 0f), new Vector2(170f, 60f), new Vector2(0f, -32f));
        PopupSkin.Picture(cost, skin.Ui("badge_wide"), new Color(60, 44, 90), sliced: true);
        PopupSkin.Picture(PopupSkin.Element("Icon", cost.Transform, new Vector2(0f, 0.5f), new Vector2(52f), new Vector2(42f, 2f)), skin.Icon("Gem"));
        PopupSkin.Label(PopupSkin.Element("Amount", cost.Transform, RectTransform.Centre, new Vector2(90f, 52f), new Vector2(22f, 2f)), PopupSpin.GemPrice.ToString(CultureInfo.InvariantCulture), 40f, outline: 3f);
    }

    private static string IconName(TypeShopItem kind) => kind switch
    {
        TypeShopItem.Gold => "Gold",
        TypeShopItem.Potion => "Potion",
        TypeShopItem.Shield => "Shield",
        TypeShopItem.Energy => "Energy",
        _ => "Gem",
    };
}
