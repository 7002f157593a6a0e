using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;

/// <summary>On what the hero strikes with (its sword's damage area): each hit deals the hero's attack.</summary>
public class DamagePlayer : Component
{
    // Set as the object first wakes, not at its start: a sword's damage area wakes in the middle
    // of the frame its first swing goes live, and its first touch comes before its start would.
    protected override void Awake()
    {
        if (GetComponent<DamageOnTouch>() is { } damage) damage.DamageCaused = DataManager.Instance.HeroDataSave.Attack;
    }
}
