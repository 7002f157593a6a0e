using Zorvik.Art;
using Zorvik.Audio;

namespace Zorvik.Desktop.Launch;

/// <summary>
/// --review-assets: draws every atlas and animation into contact sheets and renders every
/// sound to a WAV, so art and sound can be reviewed without playing. No window opens.
/// </summary>
public static class AssetReview
{
    public static int Write(string folder)
    {
        try
        {
            var sheets = ArtReview.WriteAll(Path.Combine(folder, "art"));
            var sounds = SoundReview.WriteAll(Path.Combine(folder, "sound"));
            Console.WriteLine($"Wrote {sheets.Count} art files and {sounds.Count} sound files into {folder}.");
            return ExitCodes.Ok;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Zorvik: the review files cannot be written to \"{folder}\": {ex.Message}");
            return ExitCodes.BadDataDir;
        }
    }
}
