namespace Zorvik.Engine.Platformer;

/// <summary>
/// A spring: a character entering its trigger is launched upwards at <see cref="LaunchForce"/>
/// tiles per second, and launched again each time it lands while still on the pad. The game
/// narrows who gets launched by overriding the enter handling (say, only from above) and
/// calling the base handling for those it accepts; the exit and per-frame handling are
/// overridable the same way.
/// </summary>
public class JumpPad : Component
{
    /// <summary>Upward speed given on launch.</summary>
    public float LaunchForce = 22f;

    private readonly List<Character> _onPad = new();

    /// <summary>Characters launched by this pad that have not left it.</summary>
    public IReadOnlyList<Character> CharactersOnPad => _onPad;

    protected internal override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GetComponentInParent<Character>() is not { } character || _onPad.Contains(character)) return;
        _onPad.Add(character);
        Launch(character);
    }

    protected internal override void OnTriggerExit2D(Collider2D other)
    {
        if (other.GetComponentInParent<Character>() is { } character) _onPad.Remove(character);
    }

    /// <summary>After all movement: a character launched by the pad that landed on it again goes up again.</summary>
    protected internal override void LateUpdate()
    {
        for (int i = _onPad.Count - 1; i >= 0; i--)
        {
            var character = _onPad[i];
            if (character.IsDestroyed || !character.IsActiveAndEnabled) { _onPad.RemoveAt(i); continue; }
            if (character.Controller.State.IsGrounded && character.Controller.Velocity.Y <= 0f) Launch(character);
        }
    }

    protected internal override void OnDisable() => _onPad.Clear();

    /// <summary>Throws the character up: a jump pad launch counts as a jump that letting go of the button does not cut.</summary>
    public virtual void Launch(Character character)
    {
        if (character.IsDead) return;
        character.Controller.SetVerticalForce(LaunchForce);
        character.FindAbility<CharacterJump>()?.OnLaunched();
    }
}
