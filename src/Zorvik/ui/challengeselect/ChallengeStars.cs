using Microsoft.Xna.Framework;
using Zorvik.Engine;

/// <summary>
/// How a star image says earned or not. With the skin's art it shows the lit or the grey star;
/// bare, or with a single star picture, a grey tint marks the star not earned.
/// </summary>
public sealed record ChallengeStars(Sprite? Lit, Sprite? Grey)
{
    public static readonly ChallengeStars None = new(null, null);

    /// <summary>The grey of a star not earned on a level slot and in the briefing's lit pass.</summary>
    public const int SlotGrey = 110;

    /// <summary>The grey the briefing first paints its stars with.</summary>
    public const int BriefingGrey = 108;

    public static ChallengeStars From(PopupSkin skin) => new(skin.Ui("slot_star_lit"), skin.Ui("slot_star_grey"));

    public void Paint(Image star, bool lit, int grey = SlotGrey)
    {
        if ((lit ? Lit : Grey) is { } sprite) star.Sprite = sprite;
        // The grey picture is grey already; tinting it too would turn it black.
        star.Color = lit || Grey is not null ? Color.White : new Color(grey, grey, grey);
    }

    /// <summary>Whether <paramref name="star"/> shows earned, as <see cref="Paint"/> left it.</summary>
    public bool IsLit(Image star) => star.Color == Color.White && (Lit is null || star.Sprite == Lit);
}
