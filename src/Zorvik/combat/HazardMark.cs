using Microsoft.Xna.Framework;
using Zorvik.Engine;

/// <summary>
/// The colour-safe setting's mark on what hurts: a diamond behind an enemy shot (white with a
/// dark core, so a shot reads by its shape against any sky) and a yellow-and-black warning
/// diamond over a spike trap. Drawn only while the setting is on; it follows the setting at once.
/// </summary>
public sealed class HazardMark : Component
{
    public enum Kind { Shot, Trap }

    /// <summary>How wide the diamond is across, in tiles.</summary>
    public float Size = 0.5f;

    public Kind Style;

    /// <summary>Where the mark sits from the object's pivot.</summary>
    public Vector2 Offset;

    private readonly List<SpriteRenderer> _parts = new();

    protected override void Awake()
    {
        bool shot = Style == Kind.Shot;
        // The outer diamond, then the core: behind a shot (it shows round it), over a trap.
        Part("MarkOuter", Size, shot ? Color.White : new Color(255, 210, 40), shot ? 7 : 20);
        Part("MarkCore", Size * 0.55f, shot ? new Color(30, 20, 40) : Color.Black, shot ? 8 : 21);
        Show(PlayerSettings.ColourSafe);
    }

    protected override void LateUpdate() => Show(PlayerSettings.ColourSafe);

    /// <summary>The mark is showing.</summary>
    public bool Showing => _parts.Count > 0 && _parts[0].Enabled;

    private void Part(string name, float size, Color color, int order)
    {
        var part = new GameObject(GameObject.Runtime, name);
        part.Transform.SetParent(Transform, worldPositionStays: false);
        part.Transform.LocalPosition = Offset;
        part.Transform.LocalRotation = 45f;
        float side = size / MathF.Sqrt(2f);
        part.Transform.LocalScale = new Vector2(side, side);
        _parts.Add(part.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Sprite.WhitePixel;
            r.Color = color;
            r.SortingOrder = order;
        }));
    }

    private void Show(bool on)
    {
        foreach (var part in _parts)
            if (part.Enabled != on) part.Enabled = on;
    }
}
