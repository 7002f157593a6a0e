using Microsoft.Xna.Framework;

namespace Zorvik.Engine.Platformer;

// The collision half of the controller: substeps, and the x and y sweeps against the level.
public partial class CharacterController2D
{
    /// <summary>More substeps than this in one move only make each longer; the sweeps still catch everything.</summary>
    private const int MaxSubsteps = 256;

    private readonly List<Collider2D> _candidates = new();
    private PlatformerQueries _queries = null!;

    /// <summary>Moves the box by <paramref name="displacement"/> in substeps, x then y in each; returns how far it got.</summary>
    private Vector2 Sweep(Vector2 displacement, Transform? ignoreRoot)
    {
        var box = Bounds;
        float maxStep = MathF.Max(MathF.Min(box.Extents.X, box.Extents.Y) * 0.5f, 0.01f);
        float longest = MathF.Max(MathF.Abs(displacement.X), MathF.Abs(displacement.Y));
        int steps = Math.Clamp((int)MathF.Ceiling(longest / maxStep), 1, MaxSubsteps);
        Vector2 step = displacement / steps;
        Vector2 moved = Vector2.Zero;
        bool blockedX = step.X == 0f, blockedY = step.Y == 0f;

        for (int i = 0; i < steps && !(blockedX && blockedY); i++)
        {
            if (!blockedX)
            {
                float dx = SweepX(ref box, step.X, ignoreRoot, out blockedX);
                if (dx != 0f) Transform.Position += new Vector2(dx, 0f);
                moved.X += dx;
            }
            if (!blockedY)
            {
                float dy = SweepY(ref box, step.Y, ignoreRoot, out blockedY);
                if (dy != 0f) Transform.Position += new Vector2(0f, dy);
                moved.Y += dy;
            }
        }
        return moved;
    }

    private float SweepX(ref Bounds2D box, float dx, Transform? ignoreRoot, out bool blocked)
    {
        float bottom = box.Min.Y + SideSkin, top = box.Max.Y - SideSkin;
        if (top < bottom) bottom = top = box.Center.Y;
        float front = dx > 0f ? box.Max.X : box.Min.X;
        Query(new Vector2(front, bottom), new Vector2(front + dx, top), _layers.SolidMask);

        float allowed = dx;
        Collider2D? hit = null;
        foreach (var candidate in _candidates)
        {
            if (IsIgnored(candidate, ignoreRoot)) continue;
            var other = candidate.Bounds;
            if (dx > 0f)
            {
                float face = other.Min.X;
                if (face < front - WalkOutDepth) continue; // already inside it: free to walk out
                if (face - front < allowed) { allowed = face - front; hit = candidate; }
            }
            else
            {
                float face = other.Max.X;
                if (face > front + WalkOutDepth) continue;
                if (face - front > allowed) { allowed = face - front; hit = candidate; }
            }
        }

        blocked = hit is not null;
        if (blocked)
        {
            if (dx > 0f) { State.IsCollidingRight = true; State.RightCollider = hit; }
            else { State.IsCollidingLeft = true; State.LeftCollider = hit; }
        }
        box = new Bounds2D(box.Center + new Vector2(allowed, 0f), box.Extents);
        return allowed;
    }

    private float SweepY(ref Bounds2D box, float dy, Transform? ignoreRoot, out bool blocked)
    {
        float left = box.Min.X + SideSkin, right = box.Max.X - SideSkin;
        if (right < left) left = right = box.Center.X;
        bool down = dy < 0f;
        float front = down ? box.Min.Y : box.Max.Y;
        // One-way platforms only ever hold up what comes down onto them.
        Query(new Vector2(left, front), new Vector2(right, front + dy), down ? _layers.GroundMask : _layers.SolidMask);

        float allowed = dy;
        Collider2D? hit = null;
        foreach (var candidate in _candidates)
        {
            if (IsIgnored(candidate, ignoreRoot) || candidate == _droppingThrough) continue;
            var other = candidate.Bounds;
            if (down)
            {
                // For a one-way platform this is the landing rule: the feet were at or above its top.
                float face = other.Max.Y;
                if (face > front + (_layers.IsOneWay(candidate.GameObject.Layer) ? ContactTolerance : WalkOutDepth)) continue;
                if (face - front > allowed) { allowed = face - front; hit = candidate; }
            }
            else
            {
                float face = other.Min.Y;
                if (face < front - WalkOutDepth) continue;
                if (face - front < allowed) { allowed = face - front; hit = candidate; }
            }
        }

        blocked = hit is not null;
        if (blocked)
        {
            if (down)
            {
                State.IsCollidingBelow = true;
                State.GroundCollider = hit;
                State.IsOnOneWayPlatform = _layers.IsOneWay(hit!.GameObject.Layer);
            }
            else
            {
                State.IsCollidingAbove = true;
                State.CeilingCollider = hit;
            }
        }
        box = new Bounds2D(box.Center + new Vector2(0f, allowed), box.Extents);
        return allowed;
    }

    /// <summary>True when no solid collider (other than this character's own parts) overlaps the area: room to stand up, say.</summary>
    public bool IsAreaFree(Vector2 cornerA, Vector2 cornerB)
    {
        Query(cornerA, cornerB, _layers.SolidMask);
        foreach (var candidate in _candidates)
        {
            if (IsIgnored(candidate, null)) continue;
            // Touching the area's edge is not being in the way.
            var other = candidate.Bounds;
            var min = Vector2.Min(cornerA, cornerB);
            var max = Vector2.Max(cornerA, cornerB);
            if (other.Max.X - min.X > ContactTolerance && max.X - other.Min.X > ContactTolerance
                && other.Max.Y - min.Y > ContactTolerance && max.Y - other.Min.Y > ContactTolerance) return false;
        }
        return true;
    }

    private void Query(Vector2 cornerA, Vector2 cornerB, int mask) => _queries.OverlapArea(cornerA, cornerB, _candidates, mask);

    private bool IsIgnored(Collider2D candidate, Transform? ignoreRoot) =>
        candidate.Transform.IsChildOf(Transform) || ignoreRoot is not null && candidate.Transform.IsChildOf(ignoreRoot);
}
