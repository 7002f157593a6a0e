using Microsoft.Xna.Framework;
using Zorvik.Engine;

/// <summary>An upgrade flash bursts open each time it is shown, from <see cref="From"/> to full size.</summary>
public sealed class UpgradeFlash : Component
{
    public float From = 0.4f, Seconds = 0.5f;

    protected override void OnEnable()
    {
        Transform.KillTweens();
        Transform.LocalScale = new Vector2(From);
        Transform.ScaleTo(1f, Seconds).SetEase(Ease.OutBack);
    }

    protected override void OnDisable()
    {
        Transform.KillTweens();
        Transform.LocalScale = Vector2.One;
    }
}
