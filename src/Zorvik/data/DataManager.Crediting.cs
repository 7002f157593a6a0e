using System.Collections;
using System.Globalization;
using Zorvik.Engine;
using Zorvik.Platform;

namespace Zorvik.Data;

public sealed partial class DataManager
{
    public const int CreditSteps = 10;
    public const float CreditStepSeconds = 0.05f;
    public const float CoinCountSeconds = 0.02f;

    /// <summary>
    /// Credits <paramref name="count"/> gold or gems (negative to take them) in ten steps,
    /// saving after each so the counters on screen tick up: a tenth each time, the rest with
    /// the last, 0.05 s of game time apart. Other kinds add nothing but still save ten times.
    /// The caller starts it on one of its own objects, so it ends if that object goes.
    /// </summary>
    public IEnumerator MakeEffect(int count, TypeShopItem type)
    {
        int step = count / CreditSteps;
        int rest = count - CreditSteps * step;
        for (int i = 0; i < CreditSteps; i++)
        {
            int amount = i == CreditSteps - 1 ? step + rest : step;
            if (type == TypeShopItem.Gold) MaterialDataSave.Gold += amount;
            else if (type == TypeShopItem.Gem) MaterialDataSave.Gem += amount;
            SaveMaterials();
            if (i < CreditSteps - 1) yield return new WaitForSeconds(CreditStepSeconds);
        }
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
