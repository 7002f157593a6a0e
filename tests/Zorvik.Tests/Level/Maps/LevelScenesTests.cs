/*
 * Plays whole levels headless: most tests register a folder of map files with LevelScenes, load a
 * scene by name, step frames and read the live objects back through GameObject.Find and the static
 * instances. The fixture folder serves the plain cases, while tests that need other maps write
 * edited copies of the fixture into a temporary folder, directly or through StandingInLevelOne.
 * Registration comes before the load, because the scene names come from the map files found.
 * DataManager.LevelSelect and IsChallengeMode work both ways here: a load sets them in some tests,
 * and in others they are set first and decide whether a map may open.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;
using Zorvik.Levels;
using Zorvik.Material;
using Zorvik.Seams;
using Zorvik.Tests.Data;
using Zorvik.Ulity;
using static Zorvik.Tests.Level.Maps.FixtureMaps;

namespace Zorvik.Tests.Level.Maps;

public class LevelScenesTests
{
    /// <summary>
    /// Shared by the tests that play the fixture. Those with a folder of their own derive a copy
    /// using "with", so the catalog stays and this instance is not changed.
    /// </summary>
    private static readonly LevelSceneOptions Options = new() { Folder = Folder, Catalog = Find };

    /// <summary>
    /// The expected numbers follow from the fixture: 24 x 8 tiles at one unit each, ground two rows
    /// deep, and a pit two columns wide at x 10 to 12. A change to the fixture's layout has to be
    /// carried over here.
    /// </summary>
    [Fact]
    public void The_fixture_scene_holds_the_template_and_the_map_as_few_boxes()
    {
        using var host = new HeadlessHost();
        Assert.Equal(["Level 1"], LevelScenes.Register(host.Runtime, Options));
        host.Runtime.Scenes.LoadNow("Level 1");
        host.Step(2);

        var hero = CharacterControllerExtend.Instance!.GetComponent<Character>()!;
        Assert.Equal((new Vector2(1.5f, 2f), "Player"), (hero.Transform.Position, hero.GameObject.Tag));
        Assert.Equal((1, false), (DataManager.LevelSelect, DataManager.IsChallengeMode));
        Assert.NotNull(GameObject.Find(LevelTemplate.GameManagerName)!.GetComponent<GameManagerExtend>());
        Assert.Null(GameObject.Find(LevelTemplate.ChallengeName));
        Assert.Equal(new Vector2(24f, 8f), LevelManager.For(host.Runtime)!.LevelBounds.Size);
        var camera = GameObject.FindWithTag(Camera2D.MainCameraTag)!;
        Assert.Equal("Main Camera", camera.Name);
        Assert.NotNull(camera.GetComponent<CameraController>());

        // Two ground blocks either side of the pit, one plank run at the top of its cells.
        var colliders = GameObject.Find("Colliders")!.Transform.Children.Select(c => (c.GameObject.Name, c.GameObject.GetComponent<BoxCollider2D>()!.Bounds)).ToList();
        // Neighbouring cells are merged: 44 ground cells and 3 plank cells give three boxes. One
        // box per cell would fail here even if the hero could stand on it just the same.
        Assert.Equal(3, colliders.Count);
        Assert.Contains(colliders, c => c.Bounds.Min == new Vector2(0f, 0f) && c.Bounds.Max == new Vector2(10f, 2f));
        Assert.Contains(colliders, c => c.Bounds.Min == new Vector2(12f, 0f) && c.Bounds.Max == new Vector2(24f, 2f));
        var plank = colliders.Single(c => c.Name.StartsWith("Plank", StringComparison.Ordinal)).Bounds;
        // The plank covers columns 4 to 6 of row 4, counted from the bottom, so it runs from x 4
        // to 7 and its top edge is at 4 + 1 = 5. The lower edge is left unchecked.
        Assert.Equal((4f, 7f, 5f), (plank.Min.X, plank.Max.X, plank.Max.Y));
    }

    [Fact]
    public void The_lift_rides_its_path_and_the_spring_launches_a_hero_landing_on_it_not_one_walking_in()
    {
        using var host = new HeadlessHost();
        LevelScenes.Register(host.Runtime, Options);
        host.Runtime.Scenes.LoadNow("Level 1");
        var lift = GameObject.Find("Lift")!.Transform;
        float startY = lift.Position.Y;
        // Half a second keeps the lift on its first way up: the path is one unit long, from y 6.5
        // to 7.5, and 0.75 of it is covered. A longer wait could run into the turn and break the
        // sum below.
        host.StepSeconds(0.5f);
        Assert.Equal(startY + 0.75f, lift.Position.Y, 2); // 1.5 units a second, up the path

        var hero = CharacterControllerExtend.Instance!.GetComponent<Character>()!;
        // Ground level, 1.5 units left of the spring, so the hero meets it from the side while
        // walking. The limit of y 2.5 below allows half a unit above the ground at y 2 before it
        // counts as a launch.
        hero.Controller.Teleport(new Vector2(15.5f, 2f));
        host.Runtime.Input.SetKey(Keys.Right, true);
        host.StepSeconds(0.4f); // walks into the spring at x 17 from the side
        Assert.True(hero.Transform.Position.X > 17f && hero.Transform.Position.Y < 2.5f, $"walked in and was launched: {hero.Transform.Position}");
        // Released before the drop, or the hero would steer right in the air and could miss the
        // spring.
        host.Runtime.Input.SetKey(Keys.Right, false);

        hero.Controller.Teleport(new Vector2(17f, 4f)); // drops onto it
        // The fixture's spring has a LaunchForce of 20; asking for more than 15 leaves room for
        // the speed already lost when the condition is checked. The limit of 60 makes a spring
        // that does nothing fail the test instead of hanging it.
        Assert.True(host.StepUntil(() => hero.Controller.Velocity.Y > 15f, 60), "the spring did not launch the hero landing on it");
    }

    [Fact]
    public void The_hud_item_buttons_use_the_game_buttons_through_the_hud_press()
    {
        using var data = new DataTestHost();
        // Written before StartData, so the counts are already in the store when the game's data
        // starts and the buttons can show them.
        SavedRecordSlot.Write(KEY.MATERIAL_DATA_SAVE, new Materials { Potion = 2, Shield = 1 });
        data.StartData();
        // Chooses the ordinary play of Level 1. A 0 would choose the tutorial play, and another
        // number would have the map refused.
        DataManager.LevelSelect = 1;
        LevelScenes.Register(data.Runtime, Options);
        data.Runtime.Scenes.LoadNow("Level 1");
        data.Host.Step(2);
        var hud = LevelHud.Current!;
        Assert.Equal(("2", "1"), (hud.PotionView!.CountText!.Value, hud.ShieldView!.CountText!.Value));

        // The key stays down for both frames, yet the count goes from 2 to 1 and not to 0: one
        // press spends one potion.
        data.Runtime.Input.SetKey(Keys.Q, true);
        data.Host.Step(2);

        Assert.Equal(1, DataManager.Instance.MaterialDataSave.Potion);
        Assert.Equal("1", hud.PotionView.CountText.Value);
        Assert.True(hud.PotionView.CooldownOverlay!.GameObject.ActiveSelf, "the potion button does not rest after a use");
    }

    [Fact]
    public void A_challenge_map_sets_the_controller_and_adds_the_challenge_run()
    {
        // A fresh name for each run keeps the folder apart from those of other tests, so Register
        // finds the one map written here.
        string folder = Path.Combine(Path.GetTempPath(), $"zorvik-levels-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        try
        {
            // File name and settings have to agree: "LevelChallenge2.tmj" needs both Level 2 and
            // Mode Challenge, since a map whose settings name another scene than its file does is
            // refused.
            File.WriteAllText(Path.Combine(folder, "LevelChallenge2.tmj"), Changed(m =>
            {
                Property(m, "Level")["value"] = 2;
                Property(m, "Mode")["value"] = "Challenge";
                m["properties"]!.AsArray().Add(new System.Text.Json.Nodes.JsonObject { ["name"] = "IsClimb", ["type"] = "bool", ["value"] = true });
                m["properties"]!.AsArray().Add(new System.Text.Json.Nodes.JsonObject { ["name"] = "StarsChallenge", ["type"] = "int", ["value"] = 3 });
            }));
            // Declared inside the try, so the host is disposed before the finally block deletes
            // the folder its scenes were read from.
            using var host = new HeadlessHost();
            Assert.Equal(["LevelChallenge 2"], LevelScenes.Register(host.Runtime, Options with { Folder = folder }));
            host.Runtime.Scenes.LoadNow("LevelChallenge 2");

            var manager = GameObject.Find(LevelTemplate.GameManagerName)!.GetComponent<GameManagerExtend>()!;
            Assert.Equal((true, 3), (manager.IsClimb, manager.StarsChallenge));
            Assert.Null(manager.Challenge); // headless: no music is synthesised
            Assert.NotNull(GameObject.Find(LevelTemplate.ChallengeName)!.GetComponent<ChallengeModeIngame>());
            Assert.Equal((2, true), (DataManager.LevelSelect, DataManager.IsChallengeMode));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void With_art_the_map_is_drawn_in_the_chapter_look()
    {
        using var host = new HeadlessHost();
        var map = Read(FixtureJson);
        var art = Zorvik.Art.SceneArt.ForChapter(host.Runtime, Zorvik.Art.ArtChapter.Forest);
        // Builds the template straight from the map, without LevelScenes, so that the art can be
        // handed in.
        LevelTemplate.Build(host.Runtime, map, art);
        host.Step(2);

        // Two ground rows of 24 columns less the 2 of the pit make 44, and the plank adds 3: 47
        // children. Drawing keeps one object per cell, unlike the colliders, which are merged.
        Assert.Equal(2 * 22 + 3, GameObject.Find("Terrain")!.Transform.Children.Count); // every ground and plank cell
        Assert.Equal(["deco_bush 2,2", "deco_tree 15,2"], GameObject.Find("Decorations")!.Transform.Children.Select(c => c.GameObject.Name));
        Assert.NotNull(GameObject.Find("Backdrop")!.GetComponent<Zorvik.Art.ParallaxBackground>());
        var lift = GameObject.Find("Lift")!;
        var look = lift.GetComponent<SpriteRenderer>()!;
        // The drawn size must equal the collider's, or the hero would stand beside or above the
        // platform the player sees.
        Assert.Equal(("platform_moving", lift.GetComponent<BoxCollider2D>()!.Bounds.Size), (look.Sprite!.Name, look.Size));
        // The spring's trigger stays the size it is headless, whatever the rig's scale.
        var pad = GameObject.Find("JumpPad 3")!;
        Assert.Equal(LevelPrefabs.JumpPadBox.Y, pad.GetComponent<BoxCollider2D>()!.Bounds.Size.Y, 3);
        Assert.NotNull(pad.GetComponent<SkeletonAnimation>());
    }

    [Fact]
    public void The_hud_joystick_walks_the_hero_and_the_attack_button_presses_shoot_once()
    {
        using var host = new HeadlessHost();
        host.Runtime.Input.SetLastDevice(InputDevice.Pointer); // a touch player's controls are on screen
        LevelScenes.Register(host.Runtime, Options);
        host.Runtime.Scenes.LoadNow("Level 1");
        host.Step(2);
        TutInGame.Instance!.DelayWelcome(); // the welcome lesson hides the on-screen controls until it ends
        var hero = CharacterControllerExtend.Instance!.GetComponent<Character>()!;
        // The presses are read from the hero's own input and not from the HUD, so the test covers
        // the whole way from the on-screen button to the button the hero's player id is given.
        var input = InputManager.ForPlayer(host.Runtime, CharacterControllerExtend.PlayerId)!;

        // The press starts on the centre and moves in a later frame, as a finger does. The move is
        // 90 to the right at the same height, so the push is purely sideways.
        host.Runtime.Input.SetPointer(new Vector2(250f, 840f), true); // the joystick's centre
        host.Step();
        host.Runtime.Input.SetPointer(new Vector2(340f, 840f), true); // pushed right, inside the band
        host.StepSeconds(0.3f);
        // The hero spawns at x 1.5, so this asks for more than one unit of walking.
        Assert.True(hero.Transform.Position.X > 2.5f, $"the joystick did not walk the hero: {hero.Transform.Position}");
        // Lifted before the attack button is touched, so that the next press is a new touch and
        // not a drag of the joystick.
        host.Runtime.Input.SetPointer(new Vector2(340f, 840f), false);
        host.Step(2);

        int presses = 0;
        host.Runtime.Input.SetPointer(new Vector2(1480f, 950f), true); // the attack button
        // The pointer stays down for three frames. IsDown may be true in just one of them, while
        // IsHeld must still be true after the last.
        for (int i = 0; i < 3; i++)
        {
            host.Step();
            if (input.ShootButton.IsDown) presses++;
        }
        Assert.True(input.ShootButton.IsHeld, "the attack button does not hold shoot");
        Assert.Equal(1, presses);
        host.Runtime.Input.SetPointer(new Vector2(1480f, 950f), false);
        host.Step(2);
        Assert.False(input.ShootButton.IsHeld);
    }

    [Fact]
    public void A_refused_map_keeps_the_old_scene_and_shows_why()
    {
        // Two different faults, one for each way of loading. Level 2 has a misspelt class and is
        // otherwise consistent; Level 3 is the unchanged fixture, valid in itself but under the
        // wrong file name.
        using var world = new StandingInLevelOne(Options,
            ("Level2.tmj", Changed(m => Property(m, "Level")["value"] = 2).Replace("\"MovingPlatform\"", "\"MovingPlatfrom\"")),
            ("Level3.tmj", FixtureJson)); // says it is level 1
        var host = world.Host;

        var background = host.Runtime.Scenes.LoadAsync("Level 2"); // read on a worker
        // The worker runs on the wall clock, which headless frames outpace.
        var deadline = DateTime.UtcNow.AddSeconds(20);
        // Each pass steps one frame and then gives the worker a millisecond. The deadline turns a
        // load that never ends into a failed assert.
        while (!background.IsDone && DateTime.UtcNow < deadline)
        {
            host.Step();
            System.Threading.Thread.Sleep(1);
        }
        Assert.True(background.IsDone, "the background load never finished");
        host.Runtime.Scenes.Load("Level 3"); // read at the end of the frame
        host.Step(2);

        // The whole list is compared, so each refusal must be shown exactly once and in the order
        // of the loads.
        world.AssertStayed(
            "Level2.tmj: object 5 (MovingPlatfrom): the class \"MovingPlatfrom\" is not a level object (docs/levels.md lists them)",
            "Level3.tmj: its settings make it \"Level 1\" (Level 1, Mode Adventure); its file name makes it \"Level 3\"");
        Assert.True(host.Runtime.Log.Contains("The level \"Level 2\" does not open"));
    }

    /// <summary>
    /// A null refusal means the scene must open. Number and mode both have to match: 2 with the
    /// challenge flag stands for "LevelChallenge 2", so "Level 2" is refused although its number
    /// agrees.
    /// </summary>
    [Theory]
    [InlineData(2, false, "Level 2", null)]
    [InlineData(0, false, "Level 1", null)] // the tutorial play
    [InlineData(2, true, "LevelChallenge 2", null)]
    [InlineData(3, false, "Level 2", "Level2.tmj: the game chose \"Level 3\" to play, but this map is \"Level 2\"")]
    [InlineData(2, true, "Level 2", "Level2.tmj: the game chose \"LevelChallenge 2\" to play, but this map is \"Level 2\"")]
    [InlineData(2, false, "LevelChallenge 2", "LevelChallenge2.tmj: the game chose \"Level 2\" to play, but this map is \"LevelChallenge 2\"")]
    [InlineData(0, false, "Level 2", "Level2.tmj: the game chose the tutorial play of \"Level 1\" to play, but this map is \"Level 2\"")]
    public void A_map_other_than_the_chosen_level_is_refused_as_a_broken_one_is(int chosen, bool challenge, string scene, string? refusal)
    {
        // Both maps are sound in themselves, so a refusal can come from the choice alone.
        using var world = new StandingInLevelOne(Options,
            ("Level2.tmj", Changed(m => Property(m, "Level")["value"] = 2)),
            ("LevelChallenge2.tmj", Changed(m =>
            {
                Property(m, "Level")["value"] = 2;
                Property(m, "Mode")["value"] = "Challenge";
            })));

        // Set after the world already stands in Level 1, so the choice bears on the load under
        // test and not on the first one.
        DataManager.LevelSelect = chosen;
        DataManager.IsChallengeMode = challenge;
        world.Host.Runtime.Scenes.Load(scene);
        world.Host.Step(2);

        if (refusal is null)
        {
            // LeftLevelOne also wants a new hero. For the tutorial row the scene name is "Level 1"
            // before and after, so the name alone would pass even if nothing had been loaded.
            Assert.True(world.LeftLevelOne(scene), $"\"{scene}\" did not open for the level chosen");
            Assert.Empty(world.Banner.Shown);
            return;
        }
        world.AssertStayed(refusal);
        Assert.True(world.Host.Runtime.Log.Contains($"The level \"{scene}\" does not open: {refusal}"));
    }

    /// <summary>
    /// The match is exact: case, extension, spaces and leading zeros count. "Level01.tmj" read as a
    /// number would claim the same scene as "Level1.tmj"; the eleven digits are past the int limit
    /// of 2147483647 and must give null without throwing.
    /// </summary>
    [Theory]
    [InlineData("Level1.tmj", "Level 1")]
    [InlineData("Level60.tmj", "Level 60")]
    [InlineData("LevelChallenge3.tmj", "LevelChallenge 3")]
    [InlineData("Level01.tmj", null)]
    [InlineData("level1.tmj", null)]
    [InlineData("Level1.json", null)]
    [InlineData("Level 1.tmj", null)]
    [InlineData("Level99999999999.tmj", null)] // past what an int holds: no level, not a stop
    public void Map_files_name_their_scenes(string file, string? scene) => Assert.Equal(scene, LevelScenes.SceneNameOf(file));
}
