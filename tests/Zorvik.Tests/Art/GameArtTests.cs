/*
 * Checks the drawn art against the code that asks for it: clip names, worn skeletons, icons, the
 * HUD skin and the hero's animator parameters. ClipNameClasses ties each rig to its class of
 * constants, and ConstantsOf turns these into the rows of the clip theory, so a new rig has to be
 * entered there. Other tests load the art themselves to check the disk cache, the choice of
 * atlases for one chapter and the progress reports. Tests that write files work in a temporary
 * folder and delete it in a finally block.
 */
using System.Reflection;
using Zorvik.Art;
using Zorvik.Engine;

namespace Zorvik.Tests.Art;

public sealed class GameArtTests
{
    /// <summary>Each rig and the class naming its clips, which the rig builds from and gameplay asks by.</summary>
    public static IReadOnlyDictionary<string, Type> ClipNameClasses { get; } = new Dictionary<string, Type>
    {
        ["goblin"] = typeof(GoblinClips), ["flower"] = typeof(FlowerClips), ["brute"] = typeof(BruteClips),
        ["wolfhead"] = typeof(WolfHeadClips), ["rockdropper"] = typeof(RockDropperClips), ["bat"] = typeof(BatClips),
        ["wasp"] = typeof(WaspClips), ["stoneblock"] = typeof(StoneBlockClips), ["frog"] = typeof(FrogClips),
        ["spider"] = typeof(SpiderClips), ["spideregg"] = typeof(SpiderEggClips),
        ["skullboss"] = typeof(SkullBossClips), ["spiderboss"] = typeof(SpiderBossClips), ["frogboss"] = typeof(FrogBossClips),
        ["door"] = typeof(DoorClips), ["chest"] = typeof(ChestClips), ["jumppad"] = typeof(JumpPadClips),
        ["spikes"] = typeof(SpikesClips), ["checkpoint_flag"] = typeof(CheckpointFlagClips), ["coin"] = typeof(CoinClips),
        ["goal"] = typeof(GoalClips), ["key"] = typeof(PickupClips), ["time_pickup"] = typeof(PickupClips), ["fire"] = typeof(FireClips),
    };

