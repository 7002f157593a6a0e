namespace Zorvik.Engine;

/// <summary>Anything whose opacity a tween can fade: sprites, texts, images, canvas groups.</summary>
public interface IHasAlpha
{
    /// <summary>0 (invisible) to 1 (opaque).</summary>
    float Alpha { get; set; }
}

/// <summary>Anything with a fill amount a tween can run: images in fill mode, bars.</summary>
public interface IHasFill
{
    /// <summary>0 (empty) to 1 (full).</summary>
    float FillAmount { get; set; }
}
