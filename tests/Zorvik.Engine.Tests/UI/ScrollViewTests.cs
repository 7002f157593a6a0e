using Microsoft.Xna.Framework;
using Zorvik.Engine;

namespace Zorvik.Engine.Tests.UI;

public class ScrollViewTests
{
    private static readonly Vector2 Centre = UiFixture.ScreenCentre;

    /// <summary>A 400x400 horizontal list in the middle of the screen; its 1200-wide content starts at the left end.</summary>
    private sealed class List : IDisposable
    {
        public readonly UiFixture Ui = new();
        public readonly ScrollView Scroll;
        public readonly RectTransform Content;

        public List(ScrollMovement movement = ScrollMovement.Clamped)
        {
            var view = Ui.Image("Scroll", size: new(400, 400));
            Scroll = view.GameObject.AddComponent<ScrollView>(s =>
            {
                s.Vertical = false;
                s.Movement = movement;
            });
            // Anchored to the view's left edge with its pivot on the left, so AnchoredPosition.X
            // is 0 at the left end and 400 - 1200 = -800 at the right end. The anchors span the
            // view's height and the size adds 0 to it, which leaves no vertical overflow.
            Content = Ui.Rect("Content", view, size: new(1200, 0), anchorMin: Vector2.Zero, anchorMax: new(0, 1), pivot: new(0, 0.5f));
            Scroll.Content = Content;
        }

        public float X => Content.AnchoredPosition.X;

        public void Dispose() => Ui.Dispose();
    }

    [Fact]
    public void Content_follows_the_drag_on_the_scrolling_axis_only()
    {
        using var list = new List();
        list.Ui.Drag(Centre, Centre + new Vector2(-100, 0), release: false);
        // The position is read rather than taken to be -100, so the test does not rest on how much
        // of the pull goes into starting the drag. From here on the content must follow the
        // pointer one to one.
        float afterStart = list.X;
        Assert.True(afterStart < 0f);

        list.Ui.MoveTo(Centre + new Vector2(-250, 80)); // 150 further left, and some up that a horizontal list ignores
        Assert.Equal(afterStart - 150f, list.X, 2);
        Assert.Equal(0f, list.Content.AnchoredPosition.Y);
        Assert.True(list.Scroll.IsDragging);

        list.Ui.Release(Centre + new Vector2(-250, 80));
        Assert.False(list.Scroll.IsDragging);
    }

    [Theory]
    [InlineData(300f, 0f)]     // pulled right past the left end
    [InlineData(-1500f, -800f)] // pushed left past the right end: 1200 of content in a 400 view
    public void Clamped_content_stops_hard_at_its_ends(float pull, float rest)
    {
        using var list = new List(ScrollMovement.Clamped);
        // Starts 180 px from the centre, inside the view's half-width of 200, on the side that
        // leaves room for the pull. Only the press has to hit the view: the -1500 case goes from x
        // = 1140 to x = -360, in 20 moves of 75 px.
        list.Ui.Drag(Centre + new Vector2(pull > 0 ? -180 : 180, 0), Centre + new Vector2((pull > 0 ? -180 : 180) + pull, 0), steps: 20);
        Assert.Equal(rest, list.X, 2);
        // Two more seconds show that no speed left over from the drag moves the content after the
        // release.
        list.Ui.Host.StepSeconds(2f);
        Assert.Equal(rest, list.X, 2);
    }

    [Fact]
    public void Elastic_content_gives_a_little_past_its_end_and_springs_back()
    {
        using var list = new List(ScrollMovement.Elastic);
        list.Ui.Drag(Centre, Centre + new Vector2(300, 0), release: false);
        Assert.InRange(list.X, 1f, 200f); // past the end, by less than the pull

        list.Ui.Release(Centre + new Vector2(300, 0));
        // The spring must finish within a second: the velocity is compared with exactly zero, so
        // content still creeping towards its end would fail.
        list.Ui.Host.StepSeconds(1f);
        Assert.Equal(0f, list.X, 3);
        Assert.Equal(Vector2.Zero, list.Scroll.Velocity);
    }

