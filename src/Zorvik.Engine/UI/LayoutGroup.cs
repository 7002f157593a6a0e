using Microsoft.Xna.Framework;

namespace Zorvik.Engine;

public enum LayoutDirection { Horizontal, Vertical, Grid }

/// <summary>
/// Lines up the active children of its element: in a row, in a column, or in a grid of equal
/// cells, with padding, spacing and an alignment of the whole block. With
/// <see cref="FitContent"/> the element grows or shrinks to hold them (a scroll view's
/// content, a row of rewards). Children are pinned to the top-left corner and placed by their
/// anchored position; their own size is kept, except that grid cells set it. Runs before
/// drawing each frame, and at once through <see cref="Arrange"/>.
/// </summary>
public sealed class LayoutGroup : Component
{
    // Kept between frames: the layout runs every frame and should not feed the garbage collector.
    private readonly List<RectTransform> _children = new();
    private readonly List<Vector2> _sizes = new();
    private readonly List<float> _columnWidths = new(), _rowHeights = new();

    public LayoutDirection Direction { get; set; } = LayoutDirection.Horizontal;

    /// <summary>Space kept free inside the element's edges.</summary>
    public Thickness Padding { get; set; }

    /// <summary>Gap between neighbours: x between columns, y between rows.</summary>
    public Vector2 Spacing { get; set; }

    /// <summary>The size of every child in a grid.</summary>
    public Vector2 CellSize { get; set; } = new(100f, 100f);

    /// <summary>Grid columns; 0 fits as many as the width holds.</summary>
    public int Columns { get; set; }

    /// <summary>Where the block of children sits in the space left free, and each child in its row or column.</summary>
    public TextAlign ChildAlignment { get; set; } = TextAlign.UpperLeft;

    /// <summary>Resize the element along the layout (a grid: its height) to hold the children and the padding.</summary>
    public bool FitContent { get; set; }

    protected internal override void Awake() => RectTransform.Ensure(GameObject);

    protected internal override void LateUpdate() => Arrange();

    public void Arrange()
    {
        var own = RectTransform.Ensure(GameObject);
        _children.Clear();
        _sizes.Clear();
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (!children[i].GameObject.ActiveSelf || children[i].GameObject.GetComponent<RectTransform>() is not { } rect) continue;
            _children.Add(rect);
            _sizes.Add(Direction == LayoutDirection.Grid ? CellSize : rect.Size);
        }

        int count = _children.Count;
        int columns = Direction switch
        {
            LayoutDirection.Horizontal => Math.Max(1, count),
            LayoutDirection.Vertical => 1,
            _ => Columns > 0 ? Columns : GridColumnsFitting(own.Size.X),
        };
        int rows = Math.Max(1, (count + columns - 1) / columns);
        MeasureLines(columns, rows);
        int usedColumns = Math.Clamp(count, 1, columns);
        Vector2 block = count == 0 ? Vector2.Zero : new Vector2(
            Total(_columnWidths, usedColumns) + Spacing.X * (usedColumns - 1),
            Total(_rowHeights, rows) + Spacing.Y * (rows - 1));

        Vector2 padding = new(Padding.Left + Padding.Right, Padding.Top + Padding.Bottom);
        if (FitContent)
        {
            Vector2 size = own.Size;
            if (Direction == LayoutDirection.Horizontal) size.X = block.X + padding.X;
            else size.Y = block.Y + padding.Y;
            own.SetSize(size);
        }

        Vector2 align = new((int)ChildAlignment % 3 / 2f, (int)ChildAlignment / 3 / 2f);
        Vector2 origin = new Vector2(Padding.Left, Padding.Top) + (own.Size - padding - block) * align;
        for (int i = 0; i < count; i++)
        {
            int column = i % columns, row = i / columns;
            // The child's cell, from the element's top-left corner, y down; the child sits in it by the same alignment.
            Vector2 cell = origin + new Vector2(Offset(_columnWidths, column, Spacing.X), Offset(_rowHeights, row, Spacing.Y));
            Vector2 size = _sizes[i];
            Vector2 topLeft = cell + (new Vector2(_columnWidths[column], _rowHeights[row]) - size) * align;

            var child = _children[i];
            child.AnchorMin = child.AnchorMax = new Vector2(0f, 1f);
            child.SizeDelta = size;
            child.AnchoredPosition = new Vector2(topLeft.X + size.X * child.Pivot.X, -(topLeft.Y + size.Y * (1f - child.Pivot.Y)));
        }
    }

    /// <summary>The width of each column and the height of each row: the largest child in it.</summary>
    private void MeasureLines(int columns, int rows)
    {
        _columnWidths.Clear();
        _rowHeights.Clear();
        for (int c = 0; c < columns; c++) _columnWidths.Add(0f);
        for (int r = 0; r < rows; r++) _rowHeights.Add(0f);
        for (int i = 0; i < _sizes.Count; i++)
        {
            _columnWidths[i % columns] = MathF.Max(_columnWidths[i % columns], _sizes[i].X);
            _rowHeights[i / columns] = MathF.Max(_rowHeights[i / columns], _sizes[i].Y);
        }
    }

    private static float Total(List<float> lengths, int count)
    {
        float sum = 0f;
        for (int i = 0; i < count; i++) sum += lengths[i];
        return sum;
    }

    private static float Offset(List<float> lengths, int index, float gap) => Total(lengths, index) + gap * index;

    private int GridColumnsFitting(float width)
    {
        float inner = width - Padding.Left - Padding.Right;
        float step = CellSize.X + Spacing.X;
        return step <= 0f ? 1 : Math.Max(1, (int)MathF.Floor((inner + Spacing.X) / step));
    }
}
