using Microsoft.Xna.Framework;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;

/// <summary>
/// A platform that sets off along its path when the hero touches it, and is back at its start,
/// solid and waiting for the hero again, whenever the hero is revived or a fall zone puts the hero
/// back: a lift over a pit that stayed at the far end after a fall would leave the hero no way across.
/// </summary>
public class MovingPlatformResetPosition : Component
{
    /// <summary>The platform's local position when the level started.</summary>
    public Vector2 savePosition;

    protected override void Start() => savePosition = Transform.LocalPosition;

    protected override void OnEnable()
    {
        DelegateManager.EventRevive += BackToStart;
        DelegateManager.EventFallReturn += BackToStart;
    }

    protected override void OnDisable()
    {
        DelegateManager.EventRevive -= BackToStart;
        DelegateManager.EventFallReturn -= BackToStart;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag("Player") && GetComponent<PathMovement>() is { } path) path.Enabled = true;
    }

    private void BackToStart()
    {
        Transform.LocalPosition = savePosition;
        if (GetComponent<BoxCollider2D>() is { } box) box.Enabled = true;
        if (GetComponent<PathMovement>() is not { } path) return;
        // Waits for the hero's touch again, and runs its path afresh from the start.
        path.Enabled = false;
        path.RestartPath();
    }
}
