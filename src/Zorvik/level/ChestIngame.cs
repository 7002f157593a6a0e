using System.Collections;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;
using Zorvik.Platform.Services;
using Zorvik.Seams;

/// <summary>
/// The level's bonus chest. Standing at it shows the HUD's gift button, bound to this chest;
/// pressing it plays a rewarded video (free while the chest lesson shows) and opens the chest,
/// which grants a random reward and the level's second star. It opens once.
/// </summary>
public class ChestIngame : Component
{
    public const string RotateFlag = "Rotate", IdleFlag = "Idle";
    public const float RotateSeconds = 1f, IdleSeconds = 2f, GiftDelay = 0.5f;
    public const int GemReward = 5, EnergyReward = 2, GoldReward = 50;

    /// <summary>The reward drawn for this chest, a <see cref="TypeShopItem"/> value.</summary>
    public int type;
    public int amount;

    private bool _opened;
    private CreditCountUp? _gift;
    private Coroutine? _idle;

    public bool IsOpened => _opened;

    protected override void Start()
    {
        var animator = GetComponent<Animator>();
        if (animator is null) return;
        animator.Enabled = true;
        _idle = StartCoroutine(IdleLoop(animator));
    }

    private static IEnumerator IdleLoop(Animator animator)
    {
        while (true)
        {
            animator.SetBool(RotateFlag, true);
            animator.SetBool(IdleFlag, false);
            yield return new WaitForSeconds(RotateSeconds);
            animator.SetBool(RotateFlag, false);
            animator.SetBool(IdleFlag, true);
            yield return new WaitForSeconds(IdleSeconds);
        }
    }

    /// <summary>
    /// The reward of a roll of 0, 1 or 2 in level <paramref name="level"/>: 5 gems, gold (50 up
    /// to level 9, then 50 for every five levels), or 2 energy.
    /// </summary>
    public static (TypeShopItem Type, int Amount) RewardOf(int roll, int level) => roll switch
    {
        0 => (TypeShopItem.Gem, GemReward),
        1 => (TypeShopItem.Gold, level < 10 ? GoldReward : level / 5 * GoldReward),
        _ => (TypeShopItem.Energy, EnergyReward),
    };

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (_opened || !other.CompareTag("Player")) return;
        TutorialFlags.Current.OpenChestInGame();
        if (LevelHud.Current is { } hud)
        {
            hud.SetGiftButtonVisible(true);
            // One binding, to the chest entered last: entering again never stacks presses.
            if (hud.GiftButton is { } gift)
            {
                gift.OnClick.RemoveAllListeners();
                gift.OnClick.AddListener(ButtonGift);
            }
        }
        var (kind, count) = RewardOf(Rng.Range(0, 3), DataManager.LevelSelect);
        type = (int)kind;
        amount = count;
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (_opened || !other.CompareTag("Player")) return;
        // Walking off ends the chest lesson unfinished: the gift button goes, as it does without one.
        if (TutorialFlags.Current.IsOpenChest) TutorialFlags.Current.ChestLeft();
        LevelHud.Current?.SetGiftButtonVisible(false);
    }

    /// <summary>The gift button was pressed for this chest.</summary>
    public void ButtonGift()
    {
        if (_opened) return;
        Analytics.Current.LogEvent("button_chest_ingame");
        if (TutorialFlags.Current.IsOpenChest)
        {
            Open();
            return;
        }
        RewardedVideo.Current.ShowRewardedAd(
            () =>
            {
                if (_opened) return;
                Analytics.Current.LogEvent("chest_done_video_admob");
                Open();
                var data = DataManager.Instance;
                data.MaterialDataSave.Achievements[15] = Currency.Add(data.MaterialDataSave.Achievements[15], 1);
                data.SaveMaterials();
            },
            () => NoticeBanner.Current.ShowText(NoticeBanner.VideoUnavailable));
    }

    private void Open()
    {
        _opened = true;
        StartCoroutine(GiftAfterDelay());
        if (GetComponent<Collider2D>() is { } own) own.Enabled = false;
        HideClosedPicture();
        if (Transform.ChildCount > 0) Transform.GetChild(0).GameObject.SetActive(true);
        StopAnimation();
        var hud = LevelHud.Current;
        hud?.SetGiftButtonVisible(false);
        hud?.GiftButton?.OnClick.RemoveListener(ButtonGift);
        TutorialFlags.Current.IsOpenChest = false;
        // The gift is saved with the chest's counters as the chest opens; the reward popup that
        // follows only shows it, and the counters count it in when it ends.
        var data = DataManager.Instance;
        _gift = data.Pay(Reward.Of((TypeShopItem)type, amount), () =>
        {
            var achievements = data.MaterialDataSave.Achievements;
            achievements[5] = Currency.Add(achievements[5], 1);
            achievements[6] = Currency.Add(achievements[6], 1);
        });
    }

    private void HideClosedPicture()
    {
        if (GetComponent<SpriteRenderer>() is { } sprite) sprite.Enabled = false;
        if (GetComponent<SkeletonAnimation>() is { } rig)
            foreach (var part in rig.PartRenderers) part.Enabled = false;
    }

    private void StopAnimation()
    {
        StopCoroutine(_idle);
        if (GetComponent<Animator>() is { } animator) animator.Enabled = false;
    }

    private IEnumerator GiftAfterDelay()
    {
        yield return new WaitForSeconds(GiftDelay);
        GetComponent<Animator>()?.SetBool(IdleFlag, true);
        if (GameManagerExtend.Instance is { } level) level.star2 = 1;
        var kind = (TypeShopItem)type;
        int count = amount;
        var icon = SpriteManager.TryGetInstance(out var sprites) ? sprites.SetSprite(kind) : null;
        var gift = _gift;
        RewardPopup.Current.EffectReward(count.ToString(System.Globalization.CultureInfo.InvariantCulture), icon, () => gift?.Play());
    }
}
