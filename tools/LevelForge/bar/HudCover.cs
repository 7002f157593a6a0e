using Microsoft.Xna.Framework;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;

namespace Zorvik.LevelForge;

/// <summary>
/// Where the in-level controls sit on the screen, and what of the world they cover: a monster
/// behind the potion button is as good as unseen on a phone. The rectangles are read from the
/// running HUD, so they follow its layout.
/// </summary>
public sealed class HudCover
{
    private readonly IReadOnlyList<(string Name, RectangleF Screen, GameObject Control)> _controls;

    private HudCover(IReadOnlyList<(string Name, RectangleF Screen, GameObject Control)> controls) => _controls = controls;

    /// <summary>The control rectangles, in logical screen pixels (y down).</summary>
    public IReadOnlyList<(string Name, RectangleF Screen)> Controls => _controls.Select(c => (c.Name, c.Screen)).ToList();

    /// <summary>The controls of the level's HUD: joystick (its drawn base), jump, attack, potion and shield.</summary>
    public static HudCover Of(LevelHud? hud)
    {
        var list = new List<(string, RectangleF, GameObject)>();
        void Add(string name, GameObject? go)
        {
            if (go?.GetComponent<RectTransform>() is { } rect) list.Add((name, rect.ScreenRect, go));
        }
        if (hud is not null)
        {
            Add("joystick", hud.Joystick?.Transform.Find("Base")?.GameObject ?? hud.Joystick);
            Add("jump", hud.JumpButton?.GameObject);
            Add("attack", hud.AttackButton?.GameObject);
            Add("potion", hud.PotionButton);
            Add("shield", hud.ShieldButton);
        }
        return new HudCover(list);
    }

    /// <summary>Share of a box's screen area a control must cover to hide what is in it: more than half, so a head above the button still shows.</summary>
    public const float HiddenShare = 0.5f;

    /// <summary>The control that covers most of a world box seen through <paramref name="view"/>, or null.</summary>
    public string? Hiding(CameraView view, WorldRect box)
    {
        Vector2 a = view.WorldToScreen(box.Min), b = view.WorldToScreen(box.Max);
        float left = MathF.Min(a.X, b.X), right = MathF.Max(a.X, b.X), top = MathF.Min(a.Y, b.Y), bottom = MathF.Max(a.Y, b.Y);
        float area = MathF.Max((right - left) * (bottom - top), 1e-3f);
        // A control put away (the potion and shield buttons in a boss arena) covers nothing.
        foreach (var (name, r, _) in _controls.Where(c => c.Control.ActiveInHierarchy))
        {
            float w = MathF.Min(right, r.X + r.Width) - MathF.Max(left, r.X), h = MathF.Min(bottom, r.Y + r.Height) - MathF.Max(top, r.Y);
            if (w > 0 && h > 0 && w * h / area >= HiddenShare) return name;
        }
        return null;
    }
}
