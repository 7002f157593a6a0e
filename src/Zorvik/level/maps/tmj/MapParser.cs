/*
 * Turns the parsed JSON of one Tiled map into a checked LevelMap, throwing a LevelMapException at
 * the first fault its checks find. Parse drives it: the grid check comes first because it stores
 * the map's size, which the tile layers and the pixel-to-world conversion use. Settings and
 * tileset follow, then the layers, and the objects are read once the layer loop has ended. Each
 * object is checked alone against its class, then all of them together for references, counts and
 * map rules. Classes come from the catalog function passed in, so a caller can read a map against
 * another set.
 */
using System.Text.Json;
using Microsoft.Xna.Framework;
using Zorvik.Engine;

namespace Zorvik.Levels;

/// <summary>One map's reading: the grid, the settings, the tileset, the layers, then the objects and the rules between them.</summary>
internal sealed class MapParser(string file, Func<string, LevelObjectType?> catalog)
{
    /// <summary>
    /// The highest Level number accepted in each mode: Level 16 passes in an Adventure map and is
    /// refused in a Challenge map.
    /// </summary>
    public const int AdventureLevels = 60, ChallengeLevels = 15;

    /// <summary>
    /// Level and Mode have no fallback, which makes them required. The other three carry a non-null
    /// default, which Setting relies on when the map leaves them out.
    /// </summary>
    private static readonly IReadOnlyList<PropertySpec> MapProperties =
    [
        PropertySpec.Int("Level") with { Min = 1 },
        PropertySpec.Choice("Mode", [LevelMap.Adventure, LevelMap.Challenge]),
        PropertySpec.Bool("IsClimb"),
        PropertySpec.Int("StarsChallenge", 0) with { Min = 0 },
        PropertySpec.Text("Title", ""),
    ];

    /// <summary>
    /// The map's size in tiles, zero until CheckGrid fills it in. World, Layer and the tile layer
    /// reading depend on it, so nothing that uses them may run earlier.
    /// </summary>
    private int _width, _height;

    public LevelMap Parse(JsonElement root)
    {
        CheckGrid(root);
        var settings = new PropertyReader(file, null, null).Read(root, MapProperties, "the map");
        // Level and Mode are indexed directly because they are required and have no default to
        // fall back on; the optional settings go through Setting.
        int level = (int)settings["Level"];
        string mode = (string)settings["Mode"];
        int last = mode == LevelMap.Challenge ? ChallengeLevels : AdventureLevels;
        if (level > last) throw new LevelMapException(file, $"must be at most {last} for {(mode == LevelMap.Adventure ? "an" : "a")} {mode} map, was {level}", property: "Level");
        CheckTileset(root);

        var layers = new Dictionary<string, TileKind[,]>(StringComparer.Ordinal);
        // Held back until the loop ends, so the object layer may stand anywhere among the layers
        // in the file.
        JsonElement? objects = null;
        foreach (var layer in TmjFormat.Array(root, "layers", file, "the map"))
        {
            string name = TmjFormat.Text(layer, "name");
            string type = TmjFormat.Text(layer, "type");
            // Type and name are matched as a pair, so a tile layer called "Objects" or an object
            // layer called "Ground" is refused as well as an unknown name.
            bool known = (type, name) is ("tilelayer", TmjReader.GroundLayer or TmjReader.PlatformsLayer or TmjReader.DecorationLayer) or ("objectgroup", TmjReader.ObjectsLayer);
            if (!known)
                throw new LevelMapException(file, $"layer \"{name}\" ({type}) is not one of the map's layers: tile layers \"{TmjReader.GroundLayer}\", \"{TmjReader.PlatformsLayer}\", \"{TmjReader.DecorationLayer}\" and the object layer \"{TmjReader.ObjectsLayer}\"");
            if (layers.ContainsKey(name) || (type == "objectgroup" && objects is not null))
                throw new LevelMapException(file, $"layer \"{name}\" is there twice");
            if (type == "objectgroup") objects = layer;
            else layers[name] = TileLayerReader.Read(layer, name, file, _width, _height);
        }

        // A map without an object layer gets an empty list, which still goes through the object
        // rules, so a class the map must hold is reported as missing.
        var read = objects is { } group ? ReadObjects(group) : [];
        CheckObjectRules(read, mode);
        var map = new LevelMap
        {
            File = file,
            Width = _width,
            Height = _height,
            Level = level,
            Mode = mode,
            IsClimb = Setting<bool>(settings, "IsClimb"),
            StarsChallenge = Setting<int>(settings, "StarsChallenge"),
            Title = Setting<string>(settings, "Title"),
            Ground = Layer(layers, TmjReader.GroundLayer),
            Platforms = Layer(layers, TmjReader.PlatformsLayer),
            Decoration = Layer(layers, TmjReader.DecorationLayer),
            Objects = read,
        };
        // This rule takes the finished map, so it runs after construction but before the map is
        // handed to the caller.
        FallZoneRule.Check(map);
        return map;
    }

