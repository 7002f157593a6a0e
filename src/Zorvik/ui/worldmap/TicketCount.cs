using System.Globalization;
using Zorvik.Engine;
using Zorvik.Material;
using Zorvik.Platform;
using Zorvik.Seams;
using Zorvik.Ulity;

/// <summary>
/// The challenge tickets left, beside the currencies on the world map's top bar. Tapped, it says
/// how tickets come: two a day, and how long until the next ones while the player is out.
/// </summary>
public sealed class TicketCount : MaterialsListener
{
    public const string DailyNotice = "2 free tickets every day";
    public const string RefillFormat = "New tickets in {0}";

    public ITextLabel TextAmount = new TextLabel();

    protected override void Draw(Materials materials) => TextAmount.Text = materials.TicketChallenge.ToString(CultureInfo.InvariantCulture);

    /// <summary>The counter's button.</summary>
    public void ButtonShowInfo()
    {
        bool waiting = Zorvik.Data.DataManager.TryGetInstance(out var data) && data.MaterialDataSave.TicketChallenge <= 0 && Prefs.HasKey(KEY.TIMETICKETCHALLENGE);
        if (!waiting)
        {
            NoticeBanner.Current.ShowText(DailyNotice);
            return;
        }
        int left = Math.Clamp(ButtonManager.SecondsPerDay - Timer.Instance.SecondsSince(KEY.TIMETICKETCHALLENGE), 0, ButtonManager.SecondsPerDay - 1); // a time ahead of the clock waits a day at most
        NoticeBanner.Current.ShowText(RefillFormat.Replace("{0}", TimeSpan.FromSeconds(left).ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture), StringComparison.Ordinal));
    }
}
