using Zorvik.Engine;

/// <summary>
/// Fades everything drawn by an object and its children together: its sprites, texts and
/// skeletons. Level objects are often a few pictures (a plank and its sign, a rig's parts), and
/// a fade has to take them all at once. A skeleton is faded through its own colour, since it
/// poses its parts' colours every frame. The pictures are gathered once, when the fade is made,
/// so an object that fades often (a cover the hero stands behind) gathers nothing per frame.
/// </summary>
public sealed class ObjectFade
{
    private readonly GameObject _owner;
    private readonly List<IHasAlpha> _parts;
    private readonly Func<float> _get;
    private readonly Action<float> _set;

    private ObjectFade(GameObject owner)
    {
        _owner = owner;
        _parts = Gather(owner);
        _get = () => Alpha;
        _set = a => Alpha = a;
    }

    /// <summary>The fade of <paramref name="go"/>'s pictures as they are now.</summary>
    public static ObjectFade Of(GameObject go) => new(go);

    /// <summary>Tweens the opacity of <paramref name="go"/>'s pictures to <paramref name="alpha"/>; the tween dies with the object.</summary>
    public static Tween FadeTo(GameObject go, float alpha, float duration) => Of(go).FadeTo(alpha, duration);

    /// <summary>Sets the opacity of <paramref name="go"/>'s pictures at once.</summary>
    public static void SetAlpha(GameObject go, float alpha) => Of(go).Alpha = alpha;

    /// <summary>The opacity of the first picture (1 when nothing is drawn); setting it sets every picture's.</summary>
    public float Alpha
    {
        get => _parts.Count > 0 ? _parts[0].Alpha : 1f;
        set
        {
            foreach (var part in _parts) part.Alpha = value;
        }
    }

    public Tween FadeTo(float alpha, float duration) => Tween.To(_owner, _get, _set, alpha, duration);

    private static List<IHasAlpha> Gather(GameObject go)
    {
        var skeletons = go.GetComponentsInChildren<SkeletonAnimation>(includeInactive: true);
        var parts = new List<IHasAlpha>();
        foreach (var skeleton in skeletons) parts.Add(new SkeletonAlpha(skeleton));
        foreach (var part in go.GetComponentsInChildren<IHasAlpha>(includeInactive: true))
        {
            if (part is CanvasGroup) continue;
            // A skeleton's own parts follow its colour.
            if (part is Component c && skeletons.Any(s => c.GameObject != s.GameObject && c.Transform.IsChildOf(s.Transform))) continue;
            parts.Add(part);
        }
        return parts;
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
