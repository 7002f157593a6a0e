using System.Collections;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;

/// <summary>
/// The goal at the end of an adventure level: the hero entering it loses the controls and
/// walks out to the right; a second later the first star (and, with at least half the health
/// left, the third) is awarded, fireworks play, and the level-complete event follows 2.5 s
/// later, after the interstitial was asked for.
/// </summary>
public class Home : HeroTrigger
{
    public const float WalkOutSeconds = 1f;

    /// <summary>The share of the health, in percent, that earns the third star.</summary>
    public const int ThirdStarHealthPercent = 50;

    /// <summary>The achievement counting levels finished with the third star.</summary>
    public const int ThirdStarAchievement = 11;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag(PlayerTag)) return;
        player ??= other.GetComponentInParent<Character>();
        if (LevelHud.Current is { } hud)
        {
            hud.SetControlsVisible(false);
            hud.SetJoystickVisible(false);
            hud.SetGiftButtonVisible(false);
            hud.SetPotionShieldVisible(false);
        }
        LevelFinish.TakeControls(input, 1f);
        if (player?.FindAbility<CharacterLevelBounds>() is { } bounds) bounds.AbilityPermitted = false;
        StartCoroutine(EndSequence());
    }

    private IEnumerator EndSequence()
    {
        yield return new WaitForSeconds(WalkOutSeconds);
        var attempt = GameManagerExtend.Instance;
        if (attempt is not null) attempt.star1 = 1;
        LevelFinish.Celebrate(LevelHud.Current);
        StartCoroutine(LevelFinish.EndDelay(GameObject.Runtime));
        if (attempt is not null && player?.Health is { } health && HasThirdStarHealth(health.CurrentHealth, health.MaximumHealth))
        {
            attempt.star3 = 1;
            DataManager.Instance.MaterialDataSave.Achievements[ThirdStarAchievement] = Currency.Add(DataManager.Instance.MaterialDataSave.Achievements[ThirdStarAchievement], 1);
            DataManager.Instance.SaveMaterials();
        }
        input?.SetHorizontalMovement(0f);
    }

    /// <summary>At least half the maximum health, counted in whole numbers so exactly half always counts.</summary>
    public static bool HasThirdStarHealth(int current, int maximum) =>
        maximum > 0 && (long)current * 100 >= (long)ThirdStarHealthPercent * maximum;
}
