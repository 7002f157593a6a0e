namespace Zorvik.Engine;

/// <summary>
/// Clips that components ask for by name at run time. An unknown name is the asking component's
/// error, reported the way a failing callback is: logged naming the skeleton and the clip, and
/// thrown out of the frame under <see cref="RuntimeOptions.ThrowOnCallbackError"/> (as tests run),
/// so a misspelling fails the suite instead of quietly showing nothing.
/// </summary>
public static class ClipRequests
{
    /// <summary>The clip <paramref name="clip"/> of <paramref name="data"/>, or null once the unknown name is reported.</summary>
    public static SkeletonClip? Request(this SkeletonData data, string clip, Component requester, string moment)
    {
        if (data.FindClip(clip) is { } found) return found;
        ReportUnknown(data, clip, requester, moment);
        return null;
    }

    public static void ReportUnknown(SkeletonData data, string clip, Component requester, string moment) =>
        requester.GameObject.Runtime.ReportError(requester, moment, data.Unknown(clip));
}
