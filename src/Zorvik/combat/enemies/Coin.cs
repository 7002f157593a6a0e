using Microsoft.Xna.Framework;
using Zorvik.Audio;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;
using Zorvik.Platform;
using Zorvik.Seams;
using Zorvik.Ulity;
using Zorvik.Levels;

/// <summary>
/// A coin a monster threw out. The hero picks it up by touching it: it is worth more in later
/// chapters (1 in levels 1 to 15, 2 in 16 to 30, 3 in 31 to 45, 4 after), adds to the gold of
/// the attempt, shows "+" and its value, and the HUD's counter shows the new total.
/// </summary>
public class Coin : GoldPickup
{
    /// <summary>The hero, found when the coin starts.</summary>
    public GameObject? Player;

    /// <summary>Where the gold number appears relative to the coin.</summary>
    public Vector3 TextEffectOffset;

    /// <summary>Resource path of the gold number.</summary>
    public string? textGold;

    private bool _taken;

    /// <summary>The gold a coin is worth in <paramref name="level"/>; level 0 (the tutorial play) counts as the first chapter.</summary>
    public static int ValueInLevel(LevelId level) => level.Chapter + 1;

    protected override void Start() => Player = GameObject.FindWithTag("Player");

    protected override void OnEnable() => _taken = false;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (_taken || !other.CompareTag("Player")) return;
        _taken = true; // the hero's box may touch more than one of the coin's shapes in a step
        Vector2 at = Transform.Position;
        float facing = Transform.LocalScale.X;
        GameObject.Runtime.Pools.Despawn(GameObject);
        ShowPickupEffect(at);
        SoundEffects.PlaySound(SoundNames.Coins);

        int gold = ValueInLevel(DataManager.SelectedLevel);
        AddToAttempt(gold);
        if (textGold is not null)
        {
            var number = GameObject.Runtime.Pools.GetOrCreate(KEY.Bullet).Spawn(textGold, at);
            number.Transform.LocalPosition = at + new Vector2(TextEffectOffset.X, TextEffectOffset.Y);
            number.GetComponent<TextEffectGold>()?.SetTextDamage(gold, facing);
        }
    }
}
