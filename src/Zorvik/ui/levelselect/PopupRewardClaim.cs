using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Material;
using Zorvik.Platform;
using Zorvik.Platform.Services;

/// <summary>
/// What a chapter star chest holds, and its claim: a ready chest's button says "Claim" and pays
/// the gems and gold (counting up on the counters), the potions, shields and energy, and
/// records the chest as opened for good; an unready one only says "Close".
/// </summary>
public sealed class PopupRewardClaim : Component
{
    /// <summary>The kinds in the order of <see cref="ListItem"/>.</summary>
    public static readonly TypeShopItem[] Kinds = [TypeShopItem.Gem, TypeShopItem.Gold, TypeShopItem.Potion, TypeShopItem.Shield, TypeShopItem.Energy];

    private static readonly SceneSlot<PopupRewardClaim> Slot = new();

    public static PopupRewardClaim? Instance => Slot.Current;

    /// <summary>Five rewards: gem, gold, potion, shield, energy.</summary>
    public RewardLevelUI[] ListItem = [];

    /// <summary>The claim button's label.</summary>
    public Text? TextClaim;

    /// <summary>The stars the chest on show asks for.</summary>
    public Text? TextStars;

    /// <summary>The chest on show can be claimed.</summary>
    public bool stateRDDone;

    public int Gem, Gold, Potion, Shield, Energy;

    /// <summary>The chapter (from 0) and chest (0 to 2) on show.</summary>
    public int Chap, Chest;

    // One press per showing: a second tap while the popup closes must not pay the chest twice.
    private bool _pressed;

    protected override void Awake() => Slot.Claim(this);

    protected override void OnDestroy() => Slot.Release(this);

    /// <summary>Shows chest <paramref name="chest"/> of chapter <paramref name="chap"/> (from 1); <paramref name="state"/>: it can be claimed.</summary>
    public void SetContent(int chap, int chest, bool state)
    {
        _pressed = false;
        stateRDDone = state;
        if (TextClaim is not null) TextClaim.Value = state ? "Claim" : "Close";
        Chap = chap - 1;
        Chest = chest;
        if (TextStars is not null) TextStars.Value = StarsManager.Threshold(chest).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var table = DataManager.Instance.ListRewardStar;
        int row = Chap * StarsManager.ChestCount + chest;
        var reward = row >= 0 && row < table.Count ? table[row] : new ItemDailyReward();
        (Gem, Gold, Potion, Shield, Energy) = (reward.Gem, reward.Gold, reward.Potion, reward.Shield, reward.Energy);
        int[] amounts = [Gem, Gold, Potion, Shield, Energy];
        for (int i = 0; i < ListItem.Length && i < Kinds.Length; i++)
        {
            bool shown = amounts[i] > 0;
            ListItem[i].GameObject.SetActive(shown);
            if (shown) ListItem[i].SetContent(amounts[i], Kinds[i]);
        }
    }

    /// <summary>The popup's one button: claims a ready chest, else just closes.</summary>
    public void ButtonClaim()
    {
        if (_pressed) return;
        _pressed = true;
        // A chest already in the record is never paid again, whoever showed it as ready.
        if (!stateRDDone || StarsManager.IsClaimed(Chap, Chest))
        {
            Close();
            Analytics.Current.LogEvent("button_claim_chest_fail");
            return;
        }
        var data = DataManager.Instance;
        // The rewards and the chest's record are saved together: the chest is never opened unpaid.
        data.Pay(new Reward(Gold, Gem, Potion, Shield, Energy),
            () => data.MaterialDataSave.ListChapChest.Add(new StarUI { chapIndex = Chap, chestIndex = Chest })).Play();
        Close();
        Analytics.Current.LogEvent("button_claim_chest_done");
        StarsManager.Instance?.SetContent(DataManager.ChapterSelect);
    }

    private void Close() => GetComponent<PopupInit>()?.ExitDialog();
}
