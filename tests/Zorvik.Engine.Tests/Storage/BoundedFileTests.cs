/*
 * Checks that BoundedFile.ReadText enforces its byte cap and copes with broken text.
 */
using Zorvik.Engine;

namespace Zorvik.Engine.Tests.Storage;

public sealed class BoundedFileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_file_up_to_the_cap_is_read_and_one_byte_more_is_refused_naming_it()
    {
        string path = _folder.File("script.txt");
        File.WriteAllText(path, "\uFEFF" + new string('a', 97)); // 3 bytes of byte order mark, then 97
        // 3 + 97 = 100 bytes just fit: the mark counts towards the cap but is left out of the
        // text.
        Assert.Equal(new string('a', 97), BoundedFile.ReadText(path, 100));

        var refused = Assert.Throws<FileTooLargeException>(() => BoundedFile.ReadText(path, 99));
        Assert.Contains(path, refused.Message);
    }

    [Fact]
    public void An_endless_device_is_refused_after_the_cap_instead_of_filling_memory()
    {
        // The device has no end and no useful length, so the cap has to hold while reading.
        var refused = Assert.Throws<FileTooLargeException>(() => BoundedFile.ReadText("/dev/zero", BoundedFile.MaxScriptBytes));
        Assert.Contains("larger than 4 MiB", refused.Message);
    }

    [Fact]
    public void Bytes_that_are_not_utf8_read_as_the_replacement_character()
    {
        string path = _folder.File("cut.json");
        File.WriteAllBytes(path, [(byte)'"', 0xF0, 0x9F, (byte)'"']); // an emoji cut after two of its four bytes
        // A whole emoji would decode to two surrogates; the cut one must not leave half a pair.
        Assert.DoesNotContain(BoundedFile.ReadText(path, 100), c => char.IsSurrogate(c));
    }
}
