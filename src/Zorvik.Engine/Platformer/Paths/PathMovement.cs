using Microsoft.Xna.Framework;

namespace Zorvik.Engine.Platformer;

/// <summary>How a path goes on after its last point.</summary>
public enum CycleOptions
{
    /// <summary>Back to the first point and round again.</summary>
    Loop,

    /// <summary>Back along the points to the first, and out again.</summary>
    BackAndForth,

    /// <summary>Stops at the last point and sets <see cref="PathMovement.EndReached"/>.</summary>
    OnlyOnce,
}

/// <summary>A point of a path, relative to where the object started, and how long to wait there.</summary>
public readonly record struct PathPoint(Vector2 Point, float Delay = 0f);

/// <summary>
/// Moves its object along points given relative to where it started, at <see cref="Speed"/>
/// tiles per second (code may change it at any time; 0 holds it still), looping, going back and
/// forth or running once, optionally waiting at each point. Distance left over on reaching a
/// point carries on towards the next, so the speed holds round corners at any frame rate.
/// Subclasses hear of every move through <see cref="OnMoved"/> (a moving platform carries its
/// riders there).
/// </summary>
public class PathMovement : Component
{
    public readonly List<PathPoint> PathPoints = new();

    /// <summary>Tiles per second; negative counts as 0.</summary>
    public float Speed = 2f;

    public CycleOptions CycleOption = CycleOptions.BackAndForth;

    /// <summary>Closer than this to a point counts as there.</summary>
    public float MinDistanceToGoal = 0.001f;

    private Vector2 _origin;
    private bool _hasOrigin;
    private int _direction = 1;
    private float _waitLeft;

    /// <summary>The index of the point being headed for.</summary>
    public int CurrentPointIndex { get; private set; }

    /// <summary>A once-only path arrived at its last point.</summary>
    public bool EndReached { get; private set; }

    /// <summary>Where the path's points are measured from: the object's position at start.</summary>
    public Vector2 Origin => _origin;

    /// <summary>Raised on arriving at a point, with its index.</summary>
    public event Action<int>? PointReached;

    protected internal override void Start() => EnsureOrigin();

    /// <summary>Adds a point relative to the start (builder style).</summary>
    public PathMovement AddPoint(Vector2 relative, float delay = 0f)
    {
        PathPoints.Add(new PathPoint(relative, delay));
        return this;
    }

    /// <summary>Clears <see cref="EndReached"/> and heads for the first point again, so the path runs anew from wherever the object is.</summary>
    public void RestartPath()
    {
        EnsureOrigin();
        EndReached = false;
        _direction = 1;
        _waitLeft = 0f;
        CurrentPointIndex = 0;
    }

    /// <summary>Measures the points from the object's position now.</summary>
    public void ResetOrigin()
    {
        _origin = Transform.Position;
        _hasOrigin = true;
    }

    protected internal override void Update() => MoveAlongPath(Time.DeltaTime);

    /// <summary>One frame along the path: time spent waiting at a point is not spent moving, and time left on arriving carries on.</summary>
    protected virtual void MoveAlongPath(float deltaTime)
    {
        if (EndReached || PathPoints.Count == 0 || !(deltaTime > 0f)) return;
        EnsureOrigin();
        float speed = MathF.Max(Speed, 0f);
        float timeLeft = deltaTime;
        Vector2 start = Transform.Position;
        Vector2 position = start;
        // A few points may be passed in one frame; the guard stops a zero-length path spinning.
        for (int guard = 0; guard <= PathPoints.Count * 2 + 1 && timeLeft > 0f; guard++)
        {
            if (_waitLeft > 0f)
            {
                float waited = MathF.Min(_waitLeft, timeLeft);
                _waitLeft -= waited;
                timeLeft -= waited;
                if (_waitLeft > 0f) break;
            }
            if (speed <= 0f || timeLeft <= 0f) break;
            Vector2 goal = _origin + PathPoints[CurrentPointIndex].Point;
            Vector2 toGoal = goal - position;
            float distance = toGoal.Length();
            float reach = speed * timeLeft;
            if (distance > reach && distance > MinDistanceToGoal)
            {
                position += toGoal * (reach / distance);
                break;
            }
            position = goal;
            timeLeft -= distance / speed;
            Arrive();
            if (EndReached) break;
        }
        if (position != start)
        {
            Transform.Position = position;
            OnMoved(position - start);
        }
    }

    /// <summary>The object just moved by <paramref name="delta"/> along the path.</summary>
    protected virtual void OnMoved(Vector2 delta) { }

    private void Arrive()
    {
        int reached = CurrentPointIndex;
        _waitLeft = PathPoints[reached].Delay;
        PointReached?.Invoke(reached);
        int last = PathPoints.Count - 1;
        switch (CycleOption)
        {
            case CycleOptions.Loop:
                CurrentPointIndex = reached == last ? 0 : reached + 1;
                break;
            case CycleOptions.BackAndForth:
                if (last == 0) break;
                if (reached == last) _direction = -1;
                else if (reached == 0) _direction = 1;
                CurrentPointIndex = reached + _direction;
                break;
            case CycleOptions.OnlyOnce:
                if (reached == last) EndReached = true;
                else CurrentPointIndex = reached + 1;
                break;
        }
    }

    private void EnsureOrigin()
    {
        if (!_hasOrigin) ResetOrigin();
    }
}
