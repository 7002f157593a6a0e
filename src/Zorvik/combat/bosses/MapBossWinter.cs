using System.Collections;
using Zorvik.Engine;

/// <summary>
/// The winter arena: its boss is put back to sleep the moment the fight starts; how the winter
/// boss then enters is the scene's to say (an object of the scene wakes it).
/// </summary>
public class MapBossWinter : MapBoss
{
    public const float PauseSeconds = 2f;

    protected override void OnFightStarted()
    {
        SpiderBoss?.SetActive(false);
        StartCoroutine(Pause());
    }

    private static IEnumerator Pause()
    {
        yield return new WaitForSeconds(PauseSeconds);
    }
}
