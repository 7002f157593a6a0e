using System.Collections;
using Zorvik.Engine;

/// <summary>
/// Runs a sequence that must outlive the popup starting it (a level about to load behind the
/// curtain, a credit still counting up) on the scene's popup manager, which lasts as long as the
/// scene: closing the popup mid-way would otherwise stop it with the energy spent or the chest
/// recorded but not paid. Without a manager the popup runs it itself.
/// </summary>
internal static class SceneSequences
{
    public static Coroutine Run(Component owner, IEnumerator routine) =>
        (PopupManager.Instance is { IsActiveAndEnabled: true } manager ? manager : owner).StartCoroutine(routine);
}
