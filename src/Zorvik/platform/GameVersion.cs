using System.Globalization;
using System.Reflection;

namespace Zorvik.Platform;

/// <summary>
/// This build's version, read from the game assembly, which the build stamps from the one
/// version in Directory.Build.props: the text players see ("1.11"), the full text for support
/// (with the commit it was built from, when the build knew it) and the whole-number code the
/// new-version check compares with the server's.
/// </summary>
public static class GameVersion
{
    private static readonly Assembly Game = typeof(GameVersion).Assembly;

    /// <summary>"1.11.0+commit" as stamped by the build; "1.11.0" when the build had no commit.</summary>
    public static string Full { get; } = Game.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? Game.GetName().Version?.ToString(3) ?? "0.0.0";

    /// <summary>The version without the build metadata: "1.11.0".</summary>
    public static string Number { get; } = Full.Split('+')[0];

    /// <summary>What the boot screen shows: "v1.11", with the patch only when there is one ("v1.11.2").</summary>
    public static string Label { get; } = ShortLabel(Number);

    /// <summary>The whole-number version of this build, for the new-version check.</summary>
    public static int Code { get; } = ReadCode();

    internal static string ShortLabel(string number)
    {
        string core = number.Split('-')[0];
        string[] parts = core.Split('.');
        if (parts.Length == 3 && parts[2] == "0") core = $"{parts[0]}.{parts[1]}";
        return "v" + core;
    }

    private static int ReadCode()
    {
        string? text = Game.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(a => a.Key == "ZorvikVersionCode")?.Value;
        return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int code) ? code : 0;
    }
}
