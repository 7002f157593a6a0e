using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Zorvik.Desktop.Text;
using Zorvik.Engine;

namespace Zorvik.Desktop.Drawing;

/// <summary>One frame's picture: bars, the world through the main camera, then the UI on top.</summary>
public sealed class FrameRenderer : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly FontLibrary _fonts;
    private readonly TextureCache _textures;
    private readonly GpuBatch _batch;
    private readonly RegionCoverage _coverage = new();
    private readonly WorldDrawPass _world;
    private readonly UiDrawPass _ui = new();
    private readonly List<UiDrawCommand> _commands = new();

    public FrameRenderer(GraphicsDevice device, FontLibrary fonts)
    {
        _device = device;
        _fonts = fonts;
        _textures = new TextureCache(device);
        _batch = new GpuBatch(device, _textures);
        _world = new WorldDrawPass(_coverage);
        _textures.Released += (texture, _) => _coverage.Forget(texture);
        // Every region's coverage is worked out while the pixels are still here, so drawing a
        // sprite for the first time later never reads an atlas back.
        _textures.Uploaded += texture =>
        {
            if (!texture.CanRelease) return;
            foreach (var region in texture.Regions) _coverage.Of(texture, region);
        };
        _fonts.SetTarget(_batch);
    }

    /// <summary>Textures sent to the GPU so far.</summary>
    public int Uploads => _textures.UploadCount;

    /// <summary>GPU draw calls of the last frame.</summary>
    public int DrawCalls => _batch.DrawCalls;

    /// <summary>Pixels the last frame blended and wrote opaque.</summary>
    public (double Blended, double Opaque) FilledPixels => (_batch.BlendedPixels, _batch.OpaquePixels);

    public void Draw(Runtime runtime, ScreenFit fit)
    {
        _device.Clear(Color.Black);
        _batch.Begin(fit.WindowWidth, fit.WindowHeight, fit.ScreenArea);
        _world.Draw(RenderList.Of(runtime).InDrawOrder(), ViewOf(runtime), fit, _batch, _fonts);
        _commands.Clear();
        UiRenderer.Collect(runtime, _commands);
        _ui.Draw(_commands, fit, _batch, _fonts);
        _batch.Flush();
        _textures.EndFrame();
    }

    /// <summary>The main camera's view; any live camera when none is tagged; the default view without cameras.</summary>
    private static CameraView ViewOf(Runtime runtime)
    {
        if (Camera2D.Main is { IsActiveAndEnabled: true } main) return main.View;
        var enabled = Camera2D.AllEnabled(runtime);
        return enabled.Count > 0 ? enabled[0].View : CameraView.Default;
    }

    public void Dispose()
    {
        _batch.Dispose();
        _textures.Dispose();
    }
}
