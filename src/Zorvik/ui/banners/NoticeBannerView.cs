using Zorvik.Engine;
using Zorvik.Platform;
using Zorvik.Seams;

/// <summary>
/// A short notice of one line: fades in over half a second, holds for a second, fades out and
/// hides, on game time. While it shows, further requests are dropped, neither replacing the
/// text nor restarting the timing. It takes its seam's place while its scene lives, and
/// every request, shown or dropped, also goes on to the seam it replaced (the debug log
/// unless something else listens), so a notice dropped on screen still leaves its line.
/// </summary>
public abstract class NoticeBannerView : Component, INoticeBanner
{
    public const float FadeSeconds = 0.5f, HoldSeconds = 1f;

    private INoticeBanner? _previous;
    private CanvasGroup? _group;
    private float _fontSize;

    /// <summary>The seam this banner serves: the general notice or the key notice.</summary>
    protected abstract INoticeBanner Seat { get; set; }

    /// <summary>Showing (fading in, holding or fading out).</summary>
    public bool IsShowing { get; private set; }

    /// <summary>The text of the banner: its first child's label.</summary>
    public Text? Label => Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject.GetComponentInChildren<Text>(includeInactive: true) : null;

    protected override void Awake()
    {
        _previous = Seat;
        Seat = this;
        _group = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
    }

    protected override void Start()
    {
        // A request made while the scene was still being built has already shown the banner.
        if (!IsShowing) GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Seat, this)) Seat = _previous ?? new LoggedNoticeBanner();
    }

    public void ShowText(string content)
    {
        _previous?.ShowText(content);
        if (IsShowing) return;
        IsShowing = true;
        GameObject.SetActive(true);
        if (Label is { } label) Fit(label, content);
        var group = _group!;
        group.Alpha = 0f;
        group.FadeTo(1f, FadeSeconds).OnComplete(() =>
            group.FadeTo(0f, FadeSeconds).SetDelay(HoldSeconds).OnComplete(() =>
            {
                IsShowing = false;
                GameObject.SetActive(false);
            }));
    }

    /// <summary>A notice too long for the banner's line (a web address) is set smaller so it fits, never larger than the banner's own size.</summary>
    private void Fit(Text label, string content)
    {
        if (_fontSize <= 0f) _fontSize = label.FontSize;
        label.FontSize = _fontSize;
        label.Value = content;
        float width = label.RectTransform.SizeDelta.X, wanted = label.PreferredSize.X;
        if (wanted > width && width > 0f) label.FontSize = _fontSize * width / wanted;
    }
}

/// <summary>A banner the scene holds once, reached through its static accessor.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1000", Justification = "A single shared instance is reached through its own type's static accessor (Toast.Instance), as every caller expects.")]
public abstract class SceneNoticeBanner<TSelf> : NoticeBannerView where TSelf : SceneNoticeBanner<TSelf>
{
    private static readonly SceneSlot<TSelf> Slot = new();

    public static TSelf? Instance => Slot.Current;

    protected override void Awake()
    {
        Slot.Claim((TSelf)this);
        base.Awake();
    }

    protected override void OnDestroy()
    {
        Slot.Release((TSelf)this);
        base.OnDestroy();
    }
}
