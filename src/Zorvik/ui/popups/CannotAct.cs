using Zorvik.Engine;
using Zorvik.Seams;

/// <summary>
/// What a control that cannot act does instead of nothing: the banner says why and, where the
/// control is at hand, it shakes.
/// </summary>
public static class CannotAct
{
    public const string ShortOfGems = "Not enough gems";

    public static void Say(string why, Component? control = null)
    {
        NoticeBanner.Current.ShowText(why);
        if (control?.GameObject.GetComponent<RectTransform>() is { } rect) Shake.Play(rect);
    }
}
