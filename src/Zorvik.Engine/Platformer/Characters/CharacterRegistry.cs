namespace Zorvik.Engine.Platformer;

/// <summary>
/// The live characters and character controllers of one runtime, so AI senses, moving
/// platforms and the level manager find them without a scene search or a physics query.
/// </summary>
public sealed class CharacterRegistry
{
    private readonly List<Character> _characters = new();
    private readonly List<CharacterController2D> _controllers = new();

    public static CharacterRegistry Of(Runtime runtime) => runtime.Services.Get<CharacterRegistry>();

    /// <summary>Live characters, in the order they became live.</summary>
    public IReadOnlyList<Character> Characters => _characters;

    /// <summary>Live controllers, with or without a character.</summary>
    public IReadOnlyList<CharacterController2D> Controllers => _controllers;

    /// <summary>The live player character with this identifier, or null.</summary>
    public Character? FindPlayer(string playerId)
    {
        foreach (var c in _characters)
            if (c.CharacterType == CharacterType.Player && c.PlayerId == playerId) return c;
        return null;
    }

    internal void Add(Character character)
    {
        if (!_characters.Contains(character)) _characters.Add(character);
    }

    internal void Remove(Character character) => _characters.Remove(character);

    internal void Add(CharacterController2D controller)
    {
        if (!_controllers.Contains(controller)) _controllers.Add(controller);
    }

    internal void Remove(CharacterController2D controller) => _controllers.Remove(controller);
}
