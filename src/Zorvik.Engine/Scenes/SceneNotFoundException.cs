/*
 * Reports a lookup of an unregistered scene name and lists the known ones.
 */
namespace Zorvik.Engine;

public sealed class SceneNotFoundException(string name, IEnumerable<string> known)
    : Exception($"No scene is registered under the name \"{name}\". Known scenes: {string.Join(", ", known.Select(k => $"\"{k}\""))}.")
{
    public string SceneName { get; } = name;
}
