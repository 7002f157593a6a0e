using Microsoft.Xna.Framework;

namespace Zorvik.Engine;

/// <summary>A control that can take the focus, with where it sits on screen this frame.</summary>
internal readonly record struct FocusCandidate(Selectable Control, RectangleF Rect)
{
    public Vector2 Centre => Rect.Center;
}

/// <summary>
/// The controls of a scope and the choice between them: the next one in a direction, the
/// next in order, the nearest to a point. Screen pixels, y down.
/// </summary>
internal static class FocusCandidates
{
    /// <summary>How far off its line a control may lie and still count as in a direction: about 68° either side.</summary>
    private const float MaxSlope = 2.5f;

    /// <summary>What a step sideways costs against a step along the direction, so a control in line wins over a nearer one off to the side.</summary>
    private const float SidewaysWeight = 2f;

    /// <summary>
    /// The interactable controls under <paramref name="scope"/> that no nested scope claims, in
    /// hierarchy order. A control off the screen is left out unless a scroll view can bring it in.
    /// </summary>
    public static void Collect(NavigationScope scope, List<FocusCandidate> into)
    {
        into.Clear();
        // Laid out once at the scope and handed down, as drawing does: each control's rectangle costs one step.
        Visit(scope.Transform, UiNode.Of(scope.Transform), scope, insideScroll: false, into);
    }

    private static void Visit(Transform t, in UiNode node, NavigationScope scope, bool insideScroll, List<FocusCandidate> into)
    {
        var components = t.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case NavigationScope other when other != scope: return; // its controls are its own
                case Canvas { Enabled: false }: return; // a canvas switched off hides what it holds
                case ScrollView: insideScroll = true; break;
            }
        }
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Selectable control || !control.IsInteractable()) continue;
            var rect = node.ScreenBounds;
            if (insideScroll || UiScreen.Bounds.Contains(rect.Center)) into.Add(new FocusCandidate(control, rect));
        }
        var children = t.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.GameObject.ActiveSelf) Visit(child, node.Enter(child, fillsScreen: false, out _), scope, insideScroll, into);
        }
    }

    public static int IndexOf(List<FocusCandidate> candidates, Selectable? control)
    {
        for (int i = 0; i < candidates.Count; i++)
            if (candidates[i].Control == control) return i;
        return -1;
    }

    /// <summary>
    /// The control the focus goes to from <paramref name="from"/> on <paramref name="move"/>:
    /// in a direction, the best placed control whose centre lies that way; in order, the next
    /// or previous one, round at the ends. Null when there is none.
    /// </summary>
    public static Selectable? Next(List<FocusCandidate> candidates, FocusCandidate from, NavigationMove move)
    {
        if (move is NavigationMove.Next or NavigationMove.Previous)
        {
            int at = IndexOf(candidates, from.Control);
            if (candidates.Count == 0 || (candidates.Count == 1 && at == 0)) return null;
            int step = move == NavigationMove.Next ? 1 : -1;
            int next = at < 0 ? (step > 0 ? 0 : candidates.Count - 1) : (at + step + candidates.Count) % candidates.Count;
            return candidates[next].Control;
        }

        Vector2 direction = move switch
        {
            NavigationMove.Up => new Vector2(0f, -1f),
            NavigationMove.Down => new Vector2(0f, 1f),
            NavigationMove.Left => new Vector2(-1f, 0f),
            _ => new Vector2(1f, 0f),
        };
        Selectable? best = null;
        float bestScore = float.MaxValue;
        foreach (var candidate in candidates)
        {
            if (candidate.Control == from.Control) continue;
            Vector2 offset = candidate.Centre - from.Centre;
            float along = Vector2.Dot(offset, direction);
            float sideways = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            if (along <= 0.5f || sideways > along * MaxSlope) continue;
            float score = along + sideways * SidewaysWeight;
            if (score < bestScore)
            {
                bestScore = score;
                best = candidate.Control;
            }
        }
        return best;
    }

    /// <summary>The control whose centre is nearest <paramref name="point"/>; null when there are none.</summary>
    public static Selectable? Nearest(List<FocusCandidate> candidates, Vector2 point)
    {
        Selectable? best = null;
        float bestDistance = float.MaxValue;
        foreach (var candidate in candidates)
        {
            float distance = Vector2.DistanceSquared(candidate.Centre, point);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = candidate.Control;
            }
        }
        return best;
    }
}
