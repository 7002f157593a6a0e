/*
 * Checks that each kind of tween writes the right property in the right space. The Kinds table
 * pairs a way to start a tween with a way to read its result and the expected end, and one theory
 * runs every row through the same halfway and final checks. Rig supplies the object being moved,
 * under a parent that keeps world and local values apart. The remaining tests cover the untouched
 * axis, the Relative and From modifiers and the direction of a rotation.
 */
using Microsoft.Xna.Framework;

namespace Zorvik.Engine.Tests.Tweens;

public class TweenKindTests
{
    private const float Frame = 0.1f;

    /// <summary>
    /// A child under a parent that is moved, turned and scaled, so world and local values
    /// differ and a tween writing the wrong one shows.
    /// </summary>
    private sealed class Rig
    {
        public Rig()
        {
            var parent = new GameObject("Parent");
            parent.Transform.LocalPosition = new Vector2(100f, 0f);
            parent.Transform.LocalRotation = 30f;
            parent.Transform.LocalScale = new Vector2(2f, 2f);
            Child = new GameObject("Child");
            // With worldPositionStays false the child is not adjusted to the parent, and the lines
            // below then set its local values.
            Child.Transform.SetParent(parent.Transform, worldPositionStays: false);
            Child.Transform.LocalPosition = new Vector2(2f, 4f);
            Child.Transform.LocalRotation = 10f;
            Probe = Child.AddComponent<FadeProbe>();
        }

        public GameObject Child { get; }
        public Transform T => Child.Transform;
        public FadeProbe Probe { get; }
        /// <summary>
        /// Counter and Point are written by the setters passed to Tween.To, and start at 0 and (1,
        /// 1).
        /// </summary>
        public float Counter;
        public Vector2 Point = new(1f, 1f);
    }

    /// <summary>
    /// End is given in the terms of Read. For "scale x" it is (3, 1), where the 1 is the y scale
    /// that must not change.
    /// </summary>
    private sealed record Kind(Func<Rig, Tween> Start, Func<Rig, Vector2> Read, Vector2 End);

    /// <summary>
    /// Packs a single number as (x, 0), so floats and vectors can share one comparison.
    /// </summary>
    private static Vector2 V(float x, float y = 0f) => new(x, y);

    /// <summary>
    /// Each tween here lasts one second, which the step counts in the theory rely on. The world x
    /// and y rows read just their own axis; the other one is checked in the per-axis test below.
    /// </summary>
    private static readonly Dictionary<string, Kind> Kinds = new()
    {
        ["scale uniform"] = new(r => r.T.ScaleTo(3f, 1f), r => r.T.LocalScale, V(3f, 3f)),
        ["scale both axes"] = new(r => r.T.ScaleTo(V(3f, 5f), 1f), r => r.T.LocalScale, V(3f, 5f)),
        ["scale x"] = new(r => r.T.ScaleXTo(3f, 1f), r => r.T.LocalScale, V(3f, 1f)),
        ["scale y"] = new(r => r.T.ScaleYTo(3f, 1f), r => r.T.LocalScale, V(1f, 3f)),
        ["move world"] = new(r => r.T.MoveTo(V(110f, 14f), 1f), r => r.T.Position, V(110f, 14f)),
        ["move world x"] = new(r => r.T.MoveXTo(110f, 1f), r => V(r.T.Position.X), V(110f)),
        ["move world y"] = new(r => r.T.MoveYTo(14f, 1f), r => V(r.T.Position.Y), V(14f)),
        ["move local"] = new(r => r.T.LocalMoveTo(V(6f, 8f), 1f), r => r.T.LocalPosition, V(6f, 8f)),
        ["move local x"] = new(r => r.T.LocalMoveXTo(6f, 1f), r => r.T.LocalPosition, V(6f, 4f)),
        ["move local y"] = new(r => r.T.LocalMoveYTo(8f, 1f), r => r.T.LocalPosition, V(2f, 8f)),
        ["rotate world"] = new(r => r.T.RotateTo(100f, 1f), r => V(r.T.Rotation), V(100f)),
        ["rotate local"] = new(r => r.T.LocalRotateTo(100f, 1f), r => V(r.T.LocalRotation), V(100f)),
        ["fade"] = new(r => r.Probe.FadeTo(0.2f, 1f), r => V(r.Probe.Alpha), V(0.2f)),
        ["fill"] = new(r => r.Probe.FillTo(0.8f, 1f), r => V(r.Probe.FillAmount), V(0.8f)),
        ["float value"] = new(r => Tween.To(r.Child, () => r.Counter, v => r.Counter = v, 100f, 1f), r => V(r.Counter), V(100f)),
        ["vector value"] = new(r => Tween.To(r.Child, () => r.Point, v => r.Point = v, V(5f, -3f), 1f), r => r.Point, V(5f, -3f)),
    };

