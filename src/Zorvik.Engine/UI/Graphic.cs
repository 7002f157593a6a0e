using Microsoft.Xna.Framework;

namespace Zorvik.Engine;

/// <summary>
/// Something a canvas draws: an image or a text. Its colour's alpha is its opacity (what fade
/// tweens run through <see cref="Alpha"/>); a raycast target takes the pointer over its rectangle.
/// </summary>
public abstract class Graphic : Component, IHasAlpha
{
    private Color _color = Color.White;

    /// <summary>Tint and opacity (straight alpha).</summary>
    public Color Color
    {
        get => _color;
        set => _color = value;
    }

    public float Alpha
    {
        get => _color.A / 255f;
        set => _color = WithAlpha(_color, value);
    }

    /// <summary>Takes the pointer over its rectangle, even when fully transparent (an invisible blocker is an image of alpha 0).</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => RectTransform.Ensure(GameObject);

    /// <summary>A control's state tint (pressed, disabled), multiplied over <see cref="Color"/> when drawn.</summary>
    internal Color StateTint { get; set; } = Color.White;

    /// <summary>A toggle's show or hide of its mark, multiplied into the alpha when drawn.</summary>
    internal float StateAlpha { get; set; } = 1f;

    protected internal override void Awake() => RectTransform.Ensure(GameObject);

    /// <summary>Appends this graphic's draw commands for its element laid out as <paramref name="node"/>.</summary>
    internal abstract void Emit(in UiNode node, List<UiDrawCommand> into);

    /// <summary>The colour to draw with: tinted by the control state, faded by the groups above.</summary>
    internal Color DrawColor(Color color, in UiNode node)
    {
        var tint = StateTint;
        var tinted = new Color(color.R * tint.R / 255, color.G * tint.G / 255, color.B * tint.B / 255, color.A * tint.A / 255);
        return WithAlpha(tinted, tinted.A / 255f * node.Alpha * StateAlpha);
    }

    internal static Color WithAlpha(Color color, float alpha)
    {
        float a = float.IsNaN(alpha) ? 0f : Math.Clamp(alpha, 0f, 1f);
        return new Color(color.R, color.G, color.B, (byte)MathF.Round(a * 255f));
    }
}
