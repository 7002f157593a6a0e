using Zorvik.Engine;
using Zorvik.Platform.Services;

namespace Zorvik.Tests.Boot;

public class NewVersionTests
{
    private sealed class FixedVersion(int version) : IServerVersion
    {
        public int Version => version;
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(11, false)]
    [InlineData(12, true)]
    public void A_newer_server_version_holds_the_boot_until_the_player_refuses_the_update(int server, bool held)
    {
        using var game = new BootTestHost();
        ServerVersion.Current = new FixedVersion(server);
        game.Boot();
        var popup = GameObject.FindObjectOfType<PopupNewVersion>(includeInactive: true)!;
        game.Host.StepSeconds(10f);
        Assert.Equal(held ? BootScene.Name : "Level 1", game.Scene);
        if (!held) return;

        Assert.True(popup.Shadown!.ActiveSelf && popup.Root!.GameObject.ActiveSelf);
        Assert.Equal(0f, popup.Root.LocalPosition.Y, 3);
        popup.OnClickUpgrade();
        game.Host.StepSeconds(5f);
        Assert.Equal(BootScene.Name, game.Scene);
        popup.OnClickNo();
        Assert.False(popup.Root.GameObject.ActiveSelf);
        Assert.True(game.StepUntilScene("Level 1"));
        Assert.Equal(["button_update_yes", "button_update_no", "tut_0"], game.Events.Events);
    }
}
