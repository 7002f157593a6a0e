namespace Zorvik.Platform;

/// <summary>
/// A piece of on-screen text that game code writes and reads back (counters, timers). The
/// UI's text control stands behind it on screen; <see cref="TextLabel"/> keeps the text alone.
/// </summary>
public interface ITextLabel
{
    string Text { get; set; }
}

/// <summary>A label that only holds its text: the default until a UI text control is bound.</summary>
public sealed class TextLabel : ITextLabel
{
    public string Text { get; set; } = "";
}
