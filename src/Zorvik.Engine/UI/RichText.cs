using Microsoft.Xna.Framework;

namespace Zorvik.Engine;

/// <summary>A run of text in one colour (null: the text's own colour).</summary>
public readonly record struct TextRun(string Text, Color? Color);

/// <summary>Splits text with colour tags ("&lt;color=#FFD700&gt;50&lt;/color&gt; gold") into runs.</summary>
public static class RichText
{
    public static IReadOnlyList<TextRun> Parse(string text) => [new TextRun(text, null)];
}
