/*
 * Checks the two notice banners, Toast and ToastKey, in a headless scene: how long a text stays,
 * what becomes of requests made meanwhile, and how they follow the time scale. PopupScene puts
 * recorders in both seats before the scene loads; the banners take the seats over, pass requests
 * on to the recorders, and return the seats when the scene ends.
 */
using Zorvik.Engine;
using Zorvik.Seams;

namespace Zorvik.Tests.Ui;

public sealed class NoticeBannerTests
{
    /// <summary>
    /// False runs the test on Toast, true on ToastKey.
    /// </summary>
    public static TheoryData<bool> Banners => new() { false, true };

    /// <summary>
    /// Call this after the scene is built, because the seats and instances are read at that moment.
    /// </summary>
    private static (INoticeBanner Seat, NoticeBannerView View, RecordingNotices Before) Banner(PopupScene scene, bool key) =>
        key ? (KeyNoticeBanner.Current, ToastKey.Instance!, scene.KeyNoticesBefore) : (NoticeBanner.Current, Toast.Instance!, scene.NoticesBefore);

    [Theory]
    [MemberData(nameof(Banners))]
    public void A_banner_shows_for_two_seconds_and_drops_what_is_asked_meanwhile(bool key)
    {
        using var scene = new PopupScene();
        var (seat, view, before) = Banner(scene, key);
        Assert.Same(view, seat);
        Assert.False(view.GameObject.ActiveSelf); // hidden from the start

        seat.ShowText("Video is unvaiable");
        scene.Wait(NoticeBannerView.FadeSeconds + 0.05f);
        Assert.Equal(1f, view.GetComponent<CanvasGroup>()!.Alpha);
        seat.ShowText("Find Key"); // dropped: neither the text nor the timing changes
        Assert.Equal("Video is unvaiable", view.Label!.Value);

        scene.Wait(1.5f);
        Assert.False(view.GameObject.ActiveSelf); // 2 s after the first request, gone

        // Requests are dropped only while a text is up, so this one is accepted.
        seat.ShowText("Comming Soon");
        Assert.True(view.GameObject.ActiveSelf);
        Assert.Equal("Comming Soon", view.Label!.Value);
        Assert.Equal(["Video is unvaiable", "Find Key", "Comming Soon"], before.Shown); // the debug log keeps every request
    }

    [Fact]
    public void A_banner_stands_still_while_the_game_is_stopped()
    {
        using var scene = new PopupScene();
        var toast = Toast.Instance!;
        var group = toast.GetComponent<CanvasGroup>()!;
        toast.ShowText("Comming Soon");
        scene.Wait(0.25f);
        float reached = group.Alpha;
        // The fade must be caught part way: a finished one would hold its alpha even if the clock
        // were running.
        Assert.InRange(reached, 0.05f, 0.95f);

        scene.Runtime.Time.TimeScale = 0f;
        // Five real seconds are well over the two a banner lasts, so one running on real time
        // would be gone by now.
        scene.Wait(5f);
        Assert.Equal(reached, group.Alpha);
        Assert.True(toast.IsShowing);

        scene.Runtime.Time.TimeScale = 1f;
        scene.Wait(2f);
        Assert.False(toast.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_banners_give_their_places_back_when_the_scene_ends()
    {
        using var scene = new PopupScene();
        scene.Runtime.Scenes.LoadNow("Empty");

        Assert.Same(scene.NoticesBefore, NoticeBanner.Current);
        Assert.Same(scene.KeyNoticesBefore, KeyNoticeBanner.Current);
        Assert.Null(Toast.Instance);
    }
}
