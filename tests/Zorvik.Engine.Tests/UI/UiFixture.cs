/*
 * Gives UI tests a headless host, a canvas to build under and a pointer to move by hand. A test
 * lays out elements with Rect, Image or Button, feeds input through the pointer helpers, each of
 * which sets the pointer and then steps frames, and reads the result from Commands or from the
 * components. Disposing the fixture disposes the host, so each test should own one and dispose it.
 */
using Microsoft.Xna.Framework;
using Zorvik.Engine;

namespace Zorvik.Engine.Tests.UI;

/// <summary>A headless runtime with one root canvas, and helpers to lay out elements and drive the pointer.</summary>
public sealed class UiFixture : IDisposable
{
    public UiFixture()
    {
        Host = new HeadlessHost();
        Canvas = new GameObject("Canvas").AddComponent<Canvas>();
    }

    public HeadlessHost Host { get; }

    public Canvas Canvas { get; }

    public Runtime Runtime => Host.Runtime;

    public EventSystem Events => EventSystem.For(Runtime);

    /// <summary>An element under <paramref name="parent"/> (the canvas when null), centred unless told otherwise.</summary>
    public RectTransform Rect(string name, Component? parent = null, Vector2? size = null, Vector2? position = null,
        Vector2? anchorMin = null, Vector2? anchorMax = null, Vector2? pivot = null)
    {
        var rect = RectTransform.Create(name, (parent ?? Canvas).Transform);
        // With both anchors on one point, size is the element's actual size. With anchors apart,
        // it is added to the span between them, so a height of 0 means the parent's full height
        // there.
        rect.AnchorMin = anchorMin ?? RectTransform.Centre;
        rect.AnchorMax = anchorMax ?? RectTransform.Centre;
        rect.Pivot = pivot ?? RectTransform.Centre;
        rect.SizeDelta = size ?? new Vector2(100f, 100f);
        rect.AnchoredPosition = position ?? Vector2.Zero;
        return rect;
    }

    /// <summary>An image element; screen-centred 200x200 unless told otherwise.</summary>
    public Image Image(string name, Component? parent = null, Vector2? size = null, Vector2? position = null) =>
        Rect(name, parent, size ?? new Vector2(200f, 200f), position).GameObject.AddComponent<Image>();

    public Button Button(string name, Component? parent = null, Vector2? size = null, Vector2? position = null)
    {
        var image = Image(name, parent, size, position);
        return image.GameObject.AddComponent<Button>();
    }

    public List<UiDrawCommand> Commands()
    {
        var list = new List<UiDrawCommand>();
        UiRenderer.Collect(Runtime, list);
        return list;
    }

    /// <summary>
    /// Throws unless exactly one command has this text. Coloured text is drawn run by run, so ask
    /// for a run and not for the whole value.
    /// </summary>
    public UiDrawCommand CommandOf(string text) => Commands().Single(c => c.Text == text);

    public void Frame() => Host.Step();

    public void Press(Vector2 at)
    {
        Runtime.Input.SetPointer(at, true);
        Host.Step();
    }

    /// <summary>
    /// Sends the same input as Press: a pointer that is down. It counts as a move only because the
    /// pointer was already down in the frame before, so call Press first.
    /// </summary>
    public void MoveTo(Vector2 at)
    {
        Runtime.Input.SetPointer(at, true);
        Host.Step();
    }

    public void Release(Vector2 at)
    {
        Runtime.Input.SetPointer(at, false);
        Host.Step();
    }

    public void Tap(Vector2 at)
    {
        Press(at);
        Release(at);
    }

    /// <summary>Presses at <paramref name="from"/>, moves in <paramref name="steps"/> frames to <paramref name="to"/>, and lets go there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10, bool release = true)
    {
        Press(from);
        // Starts at 1 because Press has already spent a frame at the start point. The cast keeps
        // the division fractional: with 10 steps the first move goes a tenth of the way and the
        // last one reaches the end.
        for (int i = 1; i <= steps; i++) MoveTo(Vector2.Lerp(from, to, i / (float)steps));
        if (release) Release(to);
    }

    public static Vector2 ScreenCentre => new(960f, 540f);

    public void Dispose() => Host.Dispose();
}
