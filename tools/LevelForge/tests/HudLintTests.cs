using Zorvik.LevelForge;
using Zorvik.Levels;

namespace LevelForge.Tests;

/// <summary>A monster standing where a control covers it while the hero rests is named.</summary>
public class HudLintTests
{
    [Fact]
    public void Only_the_monsters_under_a_control_at_the_hero_s_start_are_named()
    {
        using var fixture = new ForgeFixture();
        // Goblins every other tile across the screen's lower right: the start's camera rests on the map's left edge.
        string map = fixture.Build(7,
        [
            .. Enumerable.Repeat("                                        ", 10),
            "                                     HHH",
            " @   g g g g g g g g g g g g g g     HHH",
            "########################################",
            "########################################",
        ]);

        var problems = HudLint.Problems(map, TmjReader.ReadFile(map));

        Assert.Contains(problems, p => p.Contains("behind the potion button while the hero rests at object") && p.Contains("(HeroSpawn, x 1.5)"));
        // The first goblins stand in the open middle of the screen.
        Assert.DoesNotContain(problems, p => p.Contains("at x 5.5:") || p.Contains("at x 7.5:") || p.Contains("at x 9.5:"));
    }
}

/// <summary>What the controls hide from the person mode: only the controls on screen.</summary>
public class HudCoverTests
{
    [Fact]
    public void A_control_put_away_hides_nothing_behind_it()
    {
        using var fixture = new ForgeFixture();
        string map = fixture.Build(7,
        [
            .. Enumerable.Repeat("                        ", 10),
            "                     HHH",
            " @                   HHH",
            "########################",
            "########################",
        ]);
        using var host = new Zorvik.Engine.HeadlessHost();
        LevelScenes.RegisterMap(host.Runtime, "Level 7", map, new LevelSceneOptions());
        host.Runtime.Scenes.LoadNow("Level 7");
        host.StepSeconds(1f);
        var hud = LevelHud.Current!;
        var cover = HudCover.Of(hud);
        var view = Zorvik.Engine.Camera2D.Main!.View;
        // A small box in the world right behind the potion button's middle.
        var button = cover.Controls.Single(c => c.Name == "potion").Screen;
        var middle = view.ScreenToWorld(new Microsoft.Xna.Framework.Vector2(button.X + button.Width / 2, button.Y + button.Height / 2));
        var box = new Zorvik.Engine.WorldRect(middle - new Microsoft.Xna.Framework.Vector2(0.2f), middle + new Microsoft.Xna.Framework.Vector2(0.2f));

        Assert.Equal("potion", cover.Hiding(view, box));
        hud.PotionButton!.SetActive(false); // as a boss arena does when its fight starts
        Assert.Null(cover.Hiding(view, box));
    }
}
