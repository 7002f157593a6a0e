using Microsoft.Xna.Framework;

namespace Zorvik.Engine;

/// <summary>
/// A polyline of constant width, for ropes, beams and warning lines. Points are in world
/// units, or in the object's own space when <see cref="UseWorldSpace"/> is off.
/// </summary>
public class LineRenderer : Renderer, IHasAlpha
{
    private readonly List<Vector2> _points = new();
    private float _width = 0.1f;

    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A / 255f;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Width in world units; negative is taken as 0.</summary>
    public float Width
    {
        get => _width;
        set => _width = MathF.Max(0f, value);
    }

    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop { get; set; }

    public bool UseWorldSpace { get; set; } = true;

    public int PositionCount
    {
        get => _points.Count;
        set
        {
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(value), $"A line cannot have {value} points.");
            while (_points.Count > value) _points.RemoveAt(_points.Count - 1);
            while (_points.Count < value) _points.Add(_points.Count > 0 ? _points[^1] : Vector2.Zero);
        }
    }

    public IReadOnlyList<Vector2> Points => _points;

    public Vector2 GetPosition(int index) => _points[index];

    public void SetPosition(int index, Vector2 point) => _points[index] = point;

    public void SetPositions(IEnumerable<Vector2> points)
    {
        _points.Clear();
        _points.AddRange(points);
    }

    /// <summary>Point <paramref name="index"/> in world units.</summary>
    public Vector2 WorldPoint(int index) => UseWorldSpace ? _points[index] : Transform.TransformPoint(_points[index]);
}
