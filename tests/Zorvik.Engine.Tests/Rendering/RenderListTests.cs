/*
 * Checks the order in which sprite renderers are drawn and which of them are in the list at all.
 * Add creates a renderer with a layer and an order; the list belongs to the host's runtime, and
 * its names are compared with the expected sequence. Tests that use named layers define them
 * first, from back to front. One test compares the list's kept order with a plain sort after a
 * batch of changes.
 */
using Microsoft.Xna.Framework;

namespace Zorvik.Engine.Tests.Rendering;

public class RenderListTests
{
    private static SpriteRenderer Add(string name, string layer, int order) =>
        new GameObject(name).AddComponent<SpriteRenderer>(s => { s.SortingLayerName = layer; s.SortingOrder = order; });

    [Fact]
    public void Renderers_draw_by_layer_then_order_then_the_order_they_became_live()
    {
        using var host = new HeadlessHost();
        SortingLayers.Of(host.Runtime).Define("Back", SortingLayers.Default, "Front");
        // The orders work against the layers on purpose: -5 in front still draws last and 100 at
        // the back still draws first, so the layer outranks the order.
        Add("front", "Front", -5);
        Add("default-2", SortingLayers.Default, 2);
        Add("back", "Back", 100);
        Add("default-0-first", SortingLayers.Default, 0);
        // Same layer and order as the one before, so only the time of creation can separate them.
        Add("default-0-second", SortingLayers.Default, 0);

        var names = RenderList.Of(host.Runtime).InDrawOrder().Select(r => r.Name).ToArray();

        Assert.Equal(new[] { "back", "default-0-first", "default-0-second", "default-2", "front" }, names);
    }

    [Fact]
    public void Inactive_disabled_and_destroyed_renderers_leave_the_list()
    {
        using var host = new HeadlessHost();
        var hidden = Add("hidden", SortingLayers.Default, 0);
        var off = Add("off", SortingLayers.Default, 0);
        var gone = Add("gone", SortingLayers.Default, 0);
        Add("kept", SortingLayers.Default, 0);

        hidden.GameObject.SetActive(false);
        off.Enabled = false;
        GameObject.Destroy(gone.GameObject);
        // The step gives the destroyed object a frame to leave before the list is read.
        host.Step();

        Assert.Equal(new[] { "kept" }, RenderList.Of(host.Runtime).InDrawOrder().Select(r => r.Name));
        hidden.GameObject.SetActive(true);
        // The reactivated renderer counts at once, without a step: it and the kept one make 2.
        Assert.Equal(2, RenderList.Of(host.Runtime).Count);
    }

    [Fact]
    public void An_unknown_layer_draws_on_Default_and_is_reported_once()
    {
        using var host = new HeadlessHost();
        SortingLayers.Of(host.Runtime).Define("Back", SortingLayers.Default, "Front");
        Add("typo", "Frnot", 0);
        Add("back", "Back", 0);
        Add("front", "Front", 0);

        // With the read below, the list is ordered four times, yet the log may hold a single line
        // about the unknown layer.
        for (int i = 0; i < 3; i++) RenderList.Of(host.Runtime).InDrawOrder();

        Assert.Equal(new[] { "back", "typo", "front" }, RenderList.Of(host.Runtime).InDrawOrder().Select(r => r.Name));
        Assert.Single(host.Runtime.Log.Lines, l => l.Text.Contains("\"Frnot\""));
    }

    [Theory]
    [InlineData(3)]    // a few moves are mended one by one
    [InlineData(200)]  // many at once are sorted afresh
    public void The_kept_order_follows_changes_between_frames(int moved)
    {
        using var host = new HeadlessHost();
        SortingLayers.Of(host.Runtime).Define("Back", SortingLayers.Default, "Front");
        // A fixed seed repeats the same orders and moves on each run, so a failure can be
        // reproduced.
        var random = new Random(7);
        // Ten possible orders for 400 renderers give many ties, which puts the order of creation
        // to the test.
        var all = Enumerable.Range(0, 400).Select(i => Add($"r{i}", SortingLayers.Default, random.Next(0, 10))).ToList();
        var list = RenderList.Of(host.Runtime);
        // Builds the kept order before anything moves. Without this read, the final one would be a
        // first sort and would not test how changes are followed.
        list.InDrawOrder();

        string[] layers = ["Back", SortingLayers.Default, "Front"];
        // Sorting by random numbers shuffles the list, so the ones moved are a random pick without
        // repeats.
        foreach (var r in all.OrderBy(_ => random.Next()).Take(moved))
        {
            r.SortingOrder = random.Next(-5, 15);
            r.SortingLayerName = layers[random.Next(0, 3)];
        }
        GameObject.Destroy(all[10].GameObject);
        host.Step();
        // Index 10 still means the destroyed renderer, since nothing has been removed from the
        // list before this.
        all.RemoveAt(10);
        // Added at the end, so the list stays in order of creation. The LINQ sort is stable and
        // keeps that order for ties, which makes it a fair model of the rule. At -100 in the back
        // layer, this one should draw first.
        all.Add(Add("late", "Back", -100));

        // What a fresh sort of the same renderers gives: layer, order, then the order they became live.
        var expected = all.OrderBy(r => Array.IndexOf(layers, r.SortingLayerName)).ThenBy(r => r.SortingOrder).Select(r => r.Name);
        Assert.Equal(expected, list.InDrawOrder().Select(r => r.Name));
    }

    [Theory]
    [InlineData(new[] { "A", "A" }, "named twice")]
    [InlineData(new[] { "A", " " }, "needs a name")]
    public void Bad_layer_lists_are_refused(string[] names, string message)
    {
        using var host = new HeadlessHost();
        // A repeated name and a blank one are each refused with an ArgumentException, whose
        // message tells which rule was broken.
        var ex = Assert.Throws<ArgumentException>(() => SortingLayers.Of(host.Runtime).Define(names));
        Assert.Contains(message, ex.Message);
    }

    [Fact]
    public void Each_runtime_has_its_own_renderers()
    {
        using var a = new HeadlessHost();
        // Has to come before the second host is made, as new objects go to the runtime that is
        // current at that moment.
        Add("in-a", SortingLayers.Default, 0);
        using var b = new HeadlessHost();
        Assert.Equal(0, RenderList.Of(b.Runtime).Count);
        Assert.Equal(1, RenderList.Of(a.Runtime).Count);
    }
}
