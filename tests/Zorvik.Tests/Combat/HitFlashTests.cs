/*
 * Checks that a hit flash swaps in an all-white sprite of the same outline, made from a small copy
 * of the sprite's region and not from the whole atlas. The test paints an atlas by hand, flashes
 * the renderer and compares the two textures pixel by pixel.
 */
using Microsoft.Xna.Framework;
using Zorvik.Engine;

namespace Zorvik.Tests.Combat;

public class HitFlashTests
{
    [Fact]
    public void A_flash_shows_the_sprites_own_shape_in_white_from_a_copy_of_its_region_alone()
    {
        using var host = new HeadlessHost();
        // An atlas of 64x32 whose sprite is the 8x8 block at (20, 10): half see-through, tinted red.
        var atlas = new PixelTexture("atlas", 64, 32);
        for (int y = 0; y < 32; y++)
            for (int x = 0; x < 64; x++)
            {
                int i = (y * 64 + x) * 4;
                atlas.Rgba[i] = 200;
                // Alpha alternates between 255 and 40 like a chessboard, so a copy shifted by one
                // row or column would be caught.
                atlas.Rgba[i + 3] = (byte)((x + y) % 2 == 0 ? 255 : 40);
            }
        var sprite = new Sprite("part", atlas, new Rectangle(20, 10, 8, 8), new Vector2(0.5f, 0.5f));
        var renderer = new GameObject("Monster").AddComponent<SpriteRenderer>(s => s.Sprite = sprite);
        var flash = renderer.GameObject.AddComponent<SimpleFlash>();
        host.Step();

        flash.Flash();

        var white = renderer.Sprite!;
        Assert.NotSame(atlas, white.Texture);
        Assert.True(white.Texture.Width * white.Texture.Height <= 12 * 12, "only the region and its margin are copied");
        for (int y = 0; y < 8; y++)
            for (int x = 0; x < 8; x++)
            {
                int from = ((10 + y) * 64 + 20 + x) * 4;
                // Both offsets count four bytes per pixel, row by row; the sprite's first pixel is
                // at (10 * 64 + 20) * 4 = 2640 in the atlas.
                int to = ((white.Region.Y + y) * white.Texture.Width + white.Region.X + x) * 4;
                Assert.Equal((255, 255, 255, atlas.Rgba[from + 3]), (white.Texture.Rgba[to], white.Texture.Rgba[to + 1], white.Texture.Rgba[to + 2], white.Texture.Rgba[to + 3]));
            }
        Assert.Equal((sprite.Region.Size, sprite.Pivot), (white.Region.Size, white.Pivot));
    }
}
