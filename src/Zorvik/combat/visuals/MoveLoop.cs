using Zorvik.Engine;

/// <summary>Bobs its object 30 units down and back up, a second each way, for ever.</summary>
public class MoveLoop : Component
{
    public const float Drop = 30f, LegSeconds = 1f;

    protected override void Start() =>
        Transform.LocalMoveYTo(Transform.LocalPosition.Y - Drop, LegSeconds).SetLoops(-1, LoopMode.BackAndForth);
}
