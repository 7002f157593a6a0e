/*
 * Builds the demo interface once, as a tree of canvases, boxes and components that tweens,
 * listeners and components then run by themselves. Build is the entry: it fills the HUD, makes the
 * popup, then a toggle that holds references to the popup's pieces, and finally the button that
 * drives the toggle. Element placement and component setup go through the helpers of UiBuilder, so
 * the add methods here mostly choose rectangles, colours and motion. Layering rests on canvas
 * sorting orders: the popup takes 10 and the button 20.
 */
using Microsoft.Xna.Framework;
using Zorvik.Engine;
using static Zorvik.Desktop.Dev.UiBuilder;

namespace Zorvik.Desktop.Dev;

using Text = Zorvik.Engine.Text;

/// <summary>
/// The showcase's screen, built from the engine's UI controls: titles at three sizes (one
/// with a colour tag), a radial gauge, a bar and a column run by fill tweens, a strip
/// repainted every frame, a button with a tilted badge lifted above the popup's backdrop, and
/// the popup itself: a backdrop that fades and a panel that springs open around a scroll view
/// of twenty rows. Rectangles are logical pixels from the top-left, y down.
/// </summary>
internal static class ShowcaseUi
{
    /// <summary>
    /// Also sizes the button's label and places its badge, so both follow a change of width.
    /// </summary>
    public static readonly RectangleF ButtonRect = new(80, 900, 420, 120);
    /// <summary>
    /// Spans 1120 to 1840 across and 150 to 950 down, inside the 1920x1080 logical screen.
    /// </summary>
    public static readonly RectangleF PanelRect = new(1120, 150, 720, 800);

    /// <summary>The list's window inside the panel.</summary>
    public static readonly RectangleF ListRect = new(40, 120, 640, 640);

    /// <summary>The list's window on the screen, with the panel open.</summary>
    public static RectangleF ListOnScreen => new(PanelRect.X + ListRect.X, PanelRect.Y + ListRect.Y, ListRect.Width, ListRect.Height);

    /// <summary>
    /// Twenty rows of 76 with nineteen gaps of 8 come to 1672 pixels against a list window of 640,
    /// so there is plenty to scroll.
    /// </summary>
    public const int Rows = 20;
    private const float RowHeight = 76f, RowGap = 8f;

    private static readonly Color Gold = new(255, 210, 74);
    private static readonly Color Shadow = new(0, 0, 0, 90);
    private static readonly string[] Items = ["Potion", "Shield", "Gold", "Gem", "Key", "Ticket", "Energy"];

    public static void Build(ShowcaseArt art)
    {
        var hud = new GameObject("HUD").AddComponent<Canvas>();
        AddTitles(hud.Transform);
        AddGauges(hud.Transform, art);
        AddSignal(hud.Transform, art);

        var popup = BuildPopup(art, out var backdrop, out var panel);
        var toggle = new GameObject("Popup toggle").AddComponent<PopupPanel>(p =>
        {
            p.Popup = popup.GameObject;
            p.Group = popup.GameObject.GetComponent<CanvasGroup>();
            p.Backdrop = backdrop;
            p.Panel = panel;
        });
        // The button's click needs the toggle and the toggle needs the button's label, so the
        // label is handed over once both exist.
        toggle.ButtonLabel = AddButton(hud.Transform, art, toggle);
        // A click beside the panel closes the popup. The pressed scale of 1 keeps the full-screen
        // backdrop from shrinking under the pointer and baring the screen's edges.
        backdrop.GameObject.AddComponent<Button>(b => b.PressedScale = 1f).OnClick.AddListener(toggle.Close);
    }

    private static void AddTitles(Transform hud)
    {
        Label(Box("Title", hud, new(70, 40, 1000, 130)), "Zorvik", 110, Color.White, TextAlign.UpperLeft, bold: true, outline: 7);
        Label(Box("Subtitle", hud, new(76, 170, 1000, 60)), "Sprites, <color=#8FE3FF>tweens</color>, fills and particles", 46, Gold,
            TextAlign.UpperLeft, bold: true, outline: 4);
        Label(Box("Small print", hud, new(80, 240, 900, 100)),
            "Small print at 26 pixels stays sharp in every window size.\nDrawn from logical 1920x1080 pixels with letterboxing.", 26, Ink, TextAlign.UpperLeft);
    }

    /// <summary>A radial gauge with its value, a bar filling from the left and a column filling from the bottom.</summary>
    private static void AddGauges(Transform hud, ShowcaseArt art)
    {
        var gauge = Box("Gauge", hud, new(820, 360, 220, 220));
        Image(gauge, art.Ring, new Color(0, 0, 0, 70));
        var ring = Filled(Stretch("Gauge fill", gauge.Transform), art.Ring, Gold, FillMethod.Radial360, FillOrigin.Top);
        var percent = Label(Stretch("Gauge value", gauge.Transform), "0%", 52, Color.White, TextAlign.MiddleCenter, bold: true, outline: 4);
        // The text is read back from the fill itself, so the number cannot drift from the ring.
        // The cast drops the fraction: 0.376 shows 37%, and 100% appears only at a full ring.
        ring.FillTo(1f, 5f).SetEase(Ease.Linear).SetLoops(-1)
            .OnUpdate(() => percent.Value = $"{(int)(ring.FillAmount * 100f)}%");

        var bar = Box("Health bar", hud, new(80, 400, 640, 44));
        Image(bar, art.Panel, Shadow, ImageDrawMode.Sliced);
        // The inset leaves a 6 pixel rim of the bar visible, so the fill runs over 628x32 of the
        // 640x44 box.
        var health = Filled(Stretch("Health", bar.Transform, inset: 6f), null, new Color(240, 80, 80), FillMethod.Horizontal, FillOrigin.Left);
        health.FillTo(1f, 1.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopMode.BackAndForth);
        Label(Stretch("Health label", bar.Transform), "Health", 28, Color.White, TextAlign.MiddleCenter, bold: true, outline: 3);

        var column = Box("Energy column", hud, new(740, 360, 44, 220));
        Image(column, null, Shadow);
        var energy = Filled(Stretch("Energy", column.Transform, inset: 6f), null, new Color(90, 170, 255), FillMethod.Vertical, FillOrigin.Bottom);
        energy.FillTo(1f, 2.5f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopMode.BackAndForth);
    }

