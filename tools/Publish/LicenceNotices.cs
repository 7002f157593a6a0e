/*
 * Turns a NuGet restore's assets file into the notices text that goes into a release. Compose
 * chains the two halves: Shipped picks the packages for one runtime identifier and has Read look
 * into each one's folder in the package cache, then Format lays the records out as a summary list
 * followed by a section per package. No state is kept between calls, but the restore must already
 * have run, since the assets file and the package folders are read from disk. A missing package
 * folder gives a record with null licence fields, while a missing target in the assets file
 * throws.
 */
using System.Text;
using System.Text.Json;
using System.Xml.Linq;

namespace Zorvik.Publish;

/// <summary>A package a release ships, with what its licence says.</summary>
public sealed record ShippedPackage(string Id, string Version, string? Expression, string? ProjectUrl, string? LicenceText);

/// <summary>
/// The licence notices of a release, gathered at publish time from the packages themselves:
/// every package whose files land in the release for that runtime (read from the restore's
/// assets file) and the .NET runtime pack, each with the licence text its package carries, or
/// for a licence expression alone the standard name and the project's address.
/// </summary>
public static class LicenceNotices
{
    /// <summary>
    /// Looked up without regard to case. An expression that is not a key, such as the compound "MIT
    /// OR Apache-2.0", is printed unchanged by Licence.
    /// </summary>
    private static readonly Dictionary<string, string> SpdxNames = new(StringComparer.OrdinalIgnoreCase)
    {
        ["MIT"] = "MIT License",
        ["Apache-2.0"] = "Apache License 2.0",
        ["BSD-2-Clause"] = "BSD 2-Clause \"Simplified\" License",
        ["BSD-3-Clause"] = "BSD 3-Clause \"New\" or \"Revised\" License",
        ["MS-PL"] = "Microsoft Public License",
        ["Zlib"] = "zlib License",
        ["LGPL-2.0-or-later"] = "GNU Library General Public License v2 or later",
        ["LGPL-2.1-or-later"] = "GNU Lesser General Public License v2.1 or later",
        ["LGPL-2.1-only"] = "GNU Lesser General Public License v2.1 only",
        ["Unlicense"] = "The Unlicense",
    };

    public static string Compose(string assetsFile, string rid) => Format(Shipped(assetsFile, rid));

