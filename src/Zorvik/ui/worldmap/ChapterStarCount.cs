using System.Globalization;
using Zorvik.Data;
using Zorvik.Material;
using Zorvik.Platform;
using Zorvik.Levels;

/// <summary>A chapter card's stars: the adventure stars won in the chapter out of the three each of its levels can give.</summary>
public sealed class ChapterStarCount : MaterialsListener
{
    public const int MostStars = LevelId.LevelsPerChapter * 3;

    /// <summary>The chapter counted, from 0.</summary>
    public int Chapter;

    public ITextLabel TextAmount = new TextLabel();

    protected override void Draw(Materials materials)
    {
        int stars = Chapter >= 0 && Chapter < materials.StarChaps.Length ? materials.StarChaps[Chapter] : 0;
        TextAmount.Text = string.Create(CultureInfo.InvariantCulture, $"{stars}/{MostStars}");
    }
}
