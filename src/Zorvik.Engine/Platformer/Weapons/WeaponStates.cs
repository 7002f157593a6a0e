namespace Zorvik.Engine.Platformer;

/// <summary>Where a weapon is in its use.</summary>
public enum WeaponStates
{
    /// <summary>Ready.</summary>
    Idle,

    /// <summary>Pressed: winding up before the first use.</summary>
    DelayBeforeUse,

    /// <summary>Used (a swing, a shot) and waiting out the time between uses.</summary>
    DelayBetweenUses,
}

/// <summary>How a weapon answers a held trigger.</summary>
public enum TriggerModes
{
    /// <summary>One use per press.</summary>
    SemiAuto,

    /// <summary>Uses again every <see cref="Weapon.TimeBetweenUses"/> while held.</summary>
    Auto,
}
