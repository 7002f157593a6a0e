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

/// <summary>The HUD's health bars by player identifier, for one runtime.</summary>
public sealed class HealthBars
{
    private readonly Dictionary<string, IHealthBar> _bars = new(StringComparer.Ordinal);

    public static HealthBars Of(Runtime runtime) => runtime.Services.Get<HealthBars>();

    /// <summary>The HUD bar of a player; a later registration replaces an earlier one.</summary>
    public void Register(string playerId, IHealthBar bar) => _bars[playerId] = bar;

    public void Unregister(string playerId, IHealthBar bar)
    {
        if (_bars.TryGetValue(playerId, out var current) && current == bar) _bars.Remove(playerId);
    }

    /// <summary>Refreshes the bar of <paramref name="playerId"/>, if one is shown; false when there is none.</summary>
    public bool Update(string playerId, float current, float minimum, float maximum, bool show = true)
    {
        if (!_bars.TryGetValue(playerId, out var bar)) return false;
        bar.UpdateBar(current, minimum, maximum, show);
        return true;
    }
}
