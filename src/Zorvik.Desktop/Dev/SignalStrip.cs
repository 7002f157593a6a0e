using Zorvik.Engine;

namespace Zorvik.Desktop.Dev;

/// <summary>
/// A scrolling wave painted into a texture's pixels every frame, so the window's re-upload of
/// a changed texture is on screen.
/// </summary>
internal sealed class SignalStrip : Component
{
    public PixelTexture Texture { get; } = new("showcase-signal", 160, 40);

    protected override void Update()
    {
        float clock = (float)GameObject.Runtime.Time.RealTime;
        var px = Texture.Rgba;
        int w = Texture.Width, h = Texture.Height;
        Array.Clear(px);
        for (int x = 0; x < w; x++)
        {
            float phase = x * 0.12f - clock * 4f;
            float y = h / 2f + MathF.Sin(phase) * (h * 0.32f) * (0.6f + 0.4f * MathF.Sin(phase * 0.23f));
            for (int yy = 0; yy < h; yy++)
            {
                float d = MathF.Abs(yy + 0.5f - y);
                if (d > 2.5f) continue;
                int i = (yy * w + x) * 4;
                px[i] = 120; px[i + 1] = 255; px[i + 2] = 170;
                px[i + 3] = (byte)(255 * Math.Clamp(2.5f - d, 0f, 1f));
            }
        }
        Texture.MarkChanged();
    }
}
