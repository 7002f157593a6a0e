namespace Zorvik.Desktop.Drawing;

/// <summary>
/// Decides which draw call each shape joins. Shapes are kept in runs of one texture, in
/// drawing order; a new shape joins the latest earlier run of its texture when it overlaps
/// nothing in the runs after that one, so moving it earlier cannot change the picture. A
/// list of panels with text on each thus becomes two calls instead of two per row, while
/// anything that overlaps is still drawn in order.
/// </summary>
public sealed class BatchPlanner
{
    /// <summary>Runs looked back through for one of the same texture.</summary>
    public const int LookBack = 16;

    /// <summary>Boxes kept per run: one per cluster of shapes drawn next to each other (a panel, a line of text).</summary>
    private const int MaxBoxes = 32;

    /// <summary>Shapes this close to a run's last box join it, so the glyphs of one line share a box.</summary>
    private const float ClusterGap = 16f;

    private readonly record struct Box(float L, float T, float R, float B)
    {
        public bool Overlaps(in Box o) => o.L < R && o.R > L && o.T < B && o.B > T;

        public bool Near(in Box o) => o.L <= R + ClusterGap && o.R >= L - ClusterGap && o.T <= B + ClusterGap && o.B >= T - ClusterGap;

        public Box Union(in Box o) => new(MathF.Min(L, o.L), MathF.Min(T, o.T), MathF.Max(R, o.R), MathF.Max(B, o.B));
    }

    private sealed class Run
    {
        public object? Texture;
        public int Vertices;
        public readonly List<Box> Boxes = new();

        public bool Overlaps(in Box box)
        {
            foreach (var b in Boxes) if (b.Overlaps(box)) return true;
            return false;
        }

        public void Cover(in Box box)
        {
            if (Boxes.Count > 0 && Boxes[^1].Near(box))
            {
                Boxes[^1] = Boxes[^1].Union(box);
                return;
            }
            if (Boxes.Count == MaxBoxes)
            {
                // Too many clusters to tell apart: one box around them all only ever blocks more.
                var all = Boxes[0];
                foreach (var b in Boxes) all = all.Union(b);
                Boxes.Clear();
                Boxes.Add(all);
            }
            Boxes.Add(box);
        }
    }

    private readonly List<Run> _runs = new();
    private readonly Stack<Run> _spare = new();
    private readonly int _maxVerticesPerRun;

    public BatchPlanner(int maxVerticesPerRun = int.MaxValue) => _maxVerticesPerRun = maxVerticesPerRun;

    public int RunCount => _runs.Count;

    public object TextureOf(int run) => _runs[run].Texture!;

    /// <summary>The run a shape of <paramref name="vertices"/> corners with these bounds joins; a new run is added at the end when none may take it.</summary>
    public int Place(object texture, float left, float top, float right, float bottom, int vertices)
    {
        var box = new Box(left, top, right, bottom);
        int target = -1;
        for (int k = _runs.Count - 1; k >= 0 && k >= _runs.Count - LookBack; k--)
        {
            var run = _runs[k];
            if (ReferenceEquals(run.Texture, texture))
            {
                if (run.Vertices + vertices <= _maxVerticesPerRun) target = k;
                break;
            }
            if (run.Overlaps(box)) break;
        }
        if (target < 0)
        {
            var run = _spare.Count > 0 ? _spare.Pop() : new Run();
            run.Texture = texture;
            run.Vertices = 0;
            run.Boxes.Clear();
            _runs.Add(run);
            target = _runs.Count - 1;
        }
        _runs[target].Vertices += vertices;
        _runs[target].Cover(box);
        return target;
    }

    public void Clear()
    {
        foreach (var run in _runs)
        {
            run.Texture = null;
            _spare.Push(run);
        }
        _runs.Clear();
    }
}
