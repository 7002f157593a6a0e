namespace Zorvik.Engine.Platformer;

/// <summary>
/// Something that shows a health: a bar over a monster, the HUD's bar of a player. A health
/// refreshes the bars on its own object and children, and, for a player character, the HUD bar
/// registered under its player identifier in <see cref="HealthBars"/>.
/// </summary>
public interface IHealthBar
{
    /// <summary>The health is <paramref name="current"/> between <paramref name="minimum"/> and <paramref name="maximum"/>; <paramref name="show"/> asks for the bar to be shown.</summary>
    void UpdateBar(float current, float minimum, float maximum, bool show);
}

/// <summary>
/// The HUD's health bars by player identifier, for one runtime. It remembers the last value
/// given for each player, so a bar that registers after the health has changed (the HUD built
/// after the hero, or shown again) starts from the right value whichever woke first.
/// </summary>
public sealed class HealthBars
{
    private readonly Dictionary<string, IHealthBar> _bars = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (float Current, float Minimum, float Maximum, bool Show)> _last = new(StringComparer.Ordinal);

    public static HealthBars Of(Runtime runtime) => runtime.Services.Get<HealthBars>();

    /// <summary>Raised on every refresh of a player's value, with or without a bar: player id, current, minimum, maximum.</summary>
    public event Action<string, float, float, float>? Updated;

    /// <summary>The HUD bar of a player; a later registration replaces an earlier one. The last value given, if any, is shown at once.</summary>
    public void Register(string playerId, IHealthBar bar)
    {
        _bars[playerId] = bar;
        if (_last.TryGetValue(playerId, out var last)) bar.UpdateBar(last.Current, last.Minimum, last.Maximum, last.Show);
    }

    public void Unregister(string playerId, IHealthBar bar)
    {
        if (_bars.TryGetValue(playerId, out var current) && current == bar) _bars.Remove(playerId);
    }

    /// <summary>The bar registered for <paramref name="playerId"/>, or null.</summary>
    public IHealthBar? BarOf(string playerId) => _bars.TryGetValue(playerId, out var bar) ? bar : null;

    /// <summary>Refreshes the bar of <paramref name="playerId"/>, if one is shown; false when there is none (the value is kept for the bar to come).</summary>
    public bool Update(string playerId, float current, float minimum, float maximum, bool show = true)
    {
        _last[playerId] = (current, minimum, maximum, show);
        bool shown = _bars.TryGetValue(playerId, out var bar);
        if (shown) bar!.UpdateBar(current, minimum, maximum, show);
        Updated?.Invoke(playerId, current, minimum, maximum);
        return shown;
    }
}
