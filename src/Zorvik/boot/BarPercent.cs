using System.Globalization;

/// <summary>The percentage next to a loading bar: the fill times 100 as the nearest whole number, halves to even, and "%".</summary>
public static class BarPercent
{
    public static string Format(float fill) =>
        Math.Round(fill * 100.0, MidpointRounding.ToEven).ToString("0", CultureInfo.InvariantCulture) + "%";
}
