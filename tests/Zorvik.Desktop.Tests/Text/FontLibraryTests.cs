using Zorvik.Desktop.Text;

namespace Zorvik.Desktop.Tests.Text;

/// <summary>The real faces through FontStashSharp, which throws on half a character unless the text is made safe first.</summary>
public sealed class FontLibraryTests
{
    [SkippableFact]
    public void Text_cut_in_the_middle_of_an_emoji_is_measured_like_the_replacement_character()
    {
        FontFiles files;
        try
        {
            files = FontLocator.Find();
        }
        catch (FontNotFoundException ex)
        {
            throw new SkipException(ex.Message);
        }
        using var fonts = new FontLibrary(files);

        var cut = fonts.Measure("Hunter " + '\ud83d', 32f, bold: false);
        var replaced = fonts.Measure("Hunter \ufffd", 32f, bold: false);

        Assert.Equal(replaced, cut);
        Assert.True(cut.X > fonts.Measure("Hunter", 32f, bold: false).X);
    }
}
