/*
 * Builds the new-version popup in its hidden state and wires it to PopupNewVersion, which decides
 * whether it is ever seen. That component waits for a server version, and if it is newer shows the
 * backdrop and panel and holds the boot bar. Update opens the store link and leaves the popup up;
 * Later hides it and lets the bar go on.
 */
using Microsoft.Xna.Framework;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;

/// <summary>The new-version popup of the boot scene: a dark backdrop and a panel that slides down into the middle.</summary>
public static class NewVersionView
{
    private static readonly Color PanelColor = new(255, 246, 226), Ink = new(34, 30, 58);

    public static PopupNewVersion Build(Transform canvas)
    {
        var popupRoot = HudElements.Filling("PopupNewVersion", canvas);
        var shadow = HudElements.Filling("Shadown", popupRoot.Transform);
        HudElements.Picture(shadow, null, new Color(10, 6, 24, 170), raycast: true);
        shadow.GameObject.SetActive(false);

        // Starts 1080 above the middle, its lower edge at 1080 - 280 = 800; CheckVersion later
        // moves its local y to 0.
        var panel = HudElements.Box("Root", popupRoot.Transform, RectTransform.Centre, new Vector2(0f, 1080f), new Vector2(1000f, 560f));
        HudElements.Picture(panel, null, PanelColor, raycast: true);
        var heading = HudElements.Label(HudElements.Box("Heading", panel.Transform, RectTransform.Centre, new Vector2(0f, 190f), new Vector2(900f, 90f)), "New version!", 60f);
        heading.Color = new Color(255, 180, 40);
        var body = HudElements.Box("Body", panel.Transform, RectTransform.Centre, new Vector2(0f, 40f), new Vector2(860f, 180f)).GameObject.AddComponent<Text>(t =>
        {
            t.Value = "A new version of Zorvik is ready, with new levels and fixes. Update now to keep playing at your best!";
            t.FontSize = 34f;
            t.Color = Ink;
        });
        _ = body;
        var popup = popupRoot.GameObject.AddComponent<PopupNewVersion>(p =>
        {
            p.Shadown = shadow.GameObject;
            p.Root = panel.Transform;
        });
        ButtonOf(panel.Transform, "ButtonUpdate", "Update", new Vector2(-220f, -180f), new Color(90, 206, 80), popup.OnClickUpgrade);
        var later = ButtonOf(panel.Transform, "ButtonPlay", "Later", new Vector2(220f, -180f), new Color(160, 164, 186), popup.OnClickNo);
        popup.ButtonPlay = later;
        // Only the panel and backdrop are switched off. The popup's root stays active because
        // PopupNewVersion sits on it and its Start must run the version check.
        panel.GameObject.SetActive(false);
        return popup;
    }

    /// <summary>
    /// Position is the button's centre within the parent: at x -220 and 220 with width 360, the two
    /// span -400 to -40 and 40 to 400.
    /// </summary>
    private static GameObject ButtonOf(Transform parent, string name, string label, Vector2 position, Color color, Action click)
    {
        var box = HudElements.Box(name, parent, RectTransform.Centre, position, new Vector2(360f, 120f));
        HudElements.Picture(box, null, color, raycast: true);
        box.GameObject.AddComponent<Button>().OnClick.AddListener(click);
        HudElements.Label(HudElements.Box("Label", box.Transform, RectTransform.Centre, Vector2.Zero, new Vector2(340f, 100f)), label, 44f);
        return box.GameObject;
    }
}
