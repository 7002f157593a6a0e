using Zorvik.Engine;

namespace Zorvik.Platform;

/// <summary>An on-screen label backed by a UI text control.</summary>
public sealed class UiTextLabel(Text text) : ITextLabel
{
    public Text Control { get; } = text;

    public string Text
    {
        get => Control.Value;
        set => Control.Value = value;
    }
}
