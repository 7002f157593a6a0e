using Zorvik.Seams;

/// <summary>The general notice banner of a scene: why an action did nothing, or that a video failed.</summary>
public sealed class Toast : SceneNoticeBanner<Toast>
{
    protected override INoticeBanner Seat { get => NoticeBanner.Current; set => NoticeBanner.Current = value; }
}
