/*
 * Checks the transform tree and the object lookups built on it: world and local poses,
 * reparenting, component searches, finding by name or tag, and sibling order. Each test opens a
 * HeadlessHost before it makes any GameObject, builds a small hierarchy and reads the results back
 * without stepping the host. Poses are compared through Near, since composing them leaves rounding
 * errors.
 */
using Microsoft.Xna.Framework;
using Zorvik.Engine;

namespace Zorvik.Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// The comparison is strict, so a NaN in either vector fails too: its distance is NaN, which is
    /// not below the limit.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void World_values_compose_scale_rotation_and_translation_of_the_parents()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("P").Transform;
        parent.LocalPosition = new Vector2(10, 0);
        parent.LocalRotation = 90;
        parent.LocalScale = new Vector2(2, 2);
        var child = new GameObject("C").Transform;
        child.SetParent(parent, worldPositionStays: false);
        child.LocalPosition = new Vector2(1, 0);

        // The parent's scale applies first, then its rotation, then its position: (1, 0) becomes
        // (2, 0), turns to (0, 2) and lands on (10, 2).
        Near(new Vector2(10, 2), child.Position);
        Assert.Equal(90, child.Rotation, 3);
        Near(new Vector2(2, 2), child.LossyScale);

        // Setting a world position runs the same chain backwards: (10, -4) less (10, 0) is (0,
        // -4), turned by -90 degrees is (-4, 0), and halved is (-2, 0).
        child.Position = new Vector2(10, -4);
        Near(new Vector2(-2, 0), child.LocalPosition);
        Near(child.LocalPosition, parent.InverseTransformPoint(parent.TransformPoint(child.LocalPosition)));
    }

    [Fact]
    public void Parenting_keeps_the_world_pose_or_the_local_one()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("P").Transform;
        parent.LocalPosition = new Vector2(5, 5);
        parent.LocalScale = new Vector2(2, 4);
        var kept = new GameObject("Kept").Transform;
        kept.LocalPosition = new Vector2(7, 9);
        kept.SetParent(parent, worldPositionStays: true);
        Near(new Vector2(7, 9), kept.Position);
        // Keeping the world size under a parent scaled (2, 4) means the local scale has to become
        // (0.5, 0.25).
        Near(Vector2.One, kept.LossyScale);

        var reset = new GameObject("Reset").Transform;
        reset.LocalPosition = new Vector2(1, 1);
        reset.SetParent(parent, worldPositionStays: false);
        Near(new Vector2(1, 1), reset.LocalPosition);
        // The local (1, 1) is kept and read in the parent's space: 1 * 2 + 5 = 7 and 1 * 4 + 5 =
        // 9.
        Near(new Vector2(7, 9), reset.Position);

        // Kept is already a child of parent, so this would close a loop in the tree.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(kept));
    }

    [Fact]
    public void Components_are_found_on_the_object_in_children_and_in_parents()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("Root");
        var mid = new GameObject("Mid");
        mid.Transform.SetParent(root.Transform);
        var leaf = new GameObject("Leaf");
        leaf.Transform.SetParent(mid.Transform);
        var leafProbe = leaf.AddComponent<Probe>();
        var rootProbe = root.AddComponent<Probe>();

        Assert.Same(rootProbe, root.GetComponent<Probe>());
        Assert.Same(leafProbe, leaf.GetComponentInParent<Probe>()); // its own first
        Assert.Same(rootProbe, mid.GetComponentInParent<Probe>());
        Assert.Same(leafProbe, mid.GetComponentInChildren<Probe>());
        Assert.Equal(2, root.GetComponentsInChildren<Probe>().Length);

        mid.SetActive(false);
        // The search starts at mid, which is itself inactive, so even the probe on the still
        // enabled leaf is passed over.
        Assert.Null(mid.GetComponentInChildren<Probe>());
        Assert.Same(leafProbe, mid.GetComponentInChildren<Probe>(includeInactive: true));
        Assert.Single(root.GetComponentsInChildren<Probe>());
        Assert.Equal(2, root.GetComponentsInChildren<Probe>(includeInactive: true).Length);
    }

    [Fact]
    public void Find_by_name_path_and_tag_sees_active_objects_only()
    {
        using var host = new HeadlessHost();
        var ui = new GameObject("Canvas");
        var button = new GameObject("Button") { Tag = "UIIngame" };
        button.Transform.SetParent(ui.Transform);
        var hero = new GameObject("Hero") { Tag = "Player" };

        Assert.Same(button, GameObject.Find("Button"));
        Assert.Same(button, GameObject.Find("Canvas/Button"));
        Assert.Same(hero, GameObject.FindWithTag("Player"));
        Assert.Single(GameObject.FindGameObjectsWithTag("UIIngame"));

        // Only the canvas is switched off. The button must vanish from the searches because a
        // parent is inactive, not because of its own flag.
        ui.SetActive(false);
        Assert.Null(GameObject.Find("Button"));
        Assert.Null(GameObject.FindWithTag("UIIngame"));
        Assert.Null(GameObject.Find("Nobody"));
    }

    [Fact]
    public void Sibling_order_can_be_changed()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("P").Transform;
        var a = new GameObject("A").Transform;
        var b = new GameObject("B").Transform;
        a.SetParent(parent);
        b.SetParent(parent);
        a.SetAsLastSibling();
        Assert.Equal(["B", "A"], parent.Children.Select(c => c.GameObject.Name));
        a.SetAsFirstSibling();
        Assert.Equal(0, a.GetSiblingIndex());
    }
}
