using System.Text.Json;
using Zorvik.Platform.Services;

namespace Zorvik.Desktop.Services;

/// <summary>
/// The machine's own settings for the game, in settings.json of the data folder, written by
/// whoever runs the game (never by the game): for now only where the remote configuration is
/// fetched from. A missing file is no setting; a broken one is reported and ignored.
/// </summary>
public sealed record DesktopSettings(RemoteConfigSource? RemoteConfig)
{
    public const string FileName = "settings.json";
    public const string RemoteConfigField = "remoteConfig";

    // A settings file is a few lines; a large one is not ours.
    private const int MaxBytes = 16 * 1024;

    /// <summary>The settings in <paramref name="dataFolder"/>, and a line to log when the file could not be used.</summary>
    public static (DesktopSettings Settings, string? Problem) Read(string dataFolder)
    {
        string path = Path.Combine(dataFolder, FileName);
        var none = new DesktopSettings((RemoteConfigSource?)null);
        if (!File.Exists(path)) return (none, null);
        try
        {
            if (new FileInfo(path).Length > MaxBytes) return (none, $"{path} is larger than {MaxBytes} bytes; its settings are ignored.");
            using var document = JsonDocument.Parse(File.ReadAllBytes(path), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (document.RootElement.ValueKind != JsonValueKind.Object) return (none, $"{path} is not a JSON object; its settings are ignored.");
            if (!document.RootElement.TryGetProperty(RemoteConfigField, out var remote)) return (none, null);
            if (remote.ValueKind != JsonValueKind.String) return (none, $"{path}: \"{RemoteConfigField}\" must be a text (an address or a file); it is ignored.");
            var (source, error) = RemoteConfigSource.Parse(remote.GetString()!, dataFolder);
            return error is null ? (new DesktopSettings(source), null) : (none, $"{path}: \"{RemoteConfigField}\" {error}; it is ignored.");
        }
        catch (JsonException ex)
        {
            return (none, $"{path} is not valid JSON ({ex.Message}); its settings are ignored.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return (none, $"{path} cannot be read ({ex.Message}); its settings are ignored.");
        }
    }
}