    private static void AddSignal(Transform hud, ShowcaseArt art)
    {
        var frame = Box("Signal", hud, new(80, 470, 640, 100));
        Image(frame, art.Panel, Shadow, ImageDrawMode.Sliced);
        var strip = Stretch("Signal strip", frame.Transform, inset: 10f);
        var signal = strip.GameObject.AddComponent<SignalStrip>();
        // The strip's texture is made along with the component, so it can be wrapped in a sprite
        // here, before the first Update paints it. The 160x40 pixels are stretched over 620x80.
        Image(strip, Sprite.FromTexture(signal.Texture), Color.White);
    }

    /// <summary>The button, on a canvas of its own above the popup, so it still works (and shows) while the backdrop is up.</summary>
    private static Text AddButton(Transform hud, ShowcaseArt art, PopupPanel popup)
    {
        var rect = Box("Panel button", hud, ButtonRect);
        // The button stays a child of the HUD for its placement, but sorts by its own order, 20
        // against the popup's 10.
        rect.GameObject.AddComponent<Canvas>(c => { c.OverrideSorting = true; c.SortingOrder = 20; });
        Image(rect, art.Button, Color.White, ImageDrawMode.Sliced);
        rect.GameObject.AddComponent<Button>(b => b.PressedTint = new Color(215, 225, 215)).OnClick.AddListener(popup.Toggle);
        // As large as the button but 6 pixels higher, which lifts the centred text slightly above
        // the middle.
        var label = Label(Box("Label", rect.Transform, new(0, -6, ButtonRect.Width, ButtonRect.Height)), "Open panel", 44, Color.White,
            TextAlign.MiddleCenter, bold: true, outline: 4);

        // A tilted badge that rocks on its corner: turned images and text.
        var badge = Box("Badge", rect.Transform, new(ButtonRect.Width - 90, -34, 130, 56));
        badge.Transform.LocalRotation = 8f;
        Image(badge, art.Panel, Gold, ImageDrawMode.Sliced);
        Label(Stretch("Badge label", badge.Transform), "tap!", 30, Ink, TextAlign.MiddleCenter, bold: true);
        // Swings between the 8 set above and 18, without end.
        badge.Transform.LocalRotateTo(18f, 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopMode.BackAndForth);
        return label;
    }

    private static Canvas BuildPopup(ShowcaseArt art, out Image backdrop, out RectTransform panel)
    {
        var popup = new GameObject("Popup").AddComponent<Canvas>(c => c.SortingOrder = 10);
        // Build fetches this group from the popup's object to give it to the toggle, so it must be
        // added here.
        popup.GameObject.AddComponent<CanvasGroup>();
        // Starts fully transparent; the toggle receives it as its Backdrop.
        backdrop = Image(Stretch("Backdrop", popup.Transform), null, Color.Black.WithAlpha(0f));

        panel = Box("Panel", popup.Transform, PanelRect);
        Image(panel, art.Panel, Color.White, ImageDrawMode.Sliced);
        Label(Box("Panel title", panel.Transform, new(0, 30, PanelRect.Width, 70)), "Inventory", 54, Ink, TextAlign.MiddleCenter, bold: true);

        var view = Box("List", panel.Transform, ListRect);
        var content = RectTransform.Create("Rows", view.Transform);
        // Both anchors lie on the view's top edge, from left to right, so the rows take the view's
        // width. With the pivot at the top too, added height extends downwards and the first row
        // stays in place.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        content.AnchoredPosition = Vector2.Zero;
        content.GameObject.AddComponent<LayoutGroup>(l =>
        {
            l.Direction = LayoutDirection.Vertical;
            l.Spacing = new Vector2(0f, RowGap);
            l.FitContent = true;
        });
        for (int i = 0; i < Rows; i++) AddRow(content.Transform, art, i);
        // Runs after the last row is added, so the content is laid out with its full set of rows
        // before the scroll view takes it.
        content.GameObject.GetComponent<LayoutGroup>()!.Arrange();
        view.GameObject.AddComponent<ScrollView>(s =>
        {
            s.Content = content;
            s.Horizontal = false;
        });
        return popup;
    }

    private static void AddRow(Transform rows, ShowcaseArt art, int i)
    {
        var row = RectTransform.Create($"Row {i + 1}", rows);
        row.SizeDelta = new Vector2(ListRect.Width, RowHeight);
        Image(row, art.Panel, i % 2 == 0 ? new Color(255, 236, 200) : new Color(245, 222, 180), ImageDrawMode.Sliced);
        // Both labels cover the same inset area; left and right alignment keep them apart.
        Label(Stretch("Name", row.Transform, inset: 24f), $"Row {i + 1}", 32, Ink, TextAlign.MiddleLeft, bold: true);
        // Items repeat every seven rows and counts stay within 1 to 12. For i = 5, 35 % 12 + 1
        // gives "Ticket x12"; for i = 7 the names wrap and 49 % 12 + 1 gives "Potion x2".
        Label(Stretch("Count", row.Transform, inset: 24f), $"{Items[i % Items.Length]} x{i * 7 % 12 + 1}", 30, new Color(120, 80, 40), TextAlign.MiddleRight);
    }
}
