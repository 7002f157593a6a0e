using Microsoft.Xna.Framework;
using Zorvik.Engine;

/// <summary>
/// A damage number: "-" and the damage, popping up (to 1.2, then 1.5, then back to 1 over
/// 0.8 s) while it rises 200 text units (2 world units under the number's 0.01 scale) in 1 s.
/// </summary>
public class TextEffect : FloatingNumber
{
    public const float NumberScale = 0.01f;
    public const float RiseTo = 200f;
    public const float RiseSeconds = 1f;
    public const float FontSize = 60f, CritFontSize = 70f;

    // The pop: (scale reached, seconds to reach it), one step after the other.
    private const float PopUp = 1.2f, PopUpSeconds = 0.1f, PopPeak = 1.5f, PopPeakSeconds = 0.2f, PopBack = 1f, PopBackSeconds = 0.5f;

    private const Ease Curve = Ease.OutQuad;

    /// <summary>Font size 70 for a critical hit, else 60; the text "-" and the damage.</summary>
    public void SetTextDamage(int dmg, bool isOneShot, bool isCritDamage, float dir)
    {
        _ = isOneShot;
        _ = dir;
        Show('-', dmg, isCritDamage ? CritFontSize : FontSize);
    }

    protected override void Begin() => Transform.LocalScale = new Vector2(NumberScale);

    protected override void Animate(float age)
    {
        if (textEffect is null) return;
        float scale;
        if (age < PopUpSeconds) scale = Lerp(1f, PopUp, Progress(age, 0f, PopUpSeconds, Curve));
        else if (age < PopUpSeconds + PopPeakSeconds) scale = Lerp(PopUp, PopPeak, Progress(age, PopUpSeconds, PopPeakSeconds, Curve));
        else scale = Lerp(PopPeak, PopBack, Progress(age, PopUpSeconds + PopPeakSeconds, PopBackSeconds, Curve));
        var text = textEffect.Transform;
        text.LocalScale = new Vector2(scale);
        text.LocalPosition = new Vector2(text.LocalPosition.X, Lerp(saveY, RiseTo, Progress(age, 0f, RiseSeconds, Curve)));
    }
}
