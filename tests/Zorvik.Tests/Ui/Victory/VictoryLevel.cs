using System.Text.Json;
using Zorvik.Audio;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Tests.Level.Objects;
using Zorvik.Tests.Ui.Results;
using Zorvik.Ulity;

namespace Zorvik.Tests.Ui.Victory;

/// <summary>
/// The results level with the sounds recorded and the times the victory's row and buttons
/// changed, watched frame by frame from the moment the popup is opened.
/// </summary>
internal sealed class VictoryLevel : IDisposable
{
    public VictoryLevel(int level = 7, bool video = true)
    {
        Level = new ResultsLevel(level, video);
        SoundEffects.Current = Sounds;
    }

    public ResultsLevel Level { get; }
    public SoundRecorder Sounds { get; } = new();
    public Runtime Runtime => Level.Runtime;
    public Zorvik.Material.Materials Materials => Level.Materials;
    public GameManagerExtend Controller => Level.World.Controller;

    /// <summary>The gold, gems, potions and shields now held.</summary>
    public (int Gold, int Gem, int Potion, int Shield) Held => (Materials.Gold, Materials.Gem, Materials.Potion, Materials.Shield);

    /// <summary>The gold of the record as last written to the store.</summary>
    public int SavedGold => JsonDocument.Parse(Prefs.GetString(KEY.MATERIAL_DATA_SAVE)).RootElement.GetProperty("Gold").GetInt32();

    public PopupVictory OpenVictory() => Level.Open<PopupVictory>(PopupType.PopupVictory);

    /// <summary>Seconds from now until <paramref name="condition"/> holds, stepping frames (at most <paramref name="limit"/>).</summary>
    public double SecondsUntil(Func<bool> condition, double limit = 10)
    {
        double start = Runtime.Time.Time;
        Level.World.Host.StepUntil(() => condition() || Runtime.Time.Time - start > limit);
        Assert.True(condition(), "it did not happen within " + limit + " s");
        return Runtime.Time.Time - start;
    }

    public static int Count(PopupVictory popup) => popup.Grid!.Transform.ChildCount;

    public static RewardLevelUI Element(PopupVictory popup, int index) => popup.Grid!.Transform.GetChild(index).GameObject.GetComponent<RewardLevelUI>()!;

    public static float Alpha(GameObject element) => element.GetComponent<CanvasGroup>()!.Alpha;

    public void Dispose() => Level.Dispose();
}
