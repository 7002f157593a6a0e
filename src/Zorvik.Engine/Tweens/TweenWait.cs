namespace Zorvik.Engine;

/// <summary>Holds a timed sequence until its tween is complete or killed (an endless tween, until killed).</summary>
internal sealed class TweenWait(Tween tween) : YieldInstruction
{
    public override bool KeepWaiting => tween.IsActive;
}
