/*
 * Turns the text of a draft into a LevelDraft. Load fills the legend from the common file, then
 * Parse walks the draft's lines, each read as header, legend or grid row depending on what was
 * opened before it. Grid.Lay joins the segments into one grid of characters, from which Layer
 * takes the three tile layers and ObjectPlacer the objects. The grid also remembers where each
 * cell was written, so an error can name the line and column in the draft.
 */
using System.Globalization;

namespace Zorvik.LevelForge;

/// <summary>
/// Reads a level draft. A draft is a header (<c>name</c>, <c>level</c>, <c>mode</c>, <c>title</c>,
/// optionally <c>climb</c> and <c>stars</c>), a <c>legend</c> of characters, and one or more
/// <c>segment</c> blocks of grid rows closed by <c>end</c>. Segments are laid side by side, left
/// to right and aligned at the bottom, so a level is designed a stretch at a time. The legend
/// of <c>common.legend</c> next to the draft comes first; the draft's own lines override it.
/// A space or "." is air; <c>//</c> starts a comment outside the grid.
/// </summary>
public static class LevelSource
{
    public const string Extension = ".level";
    /// <summary>
    /// Its ending differs from Extension, so building a folder does not take the shared legend for
    /// a draft.
    /// </summary>
    public const string CommonLegend = "common.legend";

    public static LevelDraft Load(string path)
    {
        var file = System.IO.Path.GetFileName(path);
        // The full path gives even a bare file name a folder, the current one, so the legend is
        // looked for beside the draft.
        var common = System.IO.Path.Combine(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!, CommonLegend);
        var legend = new Dictionary<char, LegendEntry>();
        if (File.Exists(common))
        {
            var lines = File.ReadAllLines(common);
            for (int i = 0; i < lines.Length; i++)
            {
                var text = StripComment(lines[i]);
                if (text.Length > 0) Put(legend, LegendEntry.Parse(text, $"{CommonLegend}:{i + 1}"));
            }
        }
        return Parse(file, File.ReadAllLines(path), legend);
    }

    /// <summary>
    /// The draft's own legend lines are added to the dictionary passed in, so a caller parsing
    /// several drafts needs a new one for each, as Load makes.
    /// </summary>
    public static LevelDraft Parse(string file, IReadOnlyList<string> lines, Dictionary<char, LegendEntry> legend)
    {
        var header = new Dictionary<string, (string Value, string Where)>(StringComparer.Ordinal);
        var segments = new List<Segment>();
        bool inLegend = false;
        Segment? open = null;
        for (int i = 0; i < lines.Count; i++)
        {
            string where = $"{file}:{i + 1}";
            // This comes first because grid rows are taken as they stand: "//", "legend" or a
            // blank line inside a segment is a row, and only "end" closes it. Leading spaces stay,
            // since they are cells of air.
            if (open is not null)
            {
                if (lines[i].Trim() == "end") { segments.Add(open); open = null; }
                else open.Rows.Add(lines[i].TrimEnd());
                continue;
            }
            var text = StripComment(lines[i]);
            if (text.Length == 0) continue;
            if (text == "legend") { inLegend = true; continue; }
            if (text == "segment" || text.StartsWith("segment ", StringComparison.Ordinal)) { open = new Segment(i + 2); inLegend = false; continue; }
            if (inLegend) { Put(legend, LegendEntry.Parse(text, where)); continue; }
            // Only the first space divides key from value, so a title may hold spaces. A repeated
            // key keeps its last value.
            int space = text.IndexOf(' ');
            if (space < 0) throw new LevelSourceException($"{where}: a header line is a key and a value");
            header[text[..space]] = (text[(space + 1)..].Trim(), where);
        }
        if (open is not null) throw new LevelSourceException($"{file}: the segment from line {open.FirstLine - 1} has no \"end\"");
        if (segments.Count == 0) throw new LevelSourceException($"{file}: no segment");

        string Need(string key) => header.TryGetValue(key, out var v) ? v.Value : throw new LevelSourceException($"{file}: the header needs \"{key}\"");
        // Need throws first when the key is missing, so the header["level"] lookup in the error
        // branch finds its entry.
        int level = int.TryParse(Need("level"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var l) && l > 0
            ? l : throw new LevelSourceException($"{header["level"].Where}: level is a whole number from 1");
        string mode = Need("mode");
        if (mode is not ("Adventure" or "Challenge")) throw new LevelSourceException($"{header["mode"].Where}: mode is Adventure or Challenge");

        var grid = Grid.Lay(file, segments);
        // LegendEntry gives a tile its place in TileNames plus one, hence the ranges: ground 1,
        // platform 2, deco1 to deco7 3 to 9. Initializers run in order, so a character missing
        // from the legend is reported by the first Layer call, before objects are placed.
        return new LevelDraft
        {
            MapName = Need("name"),
            Level = level,
            Mode = mode,
            Title = header.TryGetValue("title", out var title) ? title.Value : "",
            IsClimb = header.TryGetValue("climb", out var climb) && climb.Value == "true",
            StarsChallenge = header.TryGetValue("stars", out var stars) ? int.Parse(stars.Value, CultureInfo.InvariantCulture) : 0,
            Width = grid.Width,
            Height = grid.Height,
            Ground = grid.Layer(legend, 1, 1),
            Platforms = grid.Layer(legend, 2, 2),
            Decoration = grid.Layer(legend, 3, 9),
            Objects = ObjectPlacer.Place(grid, legend),
        };
    }

    private static void Put(Dictionary<char, LegendEntry> legend, LegendEntry entry) => legend[entry.Marker] = entry;

    private static string StripComment(string line)
    {
        int at = line.IndexOf("//", StringComparison.Ordinal);
        return (at >= 0 ? line[..at] : line).Trim();
    }

    internal sealed class Segment(int firstLine)
    {
        public int FirstLine { get; } = firstLine;
        public List<string> Rows { get; } = [];
    }
}

/// <summary>The draft's segments laid side by side: one character per cell, rows from the top.</summary>
internal sealed class Grid
{
    private readonly char[,] _cells;
    /// <summary>
    /// Runs parallel to _cells, since a cell's row and column no longer match the draft's once
    /// segments are shifted into place.
    /// </summary>
    private readonly string[,] _where;

