using Microsoft.Xna.Framework;

namespace Zorvik.Engine.Platformer;

/// <summary>
/// A platformer character: a hero read from an input manager, or a monster steered by an AI
/// brain or game code. It owns the movement state machine (idle, walking, jumping, falling,
/// crouching, attacking, null) and the condition state machine (normal, dead), runs its
/// abilities in their defined order every frame, steps its <see cref="CharacterController2D"/>
/// between them, and feeds the model's animator.
///
/// One frame: each ability reads its input, then each ability acts, then the controller moves,
/// then each ability reacts to where the move ended; then the movement state is worked out from
/// those facts (<see cref="ResolveMovementState"/>), and the animator gets "Grounded", "Alive", "Idle", "Walking", "Jumping", "Falling" and
/// "Crouching" and whatever each ability writes.
/// </summary>
public class Character : Component
{
    private readonly List<CharacterAbility> _abilities = new();
    private bool _abilitiesBound;

    public CharacterType CharacterType = CharacterType.AI;

    /// <summary>Matches the character to its input manager and HUD ("Player1" for the hero).</summary>
    public string PlayerId = "";

    /// <summary>The model is drawn facing right at a positive x scale; false for art that faces left.</summary>
    public bool ArtFacesRight = true;

    /// <summary>Turning mirrors the object's x scale, so the model, its colliders and weapon turn with it.</summary>
    public bool FlipOnDirectionChange = true;

    public bool StartsFacingRight = true;

    public Character()
    {
        MovementState = new StateMachine<MovementStates>(MovementStates.Idle);
        ConditionState = new StateMachine<ConditionStates>(ConditionStates.Normal);
    }

    public StateMachine<MovementStates> MovementState { get; }

    public StateMachine<ConditionStates> ConditionState { get; }

    public CharacterController2D Controller { get; private set; } = null!;

    public Health? Health { get; private set; }

    /// <summary>The model's animator: the character's own, else its first child's. May be replaced.</summary>
    public Animator? CharacterAnimator { get; set; }

    /// <summary>The input manager with this character's player identifier (players only).</summary>
    public InputManager? LinkedInputManager { get; set; }

    public bool IsFacingRight { get; private set; } = true;

    /// <summary>Raised after <see cref="RespawnAt"/> has put the character back (the camera snaps to it).</summary>
    public event Action<Character>? Respawned;

    /// <summary>Where the character stood when the level started: the respawn point without a checkpoint.</summary>
    public Vector2 SpawnPosition { get; private set; }

    public bool IsPlayer => CharacterType == CharacterType.Player;

    public bool IsDead => ConditionState.CurrentState == ConditionStates.Dead;

    /// <summary>The abilities in the order they run.</summary>
    public IReadOnlyList<CharacterAbility> Abilities => _abilities;

    public T? FindAbility<T>() where T : CharacterAbility
    {
        foreach (var ability in _abilities)
            if (ability is T found) return found;
        return GetComponent<T>();
    }

    protected internal override void Awake()
    {
        Controller = GetComponent<CharacterController2D>()
            ?? throw new InvalidOperationException($"The character \"{Name}\" needs a CharacterController2D on the same object.");
        Controller.IsDrivenByCharacter = true;
        Health = GetComponent<Health>();
        CharacterAnimator ??= GetComponent<Animator>() ?? FirstChildAnimator();
        DeclareAnimatorParameters();
    }

    protected internal override void OnEnable() => CharacterRegistry.Of(GameObject.Runtime).Add(this);

    protected internal override void OnDisable() => CharacterRegistry.Of(GameObject.Runtime).Remove(this);

    protected internal override void Start()
    {
        SpawnPosition = Transform.Position;
        if (IsPlayer) LevelManager.For(GameObject.Runtime)?.AddPlayer(this);
        BindAbilities();
        IsFacingRight = !StartsFacingRight; // so Face always applies the starting facing
        Face(StartsFacingRight);
    }

    /// <summary>Finds the ability components again (after adding or removing one at run time).</summary>
    public void BindAbilities()
    {
        _abilities.Clear();
        foreach (var ability in GameObject.GetComponents<CharacterAbility>()) _abilities.Add(ability);
        // A stable sort: equal orders keep the order the components were added in.
        for (int i = 1; i < _abilities.Count; i++)
        {
            var a = _abilities[i];
            int j = i - 1;
            while (j >= 0 && _abilities[j].ProcessOrder > a.ProcessOrder) { _abilities[j + 1] = _abilities[j]; j--; }
            _abilities[j + 1] = a;
        }
        foreach (var ability in _abilities) ability.Bind(this);
        _abilitiesBound = true;
    }

