/*
 * Loads the combat test scene without a window, checks the health text and booster counts, then
 * drops the hero into the pit and follows its death and return. A few frames run before anything
 * is read.
 */
using Microsoft.Xna.Framework;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;

namespace Zorvik.Tests.Dev;

public class CombatTestSceneTests
{
    [Fact]
    public void The_scene_builds_and_a_fall_into_its_pit_kills_the_hero_who_comes_back_with_half_its_health()
    {
        using var host = new HeadlessHost();
        host.Runtime.Scenes.Register(CombatTestScene.Name, CombatTestScene.Build);
        host.Runtime.Scenes.LoadNow(CombatTestScene.Name);
        host.Step(5);
        var hero = CharacterControllerExtend.Instance!.GetComponent<Character>()!;
        var health = hero.GetComponent<HealthPlayer>()!;
        Assert.Equal("100%", LevelHud.Current!.HealthText!.Value);
        Assert.Equal(("2", "1"), (ButtonPotion.Instance!.TextAmount.Text, ButtonShield.Instance!.TextAmount.Text));

        hero.Controller.Teleport(new Vector2(16f, 1f)); // over the pit
        // Death has to be awaited first: the hero is alive at the start, so the second wait alone
        // would succeed at once.
        Assert.True(host.StepUntil(() => hero.IsDead, 120));
        Assert.True(host.StepUntil(() => !hero.IsDead, 180));

        Assert.Equal(health.MaximumHealth / 2, health.CurrentHealth);
        Assert.Equal(CombatTestScene.HeroStart, hero.Transform.Position);
    }
}
