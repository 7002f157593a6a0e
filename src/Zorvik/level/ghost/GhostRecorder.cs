using Zorvik.Engine.Platformer;

namespace Zorvik.Ghost;

/// <summary>Takes down the hero once a frame while the challenge clock runs, for the ghost of the next try.</summary>
public sealed class GhostRecorder
{
    private readonly List<GhostFrame> _frames = new();

    public int Count => _frames.Count;

    public void Add(Character hero)
    {
        var at = hero.Transform.Position;
        _frames.Add(new GhostFrame(at.X, at.Y, hero.IsFacingRight, (byte)hero.MovementState.CurrentState));
    }

    /// <summary>The run as taken down, finished at clock time <paramref name="time"/>.</summary>
    public GhostRun ToRun(float time) => new(time, _frames.Count > 0 ? time / _frames.Count : 1f / 60f, _frames.ToArray());
}
