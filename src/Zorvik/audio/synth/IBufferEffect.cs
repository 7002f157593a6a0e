namespace Zorvik.Audio;

/// <summary>An effect run over a whole buffer in place, such as an echo or a room.</summary>
internal interface IBufferEffect
{
    /// <summary>How long the effect keeps sounding after its input stops.</summary>
    double TailSeconds { get; }

    void Process(Span<float> samples);
}
