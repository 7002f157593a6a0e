using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Zorvik.Engine;

/// <summary>
/// Ray casts and overlap tests against the live colliders. Each query takes a layer mask and
/// skips triggers unless asked to include them. Shapes are matched exactly (no Box2D skin).
/// A ray that starts inside a collider hits it at distance 0 with the normal facing back along
/// the ray, when <see cref="PhysicsWorld2D.QueriesStartInColliders"/> is on; Box2D alone would
/// pass through, and a ground check starting just inside the ground must not.
/// The query state lives in fields so no query allocates a closure; queries do not nest.
/// </summary>
internal sealed class PhysicsQueries
{
    /// <summary>How far an endless ray reaches, in metres.</summary>
    public const float MaxRayLength = 100_000f;

    private const float PointProbe = 0.0001f;

    private readonly World _world;
    private readonly RayCastReportFixtureDelegate _onRayHit;
    private readonly QueryReportFixtureDelegate _onPointCandidate;
    private readonly QueryReportFixtureDelegate _onShapeCandidate;
    private readonly QueryReportFixtureDelegate _onAreaCandidate;

    // The query under way.
    private int _mask;
    private bool _includeTriggers;
    private bool _firstOnly;
    private Vector2 _point;
    private float _rayLength;
    private DistanceProxy _shapeProxy;
    private float _shapeRadius;
    private AetherTransform _shapeTransform;
    private readonly List<RaycastHit2D> _hits = new();
    private readonly List<Collider2D> _found = new();
    private Vector2 _areaMin, _areaMax;
    private List<Collider2D>? _areaResults;

    public PhysicsQueries(World world)
    {
        _world = world;
        _onRayHit = OnRayHit;
        _onPointCandidate = OnPointCandidate;
        _onShapeCandidate = OnShapeCandidate;
        _onAreaCandidate = OnAreaCandidate;
    }

    public bool QueriesStartInColliders { get; set; } = true;

    // ----- rays -----

    /// <summary>Fills <see cref="_hits"/>: the nearest hit only, or every hit nearest first.</summary>
    public List<RaycastHit2D> Raycast(Vector2 origin, Vector2 direction, float distance, int mask, bool includeTriggers, bool firstOnly)
    {
        RequireFinite(origin, nameof(origin));
        RequireFinite(direction, nameof(direction));
        if (float.IsNaN(distance) || distance < 0f) throw new ArgumentOutOfRangeException(nameof(distance), distance, "A ray's distance must be 0 or more.");
        Begin(mask, includeTriggers, firstOnly);
        if (distance == 0f || direction == Vector2.Zero) return _hits;

        Vector2 dir = Vector2.Normalize(direction);
        _rayLength = MathF.Min(distance, MaxRayLength);

        if (QueriesStartInColliders)
        {
            CollectAtPoint(origin);
            foreach (var inside in _found) _hits.Add(new RaycastHit2D(inside, origin, -dir, 0f, 0f));
            if (firstOnly && _hits.Count > 0) return _hits;
        }

        _world.RayCast(_onRayHit, origin, origin + dir * _rayLength);
        if (!firstOnly) _hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return _hits;
    }

    private float OnRayHit(Fixture fixture, Vector2 point, Vector2 normal, float fraction)
    {
        if (fixture.Tag is not Collider2D collider || !Accepts(collider)) return -1f;
        if (_found.Contains(collider)) return 1f; // already hit at the origin
        var hit = new RaycastHit2D(collider, point, normal, fraction * _rayLength, fraction);
        if (!_firstOnly)
        {
            _hits.Add(hit);
            return 1f;
        }
        // Box2D reports hits in no set order; clipping the ray to each hit leaves the nearest.
        if (_hits.Count == 0) _hits.Add(hit);
        else if (hit.Distance < _hits[0].Distance) _hits[0] = hit;
        return fraction;
    }

    // ----- overlaps -----

    public List<Collider2D> OverlapPoint(Vector2 point, int mask, bool includeTriggers, bool firstOnly)
    {
        RequireFinite(point, nameof(point));
        Begin(mask, includeTriggers, firstOnly);
        CollectAtPoint(point);
        return _found;
    }

    public List<Collider2D> OverlapBox(Vector2 center, Vector2 size, float angleDegrees, int mask, bool includeTriggers, bool firstOnly)
    {
        RequireFinite(center, nameof(center));
        RequireFinite(size, nameof(size));
        if (!float.IsFinite(angleDegrees)) throw new ArgumentException($"The angle must be finite, not {angleDegrees}.", nameof(angleDegrees));
        float hx = MathF.Max(MathF.Abs(size.X) / 2f, Collider2D.MinExtent), hy = MathF.Max(MathF.Abs(size.Y) / 2f, Collider2D.MinExtent);
        var shape = new PolygonShape(PolygonTools.CreateRectangle(hx, hy), 1f);
        return OverlapShape(shape, 0f, new AetherTransform(center, MathHelper.ToRadians(angleDegrees)), mask, includeTriggers, firstOnly);
    }

