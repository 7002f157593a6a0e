using Zorvik.Engine;

namespace Zorvik.Platform;

/// <summary>A text file shipped with the game, by its file name (used in messages about it).</summary>
public sealed record TextAsset(string Name, string Text)
{
    /// <summary>Why the file could not be read (too large, no permission); null when it was.</summary>
    public string? Unreadable { get; init; }

    /// <summary>The content folder copied next to the game's binaries.</summary>
    public static string ContentFolder => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Reads <paramref name="name"/> from <paramref name="folder"/>; null when the file is not there.</summary>
    public static TextAsset? TryLoad(string folder, string name)
    {
        string path = Path.Combine(folder, name);
        if (!File.Exists(path)) return null;
        try
        {
            return new TextAsset(name, BoundedFile.ReadText(path, BoundedFile.MaxTableBytes));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return new TextAsset(name, "") { Unreadable = ex.Message };
        }
    }
}
