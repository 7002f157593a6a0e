using Microsoft.Xna.Framework;
using Zorvik.Engine;

/// <summary>
/// The small offer popups of the shop's family: the booster (five for gems or one for a video),
/// the energy refill (full for gems or a little for a video) and the free-video offer of a shop
/// row. Each shows what it gives large in a glow, with the gem choice in green on the left and
/// the video in orange on the right. The bridge's repair is offered the same way.
/// </summary>
public static class OfferAssets
{
    private static readonly Vector2 Choice = new(360f, 130f);
    private static readonly Color Gold = new(255, 222, 90);

    public static GameObject BuildBooster(PopupSkin skin)
    {
        var frame = PopupLayout.Build(skin, nameof(PopupType.PopupBooster), "BOOSTER", new Vector2(1000f, 700f));
        var content = frame.Content;
        PopupBooster? popup = null;

        var icon = Prize(skin, content, "Potion", new Vector2(0f, 110f));
        var (five, one, buy, gem) = Choices(skin, content, -80f,
            ("Text5Boosters", "+5 Potions", "Button5Boosters", () => popup?.Button5Boosters()),
            ("Text1Boosters", "+1 Potion", "Button1Boosters", () => popup?.Button1Boosters()));
        ResultsWidgets.Rebind(frame.Close, () => popup?.ExitDialog()); // closing lets play go on; the back keys press it too
        frame.Scope.DefaultControl = buy;

        popup = frame.Root.AddComponent<PopupBooster>(p =>
        {
            p.Icon = icon;
            p.Text5Boosters = five;
            p.Text1Boosters = one;
            p.txtGem = gem;
            p.Button5 = buy.RectTransform;
        });
        return frame.Root;
    }

    public static GameObject BuildEnergy(PopupSkin skin)
    {
        var frame = PopupLayout.Build(skin, nameof(PopupType.PopupEnergy), "ENERGY", new Vector2(1000f, 760f));
        var content = frame.Content;
        PopupEnergy? popup = null;

        var state = ResultsWidgets.Caption(content, "TextOut", PopupEnergy.OutOfEnergy, 48f, new Vector2(0f, 250f), new Vector2(800f, 70f));
        var icon = Prize(skin, content, "Energy", new Vector2(0f, 90f));
        var (_, energy, refill, _) = Choices(skin, content, -100f,
            ("TextRefill", "Refill to " + Zorvik.Ulity.KEY.Energy.ToString(System.Globalization.CultureInfo.InvariantCulture), "ButtonRefill", () => popup?.ButtonRefill()),
            ("txtEnergy", "+1 Energy", "ButtonVideo", () => popup?.ButtonVideo()));
        frame.Scope.DefaultControl = refill;

        popup = frame.Root.AddComponent<PopupEnergy>(p =>
        {
            p.Icon = icon;
            p.txtEnergy = energy;
            p.txtState = state;
            p.ButtonRefillRect = refill.RectTransform;
        });
        return frame.Root;
    }

    public static GameObject BuildFreeVideo(PopupSkin skin)
    {
        var frame = PopupLayout.Build(skin, nameof(PopupType.PopupFreeVideo), "FREE", new Vector2(920f, 660f));
        var content = frame.Content;
        PopupFreeVideo? popup = null;

        var offer = ResultsWidgets.Caption(content, "TextOffer", "", 42f, new Vector2(0f, 190f), new Vector2(780f, 120f));
        offer.Wrap = true;
        var icon = Prize(skin, content, "Gem", new Vector2(-100f, -10f), 190f);
        var amount = PopupSkin.Label(PopupSkin.Element("TextAmount", content, RectTransform.Centre, new Vector2(260f, 110f), new Vector2(130f, -10f)), "+0", 84f, Gold, outline: 6f);
        var watch = ResultsWidgets.Wide(skin, content, "ButtonVideo", "orange", "Video", "WATCH", new Vector2(0f, -200f), new Vector2(420f, 140f), () => popup?.ButtonVideo());
        frame.Scope.DefaultControl = watch;

        popup = frame.Root.AddComponent<PopupFreeVideo>(p =>
        {
            p.txtOffer = offer;
            p.txtAmount = amount;
            p.Icon = icon;
        });
        return frame.Root;
    }

