using Microsoft.Xna.Framework;
using Zorvik.Engine;

/// <summary>
/// The popup assets the game has, registered with the runtime's prefabs at "Popup/" + name
/// so the popup manager can build them; each popup's folder has its own XxxAssets.Register, called here.
/// </summary>
public static class PopupAssets
{
    public static void Register(Runtime runtime, PopupSkin skin)
    {
        if (skin.Ui("focus_ring") is { } ring)
        {
            // The keyboard focus, in the skin's own ring; its stroke lies 14 pixels in from the picture's edge.
            var highlight = UiNavigation.For(runtime).Highlight;
            highlight.Sprite = ring;
            highlight.Margin = 18f;
            highlight.Swell = 6f;
        }
        runtime.Prefabs.Register(PopupManager.AssetPath(PopupType.PopupReward), () => PopupRewardAsset.Build(skin));
        ResultsAssets.Register(runtime, skin);
        LevelSelectAssets.Register(runtime, skin);
        WorldMapAssets.Register(runtime, skin);
        ChallengeSelectAssets.Register(runtime, skin);
        VictoryAssets.Register(runtime, skin);
        DailyRewardAssets.Register(runtime, skin);
        SettingsAssets.Register(runtime, skin);
        ControlsAssets.Register(runtime, skin);
        TouchLayoutAssets.Register(runtime, skin);
        SpinAssets.Register(runtime, skin);
        HeroAssets.Register(runtime, skin);
        AchievementAssets.Register(runtime, skin);
        ShopAssets.Register(runtime, skin);
    }
}

/// <summary>
/// The reward popup's look: a dark backdrop, the "REWARD" ribbon, a warm glow of sparkles
/// round the reward's icon with its amount beneath, and the tap hint at the foot.
/// </summary>
public static class PopupRewardAsset
{
    public static readonly Vector2 HaloSize = new(560f, 560f);

    public static GameObject Build(PopupSkin skin)
    {
        var frame = PopupLayout.Build(skin, PopupType.PopupReward.ToString(), title: null, Vector2.Zero, closeButton: false);
        frame.Scope.Back = null; // it closes itself once the reward has played; until then it keeps the keys from the popup below
        var content = frame.Content;

        var ribbon = PopupSkin.Element("Ribbon", content, RectTransform.Centre, new Vector2(720f, 150f), new Vector2(0f, 330f));
        PopupSkin.Picture(ribbon, skin.Ui("ribbon"), sliced: true);
        PopupSkin.Label(PopupSkin.Element("Title", ribbon.Transform, RectTransform.Centre, new Vector2(520f, 90f), new Vector2(0f, 18f)), "REWARD", 64f);

        var halo = PopupSkin.Element("Halo", content, RectTransform.Centre, HaloSize, new Vector2(0f, 20f));
        halo.GameObject.AddComponent<CanvasGroup>();
        // A soft glow of three discs, faintest outside; the icon must stay the halo's second child.
        var glow = PopupSkin.Element("Glow", halo.Transform, RectTransform.Centre, HaloSize);
        PopupSkin.Picture(glow, skin.Ui("radial_disc"), new Color(255, 214, 90, 60));
        foreach (var (size, alpha) in new[] { (0.78f, 80), (0.56f, 130) })
            PopupSkin.Picture(PopupSkin.Element("Glow", glow.Transform, RectTransform.Centre, HaloSize * size), skin.Ui("radial_disc"), new Color(255, 226, 120, alpha));
        var icon = PopupSkin.Element("Icon", halo.Transform, RectTransform.Centre, new Vector2(280f, 280f));
        PopupSkin.Picture(icon, skin.Icon("Gold"));
        foreach (var (x, y, size) in new[] { (-200f, 150f, 90f), (210f, 120f, 70f), (-170f, -170f, 60f), (190f, -150f, 96f), (0f, 240f, 56f) })
            PopupSkin.Picture(PopupSkin.Element("Sparkle", halo.Transform, RectTransform.Centre, new Vector2(size), new Vector2(x, y)), skin.Effect("sparkle"), new Color(255, 240, 170));

        var amount = PopupSkin.Element("TextAmount", content, RectTransform.Centre, new Vector2(600f, 120f), new Vector2(0f, -300f));
        var amountText = PopupSkin.Label(amount, "", 96f, new Color(255, 222, 90), outline: 6f);

        var hint = PopupSkin.Element("Taptoclose", content, RectTransform.Centre, new Vector2(800f, 60f), new Vector2(0f, -430f));
        PopupSkin.Label(hint, "Tap to close", 40f, new Color(230, 230, 240), outline: 3f);

        frame.Root.AddComponent<PopupReward>(p =>
        {
            p.Halo = halo.GameObject;
            p.TextAmount = amountText;
            p.Taptoclose = hint.GameObject;
        });
        return frame.Root;
    }
}
