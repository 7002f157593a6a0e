using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Platform.Services;
using Zorvik.Seams;
using Zorvik.Ulity;

/// <summary>
/// The rating request after a victory, and with <see cref="IsLevelBuilding"/> set the notice
/// that the levels after this one are still being built. "Rate" opens the store page; a
/// player who then stays away from the game for more than 14 s counts as having rated, and
/// is not asked again. "No" goes on to the victory (the building notice just closes).
/// </summary>
public sealed class PopupRateGame : Component
{
    /// <summary>Whole seconds away from the game after which the rating counts as done.</summary>
    public const int RatedAfterSeconds = 14;

    public bool IsLevelBuilding;

    /// <summary>The store page the rate button opens.</summary>
    public string StoreLink = StorePage.DefaultAddress;

    /// <summary>The player went to the store page and has not yet stayed away long enough.</summary>
    public bool isClickRated;

    /// <summary>When the game last lost focus after the rate button, in seconds of the local clock.</summary>
    public double timeleft;

    public void OnClickNo()
    {
        GetComponent<PopupInit>()?.ExitDialog();
        if (IsLevelBuilding)
        {
            Analytics.Current.LogEvent("button_no_level_building");
            return;
        }
        Popups.SpawnPopup(PopupType.PopupVictory);
        Analytics.Current.LogEvent("button_rate_fail");
    }

    public void OnClickRate()
    {
        isClickRated = true;
        WebPages.OpenStore(StoreLink);
        Analytics.Current.LogEvent(IsLevelBuilding ? "button_rate_level_building" : "button_rate_done");
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (!isClickRated) return;
        double now = NowSeconds();
        if (!focused)
        {
            timeleft = now;
            return;
        }
        if ((long)(now - timeleft) > RatedAfterSeconds)
        {
            Prefs.SetInt(KEY.GAME_RATED, 1);
            isClickRated = false;
        }
    }

    private static double NowSeconds() => Timer.Now.Ticks / (double)TimeSpan.TicksPerSecond;
}
