using System.Globalization;

namespace Zorvik.Bench.LevelFrames;

/// <summary>This process's memory as Linux tells it.</summary>
internal static class ProcessMemory
{
    /// <summary>The peak resident set (VmHWM) in megabytes; 0 where /proc does not tell.</summary>
    public static double PeakResidentMegabytes() => StatusMegabytes("VmHWM:");

    /// <summary>The resident set now (VmRSS) in megabytes.</summary>
    public static double ResidentMegabytes() => StatusMegabytes("VmRSS:");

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
