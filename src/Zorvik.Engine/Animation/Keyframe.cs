using Microsoft.Xna.Framework;

namespace Zorvik.Engine;

/// <summary>A value at a time; <see cref="Ease"/> shapes the way to the next key.</summary>
public readonly record struct Keyframe<T>(float Time, T Value, Ease Ease = Ease.InOutSine);

/// <summary>Sampling of key lists: eased between keys, held before the first and after the last.</summary>
public static class Keyframes
{
    public static float Sample(IReadOnlyList<Keyframe<float>> keys, float time)
    {
        int k = Segment(keys, time, out float u);
        return k < 0 ? keys[0].Value : k >= keys.Count - 1 ? keys[^1].Value : MathHelper.Lerp(keys[k].Value, keys[k + 1].Value, u);
    }

    public static Vector2 Sample(IReadOnlyList<Keyframe<Vector2>> keys, float time)
    {
        int k = Segment(keys, time, out float u);
        return k < 0 ? keys[0].Value : k >= keys.Count - 1 ? keys[^1].Value : Vector2.Lerp(keys[k].Value, keys[k + 1].Value, u);
    }

    public static Color Sample(IReadOnlyList<Keyframe<Color>> keys, float time)
    {
        int k = Segment(keys, time, out float u);
        return k < 0 ? keys[0].Value : k >= keys.Count - 1 ? keys[^1].Value : Color.Lerp(keys[k].Value, keys[k + 1].Value, u);
    }

    /// <summary>Sprites swap at their key's time: no blending between pictures.</summary>
    public static Sprite? Sample(IReadOnlyList<Keyframe<Sprite?>> keys, float time)
    {
        int k = Segment(keys, time, out _);
        return keys[Math.Clamp(k, 0, keys.Count - 1)].Value;
    }

    /// <summary>
    /// The key whose segment holds <paramref name="time"/> and the eased progress along it;
    /// -1 before the first key, the last index from the last key on.
    /// </summary>
    private static int Segment<T>(IReadOnlyList<Keyframe<T>> keys, float time, out float eased)
    {
        eased = 0f;
        if (time < keys[0].Time) return -1;
        int lo = 0, hi = keys.Count - 1;
        if (time >= keys[hi].Time) return hi;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) / 2;
            if (keys[mid].Time <= time) lo = mid;
            else hi = mid;
        }
        float span = keys[lo + 1].Time - keys[lo].Time;
        float u = span > 0f ? (time - keys[lo].Time) / span : 1f;
        eased = Easing.Evaluate(keys[lo].Ease, u);
        return lo;
    }
}
