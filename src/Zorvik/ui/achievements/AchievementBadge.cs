using Zorvik.Data;
using Zorvik.Platform;

/// <summary>
/// The hub's achievement badge, seen from the achievements' side: the hub's
/// <c>ButtonManager.HandleNotifAchie()</c> shows the badge by <see cref="ShouldShow"/> and
/// listens to <see cref="EventClaimed"/> while it is enabled, so the badge is redrawn after every claim.
/// </summary>
public static class AchievementBadge
{
    private sealed class Listeners
    {
        public Action? Claimed;
    }

    private static readonly RuntimeLocal<Listeners> Hub = new(static () => new Listeners());

    /// <summary>A star was just claimed and saved: the hub's badge is stale.</summary>
    public static event Action? EventClaimed
    {
        add => Hub.Value.Claimed += value;
        remove => Hub.Value.Claimed -= value;
    }

    /// <summary>Whether the badge shows: any achievement can be claimed; null (leave it as it is) with an empty table or no data yet.</summary>
    public static bool? ShouldShow() =>
        DataManager.TryGetInstance(out var data) ? AchievementRules.AnyClaimable(data.AchivementSaves, data.MaterialDataSave) : null;

    /// <summary>Tells whoever draws the badge to redraw it; the claims call it.</summary>
    public static void Refresh() => Hub.Value.Claimed?.Invoke();
}
