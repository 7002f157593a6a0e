using Zorvik.Platform;

/// <summary>
/// Whether a menu tutorial is on screen. The home hub holds back the daily reward's automatic
/// opening while one is; the menu tutorials set it while they show (none exists yet, so it stays
/// off). Kept per running game, like every piece of run-time state.
/// </summary>
public static class TutMenu
{
    private static readonly RuntimeLocal<bool> Running = new();

    public static bool IsTutRunning
    {
        get => Running.Value;
        set => Running.Value = value;
    }
}
