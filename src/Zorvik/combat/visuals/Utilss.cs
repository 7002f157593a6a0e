using System.Collections;
using Zorvik.Engine;

/// <summary>Small timing and text helpers shared by menus and levels.</summary>
public static class Utilss
{
    /// <summary>One second of game time, shared by every caller of <see cref="delayCoroutineOneSecond"/>; a wait holds no state, so one serves all.</summary>
    public static readonly WaitForSeconds oneSecond = new(1f);

    /// <summary>Waits <paramref name="delay"/> seconds of game time, then runs <paramref name="action"/>.</summary>
    public static IEnumerator delayCoroutine(Action action, float delay)
    {
        yield return new WaitForSeconds(delay);
        action();
    }

    /// <summary>Waits <paramref name="delay"/> seconds of real time, whatever the time scale, then runs <paramref name="action"/>.</summary>
    public static IEnumerator delayCoroutineRealtime(Action action, float delay)
    {
        yield return new WaitForSecondsRealtime(delay);
        action();
    }

    public static IEnumerator delayCoroutineOneSecond(Action action)
    {
        yield return oneSecond;
        action();
    }

    /// <summary>Runs <paramref name="action"/> at the end of the current frame.</summary>
    public static IEnumerator endFrameCoroutine(Action action)
    {
        yield return WaitForEndOfFrame.Instance;
        action();
    }

    /// <summary>Rich text in <paramref name="color"/> (a name or "#rrggbb").</summary>
    public static string ColorText(string text, string color) => "<color=" + color + ">" + text + "</color>";

    /// <summary>True when <paramref name="param"/> lies between <paramref name="a"/> and <paramref name="b"/>, ends included, whichever is larger.</summary>
    public static bool isBeetween(float param, float a, float b) => param >= MathF.Min(a, b) && param <= MathF.Max(a, b);
}
