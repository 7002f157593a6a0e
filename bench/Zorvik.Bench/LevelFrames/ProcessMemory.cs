using System.Globalization;

namespace Zorvik.Bench.LevelFrames;

/// <summary>This process's memory as Linux tells it.</summary>
internal static class ProcessMemory
{
    /// <summary>The peak resident set (VmHWM) in megabytes; 0 where /proc does not tell.</summary>
    public static double PeakResidentMegabytes() => StatusMegabytes("VmHWM:");

    /// <summary>The resident set now (VmRSS) in megabytes.</summary>
    public static double ResidentMegabytes() => StatusMegabytes("VmRSS:");

    /// <summary>The resident megabytes of the largest mappings, by file (anonymous ones each on their own): what the resident set is made of.</summary>
    public static string LargestMappings(int count)
    {
        var byName = new Dictionary<string, long>();
        try
        {
            string name = "?";
            foreach (string line in File.ReadLines("/proc/self/smaps"))
            {
                var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (parts.Length >= 5 && parts[0].Contains('-') && !parts[0].EndsWith(':'))
                    name = parts.Length >= 6 ? string.Join(' ', parts[5..]) : "anon " + parts[0];
                else if (parts.Length >= 2 && parts[0] == "Rss:")
                    byName[name] = byName.GetValueOrDefault(name) + long.Parse(parts[1], CultureInfo.InvariantCulture);
            }
        }
        catch (IOException)
        {
            return "";
        }
        return string.Join(", ", byName.OrderByDescending(p => p.Value).Take(count).Select(p => string.Create(CultureInfo.InvariantCulture, $"{Path.GetFileName(p.Key)} {p.Value / 1024.0:0.0}")));
    }

    private static double StatusMegabytes(string field)
    {
        try
        {
            foreach (string line in File.ReadLines("/proc/self/status"))
                if (line.StartsWith(field, StringComparison.Ordinal))
                    return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024.0;
        }
        catch (IOException) { }
        return 0;
    }
}
