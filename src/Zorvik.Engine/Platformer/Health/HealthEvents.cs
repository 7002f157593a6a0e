namespace Zorvik.Engine.Platformer;

/// <summary>One hit taken: who was hit, by what, and the health before and after.</summary>
public readonly record struct DamageTakenEvent(
    Character? AffectedCharacter,
    Health AffectedHealth,
    GameObject? Instigator,
    int CurrentHealth,
    int DamageCaused,
    int PreviousHealth);

/// <summary>The damage-taken event of one runtime, heard by the HUD, achievements and effects for every character.</summary>
public sealed class HealthEvents
{
    public static HealthEvents Of(Runtime runtime) => runtime.Services.Get<HealthEvents>();

    public event Action<DamageTakenEvent>? DamageTaken;

    public void RaiseDamageTaken(in DamageTakenEvent e) => DamageTaken?.Invoke(e);
}
