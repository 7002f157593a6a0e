using Zorvik.Audio;
using Zorvik.Engine;

/// <summary>A piece of gold placed in the level: worth 1 to the attempt, counted on the HUD as it is picked up; it shows no number.</summary>
public class CoinGold : GoldPickup
{
    /// <summary>Not read.</summary>
    public int PointsToAdd = 1;
    public AudioClip? SoundFx;

    private bool _taken;

    protected override void OnEnable() => _taken = false;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (_taken || !other.CompareTag("Player")) return;
        _taken = true;
        ShowPickupEffect(Transform.Position);
        GameObject.Runtime.Pools.Despawn(GameObject);
        SoundEffects.PlaySound(SoundNames.Coins);
        AddToAttempt(1);
    }
}
