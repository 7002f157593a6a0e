/*
 * Find scans the grid row by row and yields one placement per object, and Place sorts these and
 * has Make turn each into a numbered map object. A second pass then adds routes and typed
 * properties through Convert, which searches the finished list to resolve references. Grid cells
 * become map units here, with Y growing downwards. A draft that breaks a rule checked here ends in
 * a LevelSourceException that names the grid position.
 */
using Zorvik.Levels;
namespace Zorvik.LevelForge;

/// <summary>
/// Turns the object characters of a draft's grid into map objects: ids in reading order (left
/// to right, then top to bottom, so ids follow the route through the level), a route for every
/// object with a <c>path</c>, and object references resolved to ids.
/// </summary>
internal static class ObjectPlacer
{
    private const int Tile = 64;

    /// <summary>
    /// Columns and Rows are doubles because a size may come from the legend instead of a count of
    /// cells. Where is kept so that later errors can still point at the draft.
    /// </summary>
    private sealed record Placement(LegendEntry Entry, int Column, int Row, double Columns, double Rows, string Where);

    public static IReadOnlyList<DraftObject> Place(Grid grid, Dictionary<char, LegendEntry> legend)
    {
        // Column is compared first: an object at column 2, row 9 gets a lower id than one at
        // column 3, row 0. ToList runs the whole scan, so a bad patch throws before any id is
        // given.
        var placements = Find(grid, legend).OrderBy(p => p.Column).ThenBy(p => p.Row).ToList();
        var objects = new List<DraftObject>();
        // The second pass walks this list because it appends routes to objects, and a list must
        // not grow under its own foreach.
        var owners = new List<(DraftObject Object, Placement From)>();
        int nextId = 1;
        foreach (var p in placements)
        {
            var o = Make(p, nextId++);
            objects.Add(o);
            owners.Add((o, p));
        }
        // This waits until all placed objects exist, since a reference may point to one further
        // right.
        foreach (var (o, p) in owners)
        {
            if (p.Entry.Path is { } path)
            {
                var (ax, ay) = o.Anchor;
                // Routes take the ids after the last placed object. Points are relative to the
                // owner's anchor and flipped, as a draft's Y points up: (2, 1) becomes (128, -64).
                var route = new DraftObject
                {
                    Id = nextId++, Class = "Path", Shape = ObjectShape.Polyline, X = ax, Y = ay,
                    Polyline = path.Select(pt => (pt.X * Tile, -pt.Y * Tile)).ToList(),
                };
                objects.Add(route);
                o.Properties.Add(new DraftProperty("Path", PropertyKind.Object, route.Id));
            }
            foreach (var (name, text) in p.Entry.Values.OrderBy(v => v.Key, StringComparer.Ordinal))
                o.Properties.Add(new DraftProperty(name, p.Entry.Class!.Properties[name], Convert(text, p.Entry.Class!.Properties[name], o, objects, p.Where)));
            // Path was added ahead of the sorted values, so it still has to be moved into its
            // ordinal place.
            o.Properties.Sort((a, b) => string.CompareOrdinal(a.Name, b.Name));
        }
        return objects;
    }

