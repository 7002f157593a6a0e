using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Material;
using Zorvik.Platform.Services;
using Zorvik.Seams;
using Zorvik.Tests.Boot;
using Zorvik.Tests.Ui.Results;

namespace Zorvik.Tests.Ui.LevelSelect;

/// <summary>
/// A headless "WorldMap" with the real popup assets, bare, where the level maps of this build
/// ("Level 1", "Level 2", "Level 3", "Level 16") are scenes that build nothing. The curtain,
/// analytics, scene loads and every popup the game asks for (<see cref="Requested"/>) are recorded.
/// </summary>
internal sealed class WorldMapPopups : IDisposable
{
    public static readonly int[] ShippedLevels = [1, 2, 3, 16];

    public WorldMapPopups(int lastUnlocked = 1, int chapter = 0)
    {
        Scene = new PopupScene(BootRoute.WorldMap);
        foreach (int level in ShippedLevels) Runtime.Scenes.Register("Level " + level, _ => { });
        Runtime.Scenes.SceneLoaded += s => Loaded.Add(s.Name);
        LevelStart.Install(Runtime);
        LoadingCurtain.Current = Curtain;
        Zorvik.Platform.Services.Analytics.Current = Analytics;
        Popups.Current = new RecordingSpawner(Scene.Manager, Requested);
        DataManager.SetLevelLast(lastUnlocked);
        DataManager.ChapterSelect = chapter;
        Sprites = new GameObject(Runtime, "SpriteManager").AddComponent<SpriteManager>(s =>
        {
            s.Gold = Picture("Gold"); s.Gem = Picture("Gem"); s.Potion = Picture("Potion");
            s.Shield = Picture("Shield"); s.Energy = Picture("Energy");
        });
    }

    /// <summary>The sprite table, with a picture of its own for each reward kind.</summary>
    public SpriteManager Sprites { get; }

    public static Sprite Picture(string name) => Sprite.FromTexture(new PixelTexture(name, 2, 2));

    public PopupScene Scene { get; }
    public Runtime Runtime => Scene.Runtime;
    public RecordingCurtain Curtain { get; } = new();
    public RecordingAnalytics Analytics { get; } = new();
    public List<string> Loaded { get; } = new();
    /// <summary>The popups the scene's own code asked for, in order, served here or handed on.</summary>
    public List<PopupType> Requested { get; } = new();
    public Materials Materials => DataManager.Instance.MaterialDataSave;

    /// <summary>Opens the level list of the selected chapter and lets its slots start.</summary>
    public PopupLevelInfo OpenList()
    {
        var popup = Scene.Open(PopupType.PopupLevelSelect).GetComponent<PopupLevelInfo>()!;
        Scene.Host.Step();
        return popup;
    }

    public void CloseList()
    {
        Scene.Manager.FindPopup(PopupType.PopupLevelSelect)!.GetComponent<PopupInit>()!.ExitDialog();
        Wait(PopupInit.CloseSeconds + 0.05f);
    }

    public StarsManager Bar => StarsManager.Instance!;

    public PopupRewardClaim? Chest => PopupRewardClaim.Instance;

    public bool IsShown(PopupType type) => Scene.Manager.FindPopup(type) is { ActiveSelf: true };

    public void Wait(float seconds) => Scene.Wait(seconds);

    public void Dispose() => Scene.Dispose();
}
