/*
 * Builds a ground box without a rigid body and a grid of boxes that each have one, so counting
 * rigid bodies leaves the ground out.
 */
using Microsoft.Xna.Framework;
using Zorvik.Engine;

namespace Zorvik.Bench;

/// <summary>Physics bodies for the frame harness: boxes dropped in rows onto a long ground box.</summary>
internal static class BodyScene
{
    public static void Add(Runtime runtime, int count)
    {
        var ground = new GameObject(runtime, "Ground");
        ground.Transform.Position = new Vector2(0, -1);
        ground.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(200, 2));
        for (int i = 0; i < count; i++)
        {
            var box = new GameObject(runtime, $"Box{i}");
            // Forty boxes a row, with integer division choosing the row: box 85 is column 5 of row
            // 2, at x -22.5, y 5.
            box.Transform.Position = new Vector2((i % 40) * 1.5f - 30f, 2f + (i / 40) * 1.5f);
            box.AddComponent<Rigidbody2D>();
            box.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(1, 1));
        }
    }

    public static int Count(Runtime runtime) => GameObject.FindObjectsOfType<Rigidbody2D>().Length;
}
