/*
 * Holds the colours of the chapters as shared, read-only Palette instances, one static field per
 * chapter, and For maps a chapter to its field. In each set Top, Soil and Wood are brighter in all
 * three channels than TopDark, SoilDark and WoodDark, and Pebble is brighter than Soil; keep those
 * relations when tuning colours.
 */
using SkiaSharp;

namespace Zorvik.Art;

/// <summary>The colours of one chapter. Every chapter draws the same shapes in its own colours.</summary>
public sealed record Palette(
    SKColor SkyTop,
    SKColor SkyBottom,
    SKColor Glow,
    SKColor Far,
    SKColor Mid,
    SKColor Near,
    SKColor Top,
    SKColor TopDark,
    SKColor Soil,
    SKColor SoilDark,
    SKColor Pebble,
    SKColor Wood,
    SKColor WoodDark,
    SKColor Leaf,
    SKColor Trunk,
    SKColor Accent,
    SKColor Accent2)
{
    /// <summary>
    /// The last arm takes every value not named above, so an unlisted chapter gets the Challenge
    /// colours instead of an exception. A new chapter needs its own arm here.
    /// </summary>
    public static Palette For(ArtChapter chapter) => chapter switch
    {
        ArtChapter.Forest => Forest,
        ArtChapter.Desert => Desert,
        ArtChapter.Cave => Cave,
        ArtChapter.Winter => Winter,
        _ => Challenge,
    };

    /// <summary>
    /// The arguments are named because all seventeen parameters share one type, so two swapped
    /// positional colours would still compile. Three-number colours are fully opaque.
    /// </summary>
    public static readonly Palette Forest = new(
        SkyTop: new(92, 178, 255), SkyBottom: new(206, 242, 255), Glow: new(255, 246, 190),
        Far: new(128, 196, 196), Mid: new(96, 180, 104), Near: new(52, 138, 78),
        Top: new(128, 212, 72), TopDark: new(72, 160, 54), Soil: new(164, 108, 64), SoilDark: new(112, 70, 46),
        Pebble: new(196, 156, 112), Wood: new(196, 132, 72), WoodDark: new(136, 84, 46),
        Leaf: new(84, 186, 84), Trunk: new(140, 92, 58), Accent: new(255, 96, 120), Accent2: new(255, 214, 72));

    /// <summary>
    /// The three layer colours darken from Far to Near in each channel, for example red 238, 220,
    /// 182.
    /// </summary>
    public static readonly Palette Desert = new(
        SkyTop: new(255, 150, 96), SkyBottom: new(255, 228, 164), Glow: new(255, 250, 200),
        Far: new(238, 180, 124), Mid: new(220, 128, 84), Near: new(182, 92, 62),
        Top: new(252, 216, 128), TopDark: new(228, 176, 92), Soil: new(216, 148, 84), SoilDark: new(166, 100, 60),
        Pebble: new(238, 190, 126), Wood: new(170, 112, 70), WoodDark: new(118, 74, 46),
        Leaf: new(110, 180, 86), Trunk: new(150, 100, 60), Accent: new(255, 110, 80), Accent2: new(120, 210, 220));

    /// <summary>
    /// Here Mid is brighter than both Far and Near (red 80 against 62 and 46); in the other sets it
    /// lies between them.
    /// </summary>
    public static readonly Palette Cave = new(
        SkyTop: new(26, 22, 54), SkyBottom: new(74, 58, 118), Glow: new(130, 240, 255),
        Far: new(62, 52, 102), Mid: new(80, 68, 130), Near: new(46, 40, 84),
        Top: new(148, 136, 196), TopDark: new(104, 94, 156), Soil: new(96, 84, 140), SoilDark: new(62, 52, 100),
        Pebble: new(130, 118, 176), Wood: new(150, 112, 96), WoodDark: new(100, 72, 66),
        Leaf: new(90, 210, 170), Trunk: new(110, 90, 120), Accent: new(110, 236, 255), Accent2: new(255, 112, 220));

    /// <summary>
    /// Top is almost white, red being only 5 below 255, so lightening it hardly shows and contrast
    /// has to come from darker shades such as TopDark.
    /// </summary>
    public static readonly Palette Winter = new(
        SkyTop: new(128, 186, 252), SkyBottom: new(230, 246, 255), Glow: new(255, 255, 236),
        Far: new(204, 224, 248), Mid: new(162, 198, 236), Near: new(82, 134, 162),
        Top: new(250, 252, 255), TopDark: new(200, 222, 246), Soil: new(122, 146, 186), SoilDark: new(84, 102, 146),
        Pebble: new(168, 190, 224), Wood: new(160, 114, 86), WoodDark: new(108, 74, 58),
        Leaf: new(64, 140, 120), Trunk: new(120, 86, 66), Accent: new(255, 92, 92), Accent2: new(140, 230, 255));

    /// <summary>
    /// The only set whose SkyBottom loses in a channel: blue falls from 150 to 124 while red and
    /// green rise.
    /// </summary>
    public static readonly Palette Challenge = new(
        SkyTop: new(84, 52, 150), SkyBottom: new(248, 140, 124), Glow: new(255, 214, 120),
        Far: new(126, 84, 156), Mid: new(98, 64, 132), Near: new(62, 40, 96),
        Top: new(226, 206, 255), TopDark: new(174, 150, 226), Soil: new(124, 96, 172), SoilDark: new(84, 62, 128),
        Pebble: new(168, 140, 210), Wood: new(176, 120, 78), WoodDark: new(116, 76, 50),
        Leaf: new(120, 200, 130), Trunk: new(110, 80, 70), Accent: new(255, 196, 64), Accent2: new(255, 96, 160));
}