    private static IEnumerable<Placement> Find(Grid grid, Dictionary<char, LegendEntry> legend)
    {
        // Marks the cells of patches already yielded, so that the scan does not start a second
        // object inside one.
        var taken = new bool[grid.Height, grid.Width];
        for (int row = 0; row < grid.Height; row++)
            for (int c = 0; c < grid.Width; c++)
            {
                char ch = grid[row, c];
                if (ch == ' ' || taken[row, c] || !legend.TryGetValue(ch, out var entry) || entry.Class is null) continue;
                // Points and rectangles with a legend width give one object per character, even
                // when the characters touch.
                if (entry.Class.Shape != ObjectShape.Rect || entry.W is not null)
                {
                    yield return new Placement(entry, c, row, entry.W ?? 1, entry.H ?? 1, grid.Where(row, c));
                    continue;
                }
                // A patch of the character is one rectangle: it must fill its bounding box.
                int right = c;
                while (right + 1 < grid.Width && grid[row, right + 1] == ch) right++;
                // The scan meets a patch at its top left, so its top row gives the width and its
                // left column the height.
                int bottom = row;
                while (bottom + 1 < grid.Height && grid[bottom + 1, c] == ch) bottom++;
                for (int r = row; r <= bottom; r++)
                    for (int x = c; x <= right; x++)
                    {
                        if (grid[r, x] != ch) throw new LevelSourceException($"{grid.Where(row, c)}: the patch of \"{ch}\" ({entry.Class.Name}) is not a rectangle");
                        taken[r, x] = true;
                    }
                // A full box may still have the same character beside or below it, as when a row
                // of two stands on a row of three. The side above needs no test: an earlier patch
                // there would have failed its own check below.
                if ((c > 0 && Enumerable.Range(row, bottom - row + 1).Any(r => grid[r, c - 1] == ch)) ||
                    (right + 1 < grid.Width && Enumerable.Range(row, bottom - row + 1).Any(r => grid[r, right + 1] == ch)) ||
                    (bottom + 1 < grid.Height && Enumerable.Range(c, right - c + 1).Any(x => grid[bottom + 1, x] == ch)))
                    throw new LevelSourceException($"{grid.Where(row, c)}: the patch of \"{ch}\" ({entry.Class.Name}) is not a rectangle");
                yield return new Placement(entry, c, row, right - c + 1, bottom - row + 1, grid.Where(row, c));
            }
    }

    private static DraftObject Make(Placement p, int id)
    {
        var e = p.Entry;
        if (e.Class!.Shape == ObjectShape.Rect)
        {
            // A sized rectangle stands on its character's cell; a patch covers itself.
            double topRow = e.H is { } h ? p.Row + 1 - h : p.Row;
            // With a height of 3 at row 9 and no offset, the top row is 7: Y is 448 and the bottom
            // 640, the lower edge of row 9.
            return new DraftObject
            {
                Id = id, Class = e.Class.Name, Name = e.Name, Shape = ObjectShape.Rect, Marker = e.Marker,
                X = (p.Column + e.Dx) * Tile, Y = (topRow - e.Dy) * Tile, Width = p.Columns * Tile, Height = p.Rows * Tile,
            };
        }
        // A point sits at the bottom middle of its cell: column 3, row 5 gives (224, 384) without
        // offsets.
        return new DraftObject
        {
            Id = id, Class = e.Class.Name, Name = e.Name, Shape = ObjectShape.Point, Marker = e.Marker,
            X = (p.Column + 0.5 + e.Dx) * Tile, Y = (p.Row + 1 - e.Dy) * Tile,
        };
    }

    private static object Convert(string text, PropertyKind kind, DraftObject owner, List<DraftObject> objects, string where)
    {
        switch (kind)
        {
            case PropertyKind.Int:
                return int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var i)
                    ? i : throw new LevelSourceException($"{where}: \"{text}\" is not a whole number");
            case PropertyKind.Float:
                return LegendEntry.Number(text, where);
            case PropertyKind.Bool:
                return text switch { "true" => true, "false" => false, _ => throw new LevelSourceException($"{where}: \"{text}\" is not true or false") };
            case PropertyKind.Object:
                if (text.Length != 2 || text[0] != '@') throw new LevelSourceException($"{where}: an object reference is @ and a legend character");
                var (ox, oy) = owner.Anchor;
                // The nearest match wins, and squared distance is enough to rank them. OrderBy is
                // stable, so a tie goes to the object earlier in the list.
                var target = objects.Where(o => o.Marker == text[1] && o != owner)
                    .OrderBy(o => Math.Pow(o.Anchor.X - ox, 2) + Math.Pow(o.Anchor.Y - oy, 2)).FirstOrDefault()
                    ?? throw new LevelSourceException($"{where}: no object placed by \"{text[1]}\" to refer to");
                return target.Id;
            default:
                return text;
        }
    }
}
