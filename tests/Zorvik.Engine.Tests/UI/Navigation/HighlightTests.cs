/*
 * Checks when the focus ring is drawn, how it moves and which layer it lands on. A
 * NavigationFixture makes a grid of buttons named by row and column, and the tests send keys or
 * pointer input, then look for the ring among the draw commands. The fixture's buttons are white
 * and the ring is not, so colour is what tells them apart.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Zorvik.Engine;

namespace Zorvik.Engine.Tests.UI.Navigation;

public class HighlightTests
{
    /// <summary>The ring's draw commands: plain bars, the only sprite-less images not made by the fixture's buttons.</summary>
    private static List<UiDrawCommand> Ring(NavigationFixture nav) =>
        nav.Ui.Commands().Where(c => c.Kind == UiDrawKind.Image && c.Color != Color.White).ToList();

    /// <summary>
    /// The smallest rectangle holding all the bars. Min and Max throw on an empty list, so the ring
    /// has to be showing.
    /// </summary>
    private static RectangleF Around(List<UiDrawCommand> ring) =>
        new(ring.Min(c => c.Rect.Left), ring.Min(c => c.Rect.Top), ring.Max(c => c.Rect.Right) - ring.Min(c => c.Rect.Left), ring.Max(c => c.Rect.Bottom) - ring.Min(c => c.Rect.Top));

    [Fact]
    public void The_ring_shows_only_after_a_navigation_key_and_the_pointer_hides_it()
    {
        using var nav = new NavigationFixture();
        var grid = nav.Grid(1, 2);
        nav.Frame(5);
        Assert.Equal("R0C0", nav.FocusedName);
        // A control has the focus from the start, but without a key press nothing shows it.
        Assert.Empty(Ring(nav));

        nav.Tap(Keys.Right); // shows where the focus is, without moving it
        Assert.Equal("R0C0", nav.FocusedName);
        var ring = Ring(nav);
        Assert.NotEmpty(ring);
        var button = grid["R0C0"].RectTransform.ScreenRect;
        var around = Around(ring);
        // Strictly larger on all four sides, so the ring surrounds the button without covering its
        // edge.
        Assert.True(around.Left < button.Left && around.Right > button.Right && around.Top < button.Top && around.Bottom > button.Bottom);

        nav.Runtime.Input.SetPointer(new Vector2(10f, 10f), false); // the mouse moves
        nav.Frame();
        Assert.Empty(Ring(nav));

        nav.Tap(Keys.Right);
        Assert.NotEmpty(Ring(nav));
        // The pointer already rests at this point, so only the press can hide the ring.
        nav.Ui.Tap(new Vector2(10f, 10f)); // or presses, without moving
        Assert.Empty(Ring(nav));
    }

    [Fact]
    public void The_ring_breathes_on_real_time_while_the_game_is_paused()
    {
        using var nav = new NavigationFixture();
        nav.Grid(1, 1);
        nav.Reveal();
        // Stops game time, so any change in size over the next frames must come from real time.
        Time.TimeScale = 0f;
        var sizes = new List<float>();
        for (int i = 0; i < 30; i++)
        {
            nav.Frame();
            sizes.Add(Around(Ring(nav)).Width);
        }
        // Compares the widest and narrowest ring seen over the 30 frames, so a ring that stood
        // still would give 0 and fail.
        Assert.True(sizes.Max() - sizes.Min() > nav.Navigation.Highlight.Swell);
    }

    [Fact]
    public void The_ring_draws_over_its_own_canvas_and_under_a_canvas_above()
    {
        using var nav = new NavigationFixture();
        nav.Grid(1, 1);
        var curtain = new GameObject("Curtain").AddComponent<Canvas>();
        curtain.SortingOrder = 5;
        var cover = RectTransform.Create("Cover", curtain.Transform).GameObject.AddComponent<Image>();
        // Neither white nor the ring's colour, so the search below can tell the cover from both
        // the button and the ring.
        cover.Color = new Color(1, 2, 3);
        nav.Reveal();

        var commands = nav.Ui.Commands();
        int lastRing = commands.FindLastIndex(c => c.Kind == UiDrawKind.Image && c.Color != Color.White && c.Color != cover.Color);
        int button = commands.FindIndex(c => c.Color == Color.White);
        // Commands are listed in drawing order, so a lower index lies underneath: button, then
        // ring, then cover.
        Assert.True(button < lastRing && lastRing < commands.FindIndex(c => c.Color == cover.Color));
    }

    [Fact]
    public void A_ring_sprite_is_drawn_sliced_around_the_control()
    {
        using var nav = new NavigationFixture();
        nav.Grid(1, 1);
        // The border is what makes slicing possible; a sprite without one would be drawn whole.
        var sprite = Sprite.WhitePixel with { Border = Thickness.Uniform(1f) };
        nav.Navigation.Highlight.Sprite = sprite;
        nav.Reveal();
        // Single also checks that the sprite is drawn once around the control, not once for each
        // side.
        var ring = nav.Ui.Commands().Single(c => c.Sprite == sprite);
        Assert.Equal(ImageDrawMode.Sliced, ring.Mode);
    }
}