    public static IReadOnlyList<ShippedPackage> Shipped(string assetsFile, string rid)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(assetsFile));
        var root = doc.RootElement;
        // The keys of packageFolders are the paths themselves, hence Name rather than Value. The
        // first one is the root for the package paths below.
        string packages = root.GetProperty("packageFolders").EnumerateObject().First().Name;
        var libraries = root.GetProperty("libraries");
        var result = new List<ShippedPackage>();
        // Targets are keyed by framework and runtime, for example "net10.0/linux-x64", so the
        // framework here must match the one the project was restored for, or GetProperty throws.
        foreach (var lib in root.GetProperty("targets").GetProperty($"net10.0/{rid}").EnumerateObject())
        {
            // Project references appear in the target too and have no package folder. Packages
            // used only at compile time put nothing in the release, so they need no notice.
            if (lib.Value.GetProperty("type").GetString() != "package" || !ShipsFiles(lib.Value)) continue;
            string folder = Path.Combine(packages, libraries.GetProperty(lib.Name).GetProperty("path").GetString()!);
            result.Add(Read(folder, lib.Name.Split('/')[0], lib.Name.Split('/')[1]));
        }
        // The runtime itself: a self-contained release carries the whole of it.
        foreach (var download in root.GetProperty("project").GetProperty("frameworks").GetProperty("net10.0").GetProperty("downloadDependencies").EnumerateArray())
        {
            string id = download.GetProperty("name").GetString()!;
            if (!id.StartsWith("Microsoft.NETCore.App.Runtime.", StringComparison.Ordinal)) continue;
            // The version is written as a range: "[10.0.1, 10.0.1]" loses its brackets, and the
            // part before the comma gives "10.0.1".
            string version = download.GetProperty("version").GetString()!.Trim('[', ']').Split(',')[0].Trim();
            // These downloads are not looked up in "libraries", so the path is built by hand. The
            // cache names its folders in lower case, which matters on a case-sensitive file
            // system.
            result.Add(Read(Path.Combine(packages, id.ToLowerInvariant(), version), id, version));
        }
        return result.OrderBy(p => p.Id, StringComparer.OrdinalIgnoreCase).ToList();
    }

    /// <summary>True when the package puts a file in the release (a "_._" only marks an empty folder).</summary>
    private static bool ShipsFiles(JsonElement library)
    {
        // A section holding only "lib/net8.0/_._" does not count; one real file in any of the
        // three is enough.
        foreach (string section in new[] { "runtime", "native", "runtimeTargets" })
            if (library.TryGetProperty(section, out var files) && files.EnumerateObject().Any(f => !f.Name.EndsWith("_._", StringComparison.Ordinal)))
                return true;
        return false;
    }

    internal static ShippedPackage Read(string folder, string id, string version)
    {
        string? nuspec = Directory.Exists(folder) ? Directory.EnumerateFiles(folder, "*.nuspec").FirstOrDefault() : null;
        string? expression = null, url = null, text = null;
        if (nuspec is not null)
        {
            // Elements are matched by local name because the nuspec's XML namespace differs
            // between schema versions.
            var metadata = XDocument.Load(nuspec).Root?.Elements().FirstOrDefault(e => e.Name.LocalName == "metadata");
            var licence = metadata?.Elements().FirstOrDefault(e => e.Name.LocalName == "license");
            url = metadata?.Elements().FirstOrDefault(e => e.Name.LocalName == "projectUrl")?.Value;
            string? licenceUrl = metadata?.Elements().FirstOrDefault(e => e.Name.LocalName == "licenseUrl")?.Value;
            if (licence?.Attribute("type")?.Value == "expression") expression = licence.Value.Trim();
            else if (licence?.Attribute("type")?.Value == "file") text = ReadText(Path.Combine(folder, licence.Value.Trim()));
            // The old licence address is a last resort, also reached when the nuspec names a
            // licence file that is not there, since ReadText then returns null.
            if (expression is null && text is null && licenceUrl is not null) expression = $"see {licenceUrl}";
        }
        // Packages that give only an expression often carry the text anyway.
        text ??= LicenceFiles(folder).Select(ReadText).FirstOrDefault(t => t is not null);
        // The runtime's own notices for what it bundles (zlib, ICU data, ...).
        string? notices = Directory.Exists(folder) ? Directory.EnumerateFiles(folder).FirstOrDefault(f => Path.GetFileName(f).Equals("THIRD-PARTY-NOTICES.TXT", StringComparison.OrdinalIgnoreCase)) : null;
        // Appended after the licence, not put in its place, so the runtime's section shows both.
        if (notices is not null && ReadText(notices) is { } n) text = (text ?? "") + "\n\n" + n;
        return new ShippedPackage(id, version, expression, url, text);
    }

    /// <summary>
    /// Looks in the top folder only. Sorting makes the choice repeatable when a package has several
    /// such files, as the file system promises no order.
    /// </summary>
    private static IEnumerable<string> LicenceFiles(string folder) =>
        Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder).Where(f => Path.GetFileName(f).StartsWith("LICENSE", StringComparison.OrdinalIgnoreCase) || Path.GetFileName(f).StartsWith("LICENCE", StringComparison.OrdinalIgnoreCase)).Order()
            : [];

    /// <summary>
    /// Null means the file is absent and lets callers go on to their next source; an empty file
    /// gives an empty string, which counts as found.
    /// </summary>
    private static string? ReadText(string path) => File.Exists(path) ? File.ReadAllText(path).Trim() : null;

    public static string Format(IReadOnlyList<ShippedPackage> packages)
    {
        var s = new StringBuilder();
        s.AppendLine("Zorvik ships with these libraries. Each is the work of its authors and is used under the licence below.");
        s.AppendLine();
        foreach (var p in packages) s.AppendLine($"  {p.Id} {p.Version}  ({Licence(p)})");
        foreach (var p in packages)
        {
            s.AppendLine();
            s.AppendLine(new string('=', 78));
            s.AppendLine($"{p.Id} {p.Version}");
            s.AppendLine($"Licence: {Licence(p)}");
            if (p.ProjectUrl is not null) s.AppendLine($"Project: {p.ProjectUrl}");
            s.AppendLine(new string('-', 78));
            // Without a text, an MIT package gets "MIT License (MIT); the full text is at" and its
            // project address.
            s.AppendLine(p.LicenceText ?? $"The package carries no licence text. {Licence(p)}; the full text is at {p.ProjectUrl ?? "the package's project page"}.");
        }
        return s.ToString();
    }

    /// <summary>
    /// "Zlib" becomes "zlib License (Zlib)", while the "see ..." form that Read makes from an
    /// address is not in the table and passes through as it is.
    /// </summary>
    private static string Licence(ShippedPackage p) =>
        p.Expression is null ? "see its text below"
        : SpdxNames.TryGetValue(p.Expression, out var name) ? $"{name} ({p.Expression})"
        : p.Expression;
}
