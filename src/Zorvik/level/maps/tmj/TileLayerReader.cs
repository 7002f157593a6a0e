/*
 * Decodes one tile layer into a grid of TileKind indexed by column and by row from the bottom.
 * Read checks the layer's storage and size, then has Gids fetch the tile numbers, either from a
 * JSON list or through FromBase64, which uses Inflate for compressed data. Each number is turned
 * into a kind by TmjReader.KindOfGid, and Belongs decides whether the layer may hold it. The class
 * keeps no state between calls.
 */
using System.IO.Compression;
using System.Text.Json;

namespace Zorvik.Levels;

/// <summary>
/// Reads a tile layer's cells: a plain list of gids, or Tiled's base64 of little-endian gids,
/// uncompressed or zlib or gzip. Rows come top first in the file and go bottom first into the
/// grid; every cell must hold a tile of the layer's own kind.
/// </summary>
internal static class TileLayerReader
{
    public static TileKind[,] Read(JsonElement layer, string name, string file, int width, int height)
    {
        string where = $"layer \"{name}\"";
        // Checked first because a chunked layer keeps its cells in the chunks, and would otherwise
        // be reported less clearly as having no "data".
        if (TmjFormat.Has(layer, "chunks")) throw new LevelMapException(file, $"{where}: is stored in chunks (an infinite map); the map must have a fixed size");
        if (TmjFormat.Int(layer, "width", file, where) != width || TmjFormat.Int(layer, "height", file, where) != height)
            throw new LevelMapException(file, $"{where}: is not the map's size ({width} x {height})");
        // Gids throws unless it has exactly this many cells, so the loop below fills the whole
        // grid and stays inside it.
        uint[] gids = Gids(layer, where, file, width * height);
        var grid = new TileKind[width, height];
        for (int i = 0; i < gids.Length; i++)
        {
            // In a layer 10 wide and 5 high, cell 12 is column 2, row 1 from the top, and lands in
            // grid[2, 3].
            int column = i % width, rowFromTop = i / width;
            var kind = TmjReader.KindOfGid(gids[i])
                ?? throw new LevelMapException(file, $"{where}: the cell at column {column}, row {rowFromTop} holds tile {gids[i] & TmjFormat.GidMask}, which the terrain tileset does not use");
            // An empty cell is allowed in each of the layers.
            if (kind != TileKind.Empty && !Belongs(name, kind))
                throw new LevelMapException(file, $"{where}: the cell at column {column}, row {rowFromTop} holds a {Describe(kind)} tile; this layer takes {Expected(name)} only");
            grid[column, height - 1 - rowFromTop] = kind;
        }
        return grid;
    }

    /// <summary>
    /// The last arm serves the decoration layer, the one other name MapParser lets through. It
    /// relies on the decoration kinds following the rest in TileKind, from Deco1 up.
    /// </summary>
    private static bool Belongs(string layer, TileKind kind) => layer switch
    {
        TmjReader.GroundLayer => kind == TileKind.Ground,
        TmjReader.PlatformsLayer => kind == TileKind.Platform,
        _ => kind >= TileKind.Deco1,
    };

    /// <summary>
    /// Words the rule in Belongs for the error message, so the two must change together.
    /// </summary>
    private static string Expected(string layer) => layer switch
    {
        TmjReader.GroundLayer => "ground",
        TmjReader.PlatformsLayer => "platform",
        _ => "decoration (deco1 ... deco7)",
    };

    private static string Describe(TileKind kind) => kind switch
    {
        TileKind.Ground => "ground",
        TileKind.Platform => "platform",
        _ => "decoration",
    };

    private static uint[] Gids(JsonElement layer, string where, string file, int count)
    {
        if (!layer.TryGetProperty("data", out var data)) throw new LevelMapException(file, $"{where}: has no \"data\"");
        // Matters only when "data" is text: a JSON list is read as it stands, whatever the
        // encoding says.
        string encoding = TmjFormat.Text(layer, "encoding", "csv");
        uint[] gids;
        if (data.ValueKind == JsonValueKind.Array)
        {
            gids = new uint[data.GetArrayLength()];
            int i = 0;
            foreach (var cell in data.EnumerateArray())
            {
                // Read as unsigned because a flipped tile sets the top bits, which would not fit
                // an int. Negative and fractional numbers are refused.
                if (cell.ValueKind != JsonValueKind.Number || !cell.TryGetUInt32(out gids[i]))
                    throw new LevelMapException(file, $"{where}: cell {i} of \"data\" is not a tile number");
                i++;
            }
        }
        else if (data.ValueKind == JsonValueKind.String && encoding == "base64")
            gids = FromBase64(data.GetString() ?? "", TmjFormat.Text(layer, "compression"), where, file);
        else
            throw new LevelMapException(file, $"{where}: the data is encoded as \"{encoding}\"; save the map with the tile layer format CSV or Base64 (uncompressed, zlib or gzip)");
        // Covers both the list and the base64 form.
        if (gids.Length != count) throw new LevelMapException(file, $"{where}: holds {gids.Length} cells, the map has {count}");
        return gids;
    }

    /// <summary>
    /// A layer without "compression" arrives here with empty text and is taken as uncompressed. Bad
    /// base64 raises FormatException and damaged zlib or gzip data InvalidDataException; both
    /// become a fault that names the layer.
    /// </summary>
    private static uint[] FromBase64(string text, string compression, string where, string file)
    {
        byte[] bytes;
        try
        {
            bytes = Convert.FromBase64String(text.Trim());
            bytes = compression switch
            {
                "" => bytes,
                "zlib" => Inflate(new ZLibStream(new MemoryStream(bytes), CompressionMode.Decompress)),
                "gzip" => Inflate(new GZipStream(new MemoryStream(bytes), CompressionMode.Decompress)),
                _ => throw new LevelMapException(file, $"{where}: the data is compressed with \"{compression}\"; use no compression, zlib or gzip"),
            };
        }
        catch (Exception ex) when (ex is FormatException or InvalidDataException)
        {
            throw new LevelMapException(file, $"{where}: the base64 data cannot be decoded: {ex.Message}", inner: ex);
        }
        // A gid takes four bytes, and the division below would drop a remainder: 10 bytes would
        // give 2 gids and lose 2 bytes.
        if (bytes.Length % 4 != 0) throw new LevelMapException(file, $"{where}: the decoded data is not a whole number of tiles");
        var gids = new uint[bytes.Length / 4];
        // The byte order is fixed by the format, so it is stated here instead of following the
        // machine's.
        for (int i = 0; i < gids.Length; i++) gids[i] = System.Buffers.Binary.BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(i * 4));
        return gids;
    }

    /// <summary>
    /// Takes over the stream: disposing it also closes the MemoryStream underneath. The bytes are
    /// copied out first, so the result outlives both.
    /// </summary>
    private static byte[] Inflate(Stream stream)
    {
        using (stream)
        {
            var output = new MemoryStream();
            stream.CopyTo(output);
            return output.ToArray();
        }
    }
}
