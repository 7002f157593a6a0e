/*
 * Checks the reward popup, which plays an effect for each grant and runs its callback at the end,
 * and the reward element that shows an amount with its icon. Grants enter through
 * RewardPopup.Current, play one after the other for two and a half seconds of real time, and are
 * credited early if the scene ends. The callbacks count or time-stamp themselves, so the tests can
 * tell when, how often and in which order they ran.
 */
using Microsoft.Xna.Framework;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;
using Zorvik.Seams;

namespace Zorvik.Tests.Ui;

public sealed class PopupRewardTests
{
    private static readonly Sprite Gem = Sprite.FromTexture(new PixelTexture("gem", 2, 2));

    [Fact]
    public void The_grant_runs_once_two_and_a_half_seconds_after_it_starts_even_over_a_stopped_game()
    {
        using var scene = new PopupScene();
        // A grant timed by the game clock would never finish here.
        scene.Runtime.Time.TimeScale = 0f;
        int done = 0;

        RewardPopup.Current.EffectReward("50", Gem, () => done++);
        var popup = PopupReward.Instance!;
        Assert.True(popup.GameObject.ActiveSelf);
        Assert.Equal("50", popup.TextAmount!.Value);
        // The icon is the second child of the halo, so this check depends on the order of its
        // children.
        Assert.Same(Gem, popup.Halo!.Transform.GetChild(1).GameObject.GetComponent<Image>()!.Sprite);

        // The waits straddle the 2.5 s mark: nothing at 2.4, credited by 2.55. Three more seconds
        // show that the callback does not run again.
        scene.Wait(2.4f);
        Assert.Equal(0, done);
        scene.Wait(0.15f);
        Assert.Equal(1, done);
        scene.Wait(3f);
        Assert.Equal(1, done);
        Assert.False(popup.GameObject.ActiveSelf);
        Assert.Equal(0, scene.Manager.statePP);
        Assert.Equal(Vector2.Zero, popup.Halo.Transform.LocalScale); // ready for the next grant
    }

    [Fact]
    public void A_grant_made_while_one_plays_waits_its_turn()
    {
        using var scene = new PopupScene();
        var done = new List<(string, double)>();
        RewardPopup.Current.EffectReward("10", null, () => done.Add(("gold", scene.Runtime.Time.RealTime)));
        scene.Wait(1f);
        RewardPopup.Current.EffectReward("2", null, () => done.Add(("gem", scene.Runtime.Time.RealTime)));

        // This makes 2.6 s in all, just past the end of the first grant, so the popup already
        // shows the second one's amount.
        scene.Wait(1.6f);
        Assert.Equal(["gold"], done.Select(d => d.Item1));
        Assert.Equal("2", PopupReward.Instance!.TextAmount!.Value);
        scene.Wait(2.5f);

        Assert.Equal(["gold", "gem"], done.Select(d => d.Item1));
        // The second grant was asked for at 1 s but starts when the first ends, so the callbacks
        // lie about 2.5 s apart. Played side by side, they would be only 1 s apart.
        Assert.InRange(done[1].Item2 - done[0].Item2, 2.45f, 2.6f);
        Assert.Single(scene.Manager.ListPopup);
        Assert.Equal(0, scene.Manager.statePP);
    }

    [Fact]
    public void A_grant_still_playing_when_the_scene_ends_is_credited_then()
    {
        using var scene = new PopupScene();
        int done = 0;
        RewardPopup.Current.EffectReward("10", null, () => done++);
        scene.Wait(1f);

        // At 1 s the effect is far from done, so only the end of the scene can credit the grant.
        scene.Runtime.Scenes.LoadNow("Empty");

        Assert.Equal(1, done);
        Assert.IsType<ImmediateRewardPopup>(RewardPopup.Current);
    }

    [Fact]
    public void A_reward_element_shows_its_amount_and_icon_and_for_gold_the_gold_picked_up()
    {
        using var scene = new PopupScene();
        var gold = Sprite.FromTexture(new PixelTexture("gold", 2, 2));
        new GameObject(scene.Runtime, "SpriteManager").AddComponent<SpriteManager>(s => { s.Gold = gold; s.Gem = Gem; });
        var hud = LevelHudBuilder.Build();
        // The gold picked up in the level, which the badge must show as "+37" beside the reward's
        // own 120.
        hud.SetGold(37);
        var keep = Sprite.FromTexture(new PixelTexture("keep", 2, 2));
        var element = new GameObject(scene.Runtime, "Reward").AddComponent<RewardLevelUI>();
        element.TextNumber = RectTransform.Create("Number", element.Transform).GameObject.AddComponent<Text>();
        element.Icon = RectTransform.Create("Icon", element.Transform).GameObject.AddComponent<Image>(i => i.Sprite = keep);
        element.moreGold = RectTransform.Create("MoreGold", element.Transform).GameObject;
        // No field of the element is given this text, so the element has to find it under moreGold
        // by itself.
        var badge = RectTransform.Create("Text", element.moreGold.Transform).GameObject.AddComponent<Text>();

        // For this kind the icon keeps the sprite it already had.
        element.SetContent(5, TypeShopItem.Item);
        Assert.Equal(("5", keep, false), (element.TextNumber.Value, element.Icon.Sprite, element.moreGold.ActiveSelf));

        element.SetContent(120, TypeShopItem.Gold);
        Assert.Equal(("120", gold, true, "+37"), (element.TextNumber.Value, element.Icon.Sprite, element.moreGold.ActiveSelf, badge.Value));

        // Gem follows gold on the same element, so the badge must be switched off again.
        element.SetContent(3, TypeShopItem.Gem);
        Assert.Equal(("3", Gem, false), (element.TextNumber.Value, element.Icon.Sprite, element.moreGold.ActiveSelf));
    }
}
