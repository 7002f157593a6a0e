/*
 * Builds small folder trees of pretend font files and checks which paths FontLocator picks from
 * them. Each test passes its own folders to Find, so fonts installed on the machine cannot affect
 * the result; only the last test looks at the default folder list.
 */
using Zorvik.Desktop.Text;

namespace Zorvik.Desktop.Tests.Text;

public sealed class FontLocatorTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("zorvik-fonts-").FullName;

    private string Folder(string name)
    {
        string path = Path.Combine(_root, name);
        Directory.CreateDirectory(path);
        return path;
    }

    private static string Touch(string folder, string file)
    {
        string path = Path.Combine(folder, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // One byte is no font, so these tests hold only while Find goes by file name and does not
        // parse the content.
        File.WriteAllBytes(path, [0]);
        return path;
    }

    [Fact]
    public void The_faces_are_found_in_subfolders_and_in_any_of_the_folders()
    {
        string a = Folder("user"), b = Folder("system");
        string bold = Touch(a, Path.Combine("truetype", "dejavu", "DejaVuSans-Bold.ttf"));
        // The lower-case name must match too, and the folder that does not exist must be skipped
        // without an error.
        string regular = Touch(b, Path.Combine("TTF", "dejavusans.ttf"));

        var found = FontLocator.Find([Path.Combine(_root, "missing"), a, b]);

        Assert.Equal(regular, found.Regular);
        Assert.Equal(bold, found.Bold);
    }

    [Fact]
    public void Without_the_bold_face_bold_text_uses_the_regular_one()
    {
        string a = Folder("only-regular");
        string regular = Touch(a, "DejaVuSans.ttf");
        Assert.Equal(new FontFiles(regular, regular), FontLocator.Find([a]));
    }

    [Fact]
    public void When_nothing_is_found_the_error_names_every_folder_searched()
    {
        string a = Folder("empty"), missing = Path.Combine(_root, "not-there");
        Touch(a, "DejaVuSans-Bold.ttf"); // bold alone is not enough

        var ex = Assert.Throws<FontNotFoundException>(() => FontLocator.Find([a, missing]));

        Assert.Contains("DejaVuSans.ttf", ex.Message);
        Assert.Contains(a, ex.Message);
        Assert.Contains(missing, ex.Message);
    }

    [Fact]
    public void The_usual_folders_of_each_system_are_searched()
    {
        // Linux and macOS folders are expected in one list, whichever system runs the test.
        var folders = FontLocator.DefaultFolders();
        Assert.Contains("/usr/share/fonts", folders);
        Assert.Contains("/Library/Fonts", folders);
        Assert.Contains("/System/Library/Fonts", folders);
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);
}
