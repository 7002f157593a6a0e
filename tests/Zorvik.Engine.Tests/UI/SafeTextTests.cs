using Zorvik.Engine;

namespace Zorvik.Engine.Tests.UI;

public class SafeTextTests
{
    // Built in code: test runners pass strings through UTF-8, which would mend the lone halves before the test saw them.
    private static readonly (string Text, string Expected)[] Cases =
    [
        ("Gold 100", "Gold 100"),
        ("héros 勇者 🐸", "héros 勇者 🐸"), // a whole pair stays
        ("lines\nand\ttabs", "lines\nand\ttabs"),
        ("cut " + '\ud83d', "cut \ufffd"), // half an emoji at the end
        ('\ude00' + " first", "\ufffd first"), // a low half alone
        (new string(['\ud83d', '\ud83d', '\ude00']), "\ufffd\ud83d\ude00"), // two highs: the second pairs
        ("bell\a and nul\0", "bell\ufffd and nul\ufffd"),
    ];

    [Fact]
    public void Lone_surrogates_and_control_characters_become_the_replacement_character()
    {
        foreach (var (text, expected) in Cases) Assert.Equal(expected, SafeText.Clean(text));
    }

    [Fact]
    public void Text_with_nothing_to_clean_is_returned_without_a_copy()
    {
        string text = "Claim 🐸";
        Assert.Same(text, SafeText.Clean(text));
    }
}
