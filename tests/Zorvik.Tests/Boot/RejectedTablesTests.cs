/*
 * Starts the boot with a DataManager whose tables could not be read and checks that it halts on an
 * error text, with no level opened and no progress stored.
 */
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Ulity;

namespace Zorvik.Tests.Boot;

public class RejectedTablesTests
{
    [Fact]
    public void Broken_shipped_tables_stop_the_boot_on_their_message_and_nothing_is_written()
    {
        // The load is already done, so waiting for it cannot be what keeps the game in the boot
        // scene.
        var load = new ManualLoad { IsDone = true };
        using var game = new BootTestHost(load);
        // The folder name is new and never created, so the tables are rejected as the component is
        // added, before the boot runs.
        var data = new GameObject("DataManager").AddComponent<DataManager>(d => d.TablesFolder = Path.Combine(Path.GetTempPath(), "zorvik-no-tables-" + Guid.NewGuid()));
        Assert.True(data.TablesRejected);
        game.Boot();
        game.Host.StepSeconds(15f);

        var menu = game.Menu;
        Assert.True(menu.IsStopped);
        Assert.Equal(BootScene.Name, game.Scene);
        Assert.True(menu.ProblemRoot!.ActiveInHierarchy);
        Assert.False(menu.BarRoot!.ActiveSelf);
        Assert.Contains(data.TableProblems[0].ToString(), menu.TextProblem!.Value);
        Assert.StartsWith("Zorvik cannot start", menu.TextProblem.Value);
        Assert.Null(menu.Load);
        Assert.False(DataManager.IsStartGame);
        Assert.False(Zorvik.Timers.TimeBase.TryGetInstance(out _));
        Assert.Equal((0, 0), (Prefs.GetInt(KEY.LEVEL_CURRENT), Prefs.GetString(KEY.MATERIAL_DATA_SAVE).Length));
    }
}
