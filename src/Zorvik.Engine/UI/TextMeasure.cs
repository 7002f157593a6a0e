using Microsoft.Xna.Framework;

namespace Zorvik.Engine;

/// <summary>Measures text for layout. Headless code gets an estimate; the desktop installs the real font's measure.</summary>
public interface ITextMeasurer
{
    Vector2 Measure(string text, float fontSize, bool bold);
}

public static class TextMeasure
{
    private sealed class Estimate : ITextMeasurer
    {
        public Vector2 Measure(string text, float fontSize, bool bold) =>
            new(text.Length * fontSize * (bold ? 0.6f : 0.55f), fontSize * 1.2f);
    }

    /// <summary>The measure in use; the desktop replaces it once fonts are loaded.</summary>
    public static ITextMeasurer Current { get; set; } = new Estimate();
}
