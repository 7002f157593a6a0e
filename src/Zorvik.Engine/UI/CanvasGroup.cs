namespace Zorvik.Engine;

/// <summary>
/// Fades an element and everything under it (alphas multiply down the tree), and can make the
/// controls under it ignore presses or let the pointer through to what lies below.
/// </summary>
public sealed class CanvasGroup : Component, IHasAlpha
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Off: buttons and toggles under the group still take the pointer but do nothing.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Off: the pointer passes through the group's elements to whatever lies below.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Every enabled group from <paramref name="go"/> up lets its controls act.</summary>
    internal static bool AllowInteraction(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is CanvasGroup { Enabled: true, IsDestroyed: false, Interactable: false }) return false;
        }
        return true;
    }
}