    [Fact]
    public void A_flick_coasts_slows_down_and_settles_inside_the_ends()
    {
        using var list = new List(ScrollMovement.Elastic);
        // Five moves over 300 px make 60 px a frame, quick enough to leave the content with speed
        // when the pointer lifts.
        list.Ui.Drag(Centre + new Vector2(150, 0), Centre + new Vector2(-150, 0), steps: 5);
        float atRelease = list.X, speedAtRelease = list.Scroll.Velocity.X;
        Assert.True(speedAtRelease < -100f);

        list.Ui.Host.Step(10);
        Assert.True(list.X < atRelease - 50f); // it kept going after the release
        // Leftward speed is negative, so the lower bound is the faster one. From -1000 the range
        // would be -900 to -1: at least a tenth lost in ten frames, yet still moving left.
        Assert.InRange(list.Scroll.Velocity.X, speedAtRelease * 0.9f, -1f); // slower, same way

        // StepUntil reports whether the condition came true within the frame limit, so a flick
        // that never quite stops fails here instead of looping for ever.
        Assert.True(list.Ui.Host.StepUntil(() => list.Scroll.Velocity == Vector2.Zero, maxFrames: 600));
        Assert.InRange(list.X, -800f, 0f);
        float settled = list.X;
        list.Ui.Host.Step(30);
        Assert.Equal(settled, list.X);
    }

    [Fact]
    public void A_flick_past_the_end_of_clamped_content_stops_there()
    {
        using var list = new List(ScrollMovement.Clamped);
        // 0.9 of the way is X = -720, only 80 px short of the right end, so the 300 px flick is
        // bound to run into it.
        list.Scroll.HorizontalNormalizedPosition = 0.9f;
        list.Ui.Drag(Centre + new Vector2(150, 0), Centre + new Vector2(-150, 0), steps: 5);
        list.Ui.Host.StepSeconds(2f);
        Assert.Equal(-800f, list.X, 2);
        Assert.Equal(Vector2.Zero, list.Scroll.Velocity);
    }

    [Fact]
    public void The_normalised_position_runs_from_the_left_end_to_the_right_end()
    {
        using var list = new List();
        Assert.Equal(0f, list.Scroll.HorizontalNormalizedPosition);

        list.Scroll.HorizontalNormalizedPosition = 1f;
        Assert.Equal(-800f, list.X, 2);
        list.Scroll.HorizontalNormalizedPosition = 0.25f;
        Assert.Equal(-200f, list.X, 2);
        Assert.Equal(0.25f, list.Scroll.NormalizedPosition.X, 4);

        // The content exactly fills the view vertically: nothing to scroll, and setting changes nothing.
        list.Scroll.VerticalNormalizedPosition = 1f;
        Assert.Equal(0f, list.Scroll.VerticalNormalizedPosition);
        Assert.Equal(0f, list.Content.AnchoredPosition.Y);
    }

    [Fact]
    public void Vertical_lists_count_from_the_bottom_and_content_smaller_than_the_view_rests_at_its_pivot()
    {
        using var ui = new UiFixture();
        var view = ui.Image("Scroll", size: new(400, 400));
        var scroll = view.GameObject.AddComponent<ScrollView>(s => s.Horizontal = false);
        // Pinned to the top edge with its pivot at the top, so Y is 0 while the top of the content
        // shows. Scrolling to the bottom moves it by the overflow, 1000 - 400 = 600.
        var content = ui.Rect("Content", view, size: new(0, 1000), anchorMin: new(0, 1), anchorMax: Vector2.One, pivot: new(0.5f, 1));
        scroll.Content = content;

        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 4); // top of the content at the top of the view
        scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal(600f, content.AnchoredPosition.Y, 2);

