using Microsoft.Xna.Framework;
using Zorvik.Engine;

/// <summary>
/// How the victory popups bring their stars, buttons and rewards in: hidden at nothing, then
/// faded in while they grow to full size with a bounce. Hidden buttons take no taps.
/// </summary>
public static class VictoryReveal
{
    public const float RevealSeconds = 0.5f;
    public const float RewardGrowSeconds = 0.2f, RewardOvershoot = 1.1f, RewardSettleSeconds = 0.5f;

    /// <summary>Clear, at scale 0 and not interactive.</summary>
    public static void Hide(GameObject? element)
    {
        if (element is null) return;
        element.Transform.KillTweens();
        var group = Group(element);
        Tween.KillAll(group);
        group.Alpha = 0f;
        group.Interactable = false;
        element.Transform.LocalScale = Vector2.Zero;
    }

    /// <summary>Fades in and bounces up to full size after <paramref name="delay"/>; returns the scaling, whose end the star reveal waits for.</summary>
    public static Tween Reveal(GameObject element, float delay = 0f)
    {
        var group = Group(element);
        group.Interactable = true;
        group.FadeTo(1f, RevealSeconds).SetDelay(delay);
        return element.Transform.ScaleTo(1f, RevealSeconds).SetDelay(delay).SetEase(Ease.OutBounce);
    }

    /// <summary>Only fades in (the challenge's time texts).</summary>
    public static Tween FadeIn(GameObject element) => Group(element).FadeTo(1f, RevealSeconds);

    /// <summary>A new reward element grows from nothing past full size and settles back with a bounce.</summary>
    public static void PopReward(GameObject element)
    {
        var t = element.Transform;
        t.LocalScale = Vector2.Zero;
        t.ScaleTo(RewardOvershoot, RewardGrowSeconds)
            .OnComplete(() => t.ScaleTo(1f, RewardSettleSeconds).SetEase(Ease.OutBounce));
    }

    public static bool IsShown(GameObject? element) =>
        element is not null && element.ActiveSelf && Group(element) is { Alpha: > 0f, Interactable: true };

    private static CanvasGroup Group(GameObject element) => element.GetComponent<CanvasGroup>() ?? element.AddComponent<CanvasGroup>();
}
