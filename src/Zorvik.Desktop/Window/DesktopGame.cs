using System.Diagnostics;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Zorvik.Desktop.Audio;
using Zorvik.Desktop.Drawing;
using Zorvik.Desktop.Launch;
using Zorvik.Desktop.Services;
using Zorvik.Desktop.Text;
using Zorvik.Engine;

namespace Zorvik.Desktop.Window;

/// <summary>Knobs for hosts other than the player's window (the frame benchmark).</summary>
public sealed record DesktopGameSettings
{
    /// <summary>Wait for the display between frames; the benchmark turns it off.</summary>
    public bool VSync { get; init; } = true;

    /// <summary>
    /// A scripted run still steps one fixed frame per drawn frame, but draws as fast as it can
    /// instead of at 60 a second: the level-frame benchmark times the frames themselves.
    /// </summary>
    public bool Unpaced { get; init; }

    /// <summary>Called after each whole frame, with the game to stop or inspect.</summary>
    public Action<DesktopGame>? AfterFrame { get; init; }
}

/// <summary>
/// The desktop window: runs the runtime's frame, draws the world and the UI into the
/// logical 1920x1080 screen fitted to the window, and turns window events into the app's
/// focus, pause and quit notices. F11 or Alt+Enter toggles fullscreen; F12 saves a
/// screenshot to the pictures folder.
/// </summary>
public sealed class DesktopGame : Game
{
    private readonly LaunchOptions _options;
    private readonly Runtime _runtime;
    private readonly FontFiles _fontFiles;
    private readonly string _startScene;
    private readonly DesktopGameSettings _settings;
    private readonly GraphicsDeviceManager _graphics;
    private readonly DesktopInput _input = new();
    private readonly InputScriptPlayer? _script;
    private readonly Stopwatch _wall = Stopwatch.StartNew();
    private FontLibrary? _fonts;
    private FrameRenderer? _renderer;
    private MinimiseProbe? _minimise;
    private GamepadRumble? _rumble;
    private bool? _focused;
    private bool _minimised;
    private bool _quitNoticed;
    private bool _screenshotDone;
    private bool _userScreenshotDue;
    private WindowMode? _windowMode;

