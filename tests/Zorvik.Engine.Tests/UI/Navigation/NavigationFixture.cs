using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Zorvik.Engine;

namespace Zorvik.Engine.Tests.UI.Navigation;

/// <summary>A headless UI with a navigation scope ("Panel") on its canvas, and helpers to press keys and buttons a frame at a time.</summary>
public sealed class NavigationFixture : IDisposable
{
    public readonly UiFixture Ui = new();

    public NavigationFixture()
    {
        Panel = Ui.Rect("Panel", size: new Vector2(1600f, 900f));
        Scope = Panel.GameObject.AddComponent<NavigationScope>();
    }

    public RectTransform Panel { get; }

    public NavigationScope Scope { get; }

    public UiNavigation Navigation => UiNavigation.For(Ui.Runtime);

    public Runtime Runtime => Ui.Runtime;

    public string? FocusedName => Navigation.Focused?.Name;

    /// <summary>A 120x120 button under <paramref name="parent"/> (the panel when null) at <paramref name="position"/>, y up.</summary>
    public Button Button(string name, Vector2 position, Component? parent = null) =>
        Ui.Button(name, parent ?? Panel, new Vector2(120f, 120f), position);

    /// <summary>A grid of buttons named "R{row}C{col}", 200 apart, row 0 on top, centred on the panel.</summary>
    public Dictionary<string, Button> Grid(int rows, int columns)
    {
        var buttons = new Dictionary<string, Button>();
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
            {
                var at = new Vector2((c - (columns - 1) / 2f) * 200f, ((rows - 1) / 2f - r) * 200f);
                buttons[$"R{r}C{c}"] = Button($"R{r}C{c}", at);
            }
        return buttons;
    }

    public void Frame(int frames = 1) => Ui.Host.Step(frames);

    /// <summary>Down for one frame, up the next.</summary>
    public void Tap(Keys key, params Keys[] held)
    {
        foreach (var k in held) Runtime.Input.SetKey(k, true);
        Runtime.Input.SetKey(key, true);
        Frame();
        Runtime.Input.SetKey(key, false);
        foreach (var k in held) Runtime.Input.SetKey(k, false);
        Frame();
    }

    public void Tap(Buttons button)
    {
        Runtime.Input.SetButton(button, true);
        Frame();
        Runtime.Input.SetButton(button, false);
        Frame();
    }

    /// <summary>Taps <paramref name="keys"/> in turn, and says where the focus ended up.</summary>
    public string? After(params Keys[] keys)
    {
        foreach (var key in keys) Tap(key);
        return FocusedName;
    }

    /// <summary>Shows the focus (the first navigation key only does that) without moving it.</summary>
    public void Reveal()
    {
        Frame(); // the first focus is taken on the first frame the scope is seen
        Tap(Keys.Right);
        Assert.True(Navigation.HighlightVisible);
    }

    public void Dispose() => Ui.Dispose();
}
