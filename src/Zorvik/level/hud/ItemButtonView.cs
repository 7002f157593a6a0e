using Zorvik.Engine;
using Zorvik.Engine.Platformer;

/// <summary>
/// The parts of a consumable's HUD button (potion, shield) that level code fills in: the count
/// on its badge, the badge offering a free use for a video when none are left, and the radial
/// overlay that runs down while the item cools. The HUD builder puts one on each such button.
/// </summary>
public class ItemButtonView : Component
{
    /// <summary>The press itself.</summary>
    public TouchButton? Button;

    /// <summary>The item's picture on the button.</summary>
    public Image? Icon;

    /// <summary>The count, or "+" when none are left.</summary>
    public Text? CountText;

    /// <summary>The badge that holds <see cref="CountText"/>.</summary>
    public GameObject? CountBadge;

    /// <summary>The badge shown instead when a video would give a free use.</summary>
    public GameObject? FreeBadge;

    /// <summary>A radial fill over the button, shown while the item cools down.</summary>
    public Image? CooldownOverlay;
}
