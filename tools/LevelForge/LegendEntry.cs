using System.Globalization;
using Zorvik.Levels;

namespace Zorvik.LevelForge;

/// <summary>
/// What one character of a draft's grid stands for: a tile (<c># tile ground</c>) or an object
/// class with its properties (<c>g MonsterWalker HPBase=100 AttackBase=100</c>). A few keys are
/// the forge's own, not properties: <c>dx</c>/<c>dy</c> shift a point in tiles, <c>w</c>/<c>h</c>
/// make every such character the lower-left cell of a rectangle that size (in tiles; parts of a tile allowed) (without them a
/// rectangle class takes each patch of its character as one rectangle), <c>path</c> lays a route
/// (tile offsets from the object, y up: <c>path=0,0;8,0</c>) and <c>name</c> names it.
/// A value <c>@X</c> refers to the nearest object placed by character X.
/// </summary>
public sealed class LegendEntry
{
    public required char Marker { get; init; }
    public int TileGid { get; init; }
    public ObjectSchema.ClassInfo? Class { get; init; }
    public IReadOnlyDictionary<string, string> Values { get; init; } = new Dictionary<string, string>();
    public double Dx { get; init; }
    public double Dy { get; init; }
    public double? W { get; init; }
    public double? H { get; init; }
    public IReadOnlyList<(double X, double Y)>? Path { get; init; }
    public string Name { get; init; } = "";
    public required string Where { get; init; }

    public static readonly IReadOnlyList<string> TileNames = ["ground", "platform", "deco1", "deco2", "deco3", "deco4", "deco5", "deco6", "deco7"];

    public static LegendEntry Parse(string line, string where)
    {
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length < 2 || words[0].Length != 1) throw new LevelSourceException($"{where}: a legend line is a single character, then \"tile NAME\" or a class");
        char marker = words[0][0];
        if (marker == '.') throw new LevelSourceException($"{where}: \".\" is always empty air");
        if (words[1] == "tile")
        {
            int index = words.Length == 3 ? TileNames.ToList().IndexOf(words[2]) : -1;
            if (index < 0) throw new LevelSourceException($"{where}: a tile is one of {string.Join(", ", TileNames)}");
            return new LegendEntry { Marker = marker, TileGid = index + 1, Where = where };
        }
        var info = ObjectSchema.Find(words[1]) ?? throw new LevelSourceException($"{where}: unknown class \"{words[1]}\"");
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        double dx = 0, dy = 0;
        double? w = null, h = null;
        List<(double, double)>? path = null;
        string name = "";
        foreach (var word in words.Skip(2))
        {
            int eq = word.IndexOf('=');
            if (eq <= 0) throw new LevelSourceException($"{where}: \"{word}\" is not key=value");
            string key = word[..eq], value = word[(eq + 1)..];
            switch (key)
            {
                case "dx": dx = Number(value, where); break;
                case "dy": dy = Number(value, where); break;
                case "w": w = Size(value, where); break;
                case "h": h = Size(value, where); break;
                case "name": name = value; break;
                case "path": path = ParsePath(value, where); break;
                default:
                    if (!info.Properties.ContainsKey(key)) throw new LevelSourceException($"{where}: {info.Name} has no property \"{key}\"");
                    values[key] = value;
                    break;
            }
        }
        if ((w is null) != (h is null)) throw new LevelSourceException($"{where}: give both w and h, or neither");
        if (path is not null && (!info.Properties.TryGetValue("Path", out var kind) || kind != PropertyKind.Object))
            throw new LevelSourceException($"{where}: {info.Name} does not follow a path");
        foreach (var required in info.Required)
            if (!values.ContainsKey(required) && !(required == "Path" && path is not null))
                throw new LevelSourceException($"{where}: {info.Name} needs \"{required}\"");
        return new LegendEntry { Marker = marker, Class = info, Values = values, Dx = dx, Dy = dy, W = w, H = h, Path = path, Name = name, Where = where };
    }

    private static List<(double, double)> ParsePath(string value, string where)
    {
        var points = value.Split(';').Select(p => p.Split(','))
            .Select(xy => xy.Length == 2 ? (Number(xy[0], where), Number(xy[1], where)) : throw new LevelSourceException($"{where}: a path point is x,y"))
            .ToList();
        if (points.Count < 2) throw new LevelSourceException($"{where}: a path needs at least two points");
        return points;
    }

    /// <summary>A rectangle's size in tiles; a part of a tile is allowed (a trap lower than its cell).</summary>
    private static double Size(string text, string where) =>
        Number(text, where) is var v && v > 0 ? v : throw new LevelSourceException($"{where}: a size is more than 0, was \"{text}\"");

    internal static double Number(string text, string where) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && double.IsFinite(v)
            ? v : throw new LevelSourceException($"{where}: \"{text}\" is not a number");
}
