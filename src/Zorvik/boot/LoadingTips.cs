/// <summary>The tips the loading screen shows, one at random each time.</summary>
public static class LoadingTips
{
    /// <summary>
    /// Built once and shared as the default Tips of each loading screen, which draws an index from
    /// 0 up to Count, so a tip can be added or removed without touching other code. The numbers are
    /// plain text and follow no constant: 45 stars, for example, is 15 levels of 3 stars, and must
    /// be edited by hand if those rules change.
    /// </summary>
    public static IReadOnlyList<string> All { get; } =
    [
        "Jump from the very edge of a ledge to clear the widest gaps.",
        "Hold down on the joystick to crouch and slip under low shots.",
        "Crouch and strike to reach the monsters close to the ground.",
        "Touch a checkpoint flag: after a fall or a defeat you come back there.",
        "A potion heals 30% of your health. Save it for the boss!",
        "A shield keeps every hit away for 10 seconds.",
        "Finish a level with at least half your health for the third star.",
        "Open the level's bonus chest to win its second star.",
        "Energy comes back over time, one unit at a time, up to 5.",
        "Keys open doors. Look around before you leave a key behind!",
        "In a challenge, break every chest before the clock reaches 100 seconds.",
        "Spend your gold on the hero: more attack, health and defense.",
        "Collect 15, 30 and 45 stars in a chapter to open its star chests.",
        "On the keyboard: arrows or A and D to run, Space to jump, J to strike.",
        "On the keyboard, Q drinks a potion and E raises a shield.",
    ];
}