    protected internal override void Update()
    {
        float dt = Time.DeltaTime;
        if (!_abilitiesBound || !(dt > 0f)) return;
        // The controls may come (or come back) after the character: look again while there are none.
        if (IsPlayer && LinkedInputManager is not { IsActiveAndEnabled: true }) LinkedInputManager = InputManager.ForPlayer(GameObject.Runtime, PlayerId);

        for (int i = 0; i < _abilities.Count; i++) if (_abilities[i].IsActiveAndEnabled) _abilities[i].HandleInput();
        for (int i = 0; i < _abilities.Count; i++) if (_abilities[i].IsActiveAndEnabled) _abilities[i].ProcessAbility();
        Controller.Step(dt);
        for (int i = 0; i < _abilities.Count; i++) if (_abilities[i].IsActiveAndEnabled) _abilities[i].LateProcessAbility();

        MovementState.ChangeState(ResolveMovementState());
        UpdateAnimator();
    }

    /// <summary>
    /// The movement state the facts of this frame call for: dead is Null; in the air, Jumping
    /// while rising and Falling otherwise; then Attacking, Crouching, Walking, Idle.
    /// </summary>
    protected virtual MovementStates ResolveMovementState()
    {
        if (IsDead) return MovementStates.Null;
        if (!Controller.State.IsGrounded) return Controller.Velocity.Y > 0f ? MovementStates.Jumping : MovementStates.Falling;
        if (FindAbility<CharacterWeaponHandler>() is { IsAttacking: true }) return MovementStates.Attacking;
        if (FindAbility<CharacterCrouch>() is { IsCrouching: true }) return MovementStates.Crouching;
        if (FindAbility<CharacterHorizontalMovement>() is { IsWalking: true }) return MovementStates.Walking;
        return MovementStates.Idle;
    }

    protected virtual void UpdateAnimator()
    {
        if (CharacterAnimator is not { } animator) return;
        var state = MovementState.CurrentState;
        animator.SetBool(AnimatorParameters.Grounded, Controller.State.IsGrounded);
        animator.SetBool(AnimatorParameters.Alive, !IsDead);
        animator.SetBool(AnimatorParameters.Idle, state == MovementStates.Idle);
        animator.SetBool(AnimatorParameters.Walking, state == MovementStates.Walking);
        animator.SetBool(AnimatorParameters.Jumping, state == MovementStates.Jumping);
        animator.SetBool(AnimatorParameters.Falling, state == MovementStates.Falling);
        for (int i = 0; i < _abilities.Count; i++) _abilities[i].UpdateAnimator(animator);
    }

    // ----- facing -----

    /// <summary>Turns the character; with <see cref="FlipOnDirectionChange"/> its x scale is mirrored to match.</summary>
    public void Face(bool right)
    {
        if (IsFacingRight == right) return;
        IsFacingRight = right;
        if (!FlipOnDirectionChange) return;
        var scale = Transform.LocalScale;
        float sign = right == ArtFacesRight ? 1f : -1f;
        Transform.LocalScale = new Vector2(MathF.Abs(scale.X) * sign, scale.Y);
    }

    public void Flip() => Face(!IsFacingRight);

    // ----- life -----

    /// <summary>
    /// Puts every ability back to rest (no input held, standing, weapon stopped) and the
    /// animator's movement flags with them; the condition is left as it is.
    /// </summary>
    public virtual void ResetCharacter()
    {
        foreach (var ability in _abilities) ability.ResetAbility();
        MovementState.ChangeState(IsDead ? MovementStates.Null : MovementStates.Idle);
        UpdateAnimator();
    }

    /// <summary>Brings the character back at <paramref name="position"/>: placed at rest, alive, health revived.</summary>
    public virtual void RespawnAt(Vector2 position, bool faceRight = true)
    {
        Controller.Teleport(position);
        if (Health is { } health) health.Revive();
        else
        {
            ConditionState.ChangeState(ConditionStates.Normal);
            ResetCharacter();
        }
        Face(faceRight);
        Respawned?.Invoke(this);
    }

    private void DeclareAnimatorParameters()
    {
        if (CharacterAnimator is not { } animator) return;
        animator.Declare(AnimatorParameters.Grounded);
        animator.Declare(AnimatorParameters.Alive);
        animator.Declare(AnimatorParameters.Idle);
        animator.Declare(AnimatorParameters.Walking);
        animator.Declare(AnimatorParameters.Jumping);
        animator.Declare(AnimatorParameters.Falling);
    }

    private Animator? FirstChildAnimator() => Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject.GetComponent<Animator>() : null;
}
