namespace Zorvik.Platform.Services;

/// <summary>
/// Where the desktop's remote configuration is fetched from: an http or https address, or a
/// JSON file on this machine. It comes from the command line or the data folder's settings,
/// never from the server: the document served only ever holds numbers.
/// </summary>
public sealed record RemoteConfigSource
{
    private RemoteConfigSource(Uri? address, string? file)
    {
        Address = address;
        File = file;
    }

    /// <summary>The web address, when the source is one.</summary>
    public Uri? Address { get; }

    /// <summary>The full path of the local file, when the source is one.</summary>
    public string? File { get; }

    public override string ToString() => Address?.ToString() ?? File!;

    /// <summary>
    /// Reads <paramref name="text"/>: an absolute http(s) address, a file: address, or a file
    /// path (relative ones from <paramref name="baseFolder"/>). Any other scheme is refused.
    /// </summary>
    public static (RemoteConfigSource? Source, string? Error) Parse(string text, string baseFolder)
    {
        text = text.Trim();
        if (text.Length == 0) return (null, "no address given");
        if (text.Contains("://", StringComparison.Ordinal))
        {
            if (!Uri.TryCreate(text, UriKind.Absolute, out var uri)) return (null, "not a well-formed address");
            if (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
                return string.IsNullOrEmpty(uri.UserInfo) ? (new RemoteConfigSource(uri, null), null) : (null, "an address with a user name or password is not accepted");
            if (uri.IsFile) return (new RemoteConfigSource(null, uri.LocalPath), null);
            return (null, $"the scheme \"{uri.Scheme}\" is not served: give an http or https address, or a file");
        }
        try
        {
            return (new RemoteConfigSource(null, Path.GetFullPath(text, baseFolder)), null);
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return (null, $"not a usable file name: {ex.Message}");
        }
    }
}
