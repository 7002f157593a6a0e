/*
 * Lays out the boot screen under a canvas from the small boot art, which is at hand before the
 * game's atlases load. Build returns the pieces that BootScene wires into MenuManager, which
 * drives the bar and shows the problem box. A component added to the same canvas waits for the
 * loaded art and then replaces the backdrop's sprite.
 */
using Microsoft.Xna.Framework;
using Zorvik.Art;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;
using Zorvik.Platform;

/// <summary>The boot screen's pieces: backdrop, title, loading bar, and the message shown when the game cannot start.</summary>
public sealed record BootScreenView(Image Background, Image Title, LoadingBar Bar, GameObject ProblemRoot, Text Problem)
{
    public static BootScreenView Build(Transform canvas)
    {
        var background = HudElements.Picture(HudElements.Filling("Background", canvas), BootArt.Sprite("boot_background"), Color.White);
        var title = HudElements.Picture("Title", canvas, BootArt.Sprite("title"), new Vector2(1392f, 744f), new Vector2(0f, 150f));
        title.Transform.LocalScale = new Vector2(0.96f, 0.96f);
        // Pulses without end between 0.96 and 1.02, 1.4 seconds each way, on real time so the
        // game's time scale doesn't affect it.
        title.Transform.ScaleTo(1.02f, 1.4f).SetEase(Ease.InOutSine).SetLoops(-1, LoopMode.BackAndForth).SetRealTime();
        var bar = LoadingBar.Build(canvas, new Vector2(0f, -340f));

        // Spans y from -465 to -135 and so overlaps the bar at -340; MenuManager.Stop hides the
        // bar before showing this box.
        var problemBox = HudElements.Box("Problem", canvas, RectTransform.Centre, new Vector2(0f, -300f), new Vector2(1560f, 330f));
        HudElements.Picture(problemBox, null, new Color(20, 12, 40, 225));
        var problem = HudElements.Label(HudElements.Box("TextProblem", problemBox.Transform, RectTransform.Centre, Vector2.Zero, new Vector2(1480f, 300f)), "", 32f);
        problem.Wrap = true;
        problemBox.GameObject.SetActive(false);

        var version = HudElements.Label(HudElements.Box("Version", canvas, new Vector2(1f, 0f), new Vector2(-24f, 20f), new Vector2(300f, 40f), new Vector2(1f, 0f)), GameVersion.Label, 24f, TextAlign.LowerRight);
        version.Alpha = 0.8f;
        canvas.GameObject.AddComponent<BootScreenArt>(a => { a.Background = background; });
        return new BootScreenView(background, title, bar, problemBox.GameObject, problem);
    }
}

/// <summary>Swaps the boot screen's half-size backdrop for the game's full-size one once that has loaded (the title is drawn whole from the start).</summary>
public sealed class BootScreenArt : Component
{
    public Image? Background;

    protected override void Update()
    {
        // No art yet: the component stays enabled and looks again next frame.
        if (SceneArt.Current(GameObject.Runtime) is not { } art) return;
        if (art.Atlases.TryGetValue(UiArt.ScreensAtlasName, out var screens))
        {
            if (Background is { } b && screens.TryGet("boot_background", out var back)) b.Sprite = back;
        }
        // One try only: if the atlas or sprite is missing, the first backdrop stays.
        Enabled = false;
    }
}
