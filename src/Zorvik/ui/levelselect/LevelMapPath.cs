using Microsoft.Xna.Framework;

/// <summary>
/// Where the chapter's 15 slots stand on its map: three rows of five that wind back and forth
/// like a trail, first level at the top left and the boss at the bottom right, each slot a
/// little above or below its neighbours so the trail does not read as a table.
/// </summary>
public static class LevelMapPath
{
    public const int Columns = 5, Rows = 3;
    public const float ColumnStep = 240f, Wave = 16f;
    public static readonly float[] RowY = [160f, -50f, -260f];

    public static Vector2[] Positions()
    {
        var positions = new Vector2[Columns * Rows];
        for (int i = 0; i < positions.Length; i++)
        {
            int row = i / Columns, step = i % Columns;
            int column = row % 2 == 0 ? step : Columns - 1 - step;
            float x = (column - (Columns - 1) / 2f) * ColumnStep;
            float y = RowY[row] + (column % 2 == 0 ? Wave : -Wave);
            positions[i] = new Vector2(x, y);
        }
        return positions;
    }

    /// <summary>Dots along the trail from each slot to the next, clear of the slots themselves.</summary>
    public static IEnumerable<Vector2> Dots(Vector2[] positions, float spacing, float clearance)
    {
        for (int i = 0; i + 1 < positions.Length; i++)
        {
            Vector2 from = positions[i], to = positions[i + 1];
            float length = Vector2.Distance(from, to);
            for (float d = clearance; d <= length - clearance; d += spacing)
                yield return Vector2.Lerp(from, to, d / length);
        }
    }
}