    public List<Collider2D> OverlapCircle(Vector2 center, float radius, int mask, bool includeTriggers, bool firstOnly)
    {
        RequireFinite(center, nameof(center));
        if (!float.IsFinite(radius) || radius < 0f) throw new ArgumentOutOfRangeException(nameof(radius), radius, "A radius must be a finite number of at least 0.");
        float r = MathF.Max(radius, Collider2D.MinExtent);
        return OverlapShape(new CircleShape(r, 1f), r, new AetherTransform(center, 0f), mask, includeTriggers, firstOnly);
    }

    private List<Collider2D> OverlapShape(Shape shape, float coreRadius, AetherTransform transform, int mask, bool includeTriggers, bool firstOnly)
    {
        Begin(mask, includeTriggers, firstOnly);
        _shapeProxy = new DistanceProxy(shape, 0);
        _shapeRadius = coreRadius;
        _shapeTransform = transform;
        shape.ComputeAABB(out AABB box, ref transform, 0);
        _world.QueryAABB(_onShapeCandidate, ref box);
        return _found;
    }

    private bool OnShapeCandidate(Fixture fixture)
    {
        if (fixture.Tag is not Collider2D collider || !Accepts(collider)) return true;
        fixture.Body.GetTransform(out AetherTransform xf);
        if (!ShapeOverlap.Test(_shapeProxy, _shapeRadius, _shapeTransform, collider.Proxy, collider.CoreRadius, xf)) return true;
        _found.Add(collider);
        return !_firstOnly;
    }

    /// <summary>
    /// Adds to <paramref name="results"/> the colliders overlapping the axis-aligned box between
    /// the two corners (touching counts). Unturned boxes and circles, the colliders a level is
    /// made of, are tested directly, so the query allocates nothing; a turned shape goes to GJK.
    /// </summary>
    public void OverlapArea(Vector2 cornerA, Vector2 cornerB, int mask, bool includeTriggers, List<Collider2D> results)
    {
        RequireFinite(cornerA, nameof(cornerA));
        RequireFinite(cornerB, nameof(cornerB));
        Begin(mask, includeTriggers, firstOnly: false);
        _areaMin = Vector2.Min(cornerA, cornerB);
        _areaMax = Vector2.Max(cornerA, cornerB);
        _areaResults = results;
        var box = new AABB(_areaMin, _areaMax);
        try
        {
            _world.QueryAABB(_onAreaCandidate, ref box);
        }
        finally
        {
            _areaResults = null;
        }
    }

    private bool OnAreaCandidate(Fixture fixture)
    {
        if (fixture.Tag is not Collider2D collider || !Accepts(collider)) return true;
        if (AreaOverlaps(collider, fixture.Body)) _areaResults!.Add(collider);
        return true;
    }

    private bool AreaOverlaps(Collider2D collider, Body body)
    {
        var key = collider.BuiltKey;
        if (collider.IsCircle)
        {
            Vector2 center = body.GetWorldPoint(key.Center);
            Vector2 nearest = Vector2.Clamp(center, _areaMin, _areaMax);
            return Vector2.DistanceSquared(center, nearest) <= key.Extents.X * key.Extents.X;
        }
        if (key.Angle == 0f && body.Rotation == 0f)
        {
            Vector2 center = body.Position + key.Center;
            return center.X - key.Extents.X <= _areaMax.X && _areaMin.X <= center.X + key.Extents.X
                && center.Y - key.Extents.Y <= _areaMax.Y && _areaMin.Y <= center.Y + key.Extents.Y;
        }
        Vector2 half = Vector2.Max((_areaMax - _areaMin) / 2f, new Vector2(Collider2D.MinExtent));
        var area = new PolygonShape(PolygonTools.CreateRectangle(half.X, half.Y), 1f);
        body.GetTransform(out AetherTransform xf);
        return ShapeOverlap.Test(new DistanceProxy(area, 0), 0f, new AetherTransform((_areaMin + _areaMax) / 2f, 0f), collider.Proxy, collider.CoreRadius, xf);
    }

    private void CollectAtPoint(Vector2 point)
    {
        _point = point;
        var box = new AABB(point - new Vector2(PointProbe), point + new Vector2(PointProbe));
        _world.QueryAABB(_onPointCandidate, ref box);
    }

    private bool OnPointCandidate(Fixture fixture)
    {
        if (fixture.Tag is not Collider2D collider || !Accepts(collider) || !fixture.TestPoint(ref _point)) return true;
        _found.Add(collider);
        return !_firstOnly;
    }

    // ----- shared -----

    private void Begin(int mask, bool includeTriggers, bool firstOnly)
    {
        _mask = mask;
        _includeTriggers = includeTriggers;
        _firstOnly = firstOnly;
        _hits.Clear();
        _found.Clear();
    }

    private bool Accepts(Collider2D collider) =>
        collider.InWorld && (_includeTriggers || !collider.IsTrigger) && Layers.InMask(collider.GameObject.Layer, _mask);

    private static void RequireFinite(Vector2 value, string name)
    {
        if (!float.IsFinite(value.X) || !float.IsFinite(value.Y)) throw new ArgumentException($"{name} must be finite, not {value}.", name);
    }
}
