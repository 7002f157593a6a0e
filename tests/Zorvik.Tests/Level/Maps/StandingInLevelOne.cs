using Zorvik.Engine;
using Zorvik.Levels;
using Zorvik.Seams;
using Zorvik.Tests.Data;
using static Zorvik.Tests.Level.Maps.FixtureMaps;

namespace Zorvik.Tests.Level.Maps;

/// <summary>
/// A levels folder of its own (the fixture as Level1.tmj, plus the maps given) registered with the
/// game's data running, a banner that records what it shows, and the player standing in "Level 1"
/// as on a first start: what a refused load must leave untouched.
/// </summary>
internal sealed class StandingInLevelOne : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), $"zorvik-levels-{Guid.NewGuid():N}");
    private readonly CharacterControllerExtend? _hero;
    private readonly int _writes;

    public StandingInLevelOne(LevelSceneOptions options, params (string File, string Json)[] maps)
    {
        Directory.CreateDirectory(_folder);
        File.Copy(FixturePath, Path.Combine(_folder, "Level1.tmj"));
        foreach (var (file, json) in maps) File.WriteAllText(Path.Combine(_folder, file), json);
        Data = new DataTestHost();
        Data.StartData();
        // Past the welcome lesson, whose end would be a write of its own while the refused load is awaited.
        Data.Store.SetInt(Zorvik.Ulity.KEY.TUT_WELCOME, 1);
        NoticeBanner.Current = Banner;
        LevelScenes.Register(Host.Runtime, options with { Folder = _folder });
        Host.Runtime.Scenes.LoadNow("Level 1");
        Host.Step(2);
        _hero = CharacterControllerExtend.Instance;
        _writes = Data.Store.Writes.Count;
    }

    public DataTestHost Data { get; }
    public HeadlessHost Host => Data.Host;
    public RecordingBanner Banner { get; } = new();

    /// <summary>Still in "Level 1" with the same hero, the banner showed <paramref name="shown"/>, and nothing was saved.</summary>
    public void AssertStayed(params string[] shown)
    {
        Assert.Equal("Level 1", Host.Runtime.Scenes.Active.Name);
        Assert.Same(_hero, CharacterControllerExtend.Instance);
        Assert.False(_hero!.IsDestroyed);
        Assert.Equal(shown, Banner.Shown);
        Assert.Equal(_writes, Data.Store.Writes.Count); // nothing saved
    }

    public bool LeftLevelOne(string scene) => Host.Runtime.Scenes.Active.Name == scene && !ReferenceEquals(_hero, CharacterControllerExtend.Instance);

    public void Dispose()
    {
        Data.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    internal sealed class RecordingBanner : INoticeBanner
    {
        public List<string> Shown { get; } = new();
        public void ShowText(string content) => Shown.Add(content);
    }
}
