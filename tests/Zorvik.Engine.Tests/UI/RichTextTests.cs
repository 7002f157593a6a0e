/*
 * Checks how RichText turns colour tags into runs. Each row of Cases pairs an input with the runs
 * expected from it; the theory writes what Parse returns in the same notation and compares the two
 * sequences, so the order of runs, the merging of equal neighbours and leftover tag text all
 * count. A separate fact sends one paired and one unclosed tag through Strip.
 */
using Zorvik.Engine;

namespace Zorvik.Engine.Tests.UI;

public class RichTextTests
{
    /// <summary>Runs written as "text|RRGGBBAA" (no bar: the text's own colour).</summary>
    public static TheoryData<string, string[]> Cases => new()
    {
        { "plain", new[] { "plain" } },
        { "", Array.Empty<string>() },
        { "<color=#FFD700>50</color> gold", new[] { "50|FFD700FF", " gold" } },
        { "<color=#FF000080>half</color>", new[] { "half|FF000080" } },
        { "<COLOR=Red>a</Color>", new[] { "a|FF0000FF" } },
        { "<color=\"#00FF00\">q</color>", new[] { "q|00FF00FF" } },
        { "<color=red>a<color=blue>b</color>c</color>d", new[] { "a|FF0000FF", "b|0000FFFF", "c|FF0000FF", "d" } },
        { "<color=red></color>x", new[] { "x" } },
        { "<color=red>x</color><color=#FF0000>y</color>", new[] { "xy|FF0000FF" } },
        // malformed or unpaired tags stay in the text as written
        { "<color=red>never closed", new[] { "<color=red>never closed" } },
        { "closed </color> alone", new[] { "closed </color> alone" } },
        { "<color=#GGGGGG>bad hex</color>", new[] { "<color=#GGGGGG>bad hex</color>" } },
        { "<color=#FFF>short hex</color>", new[] { "<color=#FFF>short hex</color>" } },
        { "<color=nocolour>x</color>", new[] { "<color=nocolour>x</color>" } },
        { "<color=red x", new[] { "<color=red x" } },
        { "<color=<color=red>y</color>", new[] { "<color=", "y|FF0000FF" } },
        { "<b>bold</b> is not ours", new[] { "<b>bold</b> is not ours" } },
        { "a < b > c", new[] { "a < b > c" } },
        { "<color=red>a<color=blue>b</color>", new[] { "<color=red>a", "b|0000FFFF" } },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Colour_tags_split_text_into_runs(string text, string[] expected)
    {
        // A run with a null Color prints without a bar, so text that wrongly gained or lost a
        // colour fails the comparison. X2 pads each channel to two digits: red 255 with alpha 128
        // gives FF000080.
        var runs = RichText.Parse(text).Select(r => r.Color is { } c ? $"{r.Text}|{c.R:X2}{c.G:X2}{c.B:X2}{c.A:X2}" : r.Text);
        Assert.Equal(expected, runs);
    }

    [Fact]
    public void Strip_leaves_what_the_player_reads()
    {
        // The gold pair goes, but the red tag has no partner and so counts as ordinary text.
        Assert.Equal("50 gold, <color=red>open", RichText.Strip("<color=#FFD700>50</color> gold, <color=red>open"));
    }
}