        content.SizeDelta = new Vector2(0, 150); // shorter than the view: it stays pinned to the top
        // Knocks the short content off its resting place, so that the return to 0 is the scroll
        // view's doing and not just the starting value.
        content.AnchoredPosition = new Vector2(0, -50);
        ui.Host.StepSeconds(1f);
        Assert.Equal(0f, content.AnchoredPosition.Y, 2);
    }

    [Theory]
    // notches turned over the list (negative: towards the player, down the list) -> where the top of the content rests
    [InlineData(new[] { -1f }, 120f)]
    [InlineData(new[] { -2f, -1.5f }, 420f)]
    [InlineData(new[] { -10f }, 600f)]      // stops at the bottom end: 1000 of content in a 400 view
    [InlineData(new[] { -3f, 2f }, 120f)]   // and back up
    [InlineData(new[] { 4f }, 0f)]          // never past the top
    public void The_mouse_wheel_over_a_list_scrolls_it_a_row_a_notch_between_its_ends(float[] notches, float top)
    {
        using var ui = new UiFixture();
        var view = ui.Image("Scroll", size: new(400, 400));
        var scroll = view.GameObject.AddComponent<ScrollView>(s => s.Horizontal = false);
        var content = ui.Rect("Content", view, size: new(0, 1000), anchorMin: new(0, 1), anchorMax: Vector2.One, pivot: new(0.5f, 1));
        scroll.Content = content;
        ui.MoveTo(Centre);
        foreach (float n in notches)
        {
            ui.Host.Runtime.Input.AddScroll(n);
            ui.Host.Step();
        }
        Assert.Equal(top, content.AnchoredPosition.Y, 2);

        ui.MoveTo(new Vector2(50f, 50f)); // away from the list, the wheel leaves it be
        ui.Host.Runtime.Input.AddScroll(1f);
        ui.Host.Step();
        Assert.Equal(top, content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void Content_commands_are_clipped_to_the_viewport()
    {
        using var list = new List();
        var item = list.Ui.Image("Item", list.Content, size: new(100, 100));
        item.RectTransform.AnchorMin = item.RectTransform.AnchorMax = new Vector2(0, 0.5f);
        item.RectTransform.AnchoredPosition = new Vector2(1000, 0); // far right, out of view
        list.Ui.Image("Outside", size: new(50, 50), position: new(-600, 0));

        var commands = list.Ui.Commands();
        // The 400x400 view round the screen centre (960, 540): its left is 960 - 200 = 760 and its
        // top 540 - 200 = 340.
        var viewRect = new RectangleF(760, 340, 400, 400);
        Assert.Equal(viewRect, commands[0].Clip); // the list's own background
        Assert.Equal(viewRect, commands[1].Clip); // the item
        Assert.Null(commands[2].Clip);            // outside the list
        // The hidden item still yields a command; only its clip keeps it off the screen, as its
        // rectangle and the view share no width.
        Assert.Equal(0f, commands[1].Rect.Intersect(viewRect).Width);
    }

    [Theory]
    [InlineData(5f, 1, false)]  // a wobble under the threshold is still a tap
    [InlineData(60f, 0, true)]  // past it, the list scrolls and the button lets go
    public void A_press_on_a_button_in_the_list_clicks_or_scrolls_by_how_far_it_moves(float move, int clicks, bool scrolled)
    {
        using var list = new List();
        var button = list.Ui.Button("Level", list.Content, size: new(100, 100));
        button.RectTransform.AnchorMin = button.RectTransform.AnchorMax = new Vector2(0, 0.5f);
        button.RectTransform.AnchoredPosition = new Vector2(200, 0); // under the middle of the view
        int count = 0;
        button.OnClick.AddListener(() => count++);

        list.Ui.Press(Centre);
        // Allows up to 30 frames for the button to show as pressed, rather than count on the
        // single frame that Press steps.
        Assert.True(list.Ui.Host.StepUntil(() => button.IsPressed, 30));
        list.Ui.MoveTo(Centre - new Vector2(move / 2, 0));
        list.Ui.MoveTo(Centre - new Vector2(move, 0));
        list.Ui.Host.Step(10);
        Assert.Equal(!scrolled, button.IsPressed);
        list.Ui.Release(Centre - new Vector2(move, 0));

        Assert.Equal(clicks, count);
        Assert.Equal(scrolled, list.X < 0f);
    }
}
