using System.Collections;
using Microsoft.Xna.Framework;

namespace Zorvik.Engine.Platformer;

/// <summary>
/// The level's manager: its players, its checkpoints and the current one, its bounds, and what
/// happens when a player dies or falls out. <see cref="KillPlayer"/> kills the player, waits
/// <see cref="PlayerDeathEventDelay"/> and raises the player-death level event; the game decides
/// what follows (revive, defeat) by listening to it or by overriding
/// <see cref="OnPlayerDeath"/>. <see cref="RespawnPlayer"/> puts a player back at the current
/// checkpoint, or where it started if none was reached. One per level scene, found through
/// <see cref="For"/> (or <see cref="Instance"/>) for the running runtime.
/// </summary>
public class LevelManager : Component
{
    /// <summary>Bounds big enough not to limit anything, until the level sets its own.</summary>
    public static readonly Bounds2D Unbounded = new(Vector2.Zero, new Vector2(100_000f, 100_000f));

    private Bounds2D _levelBounds = Unbounded;
    private Coroutine? _pendingDeath;

    /// <summary>Seconds between a player's death and the player-death event.</summary>
    public float PlayerDeathEventDelay;

    /// <summary>Only a checkpoint further along the list than the current one takes over.</summary>
    public bool CheckpointsOnlyAdvance = true;

    /// <summary>The player characters: every player character in the level, as each starts.</summary>
    public List<Character> Players { get; } = new();

    /// <summary>The checkpoints in order along the level; when empty at start, every checkpoint, left to right.</summary>
    public List<Checkpoint> Checkpoints { get; } = new();

    public Checkpoint? CurrentCheckpoint { get; set; }

    /// <summary>The level's rectangle: the characters' sideways limit and the camera's.</summary>
    public Bounds2D LevelBounds
    {
        get => _levelBounds;
        set
        {
            _levelBounds = value;
            LevelBoundsChanged?.Invoke(value);
        }
    }

    public event Action<Bounds2D>? LevelBoundsChanged;

    /// <summary>The level manager of the running runtime, or null.</summary>
    public static LevelManager? Instance => Runtime.TryGetCurrent(out var runtime) ? For(runtime) : null;

    public static LevelManager? For(Runtime runtime) => runtime.Services.Get<Slot>().Current is { IsDestroyed: false } manager ? manager : null;

    protected internal override void Awake() => GameObject.Runtime.Services.Get<Slot>().Current = this;

    protected internal override void OnDestroy()
    {
        var slot = GameObject.Runtime.Services.Get<Slot>();
        if (slot.Current == this) slot.Current = null;
    }

    protected internal override void Start()
    {
        foreach (var character in CharacterRegistry.Of(GameObject.Runtime).Characters)
            if (character.IsPlayer) AddPlayer(character);
        if (Checkpoints.Count == 0)
        {
            Checkpoints.AddRange(GameObject.FindObjectsOfType<Checkpoint>());
            Checkpoints.Sort(static (a, b) => a.Transform.Position.X.CompareTo(b.Transform.Position.X));
        }
    }

    /// <summary>Adds a player character (one that starts after the level manager does it itself).</summary>
    public void AddPlayer(Character player)
    {
        if (!Players.Contains(player)) Players.Add(player);
    }

    // ----- checkpoints and respawn -----

    /// <summary>Makes <paramref name="checkpoint"/> current (unless checkpoints only advance and it lies behind); false when it did not take over.</summary>
    public virtual bool SetCurrentCheckpoint(Checkpoint checkpoint, Character? player = null)
    {
        if (checkpoint == CurrentCheckpoint) return false;
        if (CheckpointsOnlyAdvance && CurrentCheckpoint is { } current && Checkpoints.IndexOf(checkpoint) < Checkpoints.IndexOf(current)) return false;
        CurrentCheckpoint = checkpoint;
        if (player is not null) checkpoint.RaiseReached(player);
        return true;
    }

    /// <summary>Puts <paramref name="player"/> back, alive, at the current checkpoint or where it started.</summary>
    public virtual void RespawnPlayer(Character player)
    {
        StopPendingDeath();
        if (CurrentCheckpoint is { } checkpoint) checkpoint.SpawnPlayer(player);
        else player.RespawnAt(player.SpawnPosition, player.StartsFacingRight);
    }

    /// <summary>Respawns every player at the current checkpoint.</summary>
    public void RespawnPlayers()
    {
        foreach (var player in Players) RespawnPlayer(player);
    }

    // ----- deaths -----

    /// <summary>Kills the player (its health's Kill, or just its condition without one), then raises the player-death event after the delay.</summary>
    public virtual void KillPlayer(Character player)
    {
        if (player.Health is { } health) health.Kill();
        else
        {
            player.ConditionState.ChangeState(ConditionStates.Dead);
            player.ResetCharacter();
        }
        StopPendingDeath();
        if (PlayerDeathEventDelay > 0f) _pendingDeath = StartCoroutine(DeathAfterDelay(player));
        else OnPlayerDeath(player);
    }

    /// <summary>The delay after a player's death is over: raises the player-death level event.</summary>
    protected virtual void OnPlayerDeath(Character player) => LevelEvents.Of(GameObject.Runtime).Trigger(LevelEventType.PlayerDeath, player);

    /// <summary>A character fell below the level's bounds: a player is killed through <see cref="KillPlayer"/>, anything else is killed.</summary>
    public virtual void CharacterFellBelowLevel(Character character)
    {
        if (character.IsDead) return;
        if (character.IsPlayer) KillPlayer(character);
        else if (character.Health is { } health) health.Kill();
        else GameObject.Runtime.Pools.Despawn(character.GameObject);
    }

    private IEnumerator DeathAfterDelay(Character player)
    {
        yield return new WaitForSeconds(PlayerDeathEventDelay);
        _pendingDeath = null;
        OnPlayerDeath(player);
    }

    private void StopPendingDeath()
    {
        _pendingDeath?.Stop();
        _pendingDeath = null;
    }

    private sealed class Slot
    {
        public LevelManager? Current;
    }
}