    /// <summary>
    /// The two ways to pay, side by side, each a caption over its button: gems on the left (the
    /// price on the button), a video on the right.
    /// </summary>
    private static (Text GemCaption, Text VideoCaption, Button Buy, Text Price) Choices(PopupSkin skin, Transform parent, float captionY,
        (string Caption, string Text, string Button, Action Press) gems, (string Caption, string Text, string Button, Action Press) video, int price = Zorvik.Ulity.KEY.Gem_Booster)
    {
        var gemCaption = Caption(parent, gems.Caption, gems.Text, new Vector2(-230f, captionY));
        var videoCaption = Caption(parent, video.Caption, video.Text, new Vector2(230f, captionY));
        var buy = ResultsWidgets.Wide(skin, parent, gems.Button, "green", "Gem", price.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(-230f, captionY - 135f), Choice, gems.Press);
        ResultsWidgets.Wide(skin, parent, video.Button, "orange", "Video", "FREE", new Vector2(230f, captionY - 135f), Choice, video.Press);
        return (gemCaption, videoCaption, buy, buy.Transform.Find("Label")!.GameObject.GetComponent<Text>()!);
    }

    public const string FixBridgeText = "Mend the bridge so it never burns again?";

    /// <summary>The repair of the burning bridge: a plank over flames, 5 gems or a video.</summary>
    public static GameObject BuildFixBridge(PopupSkin skin)
    {
        var frame = PopupLayout.Build(skin, nameof(PopupType.PopupFixBridge), "FIX BRIDGE", new Vector2(1000f, 720f));
        var content = frame.Content;
        PopupFixBridge? popup = null;

        var question = ResultsWidgets.Caption(content, "TextQuestion", FixBridgeText, 44f, new Vector2(0f, 230f), new Vector2(860f, 110f));
        question.Wrap = true;
        var plank = PopupSkin.Element("Plank", content, RectTransform.Centre, new Vector2(420f, 70f), new Vector2(0f, 90f));
        PopupSkin.Picture(plank, skin.Ui("panel_inner"), new Color(170, 110, 60), sliced: true);
        foreach (float x in new[] { -150f, 0f, 150f })
            PopupSkin.Picture(PopupSkin.Element("Flame", content, RectTransform.Centre, new Vector2(90f), new Vector2(x, 30f)), skin.Effect("sparkle"), new Color(255, 140, 40));
        var (_, _, buy, _) = Choices(skin, content, -60f,
            ("TextGem", "Mend now", "ButtonGem", () => popup?.ButtonGem()),
            ("TextVideo", "Mend free", "ButtonVideo", () => popup?.ButtonVideo()), PopupFixBridge.GemPrice);
        ResultsWidgets.Rebind(frame.Close, () => popup?.ExitDialog()); // play goes on; the back keys press it too
        frame.Scope.DefaultControl = buy;

        popup = frame.Root.AddComponent<PopupFixBridge>(p => p.ButtonGemRect = buy.RectTransform);
        return frame.Root;
    }

    /// <summary>What the popup gives, large in a soft glow.</summary>
    private static Image Prize(PopupSkin skin, Transform parent, string icon, Vector2 position, float size = 220f)
    {
        PopupSkin.Picture(PopupSkin.Element("Glow", parent, RectTransform.Centre, new Vector2(size * 1.45f), position), skin.Ui("radial_disc"), new Color(255, 226, 120, 120));
        return PopupSkin.Picture(PopupSkin.Element("Icon", parent, RectTransform.Centre, new Vector2(size), position), skin.Icon(icon));
    }

    private static Text Caption(Transform parent, string name, string value, Vector2 position)
    {
        var text = ResultsWidgets.Caption(parent, name, value, 50f, position, new Vector2(380f, 70f));
        text.Bold = true;
        return text;
    }
}
