using System.Collections;
using Zorvik.Audio;
using Zorvik.Engine;
using Zorvik.Seams;

/// <summary>
/// The desert arena: the boss does not wake at once. Two seconds after the hero walks in, with
/// the boss's cry, a stand-in of the boss comes down from above over four seconds; as it
/// arrives it gives way to the real boss, which the arena watches.
/// </summary>
public class MapBossDesert : MapBoss
{
    public const float EntranceDelaySeconds = 2f, DescentSeconds = 4f, LandingLocalY = -1.2f;

    /// <summary>The boss as it enters (no fight in it).</summary>
    public GameObject? BossFake;

    /// <summary>The fighting boss; it must be the watched boss too, or the victory would never come.</summary>
    public GameObject? BossReal;

    protected override void OnFightStarted()
    {
        SpiderBoss?.SetActive(false);
        StartCoroutine(Entrance());
    }

    private IEnumerator Entrance()
    {
        yield return new WaitForSeconds(EntranceDelaySeconds);
        SoundEffects.PlaySound(SoundNames.SpiderBoss);
        if (BossFake is null)
        {
            BossReal?.SetActive(true);
            yield break;
        }
        bool landed = false;
        BossFake.Transform.LocalMoveYTo(LandingLocalY, DescentSeconds).OnComplete(() => landed = true);
        yield return new WaitUntil(() => landed);
        BossFake.SetActive(false);
        BossReal?.SetActive(true);
    }
}
