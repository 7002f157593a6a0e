namespace Zorvik.Engine;

/// <summary>
/// How a scene is made. <see cref="Prepare"/> (optional) does the slow part that needs no
/// game object, such as reading a level map; it may run on a worker thread during a
/// background load and reports progress from 0 to 1. <see cref="Build"/> then creates the
/// objects on the main thread, given what Prepare returned.
/// </summary>
public sealed record SceneDefinition(
    string Name,
    Action<Scene, object?> Build,
    Func<IProgress<float>, object?>? Prepare = null);
