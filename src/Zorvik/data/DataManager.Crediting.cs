using System.Collections;
using System.Globalization;
using Zorvik.Engine;
using Zorvik.Material;
using Zorvik.Platform;
using Zorvik.Ulity;

namespace Zorvik.Data;

public sealed partial class DataManager
{
    public const int CreditSteps = CreditCountUp.Steps;
    public const float CreditStepSeconds = CreditCountUp.StepSeconds;
    public const float CoinCountSeconds = 0.02f;

    /// <summary>
    /// Pays <paramref name="reward"/> and runs <paramref name="consume"/> (what the grant uses up:
    /// the day's claim, a ticket, a chest's record, a price) in one store transaction, before the
    /// player is told anything: a kill at any instant leaves all of it saved or none. When the
    /// store fails, the record is put back as it was and the failure goes on to the caller.
    /// The gold and gem counters keep their old totals until the returned count-up is played.
    /// </summary>
    public CreditCountUp Pay(Reward reward, Action? consume = null)
    {
        string before = RecordJson.Write(MaterialDataSave);
        try
        {
            Prefs.InTransaction(() =>
            {
                reward.AddTo(MaterialDataSave);
                consume?.Invoke();
                SavedRecordSlot.Write(KEY.MATERIAL_DATA_SAVE, MaterialDataSave);
            });
        }
        catch
        {
            if (RecordJson.TryRead<Materials>(before, out var restored, out _)) MaterialDataSave = restored;
            throw;
        }
        var countUp = new CreditCountUp(this, reward.Gold, reward.Gem);
        DelegateManager.UpdateMaterials();
        return countUp;
    }

    /// <summary>
    /// Credits <paramref name="count"/> gold or gems (negative to take them): the whole amount is
    /// saved at once, and the counters count it up in ten steps, 0.05 s of game time apart (a
    /// tenth each time, the rest with the last). Potions, shields and energy are added by their
    /// callers; for those kinds this only saves. The returned sequence ends with the count-up;
    /// the count-up itself runs on the data manager, so it goes on if the caller's object goes.
    /// </summary>
    public IEnumerator MakeEffect(int count, TypeShopItem type)
    {
        var kind = type is TypeShopItem.Gold or TypeShopItem.Gem ? type : TypeShopItem.Gift;
        return Pay(Reward.Of(kind, count)).Play().WaitDone();
    }

    /// <summary>
    /// The in-level gold counter's count-up when a coin is taken: shows the number on
    /// <paramref name="txtGold"/> plus <paramref name="amount"/> at once, and ends 0.02 s later.
    /// </summary>
    public IEnumerator AddEffect(int amount, ITextLabel txtGold)
    {
        int shown = int.TryParse(txtGold.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0;
        txtGold.Text = (shown + amount).ToString(CultureInfo.InvariantCulture);
        yield return new WaitForSeconds(CoinCountSeconds);
    }
}
