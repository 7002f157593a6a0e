using Zorvik.Engine;
using Zorvik.Ulity;

namespace Zorvik.Tests.Ui.WorldMap;

/// <summary>The top bar's energy and ticket counters answer a tap.</summary>
public class CounterTapTests
{
    [Theory]
    [InlineData(5, false)]
    [InlineData(7, false)]
    [InlineData(2, true)]
    [InlineData(0, true)]
    public void The_energy_counter_offers_the_energy_popup_below_the_ceiling_and_says_when_it_is_full(int energy, bool offered)
    {
        using var map = new WorldMapGame().Open();
        map.Materials.Energy = energy;

        map.Runtime.Scenes.Active.Roots.Select(r => r.GetComponentInChildren<ButtonEnergy>()).First(c => c is not null)!.ButtonShowPopup();
        map.Wait(0.35f);

        Assert.Equal(offered, map.IsShown(PopupType.PopupEnergy));
        Assert.Equal(offered ? [] : [ButtonEnergy.FullNotice], map.Notices.Shown);
    }

    [Theory]
    // tickets, the last spent this many hours ago (null: never): the notice
    [InlineData(2, null, "2 free tickets every day")]
    [InlineData(0, 1.0, "New tickets in 23:00:00")]
    [InlineData(0, 23.5, "New tickets in 00:30:00")]
    [InlineData(0, -5.0, "New tickets in 23:59:59")] // a ticket time ahead of the clock waits a day at most
    public void The_ticket_counter_says_how_tickets_come(int tickets, double? hoursAgo, string notice)
    {
        using var map = new WorldMapGame();
        if (hoursAgo is { } hours) Timer.Instance.WriteTimestamp(KEY.TIMETICKETCHALLENGE, map.Data.Clock.Now.AddHours(-hours));
        map.Open();
        map.Materials.TicketChallenge = tickets;

        map.Runtime.Scenes.Active.Roots.Select(r => r.GetComponentInChildren<TicketCount>()).First(c => c is not null)!.ButtonShowInfo();

        Assert.Equal([notice], map.Notices.Shown);
    }
}
