using Microsoft.Xna.Framework;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;

/// <summary>
/// The wasp that flies a fixed route: the framework's path follower, turning about as it heads
/// for the points listed in <see cref="ListFlipPoint"/> (and for point 1, where a route back
/// ends), once for each such heading: mirrored left-right with <see cref="FlipX"/>, else upside
/// down with <see cref="FlipY"/>.
/// </summary>
public class EnemyFlyPath : PathMovement
{
    public List<int> ListFlipPoint = new();

    /// <summary>One less than the point index it last turned for.</summary>
    public int currentIndexTemp;

    public bool FlipX = true;

    public bool FlipY;

    private Health? _health;

    protected override void Awake() => _health = GetComponent<Health>();

    protected override void Update()
    {
        if (_health.IsDead()) return; // a dead wasp stops where it was hit
        base.Update();
        int index = CurrentPointIndex;
        foreach (int entry in ListFlipPoint)
        {
            if (index != entry && index != 1) continue;
            if (index != currentIndexTemp + 1)
            {
                var scale = Transform.LocalScale;
                if (FlipX)
                {
                    FlipY = false;
                    Transform.LocalScale = new Vector2(-scale.X, scale.Y);
                }
                else if (FlipY)
                {
                    Transform.LocalScale = new Vector2(scale.X, -scale.Y);
                }
            }
            currentIndexTemp = index - 1;
        }
    }
}
