namespace Zorvik.HeroData;

/// <summary>The hero's upgrade level and stats, saved as one JSON record under "HERO_DATA_SAVE".</summary>
public sealed class HeroDataSave
{
    public int Level = 1;
    public int Attack;
    public int Health;
    public int Defense;
}