    public static TheoryData<string> KindNames() => new(Kinds.Keys);

    [Theory]
    [MemberData(nameof(KindNames))]
    public void Each_kind_passes_halfway_and_ends_on_its_target(string name)
    {
        using var host = new HeadlessHost(frameSeconds: Frame);
        var kind = Kinds[name];
        var rig = new Rig();
        // Read before the tween starts, since halfway is measured from here.
        Vector2 start = kind.Read(rig);
        var tween = kind.Start(rig).SetEase(Ease.Linear);

        // Five frames of 0.1 s are half the duration, and with a linear ease half the way: "move
        // local" goes from (2, 4) to (6, 8) and must read (4, 6).
        host.Step(5);
        AssertNear(Vector2.Lerp(start, kind.End, 0.5f), kind.Read(rig));
        Assert.True(tween.IsActive);

        host.Step(5);
        AssertNear(kind.End, kind.Read(rig));
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void Per_axis_moves_leave_the_other_axis_alone_in_their_own_space()
    {
        using var host = new HeadlessHost(frameSeconds: Frame);
        var rig = new Rig();
        Vector2 world = rig.T.Position;
        // The parent is turned, so moving along world x alone changes both local coordinates; a
        // tween that wrote just local x would shift world y.
        rig.T.MoveXTo(110f, 1f);
        host.Step(10);
        AssertNear(V(110f, world.Y), rig.T.Position);
    }

    [Fact]
    public void Relative_and_from_set_where_the_tween_runs()
    {
        using var host = new HeadlessHost(frameSeconds: Frame);
        var rig = new Rig();

        // Relative adds the target to the start: (2, 4) plus (3, 0) ends at (5, 4).
        rig.T.LocalMoveTo(V(3f, 0f), 1f).Relative();
        // From swaps the ends: the fade starts at 0 and runs to the alpha the probe had, which is
        // 1.
        var fadeIn = rig.Probe.FadeTo(0f, 1f).From();
        // Combined, the offset sets the start: 0 + 5 = 5, and the value runs back to 0.
        var counter = Tween.To(rig.Child, () => rig.Counter, v => rig.Counter = v, 5f, 1f).Relative().From();

        // From shows its starting value at once, before the first frame.
        Assert.Equal(0f, rig.Probe.Alpha);
        Assert.Equal(5f, rig.Counter);

        host.Step(10);
        Assert.Equal(V(5f, 4f), rig.T.LocalPosition);
        Assert.Equal(1f, rig.Probe.Alpha);
        Assert.Equal(0f, rig.Counter);
        Assert.True(fadeIn.IsComplete && counter.IsComplete);
    }

    [Fact]
    public void Rotation_goes_the_way_the_numbers_say()
    {
        using var host = new HeadlessHost(frameSeconds: Frame);
        var go = new GameObject("Spinner");
        go.Transform.LocalRotateTo(360f, 1f).SetEase(Ease.Linear);
        host.Step(5);
        // Halfway to 360 is 180. Taking the shortest way round would leave the object still, as
        // 360 and 0 are the same angle.
        Assert.Equal(180f, go.Transform.LocalRotation, 3);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        // Allows a small distance because world values pass through the parent's rotation and
        // scale, which rounds them.
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
