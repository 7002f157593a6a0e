/*
 * Checks how health bars, the level HUD and a hero's health find one another when made by hand in
 * different orders. The HUD looks bars up by player id and passes health values on to the matching
 * one, and it keeps the last value for a bar that comes later. Creation order is the point of
 * these tests, so the parts are made one by one without the HUD builder.
 */
using Microsoft.Xna.Framework;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;

namespace Zorvik.Tests.Level.Hud;

public class HealthBarTests
{
    private static HealthBar LooseBar() => new GameObject("Bar").AddComponent<HealthBar>();

    private static LevelHud LooseHud() => new GameObject("Hud").AddComponent<LevelHud>();

    /// <summary>A bare player character "Player1" with 100 health, in the air: only its health matters here.</summary>
    private static Health Hero()
    {
        using (Runtime.Current.BatchCreate())
        {
            var go = new GameObject("Hero");
            go.AddComponent<BoxCollider2D>(c => { c.Size = new Vector2(1f, 1.8f); c.Offset = new Vector2(0f, 0.9f); });
            // No ground is built here, so gravity is turned off to keep the hero from falling.
            go.AddComponent<CharacterController2D>(c => c.GravityScale = 0f);
            go.AddComponent<Animator>();
            go.AddComponent<Character>(c => { c.CharacterType = CharacterType.Player; c.PlayerId = "Player1"; });
            return go.AddComponent<Health>(h => { h.InitialHealth = 100; h.MaximumHealth = 100; });
        }
    }

    /// <summary>
    /// Each word is one action, done in the order written; a hit before the HUD or bar exists must
    /// still show up.
    /// </summary>
    [Theory]
    [InlineData("hud bar hit")]
    [InlineData("bar hud hit")]
    [InlineData("hit bar hud")]
    [InlineData("hit hud frame bar")] // the bar comes a frame after the HUD, the hero hurt before both
    public void The_heroes_bar_shows_its_health_whichever_wakes_first(string order)
    {
        using var host = new HeadlessHost();
        var hero = Hero();
        host.Step();

        LevelHud? hud = null;
        HealthBar? bar = null;
        foreach (string step in order.Split(' '))
        {
            switch (step)
            {
                case "hud": hud = LooseHud(); break;
                case "bar": bar = LooseBar(); break;
                case "hit": hero.Damage(40, null, 0f, 0f); break;
                case "frame": host.Step(); break;
                default: throw new ArgumentException(step);
            }
        }
        host.Step();

        // The bar was given no player id, so this also shows that it answers for "Player1" by
        // default.
        Assert.Same(bar, hud!.HealthBarOf("Player1"));
        // 40 off 100 health leaves 0.6 in each order.
        Assert.Equal(0.6f, bar!.Fraction, 3);
    }

    [Fact]
    public void A_destroyed_bar_answers_no_more_and_a_new_one_takes_over()
    {
        using var host = new HeadlessHost();
        var hud = LooseHud();
        var first = LooseBar();
        host.Step();
        hud.UpdateHealthBar("Player1", 50f, 0f, 100f);

        GameObject.Destroy(first.GameObject);
        // Destroying takes effect on the step, and only then is the HUD asked again.
        host.Step();
        Assert.Null(hud.HealthBarOf("Player1"));

        var second = LooseBar();
        // No step runs after the new bar is made: it is registered, and has its value, as soon as
        // it is added.
        Assert.Same(second, hud.HealthBarOf("Player1"));
        Assert.Equal(0.5f, second.Fraction); // the last value, kept for it
    }

    [Fact]
    public void A_bar_for_another_player_is_left_alone()
    {
        using var host = new HeadlessHost();
        var hud = LooseHud();
        var mine = LooseBar();
        var theirs = new GameObject("Bar 2").AddComponent<HealthBar>(b => b.PlayerId = "Player2");
        host.Step();

        hud.UpdateHealthBar("Player2", 10f, 0f, 40f);
        // The update is meant for "Player2", so the first bar stays full while the other shows 10
        // of 40, a quarter.
        Assert.Equal(1f, mine.Fraction);
        Assert.Equal(0.25f, theirs.Fraction);
        Assert.Same(theirs, hud.HealthBarOf("Player2"));
    }
}
