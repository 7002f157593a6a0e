using Microsoft.Xna.Framework;

namespace Zorvik.Engine.Platformer;

/// <summary>
/// A respawn point. When a living player character enters its trigger it asks the level
/// manager to make it the current checkpoint; a player respawned there stands at
/// <see cref="SpawnPosition"/>.
/// </summary>
public class Checkpoint : Component
{
    /// <summary>Where a respawned player stands, relative to the checkpoint.</summary>
    public Vector2 SpawnOffset;

    public bool SpawnFacingRight = true;

    public Vector2 SpawnPosition => Transform.Position + SpawnOffset;

    /// <summary>Raised when this became the current checkpoint.</summary>
    public event Action<Checkpoint, Character>? Reached;

    protected internal override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GetComponentInParent<Character>() is not { IsPlayer: true, IsDead: false } player) return;
        LevelManager.For(GameObject.Runtime)?.SetCurrentCheckpoint(this, player);
    }

    /// <summary>Puts the player back here, alive.</summary>
    public virtual void SpawnPlayer(Character player) => player.RespawnAt(SpawnPosition, SpawnFacingRight);

    internal void RaiseReached(Character player) => Reached?.Invoke(this, player);
}
