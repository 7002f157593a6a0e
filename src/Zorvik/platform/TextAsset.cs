namespace Zorvik.Platform;

/// <summary>A text file shipped with the game, by its file name (used in messages about it).</summary>
public sealed record TextAsset(string Name, string Text)
{
    /// <summary>The content folder copied next to the game's binaries.</summary>
    public static string ContentFolder => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Reads <paramref name="name"/> from <paramref name="folder"/>; null when the file is not there.</summary>
    public static TextAsset? TryLoad(string folder, string name)
    {
        string path = Path.Combine(folder, name);
        return File.Exists(path) ? new TextAsset(name, File.ReadAllText(path)) : null;
    }
}
