namespace Zorvik.Levels;

/// <summary>
/// A level map that cannot be played, with where the fault is: the file, the object's id and
/// class, and the property. The message is written for the designer who opens the map in the
/// editor: "Level3.tmj: object 17 (Key): property "Speed": must be more than 0, was -2".
/// </summary>
public sealed class LevelMapException : Exception
{
    public LevelMapException(string file, string problem, int? objectId = null, string? objectClass = null, string? property = null, Exception? inner = null)
        : base(Compose(file, problem, objectId, objectClass, property), inner)
    {
        File = file;
        Problem = problem;
        ObjectId = objectId;
        ObjectClass = objectClass;
        Property = property;
    }

    /// <summary>The map's file name (no folder), as a designer knows it.</summary>
    public string File { get; }

    /// <summary>What is wrong, without the place.</summary>
    public string Problem { get; }

    public int? ObjectId { get; }
    public string? ObjectClass { get; }
    public string? Property { get; }

    private static string Compose(string file, string problem, int? objectId, string? objectClass, string? property)
    {
        var place = file;
        if (objectId is { } id) place += objectClass is null ? $": object {id}" : $": object {id} ({objectClass})";
        if (property is not null) place += $": property \"{property}\"";
        return place + ": " + problem;
    }
}
