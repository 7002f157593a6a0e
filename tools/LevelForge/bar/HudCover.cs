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
    private readonly IReadOnlyList<(string Name, RectangleF Screen)> _controls;

    private HudCover(IReadOnlyList<(string Name, RectangleF Screen)> controls) => _controls = controls;

    /// <summary>The control rectangles, in logical screen pixels (y down).</summary>
    public IReadOnlyList<(string Name, RectangleF Screen)> Controls => _controls;

    /// <summary>The controls of the level's HUD: joystick (its drawn base), jump, attack, potion and shield.</summary>
    public static HudCover Of(LevelHud? hud)
    {
        var list = new List<(string, RectangleF)>();
        void Add(string name, GameObject? go)
        {
            if (go?.GetComponent<RectTransform>() is { } rect) list.Add((name, rect.ScreenRect));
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

    /// <summary>The control under a logical screen point, or null.</summary>
    public string? ControlAt(Vector2 screen)
    {
        foreach (var (name, r) in _controls)
            if (screen.X >= r.X && screen.X <= r.X + r.Width && screen.Y >= r.Y && screen.Y <= r.Y + r.Height) return name;
        return null;
    }

    /// <summary>The control that hides a world point seen through <paramref name="view"/>, or null.</summary>
    public string? Hiding(CameraView view, Vector2 world) => ControlAt(view.WorldToScreen(world));
}
