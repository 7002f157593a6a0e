using Microsoft.Xna.Framework;
using Zorvik.Art;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;

/// <summary>The loading screen scene: the boot backdrop dimmed, a tip in a card, and the bar.</summary>
public static class LoadingScreenScene
{
    public const string Name = LoadingSceneManagerCustom.DefaultLoadingScreen;

    public static void Build(Scene scene)
    {
        var runtime = Runtime.Current;
        var canvas = new GameObject(runtime, "LoadingScreen");
        canvas.AddComponent<Canvas>();
        // Drawn as it was from the menus: the screens' full-size backdrop, read in when a level came before.
        var art = SceneArt.Current(runtime) is null ? null : SceneArt.With(runtime, UiArt.ScreensAtlasName);
        var backdrop = Loaded(art, UiArt.ScreensAtlasName, "boot_background") ?? BootArt.Sprite("boot_background");
        HudElements.Picture(HudElements.Filling("Background", canvas.Transform), backdrop, Color.White);
        HudElements.Picture(HudElements.Filling("Dim", canvas.Transform), null, new Color(20, 12, 40, 120));
        var title = HudElements.Picture("Title", canvas.Transform, BootArt.Sprite("title"), new Vector2(928f, 496f), new Vector2(0f, 270f));
        _ = title;

        var card = HudElements.Box("TipCard", canvas.Transform, RectTransform.Centre, new Vector2(0f, -60f), new Vector2(1340f, 250f));
        // The skin's dark panel once the game's art is in; a plain dark card before.
        if (Loaded(art, UiArt.AtlasName, "panel_dark") is { } panel) HudElements.Picture(card, panel, Color.White, mode: ImageDrawMode.Sliced);
        else HudElements.Picture(card, null, new Color(30, 18, 56, 200));
        var heading = HudElements.Label(HudElements.Box("TipHeading", card.Transform, RectTransform.Centre, new Vector2(0f, 72f), new Vector2(400f, 50f)), "TIP", 38f);
        heading.Color = new Color(255, 210, 80);
        var tip = HudElements.Label(HudElements.Box("txtTips", card.Transform, RectTransform.Centre, new Vector2(0f, -20f), new Vector2(1220f, 120f)), "", 36f);
        tip.Wrap = true;

        var bar = LoadingBar.Build(canvas.Transform, new Vector2(0f, -340f));
        canvas.AddComponent<LoadingSceneManagerCustom>(m =>
        {
            m.LoadingProgressBar = bar.Fill;
            m.TextPercent = bar.Percent;
            m.txtTips = tip;
        });
    }

    /// <summary>
    /// Null when the art, the atlas or the sprite is missing, so each caller brings its own
    /// fallback.
    /// </summary>
    private static Sprite? Loaded(GameArt? art, string atlas, string sprite) =>
        art is not null && art.Atlases.TryGetValue(atlas, out var found) && found.TryGet(sprite, out var picture) ? picture : null;
}