    private Grid(int width, int height)
    {
        Width = width;
        Height = height;
        _cells = new char[height, width];
        _where = new string[height, width];
    }

    public int Width { get; }
    public int Height { get; }

    public char this[int row, int column] => _cells[row, column];

    public string Where(int row, int column) => _where[row, column];

    /// <summary>
    /// Segments of 3 and 5 rows, 10 and 8 wide, give a grid 5 high and 18 wide; the first has top
    /// 2, so its first row lands on grid row 2 with air above.
    /// </summary>
    public static Grid Lay(string file, List<LevelSource.Segment> segments)
    {
        // Max throws on an empty list; Parse has already refused a draft without segments, and the
        // next line gives a segment without rows the width 0.
        int height = segments.Max(s => s.Rows.Count);
        int width = segments.Sum(s => s.Rows.Count == 0 ? 0 : s.Rows.Max(r => r.Length));
        var grid = new Grid(width, height);
        int left = 0;
        foreach (var segment in segments)
        {
            int segmentWidth = segment.Rows.Count == 0 ? 0 : segment.Rows.Max(r => r.Length);
            int top = height - segment.Rows.Count;
            for (int row = 0; row < height; row++)
                for (int c = 0; c < segmentWidth; c++)
                {
                    int sourceRow = row - top;
                    var text = sourceRow >= 0 ? segment.Rows[sourceRow] : "";
                    // A dot, a space and the part past a short row's end all become a space, the
                    // one sign for air that Layer tests.
                    grid._cells[row, left + c] = c < text.Length && text[c] != '.' ? text[c] : ' ';
                    // Columns are given from 1. Padding above a shorter segment has no source row
                    // and points at the segment's first line.
                    grid._where[row, left + c] = sourceRow >= 0 ? $"{file}:{segment.FirstLine + sourceRow}:{c + 1}" : $"{file}:{segment.FirstLine}";
                }
            left += segmentWidth;
        }
        for (int row = 0; row < height; row++)
            for (int c = 0; c < width; c++)
                grid._where[row, c] ??= file;
        return grid;
    }

    /// <summary>The gids of the tiles in [firstGid, lastGid] where the legend makes the cell such a tile.</summary>
    public int[,] Layer(Dictionary<char, LegendEntry> legend, int firstGid, int lastGid)
    {
        var layer = new int[Height, Width];
        for (int row = 0; row < Height; row++)
            for (int c = 0; c < Width; c++)
            {
                char ch = _cells[row, c];
                if (ch == ' ') continue;
                if (!legend.TryGetValue(ch, out var entry)) throw new LevelSourceException($"{_where[row, c]}: \"{ch}\" is not in the legend");
                // An object's entry keeps TileGid 0, below the ranges Parse asks for, so its cell
                // stays 0, empty, in the layer.
                if (entry.TileGid >= firstGid && entry.TileGid <= lastGid) layer[row, c] = entry.TileGid;
            }
        return layer;
    }
}