    /// <summary>
    /// Gives the map's value, or the declared default when the map has none. The name must be one
    /// in MapProperties with a default: asking for a missing "Level" here would unbox null and
    /// throw a NullReferenceException.
    /// </summary>
    private static T Setting<T>(Dictionary<string, object> settings, string name) =>
        (T)(settings.TryGetValue(name, out var value) ? value : MapProperties.First(p => p.Name == name).Default!);

    /// <summary>
    /// A layer the map leaves out becomes a full-size grid of Empty cells, since a new array is
    /// zeroed and Empty is 0. Readers of the map therefore never meet a null layer.
    /// </summary>
    private TileKind[,] Layer(Dictionary<string, TileKind[,]> layers, string name) =>
        layers.TryGetValue(name, out var grid) ? grid : new TileKind[_width, _height];

    private void CheckGrid(JsonElement root)
    {
        string orientation = TmjFormat.Text(root, "orientation");
        if (orientation != "orthogonal") throw new LevelMapException(file, $"must be orthogonal, is \"{orientation}\"");
        if (TmjFormat.Flag(root, "infinite")) throw new LevelMapException(file, "is infinite; give the map a fixed size (Map > Map Properties > Infinite off)");
        int tileWidth = TmjFormat.Int(root, "tilewidth", file, "the map"), tileHeight = TmjFormat.Int(root, "tileheight", file, "the map");
        if (tileWidth != LevelMap.TilePixels || tileHeight != LevelMap.TilePixels)
            throw new LevelMapException(file, $"has tiles of {tileWidth} x {tileHeight} pixels; they must be {LevelMap.TilePixels} x {LevelMap.TilePixels}");
        _width = TmjFormat.Int(root, "width", file, "the map");
        _height = TmjFormat.Int(root, "height", file, "the map");
        if (_width <= 0 || _height <= 0) throw new LevelMapException(file, $"has no size ({_width} x {_height} tiles)");
        // Both limits are needed: two sides of 4096 pass the side limit but make 16,777,216 tiles,
        // against a maximum of 1,048,576. At 4096 wide, a height of 256 is just accepted and 257
        // is refused.
        if (_width > LevelMap.MaxSideTiles || _height > LevelMap.MaxSideTiles || (long)_width * _height > LevelMap.MaxTiles)
            throw new LevelMapException(file, $"is too large ({_width} x {_height} tiles); a level has at most {LevelMap.MaxTiles} tiles, at most {LevelMap.MaxSideTiles} along a side");
    }

    private void CheckTileset(JsonElement root)
    {
        var tilesets = TmjFormat.Array(root, "tilesets", file, "the map").ToList();
        if (tilesets.Count != 1) throw new LevelMapException(file, $"must use one tileset, \"{TmjReader.TilesetName}\", and uses {tilesets.Count}");
        var tileset = tilesets[0];
        if (TmjFormat.Has(tileset, "source"))
            throw new LevelMapException(file, $"refers to the tileset file \"{TmjFormat.Text(tileset, "source")}\"; embed the \"{TmjReader.TilesetName}\" tileset in the map");
        string name = TmjFormat.Text(tileset, "name");
        if (name != TmjReader.TilesetName) throw new LevelMapException(file, $"uses the tileset \"{name}\"; the levels' tileset is \"{TmjReader.TilesetName}\"");
        // TmjReader.KindOfGid casts a gid straight to TileKind, so gid 1 must be the tileset's
        // first tile (Ground). Any other first gid would shift every tile to a different kind.
        if (TmjFormat.Int(tileset, "firstgid", file, "the tileset") != 1) throw new LevelMapException(file, "the tileset's first gid must be 1");
    }

