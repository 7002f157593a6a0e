using System.ComponentModel;
using System.Diagnostics;
using Zorvik.Engine;
using Zorvik.Platform.Services;

namespace Zorvik.Desktop.Services;

/// <summary>
/// Opens the store and social pages in the player's web browser, as the phone opens its store
/// app. Only an absolute http or https address is handed to the system, so a layout's address
/// can never start a program or open a local file; a refused address or a system without a
/// browser is logged, reported as not opened, and the game goes on.
/// </summary>
public sealed class SystemBrowser : IStorePage, ISocialPage
{
    /// <summary>Starts the system's opener for a checked address; a test puts its own in place.</summary>
    private readonly Action<string> _open;

    public SystemBrowser() : this(OpenWithSystem) { }

    public SystemBrowser(Action<string> open) => _open = open;

    public bool Open(string address)
    {
        if (!IsWebAddress(address))
        {
            Log.Warning($"Not opened: \"{address}\" is not a web address.");
            return false;
        }
        try
        {
            _open(address);
            Log.Info("Opened in the browser: " + address);
            return true;
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning($"The browser could not be opened on {address}: {ex.Message}");
            return false;
        }
    }

    public static bool IsWebAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp);

    private static void OpenWithSystem(string address)
    {
        // The shell's opener (xdg-open, open, the Windows shell) picks the player's browser.
        using var process = Process.Start(new ProcessStartInfo(address) { UseShellExecute = true });
    }
}
