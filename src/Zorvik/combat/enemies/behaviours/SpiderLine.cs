using Microsoft.Xna.Framework;
using Zorvik.Engine;

/// <summary>The thread of a descending spider: a line from where it started to where it is.</summary>
public class SpiderLine : Component
{
    public LineRenderer? line;

    public Vector2 orginPosition;

    protected override void Awake() => line ??= GetComponent<LineRenderer>();

    protected override void Start()
    {
        orginPosition = Transform.Position;
        if (line is null) return;
        line.UseWorldSpace = true;
        line.PositionCount = 2;
        Draw();
    }

    protected override void Update() => Draw();

    private void Draw()
    {
        if (line is not { PositionCount: >= 2 }) return;
        line.SetPosition(0, orginPosition);
        line.SetPosition(1, Transform.Position);
    }
}