    // ----- objects -----

    private List<MapObject> ReadObjects(JsonElement group)
    {
        var list = new List<MapObject>();
        var ids = new HashSet<int>();
        foreach (var raw in TmjFormat.Array(group, "objects", file, $"layer \"{TmjReader.ObjectsLayer}\""))
        {
            int id = TmjFormat.Int(raw, "id", file, "an object");
            // Duplicate ids must be stopped here, because CheckObjectRules builds a dictionary
            // keyed by id, which would throw an ArgumentException without naming the map.
            if (!ids.Add(id)) throw new LevelMapException(file, "the id is used by two objects", id);
            list.Add(ReadObject(raw, id));
        }
        return list;
    }

    private MapObject ReadObject(JsonElement raw, int id)
    {
        // Tiled 1.9 wrote the class as "class"; 1.10 writes it as "type" again.
        string type = TmjFormat.Text(raw, "type");
        if (type.Length == 0) type = TmjFormat.Text(raw, "class");
        if (type.Length == 0) throw new LevelMapException(file, "has no class; set its Class in the editor", id);
        var declared = catalog(type) ?? throw new LevelMapException(file, $"the class \"{type}\" is not a level object (docs/levels.md lists them)", id, type);

        string where = $"object {id}";
        if (TmjFormat.Number(raw, "rotation", file, where) != 0) throw new LevelMapException(file, "is rotated; level objects stand upright", id, type);
        var shape = ShapeOf(raw, id, type);
        // The shape is settled before the coordinates are read, so the switch below handles the
        // shape the class declares.
        if (shape != declared.Shape)
            throw new LevelMapException(file, $"must be a {ShapeName(declared.Shape)}, is a {ShapeName(shape)}", id, type);

        double x = TmjFormat.Number(raw, "x", file, where), y = TmjFormat.Number(raw, "y", file, where);
        double w = TmjFormat.Number(raw, "width", file, where), h = TmjFormat.Number(raw, "height", file, where);
        Vector2 position;
        WorldRect area;
        var points = new List<Vector2>();
        switch (shape)
        {
            case ObjectShape.Point:
                position = World(x, y);
                area = new WorldRect(position, position);
                break;
            case ObjectShape.Rect:
                if (w <= 0 || h <= 0) throw new LevelMapException(file, "is a rectangle with no size", id, type);
                // Tiled's y is the top edge and grows downwards, so y + h gives the lower corner.
                // In a map 10 tiles high, x 128, y 256, w 192, h 64 becomes the area (2, 5) to (5,
                // 6), with its position at the bottom centre (3.5, 5).
                area = new WorldRect(World(x, y + h), World(x + w, y));
                position = new Vector2(area.Center.X, area.Min.Y);
                break;
            default:
                // Polyline points are stored as offsets from the object's x and y, so these are
                // added before converting.
                foreach (var p in TmjFormat.Array(raw, "polyline", file, where))
                    points.Add(World(x + TmjFormat.Number(p, "x", file, where), y + TmjFormat.Number(p, "y", file, where)));
                if (points.Count < 2) throw new LevelMapException(file, "a path needs at least two points", id, type);
                position = points[0];
                // The box around the route, from the smallest and largest x and y of its points; a
                // level route gives an area of zero height.
                area = new WorldRect(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
                break;
        }
        var values = new PropertyReader(file, id, type).Read(raw, declared.Properties, $"the class {type}");
        return new MapObject(file, id, type, TmjFormat.Text(raw, "name"), shape, position, area, points, values, declared);
    }

    /// <summary>
    /// A plain rectangle carries no marker of its own in the file, so it is what remains once the
    /// point, polyline and unsupported shapes have been ruled out.
    /// </summary>
    private ObjectShape ShapeOf(JsonElement raw, int id, string type)
    {
        if (TmjFormat.Flag(raw, "point")) return ObjectShape.Point;
        if (TmjFormat.Has(raw, "polyline")) return ObjectShape.Polyline;
        string? other = TmjFormat.Has(raw, "polygon") ? "polygon" : TmjFormat.Flag(raw, "ellipse") ? "ellipse" : TmjFormat.Has(raw, "text") ? "text" : TmjFormat.Has(raw, "gid") ? "tile" : null;
        if (other is not null) throw new LevelMapException(file, $"is a {other} object; level objects are points, rectangles or polylines", id, type);
        return ObjectShape.Rect;
    }

    private static string ShapeName(ObjectShape shape) => shape switch
    {
        ObjectShape.Point => "point",
        ObjectShape.Rect => "rectangle",
        _ => "polyline",
    };

    /// <summary>Tiled's pixels (y down from the top) to the world (y up from the bottom, a unit a tile).</summary>
    private Vector2 World(double x, double y) => new((float)(x / LevelMap.TilePixels), (float)(_height - y / LevelMap.TilePixels));

    /// <summary>Counts per class, classes kept to one mode, and every object reference pointing at an object of the right class.</summary>
    private void CheckObjectRules(List<MapObject> objects, string mode)
    {
        var byId = objects.ToDictionary(o => o.Id);
        foreach (var o in objects)
        {
            var type = o.Declared!;
            if (type.OnlyInMode is { } only && only != mode)
                throw new LevelMapException(file, $"belongs in {only} maps only; this map is {mode}", o.Id, o.Type);
            foreach (var spec in type.Properties.Where(p => p.Kind == PropertyKind.Object))
            {
                // A reference with no value is skipped here; MapObject.ObjectRef later returns
                // null for it if it is optional.
                if (!o.Values.TryGetValue(spec.Name, out var value)) continue;
                int target = (int)value;
                if (!byId.TryGetValue(target, out var referenced))
                    throw new LevelMapException(file, $"refers to object {target}, which the map does not have", o.Id, o.Type, spec.Name);
                if (spec.ObjectClass is { } wanted && referenced.Type != wanted)
                    throw new LevelMapException(file, $"must refer to a {wanted}, refers to object {target} ({referenced.Type})", o.Id, o.Type, spec.Name);
            }
        }
        foreach (var group in objects.GroupBy(o => o.Declared!))
        {
            var type = group.Key;
            var list = group.ToList();
            // Grouping keeps file order, so list[max] is the first object over the limit: with a
            // maximum of 1, the error names the second object and mentions the first.
            if (type.MaxPerMap is { } max && list.Count > max)
                throw new LevelMapException(file, max == 1
                    ? $"a second {type.Name} (the first is object {list[0].Id}); a map holds one"
                    : $"one {type.Name} too many; a map holds at most {max}", list[max].Id, type.Name);
        }
        // Map rules run after references and maximum counts have passed, so a rule can rely on
        // both. Minimum counts are checked afterwards, so a rule cannot assume that a required
        // class is present.
        foreach (var type in objects.Select(o => o.Declared!).Distinct())
            type.MapRule?.Invoke(file, objects);
        // A class with no objects never appears in the list, so the required classes are added or
        // a count of zero would go unnoticed. They are named by the game's catalog but looked up
        // in the one in use; if that one lacks the class or sets no minimum for it, the
        // requirement is dropped.
        foreach (var type in objects.Select(o => o.Declared!).Concat(RequiredTypes()).Distinct())
        {
            int count = objects.Count(o => o.Declared == type);
            if (count < type.MinPerMap)
                throw new LevelMapException(file, type.MinPerMap == 1 && type.MaxPerMap == 1
                    ? $"has no {type.Name}; it needs exactly one"
                    : $"has {count} {type.Name}; it needs at least {type.MinPerMap}");
        }
    }

    /// <summary>The classes every map needs (the hero's spawn), looked up by name in the catalog in use.</summary>
    private IEnumerable<LevelObjectType> RequiredTypes() =>
        LevelObjectCatalog.All.Where(t => t.MinPerMap > 0).Select(t => catalog(t.Name)).OfType<LevelObjectType>().Where(t => t.MinPerMap > 0);
}
