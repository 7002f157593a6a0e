namespace Zorvik.Engine;

/// <summary>
/// A background scene load. Progress climbs to 0.9 while the scene is prepared and holds
/// there while <see cref="AllowSceneActivation"/> is false; the switch happens at the end of
/// the frame in which both hold, after which Progress is 1 and IsDone is true.
/// </summary>
public sealed class SceneLoadOperation : YieldInstruction
{
    private float _prepareProgress;

    internal SceneLoadOperation(SceneDefinition definition, long requestedFrame)
    {
        Definition = definition;
        RequestedFrame = requestedFrame;
    }

    internal SceneDefinition Definition { get; }

    internal long RequestedFrame { get; }

    internal Task<object?>? PrepareTask { get; set; }

    public string SceneName => Definition.Name;

    public bool AllowSceneActivation { get; set; } = true;

    public bool IsDone { get; internal set; }

    /// <summary>Set when preparing or building failed; the previous scene stays.</summary>
    public Exception? Error { get; internal set; }

    public float Progress => IsDone && Error is null ? 1f : 0.9f * Math.Clamp(Volatile.Read(ref _prepareProgress), 0f, 1f);

    public override bool KeepWaiting => !IsDone;

    internal void ReportPrepareProgress(float value) => Volatile.Write(ref _prepareProgress, value);

    internal bool IsPrepared(long frame) =>
        PrepareTask is null ? frame > RequestedFrame : PrepareTask.IsCompleted;
}