    public DesktopGame(LaunchOptions options, Runtime runtime, FontFiles fonts, string startScene, DesktopGameSettings? settings = null)
    {
        _options = options;
        _runtime = runtime;
        _fontFiles = fonts;
        _startScene = startScene;
        _settings = settings ?? new DesktopGameSettings();
        _script = options.InputScript is { } s ? new InputScriptPlayer(s) { ResizeWindow = DragWindowEdge } : null;
        _startSize = WindowMode.StartSize(options.WindowSize, options.WindowSizeGiven);
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = _startSize.X,
            PreferredBackBufferHeight = _startSize.Y,
            SynchronizeWithVerticalRetrace = _settings.VSync,
            HardwareModeSwitch = false,
            GraphicsProfile = GraphicsProfile.HiDef,
            // The picture is drawn in order with scissor clips, never with depth or stencil: a
            // depth buffer would only be cleared every frame (and take 3.6 MB at 1280x720).
            PreferredDepthStencilFormat = DepthFormat.None,
        };
        // A scripted run steps the game in the headless host's fixed frames (catching up when
        // drawing is slow), so the script lands on the same frames as in a headless replay.
        _fixedSteps = _script is not null;
        IsFixedTimeStep = _fixedSteps && !_settings.Unpaced;
        TargetElapsedTime = TimeSpan.FromSeconds(HeadlessHost.DefaultFrameSeconds);
        IsMouseVisible = true;
        _screenshotDone = options.ScreenshotPath is null;
    }

    private readonly bool _fixedSteps;
    private readonly Point _startSize;
    private bool _drawnSinceStep = true;

    /// <summary>0 when everything asked for was done; set before <see cref="Game.Run()"/> returns.</summary>
    public int ExitCode { get; private set; }

    public Runtime Runtime => _runtime;

    /// <summary>Real seconds since the window opened.</summary>
    public double WallSeconds => _wall.Elapsed.TotalSeconds;

    public int DrawCalls => _renderer?.DrawCalls ?? 0;

    /// <summary>Textures sent to the GPU so far (for the benchmarks: a frame that sent one paid for it).</summary>
    public int TextureUploads => _renderer?.Uploads ?? 0;

    /// <summary>Pixels the last frame blended and wrote opaque, in window pixels (see <see cref="GpuBatch"/>).</summary>
    public (double Blended, double Opaque) FilledPixels => _renderer?.FilledPixels ?? default;

    protected override void Initialize()
    {
        Window.Title = "Zorvik";
        WindowIcon.Apply(Window, _runtime.Log);
        Window.AllowUserResizing = true;
        _windowMode = new WindowMode(_graphics, Window, _startSize, _runtime.Services.Get<WindowInfo>());
        Window.ClientSizeChanged += (_, _) => _windowMode.FollowWindowSize();
        Activated += (_, _) => SetFocus(true);
        Deactivated += (_, _) => SetFocus(false);
        Exiting += (_, _) => NoticeQuit();
        Window.KeyDown += (_, e) => { if (IsActive) _input.KeyDown(_runtime.Input, e.Key); };
        _minimise = MinimiseProbe.TryCreate();
        base.Initialize();
    }

    protected override void LoadContent()
    {
        _fonts = new FontLibrary(_fontFiles);
        TextMeasure.Current = _fonts;
        _renderer = new FrameRenderer(GraphicsDevice, _fonts);
        AudioOutput.Install(_runtime, MonoGameAudioOutput.Open(_runtime));
        _rumble = DesktopServices.BindWindow(_runtime, Exit); // the quit popup's yes closes the window
        try
        {
            _runtime.Scenes.LoadNow(_startScene);
        }
        catch (Exception ex)
        {
            _runtime.Log.Error($"The scene \"{_startScene}\" could not be opened: {ex}");
            ExitCode = ExitCodes.RunFailed;
            Exit();
        }
    }

    private ScreenFit Fit => new(GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);

    protected override void Update(Microsoft.Xna.Framework.GameTime gameTime)
    {
        // A scripted run draws every frame it steps: when drawing is slow the game runs slower
        // instead of catching up unseen, so a screenshot shows the frame its key asked for.
        if (IsFixedTimeStep && !_drawnSinceStep)
        {
            base.Update(gameTime);
            return;
        }
        _drawnSinceStep = false;

        // A frame whose drawing was skipped still ends before the next one begins.
        if (_runtime.InFrame) _runtime.EndFrame();

        WatchMinimise();
        _script?.Apply(_runtime.Input, _runtime.Time.RealTime);
        _rumble?.Update();
        _input.Sample(_runtime.Input, Fit, IsActive);
        _runtime.Update(_fixedSteps ? HeadlessHost.DefaultFrameSeconds : (float)gameTime.ElapsedGameTime.TotalSeconds);

        // F11 and Alt+Enter flip the profile's fullscreen setting; the settings' switch sets it too.
        if (_runtime.Input.IsPressed(InputAction.Fullscreen)) PlayerSettings.Fullscreen = !_windowMode!.IsFullScreen;
        if (_windowMode!.Apply(PlayerSettings.Fullscreen)) _runtime.Input.RestPointer();
        _windowMode.FollowWindowSize();
        if (_runtime.Input.IsPressed(InputAction.Screenshot)) _userScreenshotDue = true;
        base.Update(gameTime);
    }

    protected override void Draw(Microsoft.Xna.Framework.GameTime gameTime)
    {
        _drawnSinceStep = true;
        WindowMode.FitViewport(GraphicsDevice);
        var fit = Fit;
        _renderer!.Draw(_runtime, fit);

        if (!_screenshotDone && _runtime.Time.RealTime >= _options.ScreenshotAfter)
        {
            _screenshotDone = true;
            if (!SaveScreenshot(_options.ScreenshotPath!)) ExitCode = ExitCodes.RunFailed;
        }
        if (_userScreenshotDue)
        {
            _userScreenshotDue = false;
            SaveScreenshot(UserScreenshotPath());
        }

        if (_runtime.InFrame) _runtime.EndFrame();
        base.Draw(gameTime);

        _settings.AfterFrame?.Invoke(this);
        if (_options.ExitAfter is { } limit && _runtime.Time.RealTime >= limit && _screenshotDone) Exit();
    }

    /// <summary>Saves what the window shows now, before it is presented.</summary>
    private bool SaveScreenshot(string path)
    {
        try
        {
            var pp = GraphicsDevice.PresentationParameters;
            var pixels = new Color[pp.BackBufferWidth * pp.BackBufferHeight];
            GraphicsDevice.GetBackBufferData(pixels);
            PngFile.Write(path, pp.BackBufferWidth, pp.BackBufferHeight, MemoryMarshal.AsBytes(pixels.AsSpan()));
            _runtime.Log.Info($"Screenshot saved to {path}");
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            _runtime.Log.Error($"The screenshot could not be saved to {path}: {ex.Message}");
            return false;
        }
    }

    private string UserScreenshotPath()
    {
        string pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures, Environment.SpecialFolderOption.DoNotVerify);
        // The launch has checked the data folder already, so resolving it again cannot fail here.
        if (string.IsNullOrEmpty(pictures)) pictures = Path.Combine(DataFolders.GameData(_options.DataDir), "screenshots");
        // The pictures folder, or the game's own screenshots folder, is ours to make; a --screenshot folder is not.
        Directory.CreateDirectory(pictures);
        return Path.Combine(pictures, $"Zorvik-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");
    }

    /// <summary>An input script's window event: the window resized from outside, as a drag of its edge does.</summary>
    private void DragWindowEdge(Point size)
    {
        if (!SdlNative.SetWindowSize(Window.Handle, size.X, size.Y)) _runtime.Log.Warning($"The window could not be resized to {size.X}x{size.Y}: {SdlNative.LastError()}");
    }

    private void SetFocus(bool focused)
    {
        if (_focused == focused) return;
        _focused = focused;
        _runtime.NotifyFocus(focused);
    }

    private void WatchMinimise()
    {
        if (_minimise is null) return;
        bool minimised = _minimise.IsMinimised(Window.Handle);
        if (minimised == _minimised) return;
        _minimised = minimised;
        _runtime.NotifyPause(minimised);
    }

    private void NoticeQuit()
    {
        if (_quitNoticed) return;
        _quitNoticed = true;
        _rumble?.Stop();
        if (_runtime.InFrame) _runtime.EndFrame();
        _runtime.NotifyQuit();
    }

    protected override void UnloadContent()
    {
        _renderer?.Dispose();
        _fonts?.Dispose();
        base.UnloadContent();
    }
}
