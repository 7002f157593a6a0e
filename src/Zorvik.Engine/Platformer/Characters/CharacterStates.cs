namespace Zorvik.Engine.Platformer;

/// <summary>Who steers a character.</summary>
public enum CharacterType
{
    /// <summary>Read from an input manager with the same player identifier.</summary>
    Player,

    /// <summary>Steered by code: an AI brain or the game's own behaviours.</summary>
    AI,
}

/// <summary>What a character's body is doing.</summary>
public enum MovementStates
{
    /// <summary>No particular state: the character is dead, frozen or scripted.</summary>
    Null,
    Idle,
    Walking,
    Jumping,
    Falling,
    Crouching,
    Attacking,
}

/// <summary>Whether a character is alive.</summary>
public enum ConditionStates
{
    Normal,
    Dead,
}
