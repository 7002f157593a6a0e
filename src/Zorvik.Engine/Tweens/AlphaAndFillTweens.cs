namespace Zorvik.Engine;

/// <summary>
/// Fades of anything with an opacity and runs of anything with a fill amount. A target that is
/// a component dies with its object; any other target lives until its tween ends.
/// </summary>
public static class AlphaAndFillTweens
{
    public static Tween FadeTo(this IHasAlpha target, float alpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Start(target, () => target.Alpha, a => target.Alpha = a, alpha, duration);
    }

    public static Tween FillTo(this IHasFill target, float fillAmount, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Start(target, () => target.FillAmount, f => target.FillAmount = f, fillAmount, duration);
    }

    private static Tween Start(object target, Func<float> get, Action<float> set, float to, float duration)
    {
        var owner = (target as Component)?.GameObject;
        var runner = (owner?.Runtime ?? Runtime.Current).Tweens;
        return runner.Add(new ValueTween<float>(target, owner, get, set, to, duration, TweenMath.Float));
    }
}
