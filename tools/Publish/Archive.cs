using System.Formats.Tar;
using System.IO.Compression;

namespace Zorvik.Publish;

/// <summary>Packs a release folder into one archive whose single top folder is the release's name, keeping the executables' modes.</summary>
public static class Archive
{
    public static void Pack(string folder, string archive, ArchiveKind kind)
    {
        if (File.Exists(archive)) File.Delete(archive);
        if (kind == ArchiveKind.Zip)
        {
            ZipFile.CreateFromDirectory(folder, archive, CompressionLevel.SmallestSize, includeBaseDirectory: true);
            return;
        }
        using var file = File.Create(archive);
        using var gzip = new GZipStream(file, CompressionLevel.SmallestSize);
        TarFile.CreateFromDirectory(folder, gzip, includeBaseDirectory: true);
    }
}
