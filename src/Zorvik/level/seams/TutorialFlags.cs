using Zorvik.Platform;

namespace Zorvik.Seams;

/// <summary>
/// The in-level tutorial as the level's objects see it: the potion and shield lessons running,
/// the chest lesson (a chest opens without a video while it shows) and the challenge lesson
/// (the clock stands still while it shows), and the two steps objects call.
/// </summary>
public interface ITutorialFlags
{
    bool IsPotion { get; }

    bool IsShield { get; }

    /// <summary>The chest lesson is showing: the chest opens without a video, and clears this.</summary>
    bool IsOpenChest { get; set; }

    /// <summary>The challenge lesson is showing: the challenge clock does not run.</summary>
    bool IsChallengeMode { get; }

    /// <summary>The hero touched the in-level chest: until that lesson was done once, it shows and sets <see cref="IsOpenChest"/>.</summary>
    void OpenChestInGame();

    /// <summary>A chest was broken while the challenge lesson shows: the lesson moves on.</summary>
    void TutChallenge1();

    /// <summary>The hero walked away from the chest while its lesson showed: the lesson is cut short, to run again at the next chest.</summary>
    void ChestLeft();
}

/// <summary>No tutorial running, until the in-level tutorial (<see cref="TutInGame"/>) takes this place as a level starts.</summary>
public sealed class TutorialFlagsState : ITutorialFlags
{
    public bool IsPotion { get; set; }
    public bool IsShield { get; set; }
    public bool IsOpenChest { get; set; }
    public bool IsChallengeMode { get; set; }

    public void OpenChestInGame() { }

    public void TutChallenge1() { }

    public void ChestLeft() => IsOpenChest = false;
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
