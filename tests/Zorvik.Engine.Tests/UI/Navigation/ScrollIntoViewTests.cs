/*
 * Checks that moving the focus through a long list scrolls the focused item into view, and only
 * when needed. List builds the ScrollView inside a NavigationFixture and hands both back; the
 * tests tap keys and compare screen rectangles or the scroll position. The caller owns the
 * returned fixture and has to dispose it, which the tests do with a using block.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Zorvik.Engine;

namespace Zorvik.Engine.Tests.UI.Navigation;

public class ScrollIntoViewTests
{
    /// <summary>A 400-high vertical list of ten 120-high buttons, 150 apart, the first at the top.</summary>
    private static (NavigationFixture Nav, ScrollView Scroll, RectTransform View) List(ScrollMovement movement = ScrollMovement.Clamped)
    {
        var nav = new NavigationFixture();
        var view = nav.Ui.Image("Scroll", nav.Panel, new Vector2(300f, 400f));
        var scroll = view.GameObject.AddComponent<ScrollView>(s =>
        {
            s.Horizontal = false;
            s.Movement = movement;
        });
        // Ten items at 150 each make 1500, hung from the top of the 400-high view, which leaves
        // 1100 to scroll. Item i is centred 75 + 150i below the top.
        var content = nav.Ui.Rect("Content", view, new Vector2(0f, 1500f), anchorMin: new(0f, 1f), anchorMax: Vector2.One, pivot: new(0.5f, 1f));
        scroll.Content = content;
        for (int i = 0; i < 10; i++)
            nav.Ui.Button($"Item{i}", content, new Vector2(120f, 120f), new Vector2(0f, -75f - i * 150f))
                .GameObject.GetComponent<RectTransform>()!.AnchorMin = new Vector2(0.5f, 1f);
        // With both anchors at the content's top centre, an item's y counts down from the top
        // edge.
        foreach (var button in content.GameObject.GetComponentsInChildren<Button>())
            button.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
        return (nav, scroll, view.RectTransform);
    }

    /// <summary>
    /// Looks at the vertical direction only. Screen y grows downwards, so Top is the smaller value;
    /// 0.01 allows for rounding.
    /// </summary>
    private static bool Inside(RectangleF inner, RectangleF outer) =>
        inner.Top >= outer.Top - 0.01f && inner.Bottom <= outer.Bottom + 0.01f;

    [Theory]
    [InlineData(ScrollMovement.Clamped)]
    [InlineData(ScrollMovement.Elastic)]
    public void A_focused_control_below_the_view_is_scrolled_in_and_the_list_stays_within_its_ends(ScrollMovement movement)
    {
        var (nav, scroll, view) = List(movement);
        using (nav)
        {
            nav.Reveal();
            // Item1 spans 165 to 285 from the top and fits as it is; Item2 spans 315 to 435 and is
            // the first to need scrolling. Item9 ends at 1485, within the last 400 of the content.
            for (int i = 1; i < 10; i++)
            {
                nav.Tap(Keys.Down);
                Assert.Equal($"Item{i}", nav.FocusedName);
                var item = nav.Navigation.Focused!.RectTransform.ScreenRect;
                Assert.True(Inside(item, view.ScreenRect), $"Item{i} at {item} outside {view.ScreenRect}");
            }
            Assert.Equal(0f, scroll.VerticalNormalizedPosition, 2); // the last one brings the list to its bottom end, no further

            nav.Tap(Keys.Tab); // round to the first: back up to the top
            Assert.Equal(1f, scroll.VerticalNormalizedPosition, 2);
        }
    }

    [Fact]
    public void A_control_already_in_view_does_not_scroll_the_list()
    {
        var (nav, scroll, _) = List();
        using (nav)
        {
            nav.Reveal();
            var before = scroll.Content!.AnchoredPosition;
            nav.Tap(Keys.Down); // Item1 is in view from the start
            Assert.Equal(before, scroll.Content.AnchoredPosition);
        }
    }
}
