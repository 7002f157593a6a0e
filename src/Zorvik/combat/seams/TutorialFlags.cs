using Zorvik.Platform;

namespace Zorvik.Seams;

/// <summary>The in-level tutorial's flags that combat reads: the potion and the shield lessons running.</summary>
public interface ITutorialFlags
{
    bool IsPotion { get; }

    bool IsShield { get; }
}

/// <summary>No tutorial running, until the in-level tutorial takes this place.</summary>
public sealed class TutorialFlagsState : ITutorialFlags
{
    public bool IsPotion { get; set; }
    public bool IsShield { get; set; }
}

public static class TutorialFlags
{
    private static readonly RuntimeLocal<ITutorialFlags> Slot = new(static () => new TutorialFlagsState());

    public static ITutorialFlags Current
    {
        get => Slot.Value;
        set => Slot.Value = value;
    }
}
