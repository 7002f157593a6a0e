using Microsoft.Xna.Framework;
using Zorvik.Desktop.Dev;
using Zorvik.Engine;

namespace Zorvik.Bench;

/// <summary>The scenes the window frame benchmark measures, from nothing to a busy screen.</summary>
internal static class FrameScenes
{
    public const string Empty = "bench-empty";
    public const string Sprites = "bench-sprites";
    public const string SpritesAndUi = "bench-sprites-ui";

    public const int SpriteCount = 2000;
    /// <summary>UI elements with text: panels (Image), each with its label (Text) on it.</summary>
    public const int UiPanelCount = 200;

    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register(Empty, _ => { });
        runtime.Scenes.Register(Sprites, _ => AddSprites());
        runtime.Scenes.Register(SpritesAndUi, _ =>
        {
            var atlas = AddSprites();
            AddUi(atlas.Panel);
        });
    }

    private sealed record Atlas(Sprite[] Discs, Sprite Panel);

    /// <summary>2,000 sprites from one atlas, scattered over the view with random turns and sizes.</summary>
    private static Atlas AddSprites()
    {
        var canvas = new PixelCanvas(256, 128);
        Color[] colours = [new(240, 90, 90), new(90, 200, 110), new(90, 150, 240), new(250, 210, 80)];
        for (int i = 0; i < 4; i++)
            canvas.FillOutlined(PixelCanvas.Circle(32 + 64 * i, 32, 28), (_, _) => colours[i], new Color(30, 30, 40), 3);
        canvas.FillOutlined(PixelCanvas.RoundedRect(2, 66, 62, 126, 16), (_, _) => new Color(250, 240, 220), new Color(30, 30, 40), 4);
        var texture = canvas.ToTexture("bench-atlas");
        var discs = Enumerable.Range(0, 4).Select(i => new Sprite($"disc{i}", texture, new Rectangle(64 * i, 0, 64, 64), new Vector2(0.5f, 0.5f), 100f)).ToArray();
        var panel = new Sprite("panel", texture, new Rectangle(0, 64, 64, 64), new Vector2(0.5f, 0.5f), 100f, Thickness.Uniform(20));

        var random = Runtime.Current.Random;
        new GameObject("Camera") { Tag = Camera2D.MainCameraTag }.AddComponent<Camera2D>();
        for (int i = 0; i < SpriteCount; i++)
        {
            var go = new GameObject($"sprite{i}");
            go.Transform.Position = new Vector2(random.Range(-9.4f, 9.4f), random.Range(-5.2f, 5.2f));
            go.Transform.LocalRotation = random.Range(0f, 360f);
            float scale = random.Range(0.4f, 1.2f);
            go.Transform.LocalScale = new Vector2(scale, scale);
            go.AddComponent<SpriteRenderer>(s => { s.Sprite = discs[i % 4]; s.SortingOrder = i % 7; });
        }
        return new Atlas(discs, panel);
    }

    /// <summary>
    /// 200 nine-slice panels in a grid on a canvas, each with a text label on it: real Image and
    /// Text components that the window collects through the UI renderer every frame.
    /// </summary>
    private static void AddUi(Sprite panel)
    {
        var canvas = new GameObject("UI").AddComponent<Canvas>();
        const int Columns = 10;
        const float Width = 184f, Height = 48f, Gap = 4f;
        for (int i = 0; i < UiPanelCount; i++)
        {
            var rect = RectTransform.Create($"Panel {i + 1}", canvas.Transform);
            rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 1f);
            rect.SizeDelta = new Vector2(Width, Height);
            rect.AnchoredPosition = new Vector2(8f + Width / 2f + i % Columns * (Width + Gap), -(20f + Height / 2f + i / Columns * (Height + Gap)));
            rect.GameObject.AddComponent<Image>(img => { img.Sprite = panel; img.Mode = ImageDrawMode.Sliced; });
            var label = RectTransform.Create("Label", rect.Transform);
            label.FillParent();
            label.GameObject.AddComponent<Text>(t =>
            {
                t.Value = $"Item {i + 1} x{i % 9 + 1}";
                t.FontSize = 24;
                t.Wrap = false;
                t.Color = new Color(40, 30, 60);
            });
        }
    }
}
