namespace Zorvik.Engine;

/// <summary>
/// Clips everything under this element to its rectangle on screen (a scroll view's viewport
/// carries one). Clipped parts are neither drawn nor hit.
/// </summary>
public sealed class RectMask : Component
{
    protected internal override void Awake() => RectTransform.Ensure(GameObject);
}