    /// <summary>
    /// Only public const strings count: IsLiteral drops static readonly fields, and inherited
    /// constants are not returned by these flags. A clip name declared in another way is missing
    /// from the list, and the exact comparison in the clip theory then fails.
    /// </summary>
    private static string[] ConstantsOf(Type names) =>
        names.GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!).ToArray();

    /// <summary>
    /// The hero's row is added by hand from HeroAnimations.All, since that class also holds
    /// animator parameters and track numbers. The other rows come from ClipNameClasses.
    /// </summary>
    public static TheoryData<string, string[]> ClipsCalled
    {
        get
        {
            // The clip names that gameplay sets by name or through the animator rules.
            var data = new TheoryData<string, string[]> { { "hero", HeroAnimations.All.ToArray() } };
            foreach (var (skeleton, names) in ClipNameClasses) data.Add(skeleton, ConstantsOf(names));
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(ClipsCalled))]
    public void Every_skeleton_has_the_clips_its_gameplay_calls(string skeleton, string[] clips)
    {
        var data = SharedArt.Value.Skeleton(skeleton);
        // This loop runs before the full comparison so that a missing clip is reported with its
        // skeleton and name.
        foreach (string clip in clips) Assert.True(data.FindClip(clip) is not null, $"{skeleton} lacks \"{clip}\"");
        // and builds none its names leave out, so every clip it has is asked for by a checked name
        Assert.Equal(clips.Order(StringComparer.Ordinal), data.Clips.Keys.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Every_skeleton_of_the_game_has_a_class_naming_its_clips()
    {
        // The hero is left out because its names come from HeroAnimations. Keys are compared, not
        // classes, so two rigs may share a class, as key and time_pickup share PickupClips.
        Assert.Equal(SharedArt.Value.Skeletons.Keys.Where(k => k != "hero").Order(), ClipNameClasses.Keys.Order());
    }

    [Fact]
    public void Every_monster_and_boss_class_wears_a_skeleton_that_exists()
    {
        // The message gives both the class and its skeleton, as several classes may wear the same
        // one.
        foreach (var (type, skeleton) in MonsterRigs.ForClass.Concat(BossRigs.ForClass))
            Assert.True(SharedArt.Value.Skeletons.ContainsKey(skeleton), $"{type} wears {skeleton}");
    }

    [Fact]
    public void The_reward_icons_are_the_sprite_tables_fields_and_all_icons_are_drawn()
    {
        // Reflection reads the public instance fields of type Sprite, not properties. A field
        // without an icon name fails, and so does an icon name without a field.
        var fields = typeof(SpriteManager).GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => f.FieldType == typeof(Sprite)).Select(f => f.Name);
        Assert.Equal(fields.Order(), IconArt.RewardIcons.Order());
        var icons = SharedArt.Value[IconArt.AtlasName];
        // Interface icons have no field to match, so for them only the presence of the picture in
        // the atlas is checked.
        foreach (string name in IconArt.RewardIcons.Concat(IconArt.InterfaceIcons)) Assert.True(icons.Contains(name), name);
    }

    [Fact]
    public void The_hud_skin_finds_every_picture_it_names_and_keeps_the_frameworks_shapes()
    {
        var skin = HudSkin.From(SharedArt.Value);
        // Same compares references, so the skin must hand out the atlas's own sprite and not an
        // equal copy. The disc below is expected from HudArt.Default, because the skin keeps that
        // shape.
        Assert.Same(SharedArt.Value[IconArt.AtlasName]["Gold"], skin.Coin);
        Assert.Same(SharedArt.Value[ObjectArt.AtlasName]["warning_sign"], skin.WarningSign);
        Assert.Same(HudArt.Default.Disc, skin.Disc);
    }

    [Fact]
    public void A_warm_load_from_the_cache_draws_nothing_and_gives_the_same_pixels()
    {
        // The folder is new and empty, so the first load has to draw every atlas and the second
        // can find what the first stored. The report pairs are therefore (0, count) and then
        // (count, 0).
        string dir = Directory.CreateTempSubdirectory("zorvik-art-").FullName;
        try
        {
            var cold = GameArt.Load(dir);
            var warm = GameArt.Load(dir);
            Assert.Equal((0, ArtCatalog.Atlases.Count), (cold.Report.FromCache, cold.Report.Drawn));
            Assert.Equal((ArtCatalog.Atlases.Count, 0), (warm.Report.FromCache, warm.Report.Drawn));
            // Pixels are compared byte by byte, so a cache format that lost precision would fail
            // here, and the message names the atlas.
            foreach (var (name, atlas) in cold.Atlases)
                Assert.True(atlas.Texture.Rgba.AsSpan().SequenceEqual(warm[name].Texture.Rgba), name);
            Assert.Equal(cold.Skeletons.Keys.Order(), warm.Skeletons.Keys.Order());
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void A_level_loads_the_shared_atlases_and_only_its_own_chapters_tiles_and_backdrop()
    {
        var art = GameArt.Load(cacheFolder: null, only: ArtCatalog.ForChapter(ArtChapter.Cave));
        Assert.Contains(TileArt.AtlasName(ArtChapter.Cave), art.Atlases.Keys);
        Assert.Contains(BackdropArt.AtlasName(ArtChapter.Cave), art.Atlases.Keys);
        Assert.DoesNotContain(TileArt.AtlasName(ArtChapter.Forest), art.Atlases.Keys);
        Assert.DoesNotContain(UiArt.ScreensAtlasName, art.Atlases.Keys); // the menus' big pictures
        // The 9 is a count kept by hand of the atlases a cave level leaves out, among them the
        // menu screens and the forest's tiles. It has to grow with each atlas added to the
        // catalogue that such a level does not load.
        Assert.Equal(ArtCatalog.Atlases.Count - 9, art.Atlases.Count);
        Assert.Equal(SharedArt.Value.Skeletons.Count, art.Skeletons.Count); // no creature needs a chapter atlas
    }

    [Fact]
    public async Task Loading_in_the_background_reports_progress_up_to_every_atlas()
    {
        // Reports may come from background threads, and List is not made for concurrent writes, so
        // each Add takes the lock.
        var seen = new List<ArtProgress>();
        var progress = new SynchronousProgress(p => { lock (seen) seen.Add(p); });
        var art = await GameArt.LoadInBackground(cacheFolder: null, progress);
        Assert.Equal(ArtCatalog.Atlases.Count, art.Atlases.Count);
        Assert.Equal(ArtCatalog.Atlases.Count, seen.Count);
        // The highest fraction is checked rather than the last, so the test does not depend on the
        // order in which reports arrive.
        Assert.Equal(1f, seen.Max(p => p.Fraction));
    }

    /// <summary>
    /// Calls the handler inside Report, on the reporting thread. Progress&lt;T&gt; posts its
    /// callbacks instead, so some could still be waiting when the load has finished, and the count
    /// of reports would come up short.
    /// </summary>
    private sealed class SynchronousProgress(Action<ArtProgress> report) : IProgress<ArtProgress>
    {
        public void Report(ArtProgress value) => report(value);
    }

    /// <summary>
    /// An empty parameter means that nothing is set, and "dead" is a marker that the test turns
    /// into clearing Alive. A null attack clip means the attack track must be empty, while the
    /// melee and crouch attacks leave Idle on the base track below them.
    /// </summary>
    public static TheoryData<string, string?, string?> HeroStates => new()
    {
        // parameter set on the model, base clip, attack-track clip
        { "", HeroAnimations.Idle, null },
        { HeroAnimations.Walking, HeroAnimations.Run, null },
        { HeroAnimations.Jumping, HeroAnimations.Jump, null },
        { HeroAnimations.Falling, HeroAnimations.Fall, null },
        { HeroAnimations.Crouching, HeroAnimations.Crouch, null },
        { HeroAnimations.Wining, HeroAnimations.Win, null },
        { "dead", HeroAnimations.Die, null },
        { HeroAnimations.MeleeAttackFlag, HeroAnimations.Idle, HeroAnimations.MeleeAttack },
        { HeroAnimations.CrouchAttackFlag, HeroAnimations.Idle, HeroAnimations.CrouchAttack },
    };

    [Theory]
    [MemberData(nameof(HeroStates))]
    public void The_heros_animator_parameters_play_its_clips(string parameter, string? baseClip, string? attackClip)
    {
        using var host = new HeadlessHost(new RuntimeOptions { ThrowOnCallbackError = true });
        var model = new GameObject("Model");
        var skeleton = HeroRig.Attach(model, SharedArt.Value.Skeleton("hero"));
        var animator = model.GetComponent<Animator>()!;
        // The first step lets the animator settle in its starting state, so the second shows the
        // change made by the parameter.
        host.Step();
        // Death is the one row that sets a bool to false, which is why it cannot go through the
        // general branch.
        if (parameter == "dead") animator.SetBool(HeroAnimations.Alive, false);
        else if (parameter != "") animator.SetBool(parameter, true);
        host.Step();
        Assert.Equal(baseClip, skeleton.GetCurrent(0)?.Name);
        Assert.Equal(attackClip, skeleton.GetCurrent(HeroAnimations.AttackTrack)?.Name);
    }

    [Fact]
    public void The_review_writes_a_sheet_for_every_atlas_skeleton_and_chapter()
    {
        string dir = Directory.CreateTempSubdirectory("zorvik-review-").FullName;
        try
        {
            var files = ArtReview.WriteAll(dir, SharedArt.Value);
            // Each atlas gives two files, and each skeleton and chapter one. With 3 atlases, 2
            // skeletons and 1 chapter that would be 3 * 2 + 2 + 1 = 9.
            Assert.Equal(SharedArt.Value.Atlases.Count * 2 + SharedArt.Value.Skeletons.Count + ArtChapters.All.Count, files.Count);
            foreach (string file in files)
            {
                // The first eight bytes of a PNG file are its fixed signature. A file shorter than
                // that makes the slice throw, so an empty sheet fails as well.
                byte[] head = File.ReadAllBytes(file)[..8];
                Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A }, head);
            }
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
