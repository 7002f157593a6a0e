using System.Globalization;
using Zorvik.Engine;

namespace Zorvik.Ads.Desktop;

/// <summary>
/// How often the desktop ads provider has an ad to give: always, never, or a share of the
/// requests from 0 to 1, so failures can be play-tested. Written as "always", "never" or a
/// decimal rate ("0.25") on the command line and in the store.
/// </summary>
public readonly record struct AdFill
{
    /// <summary>The store key of the setting; the command line's value wins over it.</summary>
    public const string StoreKey = "ADS_FILL";

    public const string Expected = "always, never or a fill rate from 0.0 to 1.0";

    private AdFill(float rate) => Rate = rate;

    /// <summary>The share of requests that fill, 0 to 1.</summary>
    public float Rate { get; }

    public static AdFill Always { get; } = new(1f);
    public static AdFill Never { get; } = new(0f);

    /// <summary>Whether a request fills, given a draw from 0 (inclusive) to 1 (exclusive).</summary>
    public bool Fills(float draw) => Rate >= 1f || (Rate > 0f && draw < Rate);

    public static bool TryParse(string? text, out AdFill fill)
    {
        fill = Always;
        string value = (text ?? "").Trim();
        if (value.Equals("always", StringComparison.OrdinalIgnoreCase)) return true;
        if (value.Equals("never", StringComparison.OrdinalIgnoreCase))
        {
            fill = Never;
            return true;
        }
        if (!float.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float rate) || !float.IsFinite(rate) || rate > 1f) return false;
        fill = new AdFill(rate);
        return true;
    }

    /// <summary>The stored setting; none stored is always, and a value that does not read is logged and taken as always.</summary>
    public static AdFill FromStore(IKeyValueStore store)
    {
        if (!store.HasKey(StoreKey)) return Always;
        string text = store.GetString(StoreKey);
        if (TryParse(text, out var fill)) return fill;
        Log.Warning($"The stored {StoreKey} \"{text}\" is not {Expected}; ads always fill.");
        return Always;
    }

    public override string ToString() => Rate >= 1f ? "always" : Rate <= 0f ? "never" : Rate.ToString(CultureInfo.InvariantCulture);
}
