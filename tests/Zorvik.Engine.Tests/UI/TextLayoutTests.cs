/*
 * Checks where Text places its lines and runs, and which style values reach the draw commands.
 * Label builds a text element centred on the screen, and Pieces collects the frame's commands and
 * rewrites them as offsets from the box, so each case can state its result as short strings.
 * TextMeasureSwapTests instead replaces the process-wide measurer and has to put the old one back.
 */
using Microsoft.Xna.Framework;
using Zorvik.Engine;

namespace Zorvik.Engine.Tests.UI;

/// <summary>
/// Text laid out with the headless estimate: at size 20 a letter is 11 px wide and a line 24 px
/// high, so positions can be worked out by hand.
/// </summary>
public class TextLayoutTests
{
    private static Text Label(UiFixture ui, string value, Vector2 box, TextAlign align = TextAlign.UpperLeft, bool wrap = true)
    {
        var text = ui.Rect("Label", size: box).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = 20f;
        text.Alignment = align;
        text.Wrap = wrap;
        return text;
    }

    /// <summary>Each text command as "text@x,y" from the box's top-left corner.</summary>
    private static string[] Pieces(UiFixture ui, Vector2 box)
    {
        // Rect centres the box on the screen, so half its size back from the centre is its corner:
        // (760, 490) for a 400x100 box.
        Vector2 topLeft = UiFixture.ScreenCentre - box / 2f;
        return ui.Commands().Where(c => c.Kind == UiDrawKind.Text)
            .Select(c => $"{c.Text}@{c.Rect.X - topLeft.X:0.#},{c.Rect.Y - topLeft.Y:0.#}").ToArray();
    }

    /// <summary>
    /// "Play" is 4 x 11 = 44 wide, so centring it in 400x100 gives (400 - 44) / 2 = 178 and (100 -
    /// 24) / 2 = 38. In a width of 80, "aaa bbb" takes 77 and fits while the full 121 does not; the
    /// space at the break is dropped, and right alignment leaves 80 - 77 = 3 and 80 - 33 = 47. In a
    /// width of 50, four letters fit and a fifth would need 55.
    /// </summary>
    public static TheoryData<string, string, TextAlign, bool, float, string[]> Cases => new()
    {
        { "upper left", "Play", TextAlign.UpperLeft, true, 400, new[] { "Play@0,0" } },
        { "centred", "Play", TextAlign.MiddleCenter, true, 400, new[] { "Play@178,38" } },
        { "lower right", "Play", TextAlign.LowerRight, true, 400, new[] { "Play@356,76" } },
        { "wraps at a space", "aaa bbb ccc", TextAlign.UpperLeft, true, 80, new[] { "aaa bbb@0,0", "ccc@0,24" } },
        { "wrapped lines align each", "aaa bbb ccc", TextAlign.UpperRight, true, 80, new[] { "aaa bbb@3,0", "ccc@47,24" } },
        { "no wrap runs past", "aaa bbb ccc", TextAlign.UpperLeft, false, 80, new[] { "aaa bbb ccc@0,0" } },
        { "a long word splits", "abcdefghij", TextAlign.UpperLeft, true, 50, new[] { "abcd@0,0", "efgh@0,24", "ij@0,48" } },
        { "line breaks", "a\nbb", TextAlign.UpperCenter, true, 400, new[] { "a@194.5,0", "bb@189,24" } },
        { "coloured runs sit side by side", "<color=red>ab</color>cd", TextAlign.UpperLeft, true, 400, new[] { "ab@0,0", "cd@22,0" } },
        { "a run wraps with its colour", "<color=red>aaa bbb</color> ccc", TextAlign.UpperLeft, true, 80, new[] { "aaa bbb@0,0", "ccc@0,24" } },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Lines_are_broken_aligned_and_split_into_coloured_runs(string name, string value, TextAlign align, bool wrap, float width, string[] expected)
    {
        using var ui = new UiFixture();
        var box = new Vector2(width, 100);
        Label(ui, value, box, align, wrap);
        // The name only labels the row. An empty expectation would match a label that draws
        // nothing, so it is refused first.
        Assert.True(expected.Length > 0, name);
        Assert.Equal(expected, Pieces(ui, box));
    }

    [Fact]
    public void Text_carries_its_style_and_grows_with_its_element()
    {
        using var ui = new UiFixture();
        var text = Label(ui, "<color=red>9</color>", new Vector2(400, 100), TextAlign.MiddleCenter);
        text.Bold = true;
        text.OutlineWidth = 3f;
        text.Color = new Color(10, 20, 30);
        // Scale multiplies what is drawn: font size 20 becomes 40 and outline 3 becomes 6. The
        // digit's own box is 12x24 before scaling, a pixel wider than a letter.
        text.Transform.LocalScale = new Vector2(2f, 2f);

        var command = ui.Commands().Single();
        Assert.Equal(40f, command.FontSize);
        Assert.Equal(6f, command.OutlineWidth);
        Assert.True(command.Bold);
        Assert.Equal(TextAlign.MiddleCenter, command.Align);
        // The tag's red wins over the element's colour; once RichText is off, the tag is plain
        // text drawn in the element's colour.
        Assert.Equal(new Color(255, 0, 0), command.Color);
        Assert.Equal(new Vector2(12 * 2, 24 * 2), new Vector2(command.Rect.Width, command.Rect.Height));

        text.RichText = false;
        Assert.Equal("<color=red>9</color>", ui.Commands().Single().Text);
        Assert.Equal(new Color(10, 20, 30), ui.Commands().Single().Color);
    }
}

/// <summary>The text measure is shared by the whole process, so a test that swaps it runs alone.</summary>
[CollectionDefinition(nameof(TextMeasureSwap), DisableParallelization = true)]
public sealed class TextMeasureSwap;

[Collection(nameof(TextMeasureSwap))]
public class TextMeasureSwapTests
{
    [Fact]
    public void A_new_measure_lays_the_text_out_again()
    {
        using var ui = new UiFixture();
        var box = new Vector2(400, 100);
        var text = ui.Rect("Label", size: box).GameObject.AddComponent<Text>();
        text.Value = "Play";
        text.FontSize = 20f;
        // Collecting once here gets the text laid out with the old measure, 4 x 11 = 44, so the
        // next width shows whether the swap reaches text that already has a layout.
        Assert.Equal(44f, ui.Commands().Single().Rect.Width);

        var previous = TextMeasure.Current;
        try
        {
            TextMeasure.Current = new FixedWidth(30f);
            Assert.Equal(120f, ui.Commands().Single().Rect.Width);
        }
        finally
        {
            // Restored even when the assertion throws, or later tests in the process would measure
            // with FixedWidth.
            TextMeasure.Current = previous;
        }
    }

    private sealed class FixedWidth(float letter) : ITextMeasurer
    {
        public Vector2 Measure(string text, float fontSize, bool bold) => new(text.Length * letter, fontSize);
    }
}
