using Microsoft.Xna.Framework;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;

/// <summary>
/// The boss's health bar at the top centre of the HUD, under its name: hidden until the fight
/// starts, then following the boss's health (the hero's bar's fill and trail), and gone a
/// moment after the boss dies.
/// </summary>
public sealed class BossHealthBar : Component
{
    public const string BarId = "Boss";
    public const float HideAfterDeathSeconds = 1.2f;
    private static readonly Vector2 PanelSize = new(700f, 110f);
    private static readonly Color BossColor = new(222, 60, 60), NameColor = new(255, 236, 210);

    public HealthBar? Bar;
    private Health? _boss;
    private bool _hiding, _seenAlive;

    /// <summary>The fraction of health shown (1 before the fight).</summary>
    public float Fraction => Bar?.Fraction ?? 1f;

    /// <summary>Shows the bar and follows <paramref name="boss"/>.</summary>
    public void Watch(Health? boss)
    {
        _boss = boss;
        if (boss is null) return;
        GameObject.SetActive(true);
    }

    protected override void Update()
    {
        if (_boss is null) return;
        // A boss still on its way in (the desert's) has no health filled in yet: the bar waits full.
        if (_boss.CurrentHealth > 0) _seenAlive = true;
        if (!_seenAlive) return;
        Follow();
        if (_boss.CurrentHealth > 0 || _hiding) return;
        _hiding = true;
        Invoke(() => GameObject.SetActive(false), HideAfterDeathSeconds);
    }

    private void Follow() => Bar?.SetValue(_boss!.CurrentHealth, 0f, _boss.MaximumHealth);

    /// <summary>The bar on <paramref name="hud"/>, hidden, titled <paramref name="title"/>, filled as the hero's own bar is.</summary>
    public static BossHealthBar Build(LevelHud hud, HudArt art, string title)
    {
        var panel = HudElements.Box("BossHealth", hud.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -30f), PanelSize, new Vector2(0.5f, 1f));
        HudElements.Picture(HudElements.Filling("Back", panel.Transform), art.Panel, HudArt.PanelColor, mode: ImageDrawMode.Sliced);
        var name = HudElements.Label(HudElements.Box("Name", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -6f), new Vector2(660f, 40f), new Vector2(0.5f, 1f)), title, 32f);
        name.Color = NameColor;
        var bar = HudElements.Box("Bar", panel.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 12f), new Vector2(660f, 48f), new Vector2(0.5f, 0f));
        HudElements.Picture(bar, art.Panel, HudArt.BarBackColor, mode: ImageDrawMode.Sliced);
        var trail = LevelHudBuilder.BarFill("Trail", bar.Transform, art, HudArt.TrailColor);
        var fill = LevelHudBuilder.BarFill("Fill", bar.Transform, art, BossColor);
        var health = bar.GameObject.AddComponent<HealthBar>(b => { b.PlayerId = BarId; b.Fill = fill; b.Trail = trail; });
        var boss = panel.GameObject.AddComponent<BossHealthBar>(b => b.Bar = health);
        panel.GameObject.SetActive(false);
        return boss;
    }
}
