namespace Zorvik.LevelForge;

/// <summary>A draft the forge cannot turn into a map; the message names the file and line.</summary>
public sealed class LevelSourceException(string message) : Exception(message);
