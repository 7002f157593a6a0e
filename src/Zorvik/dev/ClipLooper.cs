using Zorvik.Engine;

namespace Zorvik.Art;

/// <summary>Keeps one clip showing on a skeleton: a clip that does not loop is played again a moment after it ends, for showing it off.</summary>
public sealed class ClipLooper : Component
{
    public string Clip = "Idle";
    public float Pause = 0.7f;
    private SkeletonAnimation? _skeleton;
    private float _wait = -1f;

    protected override void Start()
    {
        _skeleton = GetComponent<SkeletonAnimation>();
        if (_skeleton?.Data?.Request(Clip, this, "Start") is not { } clip) return;
        _skeleton.SetAnimation(0, Clip, clip.Loop, 0f);
        _skeleton.Complete += entry =>
        {
            if (!entry.Loop) _wait = Pause;
        };
    }

    protected override void Update()
    {
        if (_wait < 0f || _skeleton is null) return;
        _wait -= GameObject.Runtime.Time.DeltaTime;
        if (_wait < 0f) _skeleton.SetAnimation(0, Clip, false, 0f);
    }
}
