namespace Zorvik.Engine.Platformer;

/// <summary>
/// A sword, claw or knife: each use makes the <see cref="DamageArea"/> (a child object with a
/// trigger collider and a <see cref="DamageOnTouch"/>) live for the attack's active frames,
/// <see cref="ActiveDelay"/> after the swing starts and for <see cref="ActiveDuration"/>; the
/// rest of the swing it is switched off, so wind-up and follow-through hurt nobody. Each
/// target is hurt at most once per swing.
/// </summary>
public class MeleeWeapon : Weapon
{
    /// <summary>The object holding the damage area's trigger and its damage on touch; switched off outside the active frames.</summary>
    public GameObject? DamageArea;

    /// <summary>From the swing's start to the first active frame.</summary>
    public float ActiveDelay = 0.08f;

    /// <summary>How long the damage area stays live.</summary>
    public float ActiveDuration = 0.15f;

    private float _activeIn = -1f;
    private float _activeFor;

    /// <summary>The damage area is live now.</summary>
    public bool IsDamageAreaActive => DamageArea is { ActiveSelf: true };

    protected internal override void Awake()
    {
        base.Awake();
        // Its own body (static, placed with the owner), so its touches are told to it alone and not also to the owner's components.
        if (DamageArea is { } area && area.GetComponent<Rigidbody2D>() is null)
            area.AddComponent<Rigidbody2D>(rb => rb.BodyType = RigidbodyType2D.Static);
        DamageArea?.SetActive(false);
        if (DamageArea?.GetComponent<DamageOnTouch>() is { } damage) damage.DamageEachTargetOnce = true;
    }

    public override void SetOwner(Character? owner)
    {
        base.SetOwner(owner);
        if (DamageArea?.GetComponent<DamageOnTouch>() is { } damage)
        {
            damage.Owner = owner?.GameObject;
            if (owner is not null) damage.IgnoreGameObject(owner.GameObject);
        }
    }

    protected override void UseWeapon()
    {
        SetDamageAreaActive(false); // a new swing: every target may be hit again
        _activeIn = ActiveDelay;
        _activeFor = ActiveDuration;
        if (_activeIn <= 0f) SetDamageAreaActive(true);
    }

    protected internal override void Update()
    {
        base.Update();
        float dt = Time.DeltaTime;
        if (_activeIn > 0f)
        {
            _activeIn -= dt;
            if (_activeIn <= 0f) SetDamageAreaActive(true);
        }
        else if (IsDamageAreaActive)
        {
            _activeFor -= dt;
            if (_activeFor <= 0f) SetDamageAreaActive(false);
        }
    }

    protected override void OnStopped()
    {
        _activeIn = -1f;
        SetDamageAreaActive(false);
    }

    private void SetDamageAreaActive(bool on)
    {
        if (on) _activeIn = -1f;
        DamageArea?.SetActive(on);
    }
}
