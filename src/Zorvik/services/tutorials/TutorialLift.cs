using Zorvik.Engine;

/// <summary>
/// Lifts one control above a tutorial's dark mask: the control gets a canvas of its own that
/// sorts at <see cref="Order"/>, above the mask and the popups, so it is drawn and tapped over
/// everything the mask dims; and a navigation scope of its own, the top-most one while it is
/// lifted, with the control focused, so Enter, Space or the gamepad's A press it too.
/// <see cref="DestroyCanvas"/> puts it back where it was.
/// </summary>
public static class TutorialLift
{
    /// <summary>The tutorial's mask and hint panels sort here: above the popups and the banners, under the curtain.</summary>
    public const int MaskOrder = 70;

    /// <summary>A lifted control sorts here, above the mask.</summary>
    public const int Order = 75;

    /// <summary>
    /// Lifts <paramref name="obj"/>; <paramref name="back"/> is what the back key does meanwhile
    /// (nothing when null). A picture lifted only to be seen (a health bar, a counter) is not
    /// <paramref name="navigable"/>: the keys stay with what they pressed before.
    /// </summary>
    public static void AddCanvas(GameObject? obj, int order = Order, Action? back = null, bool navigable = true)
    {
        if (obj is null) return;
        var canvas = obj.GetComponent<Canvas>() ?? obj.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = order;
        if (!navigable) return;
        var scope = obj.GetComponent<NavigationScope>() ?? obj.AddComponent<NavigationScope>();
        scope.DefaultControl = obj.GetComponent<Selectable>();
        scope.Back = back;
        scope.BringToFront();
    }

    /// <summary>Puts <paramref name="obj"/> back into the canvas and the navigation it belongs to.</summary>
    public static void DestroyCanvas(GameObject? obj)
    {
        if (obj is null || obj.IsDestroyed) return;
        if (obj.GetComponent<NavigationScope>() is { } scope)
        {
            scope.Enabled = false;
            GameObject.Destroy(scope);
        }
        if (obj.GetComponent<Canvas>() is { } canvas)
        {
            canvas.Enabled = false;
            GameObject.Destroy(canvas);
        }
    }

    /// <summary>Lifted now.</summary>
    public static bool IsLifted(GameObject? obj) => obj?.GetComponent<Canvas>() is { Enabled: true, OverrideSorting: true };

    /// <summary>
    /// Lets a popup that opens over a lesson (the pause) lie on top: the lifted control drops back
    /// into its own canvas and out of the navigation while <paramref name="covered"/>, and comes up
    /// again after.
    /// </summary>
    public static void SetCovered(GameObject? obj, bool covered)
    {
        if (obj is null || obj.IsDestroyed) return;
        if (obj.GetComponent<Canvas>() is { } canvas) canvas.OverrideSorting = !covered;
        if (obj.GetComponent<NavigationScope>() is { } scope) scope.Enabled = !covered;
    }
}
