/*
 * Checks how the version served by the remote config affects a boot: a newer one holds it behind
 * the update popup, and an unanswered fetch does not delay it. Each test replaces
 * RemoteConfig.Current before calling Boot.
 */
using Zorvik.Engine;
using Zorvik.Platform.Services;
using Zorvik.Tests.Services.RemoteConfig;

namespace Zorvik.Tests.Boot;

public class NewVersionTests
{
    [Theory]
    [InlineData(0, false)]
    [InlineData(11, false)]
    [InlineData(12, true)]
    public void A_newer_server_version_holds_the_boot_until_the_player_refuses_the_update(int server, bool held)
    {
        using var game = new BootTestHost();
        RemoteConfig.Current = new ServedRemoteConfig(new Dictionary<string, double> { ["Version"] = server });
        game.Boot();
        var popup = GameObject.FindObjectOfType<PopupNewVersion>(includeInactive: true)!;
        // Ten seconds are enough for a boot that is not held to reach Level 1, so one wait serves
        // all cases: 0 and 11 pass, 12 is held.
        game.Host.StepSeconds(10f);
        Assert.Equal(held ? BootScene.Name : "Level 1", game.Scene);
        if (!held) return;

        Assert.True(popup.Shadown!.ActiveSelf && popup.Root!.GameObject.ActiveSelf);
        Assert.Equal(0f, popup.Root.LocalPosition.Y, 3);
        // Accepting the update logs its event but leaves the boot held; only the refusal below
        // releases it.
        popup.OnClickUpgrade();
        game.Host.StepSeconds(5f);
        Assert.Equal(BootScene.Name, game.Scene);
        popup.OnClickNo();
        Assert.False(popup.Root.GameObject.ActiveSelf);
        Assert.True(game.StepUntilScene("Level 1"));
        Assert.Equal(["button_update_yes", "button_update_no", "tut_0"], game.Events.Events);
    }

    /// <summary>A fetch that stays pending until the test lets it answer.</summary>
    private sealed class HeldRemoteConfig(int version) : IRemoteConfig
    {
        private readonly TaskCompletionSource _answer = new();

        public LastFetchStatus LastFetchStatus { get; private set; } = LastFetchStatus.Pending;
        public string? LastFetchFailureReason => null;

        public Task FetchAsync(TimeSpan cacheExpiration) => _answer.Task;

        public void Answer()
        {
            // Set before the task completes, so whatever SetResult wakes already reads Success.
            LastFetchStatus = LastFetchStatus.Success;
            _answer.SetResult();
        }

        public Task<bool> ActivateAsync() => Task.FromResult(true);
        public double GetValue(string name) => name == "Version" ? version : 0;
    }

    [Fact]
    public void Nothing_waits_for_the_fetch_a_late_answer_holds_no_boot_that_has_gone_on_and_is_still_stored()
    {
        using var game = new BootTestHost();
        var remote = new HeldRemoteConfig(12);
        RemoteConfig.Current = remote;
        game.Boot();

        Assert.True(game.StepUntilScene("Level 1"));
        remote.Answer();
        game.Host.Step(3);

        Assert.Equal("Level 1", game.Scene);
        Assert.Equal(12, RemoteConfigManager.Instance!.serverVersion);
        // This config serves 0 for names other than "Version", so the presence of the key, not its
        // value, shows that the late answer was stored.
        Assert.True(game.Runtime.Store.HasKey(Zorvik.Ulity.KEY.NumRevive));
    }
}
