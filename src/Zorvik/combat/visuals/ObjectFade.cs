using Zorvik.Engine;

/// <summary>
/// Fades everything drawn by an object and its children together: its sprites, texts and
/// skeletons. Level objects are often a few pictures (a plank and its sign, a rig's parts), and
/// a fade has to take them all at once. A skeleton is faded through its own colour, since it
/// poses its parts' colours every frame.
/// </summary>
public static class ObjectFade
{
    /// <summary>Tweens the opacity of <paramref name="go"/>'s pictures to <paramref name="alpha"/>; the tween dies with the object.</summary>
    public static Tween FadeTo(GameObject go, float alpha, float duration)
    {
        var parts = Parts(go);
        return Tween.To(go, () => parts.Count > 0 ? parts[0].Alpha : 1f, a => Set(parts, a), alpha, duration);
    }

    /// <summary>Sets the opacity of <paramref name="go"/>'s pictures at once.</summary>
    public static void SetAlpha(GameObject go, float alpha) => Set(Parts(go), alpha);

    /// <summary>The opacity of <paramref name="go"/>'s first picture (1 when it draws nothing).</summary>
    public static float AlphaOf(GameObject go) => Parts(go) is { Count: > 0 } parts ? parts[0].Alpha : 1f;

    private static List<IHasAlpha> Parts(GameObject go)
    {
        var skeletons = go.GetComponentsInChildren<SkeletonAnimation>(includeInactive: true);
        var parts = new List<IHasAlpha>();
        foreach (var skeleton in skeletons) parts.Add(new SkeletonAlpha(skeleton));
        foreach (var part in go.GetComponentsInChildren<IHasAlpha>(includeInactive: true))
        {
            if (part is CanvasGroup) continue;
            if (part is Component c && skeletons.Any(s => c.Transform.IsChildOf(s.Transform) && c.GameObject != s.GameObject)) continue;
            parts.Add(part);
        }
        return parts;
    }

    private static void Set(List<IHasAlpha> parts, float alpha)
    {
        foreach (var part in parts) part.Alpha = alpha;
    }

    private sealed class SkeletonAlpha(SkeletonAnimation skeleton) : IHasAlpha
    {
        public float Alpha
        {
            get => skeleton.Color.A / 255f;
            set => skeleton.Color = skeleton.Color.WithAlpha(value);
        }
    }
}
