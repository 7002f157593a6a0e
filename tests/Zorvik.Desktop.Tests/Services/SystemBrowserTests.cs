/*
 * Checks which addresses SystemBrowser passes on to the operating system and what it reports back.
 * The opener is a delegate, so no real browser starts. The headless host is created first because
 * its log receives the warnings.
 */
using System.ComponentModel;
using Zorvik.Desktop.Services;
using Zorvik.Engine;

namespace Zorvik.Desktop.Tests.Services;

public sealed class SystemBrowserTests
{
    [Theory]
    [InlineData("https://play.google.com/store/apps/details?id=com.zorvik.game", true)]
    [InlineData("http://www.facebook.com/zorvikgame", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("calc.exe", false)]
    [InlineData("", false)]
    public void Only_a_web_address_is_handed_to_the_system_and_a_refused_one_is_logged(string address, bool opened)
    {
        using var host = new HeadlessHost(new RuntimeOptions());
        var handed = new List<string>();

        // The list's Add method takes the place of the system opener and records what would have
        // been launched.
        bool reported = new SystemBrowser(handed.Add).Open(address);

        Assert.Equal(opened, reported);
        Assert.Equal(opened ? [address] : [], handed);
        // A warning is expected exactly when the address was refused.
        Assert.Equal(!opened, host.Runtime.Log.Lines.Any(l => l.Level == LogLevel.Warning && l.Text.Contains("is not a web address")));
    }

    [Fact]
    public void A_system_without_a_browser_is_a_warning_reported_as_not_opened_and_the_game_goes_on()
    {
        using var host = new HeadlessHost(new RuntimeOptions());

        // The opener throws as a failed process start would; Open must catch it, return false and
        // log the exception's message.
        Assert.False(new SystemBrowser(_ => throw new Win32Exception("no opener")).Open("https://www.facebook.com/zorvikgame"));

        Assert.Contains(host.Runtime.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("no opener"));
    }
}
