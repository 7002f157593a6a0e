using Microsoft.Xna.Framework;
using Zorvik.Engine;

namespace Zorvik.Desktop.Dev;

/// <summary>
/// The showcase: the engine's pieces at once, for a look and for the window smoke test. A
/// hero walks to and fro under tweens, a plank's width breathes (tiled mode), sparks rise
/// from a torch, fireworks burst in the sky, a rope sags between two posts; the UI
/// (<see cref="ShowcaseUi"/>) shows text at three sizes, fills run by tweens, and a button
/// that pops a panel with a scrolling list of twenty rows over a fading backdrop.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";

    public static void Build(Scene scene)
    {
        _ = scene;
        var runtime = Runtime.Current;
        SortingLayers.Of(runtime).Define("Background", SortingLayers.Default, "Effects");
        var art = new ShowcaseArt();

        var camera = new GameObject("Main Camera") { Tag = Camera2D.MainCameraTag };
        camera.AddComponent<Camera2D>(c => c.BackgroundColor = new Color(150, 200, 245));

        Sprite("Sky", art.Sky, Vector2.Zero, "Background", 0, Vector2.One, s => s.Size = new Vector2(19.6f, 11f), SpriteDrawMode.Sliced);
        Sprite("Hill far", art.Hill, new Vector2(-5.5f, -5.4f), "Background", 1, new Vector2(1.3f, 1.2f), null, SpriteDrawMode.Simple).Color = new Color(200, 235, 200);
        Sprite("Hill near", art.Hill, new Vector2(4.5f, -5.4f), "Background", 2, Vector2.One, null, SpriteDrawMode.Simple);
        Sprite("Soil", Engine.Sprite.WhitePixel, new Vector2(0f, -4.7f), "Background", 3, Vector2.One, s => s.Size = new Vector2(19.6f, 1.6f), SpriteDrawMode.Sliced).Color = new Color(92, 150, 72);

        Sprite("Ground", art.Plank, new Vector2(0f, -3.9f), SortingLayers.Default, 0, Vector2.One, s => s.Size = new Vector2(18f, 0.5f), SpriteDrawMode.Tiled);
        var plank = Sprite("Burning plank", art.Plank, new Vector2(-4.5f, -1.2f), SortingLayers.Default, 0, Vector2.One, s => s.Size = new Vector2(1.2f, 0.5f), SpriteDrawMode.Tiled);
        Tween.To(plank.GameObject, () => plank.Width, w => plank.Width = w, 5f, 2.4f).SetEase(Ease.InOutSine).SetLoops(-1, LoopMode.BackAndForth);

        var hero = Sprite("Hero", art.Hero, new Vector2(-8f, -3.65f), SortingLayers.Default, 5, new Vector2(1.1f, 1.1f), null, SpriteDrawMode.Simple);
        Walk(hero, toX: 0.6f, seconds: 3.3f);

        var torch = new GameObject("Torch");
        torch.Transform.Position = new Vector2(1.1f, -3.2f);
        torch.AddComponent<ParticleEffect>(e =>
        {
            ParticlePresets.Sparks(e);
            e.Sprite = art.Spark;
            e.StartSize = new Vector2(0.18f, 0.3f);
            e.SortingLayerName = "Effects";
        });
        var post = new GameObject("Torch post");
        post.Transform.Position = new Vector2(1.1f, -3.65f);
        post.AddComponent<LineRenderer>(l =>
        {
            l.SetPositions([new Vector2(1.1f, -3.7f), new Vector2(1.1f, -3.2f)]);
            l.Width = 0.16f;
            l.Color = new Color(90, 60, 40);
        });

        var fireworks = new GameObject("Fireworks");
        fireworks.Transform.Position = new Vector2(-1.2f, 3.6f);
        fireworks.AddComponent<ParticleEffect>(e =>
        {
            ParticlePresets.Fireworks(e);
            e.Sprite = art.Spark;
            e.StartSize = new Vector2(0.3f, 0.45f);
            e.BurstArea = new Vector2(2.2f, 0.8f);
            e.SortingLayerName = "Effects";
        });

        var rope = new GameObject("Rope");
        rope.AddComponent<LineRenderer>(l =>
        {
            var points = new List<Vector2>();
            for (int i = 0; i <= 16; i++)
            {
                float t = i / 16f;
                points.Add(new Vector2(MathHelper.Lerp(-2.2f, 1.4f, t), -1.0f - 0.5f * MathF.Sin(MathF.PI * t)));
            }
            l.SetPositions(points);
            l.Width = 0.08f;
            l.Color = new Color(110, 70, 40);
        });

        ShowcaseUi.Build(art);
        new GameObject("App notices").AddComponent<AppNoticeLog>();
    }

    /// <summary>Walks to and fro with an ease at each end, facing the way it goes, hopping as it steps.</summary>
    private static void Walk(SpriteRenderer hero, float toX, float seconds)
    {
        var t = hero.Transform;
        t.MoveXTo(toX, seconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopMode.BackAndForth)
            .OnLoop(() => hero.FlipX = !hero.FlipX);
        t.MoveYTo(t.Position.Y + 0.12f, 0.2f).SetEase(Ease.OutQuad).SetLoops(-1, LoopMode.BackAndForth);
    }

    private static SpriteRenderer Sprite(string name, Sprite sprite, Vector2 position, string layer, int order, Vector2 scale, Action<SpriteRenderer>? more, SpriteDrawMode mode)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.Transform.LocalScale = scale;
        return go.AddComponent<SpriteRenderer>(s =>
        {
            s.Sprite = sprite;
            s.SortingLayerName = layer;
            s.SortingOrder = order;
            s.DrawMode = mode;
            more?.Invoke(s);
        });
    }
}
