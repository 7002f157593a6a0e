namespace Zorvik.Engine;

/// <summary>
/// How a scene is made. <see cref="Prepare"/> (optional) does the slow part that needs no
/// game object, such as reading a level map; it may run on a worker thread during a
/// background load and reports progress from 0 to 1. <see cref="Check"/> (optional) then runs
/// on the main thread just before the switch, given what Prepare returned, to refuse a scene
/// that does not fit the game's state of the moment: it throws, and the old scene stays.
/// <see cref="Build"/> then creates the objects on the main thread, given what Prepare returned.
/// </summary>
public sealed record SceneDefinition(
    string Name,
    Action<Scene, object?> Build,
    Func<IProgress<float>, object?>? Prepare = null,
    Action<object?>? Check = null);
