/*
 * Checks the potion and shield buttons of the level HUD: what a press costs, counts and logs, how
 * long the button rests, and what happens with none left, in a tutorial or after a video. Item
 * describes one of the two, so one test body can run for both. Build makes the world, hero and
 * wired button and returns them as a Scene; the test then acts on the button or the input and
 * reads the results back. The caller of Build owns the world and must dispose it, which the tests
 * do with a using variable.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Material;
using Zorvik.Platform;
using Zorvik.Platform.Services;
using Zorvik.Seams;

namespace Zorvik.Tests.Combat;

public class ItemButtonTests
{
    /// <summary>The potion or the shield: how to set its count, its events and its counter.</summary>
    public sealed record Item(string Name, Action<Materials, int> SetCount, Func<Materials, int> Count, string UsedEvent, string VideoEvent, int Counter)
    {
        /// <summary>
        /// Gives test cases a short name; the record's own text would print its delegates as well.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// The last number is the index into Materials.Achievements that a use by pressing the button
    /// adds to, 8 for the potion and 9 for the shield.
    /// </summary>
    public static readonly Item Potion = new("potion", (m, n) => m.Potion = n, m => m.Potion, "button_potion_done", "button_potion_video", 8);
    public static readonly Item Shield = new("shield", (m, n) => m.Shield = n, m => m.Shield, "button_shield_done", "button_shield_video", 9);

    public static TheoryData<Item> Items => new() { Potion, Shield };

    private sealed class Scene(CombatWorld world, ItemButton button, Button control, UiTextLabel count, GameObject amount, GameObject free, Image overlay)
    {
        public CombatWorld World { get; } = world;
        public ItemButton Item { get; } = button;
        public Button Control { get; } = control;
        public UiTextLabel Count { get; } = count;
        public GameObject Amount { get; } = amount;
        public GameObject Free { get; } = free;
        public Image Overlay { get; } = overlay;
    }

    /// <summary>
    /// The level is fixed in the constructor and the count stored before the button exists, so the
    /// button's first frame already sees both. The single step at the end lets the new components
    /// start before the test looks.
    /// </summary>
    private static Scene Build(Item item, int count, int level = 5)
    {
        var world = new CombatWorld(level);
        world.Ground();
        item.SetCount(world.Materials, count);
        world.Hero(Vector2.Zero, 1000);
        var go = RectTransform.Create(item.Name, world.Hud.Transform).GameObject;
        var control = go.AddComponent<Button>();
        var label = new UiTextLabel(RectTransform.Create("Count", go.Transform).GameObject.AddComponent<Text>());
        var amount = RectTransform.Create("Amount", go.Transform).GameObject;
        var free = RectTransform.Create("Free", go.Transform).GameObject;
        var overlay = RectTransform.Create("Shadow", go.Transform).GameObject.AddComponent<Image>();
        overlay.GameObject.SetActive(false);
        // Wire runs in the AddComponent callback, so the button's parts are assigned before its
        // first frame.
        ItemButton button = item == Potion
            ? go.AddComponent<ButtonPotion>(b => Wire(b, label, amount, free, overlay))
            : go.AddComponent<ButtonShield>(b => Wire(b, label, amount, free, overlay));
        control.OnClick.AddListener(button.OnClick);
        world.Host.Step();
        return new Scene(world, button, control, label, amount, free, overlay);
    }

    private static void Wire(ItemButton b, ITextLabel label, GameObject amount, GameObject free, Image overlay)
    {
        b.TextAmount = label;
        b.amountObj = amount;
        b.freeObj = free;
        b.ImageShadown = overlay;
    }

    [Theory]
    [MemberData(nameof(Items))]
    public void Using_the_last_one_shows_plus_and_the_free_badge_and_counts_the_use(Item item)
    {
        var s = Build(item, 1);
        using var _ = s.World;
        Assert.Equal(("1", true, false), (s.Count.Text, s.Amount.ActiveSelf, s.Free.ActiveSelf));

        s.Control.Click();

        Assert.Equal(0, item.Count(s.World.Manager.MaterialDataSave));
        Assert.Equal(("+", false, true), (s.Count.Text, s.Amount.ActiveSelf, s.Free.ActiveSelf));
        Assert.Equal(1, s.World.Materials.Achievements[item.Counter]);
        Assert.Equal([item.UsedEvent], s.World.Recorder.Events);
        Assert.True(s.Item.isClicked);
        Assert.False(s.Control.Interactable);
        // The save is checked too: eight zeros fill indices 0 to 7, then 1,0 marks the potion at 8
        // and 0,1 the shield at 9.
        Assert.Contains("\"Achievements\":[0,0,0,0,0,0,0,0," + (item == Potion ? "1,0" : "0,1"), s.World.Data.Store.GetString("MATERIAL_DATA_SAVE"));
    }

    [Theory]
    [MemberData(nameof(Items))]
    public void The_rest_lasts_ten_seconds_of_game_time_and_stands_still_while_paused(Item item)
    {
        var s = Build(item, 3);
        using var _ = s.World;
        s.Control.Click();
        s.World.Host.StepSeconds(5f);
        // TimeScale is static, so it is set back to 1 before going on; the thirty seconds between
        // must add nothing to the rest.
        Time.TimeScale = 0f;
        s.World.Host.StepSeconds(30f);
        Time.TimeScale = 1f;

        s.World.Host.StepSeconds(4.9f);
        Assert.True(s.Item.isClicked);
        Assert.True(s.Overlay.GameObject.ActiveSelf);
        // At 5 + 4.9 = 9.9 seconds about 0.1 of 10 is left, a fill near 0.01; the range leaves
        // room for whole frames.
        Assert.InRange(s.Overlay.FillAmount, 0.001f, 0.03f);
        // A press during the rest is ignored: 3 went to 2 on the first press and stays there.
        s.Control.Click();
        Assert.Equal(2, item.Count(s.World.Materials));

        s.World.Host.StepSeconds(0.2f);
        Assert.False(s.Item.isClicked);
        Assert.Equal((false, 1f, true), (s.Overlay.GameObject.ActiveSelf, s.Overlay.FillAmount, s.Control.Interactable));
    }

    [Theory]
    [MemberData(nameof(Items))]
    public void With_none_left_a_press_opens_the_booster_offer_and_uses_nothing(Item item)
    {
        var s = Build(item, 0);
        using var _ = s.World;
        var popups = new LoggedPopups();
        Popups.Current = popups;
        var health = CombatWorld.HealthOf(CharacterControllerExtend.Instance!.GetComponent<Engine.Platformer.Character>()!);
        // Below the maximum, so a potion used by mistake would show as a heal.
        health.CurrentHealth = 500;

        s.Control.Click();

        Assert.Equal([PopupType.PopupBooster], popups.Opened);
        Assert.Equal((500, false, true, 0), (health.CurrentHealth, health.Invulnerable, s.Control.Interactable, s.World.Materials.Achievements.Sum()));
        Assert.Empty(s.World.Recorder.Events);
    }

    [Fact]
    public void The_booster_offer_opens_once_however_often_the_empty_button_is_pressed()
    {
        var s = Build(Potion, 0);
        using var _ = s.World;
        // A working popup manager is built here instead of the logging one, because the second
        // press has to meet an offer already open.
        var manager = LevelPopups.Build(s.World.Runtime, null);
        s.World.Host.Step();

        s.Control.Click();
        s.World.Host.StepSeconds(0.35f);
        s.Control.Click();

        Assert.True(manager.FindPopup(PopupType.PopupBooster) is { ActiveSelf: true });
        Assert.Equal(1, manager.statePP);
        Assert.Equal("+5 Potions", PopupBooster.Instance!.Text5Boosters!.Value);
    }

    [Theory]
    [MemberData(nameof(Items))]
    public void A_use_granted_by_a_video_leaves_the_count_alone(Item item)
    {
        var s = Build(item, 0);
        using var _ = s.World;
        var health = CombatWorld.HealthOf(CharacterControllerExtend.Instance!.GetComponent<Engine.Platformer.Character>()!);
        health.CurrentHealth = 500;

        // Calls the reward step directly, with no video shown; it uses the item without touching
        // the stock.
        s.Item.FreeRewardDone();

        Assert.Equal(0, item.Count(s.World.Materials));
        // A use won by video is counted at index 15, not at the item's own counter.
        Assert.Equal(1, s.World.Materials.Achievements[15]);
        Assert.Equal(0, s.World.Materials.Achievements[item.Counter]);
        Assert.Equal([item.VideoEvent], s.World.Recorder.Events);
        Assert.True(s.Item.isClicked);
        // 30 percent of 1000 on top of 500 gives 800.
        if (item == Potion) Assert.Equal(800, health.CurrentHealth);
        else Assert.True(health.Invulnerable);
    }

    public static TheoryData<Item, int> ItemsAndCounts => new() { { Potion, 1 }, { Shield, 1 }, { Potion, 0 }, { Shield, 0 } };

    [Theory]
    [MemberData(nameof(ItemsAndCounts))]
    public void During_its_tutorial_a_use_costs_nothing_and_asks_no_video_even_with_none_owned(Item item, int owned)
    {
        var s = Build(item, owned);
        using var _ = s.World;
        var video = new StubVideo(available: true);
        RewardedVideo.Current = video;
        // Raised only after Build has started the hero; with IsPotion up earlier the hero would
        // begin at reduced health.
        TutorialFlags.Current = new TutorialFlagsState { IsPotion = item == Potion, IsShield = item == Shield };

        s.Control.Click();

        Assert.Equal(owned, item.Count(s.World.Materials));
        Assert.Equal(0, video.Requests);
        Assert.True(s.Item.isClicked);
        Assert.Equal(1, s.World.Materials.Achievements[item.Counter]);
    }

    [Theory]
    [MemberData(nameof(Items))]
    public void In_the_introductory_level_the_button_is_hidden(Item item)
    {
        var s = Build(item, 2, level: 0);
        using var _ = s.World;
        Assert.False(s.Item.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_potion_key_presses_the_potion_button_and_not_while_it_rests()
    {
        var s = Build(Potion, 3);
        using var _ = s.World;
        s.World.Input.ButtonDown(ItemInput.PotionButtonName);
        s.World.Host.Step();
        // The button is released for a frame so that the next ButtonDown is a fresh press, and
        // only the rest can be what stops it.
        s.World.Input.ButtonUp(ItemInput.PotionButtonName);
        s.World.Host.Step();
        Assert.Equal(2, s.World.Materials.Potion);

        s.World.Input.ButtonDown(ItemInput.PotionButtonName);
        s.World.Host.Step();
        Assert.Equal(2, s.World.Materials.Potion);
    }

    /// <summary>
    /// A row names either a key or a pad button and leaves the other null, and the test sets only
    /// the one given.
    /// </summary>
    public static TheoryData<string, Keys?, Buttons?> DeviceItems => new()
    {
        { "potion", Keys.Q, null }, { "shield", Keys.E, null },
        { "potion", null, Buttons.LeftShoulder }, { "shield", null, Buttons.RightShoulder },
    };

    [Theory]
    [MemberData(nameof(DeviceItems))]
    public void The_default_keys_and_shoulder_buttons_use_their_item(string name, Keys? key, Buttons? pad)
    {
        var item = name == Potion.Name ? Potion : Shield;
        var s = Build(item, 3);
        using var _ = s.World;
        // Goes through the raw device state, so the default bindings themselves are tested, unlike
        // the potion key test, which names the input button.
        var devices = s.World.Runtime.Input;
        if (key is { } k) devices.SetKey(k, true);
        if (pad is { } b) devices.SetButton(b, true);
        s.World.Host.Step();
        Assert.Equal(2, item.Count(s.World.Materials));
    }
}
