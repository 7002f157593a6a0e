/*
 * Measures two per-frame UI costs against one scene that is built once and then left alone. Setup
 * makes a headless host, has BuildBusyScreen fill it through Element and Label, and steps it a
 * single frame. Collect and Raycast then run repeatedly on that same scene with no step in
 * between, so their figures leave out the cost of stepping. Cleanup disposes the host at the end.
 */
using BenchmarkDotNet.Attributes;
using Microsoft.Xna.Framework;
using Zorvik.Engine;

namespace Zorvik.Bench;

/// <summary>
/// The UI's per-frame cost on a busy screen: a HUD, an open popup over a dimming backdrop and
/// a 60-slot scrolling level list (about 290 elements, 200 of them texts). Collect is what the
/// desktop calls each frame; Raycast is what pointer routing does each frame.
/// </summary>
[MemoryDiagnoser]
public class UiBenchmarks
{
    private HeadlessHost _host = null!;
    private readonly List<UiDrawCommand> _commands = new();

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        BuildBusyScreen();
        // One frame runs before timing, so first-frame work is not charged to either benchmark.
        _host.Step();
    }

    /// <summary>The HUD, the popup and its level list; returns the popup's panel.</summary>
    internal static RectTransform BuildBusyScreen()
    {
        var hud = new GameObject("Hud").AddComponent<Canvas>();
        for (int i = 0; i < 20; i++)
        {
            var button = Element("Button" + i, hud.Transform, new Vector2(120, 120), new Vector2(-800 + i * 80, -400));
            button.GameObject.AddComponent<Image>();
            button.GameObject.AddComponent<Button>();
            Label(button.Transform, "x" + i);
        }

        var popups = new GameObject("Popups").AddComponent<Canvas>();
        popups.SortingOrder = 10;
        var backdrop = Element("Backdrop", popups.Transform, Vector2.Zero, Vector2.Zero);
        backdrop.FillParent();
        backdrop.GameObject.AddComponent<Image>().Color = new Color(0, 0, 0, 160);
        var panel = Element("Panel", popups.Transform, new Vector2(1400, 800), Vector2.Zero);
        panel.GameObject.AddComponent<Image>();
        panel.GameObject.AddComponent<CanvasGroup>();
        var view = Element("Scroll", panel.Transform, new Vector2(1300, 600), Vector2.Zero);
        view.GameObject.AddComponent<Image>();
        var scroll = view.GameObject.AddComponent<ScrollView>(s => s.Vertical = false);
        // The width is 60 slots at a pitch of 220, 13,200 in all. The height of 0 is added to the
        // stretch set by the vertical anchors 0 to 1 below, so the content is as tall as the view.
        var content = Element("Content", view.Transform, new Vector2(60 * 220, 0), Vector2.Zero);
        content.AnchorMin = Vector2.Zero;
        content.AnchorMax = new Vector2(0, 1);
        content.Pivot = new Vector2(0, 0.5f);
        scroll.Content = content;
        for (int i = 0; i < 60; i++)
        {
            // Starting at half a pitch puts slot 0 at 110 and slot 59 at 13,090, inside the
            // content's 13,200. A width of 200 leaves 20 between neighbours.
            var slot = Element("Slot" + i, content.Transform, new Vector2(200, 260), new Vector2(110 + i * 220, 0));
            slot.AnchorMin = slot.AnchorMax = new Vector2(0, 0.5f);
            slot.GameObject.AddComponent<Image>();
            slot.GameObject.AddComponent<Button>();
            Label(slot.Transform, "Level " + (i + 1));
            for (int s = 0; s < 2; s++) Label(slot.Transform, "<color=#FFD700>" + s + "</color> star");
        }
        return panel;
    }

    private static RectTransform Element(string name, Transform parent, Vector2 size, Vector2 position)
    {
        var rect = RectTransform.Create(name, parent);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    private static void Label(Transform parent, string value)
    {
        var text = Element("Text", parent, new Vector2(180, 60), Vector2.Zero).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = 28;
    }

    [Benchmark]
    public int Collect()
    {
        // Clear keeps the list's capacity, so once it has grown the allocation figure no longer
        // includes the list itself.
        _commands.Clear();
        UiRenderer.Collect(_host.Runtime, _commands);
        return _commands.Count;
    }

    [Benchmark]
    public GameObject? Raycast() => EventSystem.For(_host.Runtime).Raycast(new Vector2(960, 540));

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
