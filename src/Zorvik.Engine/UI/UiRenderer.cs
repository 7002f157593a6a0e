namespace Zorvik.Engine;

/// <summary>Turns the UI of the loaded scenes into draw commands, back to front.</summary>
public static class UiRenderer
{
    /// <summary>Appends this frame's UI draw commands to <paramref name="into"/>.</summary>
    public static void Collect(Runtime runtime, List<UiDrawCommand> into)
    {
        // Filled in by the UI controls.
        _ = runtime;
        _ = into;
    }
}
