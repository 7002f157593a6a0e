using Zorvik.Seams;

/// <summary>The level banner that tells the player a door wants its key: "Find Key".</summary>
public sealed class ToastKey : SceneNoticeBanner<ToastKey>
{
    protected override INoticeBanner Seat { get => KeyNoticeBanner.Current; set => KeyNoticeBanner.Current = value; }
}
