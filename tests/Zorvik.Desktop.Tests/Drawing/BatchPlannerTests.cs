/*
 * Checks how BatchPlanner groups shapes into runs, one draw call each, without changing what
 * covers what. Place returns the index of the run a shape ended up in, so the tests feed it boxes
 * in drawing order and compare indices. Each test makes its own planner, as runs build up from
 * call to call.
 */
using Zorvik.Desktop.Drawing;

namespace Zorvik.Desktop.Tests.Drawing;

public class BatchPlannerTests
{
    private static readonly object Panel = new(), Glyphs = new(), Icon = new();

    /// <summary>
    /// Turns a position and size into the left, top, right and bottom edges that Place takes; four
    /// vertices stand for one quad.
    /// </summary>
    private static int Place(BatchPlanner p, object texture, float x, float y, float w = 10f, float h = 10f, int vertices = 4) =>
        p.Place(texture, x, y, x + w, y + h, vertices);

    [Fact]
    public void Panels_with_text_on_them_side_by_side_become_two_calls()
    {
        var p = new BatchPlanner();
        // Panels are 80 wide and 100 apart, so each one misses the text before it and can still
        // join run 0.
        for (int i = 0; i < 10; i++)
        {
            Place(p, Panel, i * 100f, 0f, 80f, 40f);
            Place(p, Glyphs, i * 100f + 10f, 10f, 60f, 20f);
        }
        Assert.Equal(2, p.RunCount);
        Assert.Same(Panel, p.TextureOf(0));
    }

    [Fact]
    public void A_shape_over_something_drawn_after_its_texture_run_starts_a_new_run()
    {
        var p = new BatchPlanner();
        Assert.Equal(0, Place(p, Panel, 0, 0, 100, 100));
        Assert.Equal(1, Place(p, Glyphs, 10, 10, 50, 20));
        // A second panel over that text must be drawn after it.
        Assert.Equal(2, Place(p, Panel, 30, 15, 50, 50));
        // Later panels join the latest panel run, never one before it.
        Assert.Equal(2, Place(p, Panel, 500, 500));
    }

    /// <summary>
    /// One box round both texts would span 0 to 910 and cover the panel at 400, so overlap has to
    /// be tested shape by shape.
    /// </summary>
    [Fact]
    public void Shapes_far_apart_in_one_run_do_not_block_what_lies_between_them()
    {
        var p = new BatchPlanner();
        Place(p, Panel, 0, 0, 100, 100);
        Place(p, Glyphs, 0, 0, 10, 10);       // text in the top-left corner
        Place(p, Glyphs, 900, 900, 10, 10);   // and in the bottom-right
        Assert.Equal(0, Place(p, Panel, 400, 400, 50, 50)); // between them: joins the first run
    }

    /// <summary>
    /// The text spans 10 to 20 and the last panel starts at exactly 20.
    /// </summary>
    [Fact]
    public void Touching_edges_do_not_count_as_overlap()
    {
        var p = new BatchPlanner();
        Place(p, Panel, 0, 0);
        Place(p, Glyphs, 10, 0);
        Assert.Equal(0, Place(p, Panel, 20, 0));
    }

    /// <summary>
    /// Eight vertices hold two quads. The third panel overlaps nothing, so only the limit can turn
    /// it away.
    /// </summary>
    [Fact]
    public void A_full_run_is_not_joined()
    {
        var p = new BatchPlanner(maxVerticesPerRun: 8);
        Assert.Equal(0, Place(p, Panel, 0, 0));
        Assert.Equal(0, Place(p, Panel, 20, 0));
        Assert.Equal(1, Place(p, Panel, 40, 0));
    }

    [Fact]
    public void Only_a_few_runs_are_looked_back_through()
    {
        var p = new BatchPlanner();
        Place(p, Panel, 0, 0);
        // Stacked on one spot, each of these has to start its own run.
        for (int i = 0; i < BatchPlanner.LookBack; i++) Place(p, i % 2 == 0 ? Glyphs : Icon, 1000, 0);
        Assert.Equal(BatchPlanner.LookBack + 1, p.RunCount);
        // This panel overlaps nothing, so only the distance back to run 0 keeps it out of that
        // run.
        Assert.Equal(BatchPlanner.LookBack + 1, Place(p, Panel, 0, 50));
    }

    [Fact]
    public void Clearing_starts_afresh()
    {
        var p = new BatchPlanner();
        Place(p, Panel, 0, 0);
        Place(p, Glyphs, 0, 0);
        p.Clear();
        Assert.Equal(0, p.RunCount);
        Assert.Equal(0, Place(p, Glyphs, 0, 0));
    }
}
