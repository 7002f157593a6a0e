using Microsoft.Xna.Framework;
using Zorvik.Engine;

/// <summary>
/// A gold number: "+" and the gold, bouncing in over 0.1 s; from 0.2 s it fades out over 0.5 s
/// and from 0.3 s it rises to 300 text units over 0.5 s.
/// </summary>
public class TextEffectGold : FloatingNumber
{
    public const float FontSize = 80f;
    public const float RiseTo = 300f;

    private const float GrowSeconds = 0.1f, FadeFrom = 0.2f, FadeSeconds = 0.5f, RiseFrom = 0.3f, RiseSeconds = 0.5f;

    /// <summary>Font size 80; the text "+" and the gold.</summary>
    public void SetTextDamage(int dmg, float dir)
    {
        _ = dir;
        Show('+', dmg, FontSize);
    }

    protected override void Begin() { }

    protected override void Animate(float age)
    {
        if (textEffect is null) return;
        var text = textEffect.Transform;
        text.LocalScale = new Vector2(Progress(age, 0f, GrowSeconds, Ease.OutBounce));
        text.LocalPosition = new Vector2(text.LocalPosition.X, Lerp(saveY, RiseTo, Progress(age, RiseFrom, RiseSeconds, Ease.OutQuad)));
        textEffect.Alpha = 1f - Progress(age, FadeFrom, FadeSeconds, Ease.OutQuad);
    }
}
