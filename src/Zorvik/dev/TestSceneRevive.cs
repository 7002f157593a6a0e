using System.Collections;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;

/// <summary>
/// Stands in for the revive popup in the combat scene: a moment after the hero dies it is
/// put back at the start (or the checkpoint) with half its health, as a revive does.
/// </summary>
public sealed class TestSceneRevive : Component
{
    public float Delay = 2f;

    private readonly Action<LevelEvent> _onEvent;

    public TestSceneRevive() => _onEvent = OnLevelEvent;

    protected override void OnEnable() => LevelEvents.Of(GameObject.Runtime).Raised += _onEvent;

    protected override void OnDisable() => LevelEvents.Of(GameObject.Runtime).Raised -= _onEvent;

    private void OnLevelEvent(LevelEvent e)
    {
        if (e.Type == LevelEventType.PlayerDeath && e.OriginCharacter is { } hero) StartCoroutine(Revive(hero));
    }

    private IEnumerator Revive(Character hero)
    {
        yield return new WaitForSeconds(Delay);
        if (hero.IsDestroyed || LevelManager.For(GameObject.Runtime) is not { } level) yield break;
        level.RespawnPlayer(hero);
        CharacterControllerExtend.Instance?.SetHealthRevive();
    }
}
