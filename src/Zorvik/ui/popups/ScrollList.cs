using Microsoft.Xna.Framework;
using Zorvik.Engine;

/// <summary>A popup's list that scrolls up and down: rows stacked from the top in a clipping view.</summary>
public static class ScrollList
{
    /// <summary>
    /// Makes <paramref name="view"/> a vertical scroll view (its gaps take drags and the wheel
    /// too) and returns the content the rows go in, growing with them from the top.
    /// </summary>
    public static RectTransform Build(RectTransform view, float spacing, ScrollMovement movement, out ScrollView scroll)
    {
        PopupSkin.Picture(view, null, Color.Transparent, raycast: true);
        var rows = PopupSkin.Element("Content", view.Transform, new Vector2(0.5f, 1f), new Vector2(view.SizeDelta.X, 0f));
        rows.Pivot = new Vector2(0.5f, 1f);
        rows.GameObject.AddComponent<LayoutGroup>(l =>
        {
            l.Direction = LayoutDirection.Vertical;
            l.Spacing = new Vector2(0f, spacing);
            l.Padding = new Thickness(0f, 10f, 0f, 10f);
            l.ChildAlignment = TextAlign.UpperCenter;
            l.FitContent = true;
        });
        scroll = view.GameObject.AddComponent<ScrollView>(s =>
        {
            s.Content = rows;
            s.Horizontal = false;
            s.Movement = movement;
        });
        return rows;
    }
}
