using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Seams;
using Xunit.Abstractions;

namespace Zorvik.Tests.Loop;

/// <summary>
/// Every button and toggle of every screen, pressed by a player who has nothing (no gold, gems,
/// energy, items or tickets, the first level only, no video to be had): each shows something —
/// a popup, a banner, a shake, another screen, a switch flipped — and none does nothing.
/// </summary>
public class EveryButtonTests(ITestOutputHelper output)
{
    /// <summary>
    /// A screen: the scene it lives in, the level chosen, and how it is brought up; returns the
    /// object whose controls are pressed. A new screen joins by adding a row here.
    /// </summary>
    internal sealed record Screen(string Name, string Scene, int Level, Func<ScreenHost, GameObject?> Open)
    {
        public override string ToString() => Name;
    }

    private const string Map = "WorldMap", Level = "Level 3";

    private static GameObject? Popup(ScreenHost s, PopupType type, Action? fill = null)
    {
        var go = Popups.SpawnPopup(type);
        fill?.Invoke();
        s.Wait(0.6f);
        return go;
    }

    /// <summary>The scene's own screen: the root that holds <typeparamref name="T"/>.</summary>
    private static GameObject? ScreenOf<T>() where T : Component =>
        Runtime.Current.Scenes.Active.Roots.FirstOrDefault(r => r.GetComponentInChildren<T>() is not null);

    internal static readonly Screen[] Screens =
    [
        new("world map hub", Map, 1, _ => ScreenOf<ButtonManager>()),
        new("chapter select", Map, 1, s => Popup(s, PopupType.PopupChapterSelect)),
        new("level list and briefing", Map, 1, s => Popup(s, PopupType.PopupLevelSelect)),
        new("challenge list and briefing", Map, 1, s =>
        {
            DataManager.IsChallengeMode = true; // as the hub's challenge button leaves it
            return Popup(s, PopupType.PopupLevelSelectChallenge);
        }),
        new("hero", Map, 1, s => Popup(s, PopupType.PopupHero)),
        new("free gold", Map, 1, s => Popup(s, PopupType.PopupFreeGoldUpgrade, () => PopupFreeGoldUpgrade.Instance?.SetContent(40))),
        new("daily reward", Map, 1, s => Popup(s, PopupType.PopupDailyReward)),
        new("lucky spin", Map, 1, s => Popup(s, PopupType.PopupSpin)),
        new("achievements", Map, 1, s => Popup(s, PopupType.PopupArchievement)),
        new("settings", Map, 1, s => Popup(s, PopupType.PopupSetting)),
        new("controls", Map, 1, s => Popup(s, PopupType.PopupControls)),
        new("open page", Map, 1, s => Popup(s, PopupType.PopupOpenPage, () => PopupOpenPage.Instance?.SetContent(PopupOpenPage.Page.Store, Zorvik.Platform.Services.StorePage.DefaultAddress))),
        new("quit", Map, 1, s => Popup(s, PopupType.PopupQuitGame)),
        new("shop", Map, 1, s => Popup(s, PopupType.PopupShop, () => PopupShop.Instance?.SetContent(TypeShopItem.Gold, true))),
        new("shop gems", Map, 1, s => Popup(s, PopupType.PopupShop, () => PopupShop.Instance?.SetContent(TypeShopItem.Gem, true))),
        new("shop items", Map, 1, s => Popup(s, PopupType.PopupShop, () => PopupShop.Instance!.ToggleItem!.IsOn = true)),
        new("energy", Map, 1, s => Popup(s, PopupType.PopupEnergy)),
        new("free video", Map, 1, s => Popup(s, PopupType.PopupFreeVideo, () => PopupFreeVideo.Instance?.SetContent(TypeShopItem.Gem, 20, null))),
        new("more levels coming", Map, 1, s => Popup(s, PopupType.PopupBuilding)),
        new("level HUD", Level, 3, s =>
        {
            LevelHud.Current?.SetBridgeWarning(true);
            s.Wait(0.2f);
            return ScreenOf<LevelHud>();
        }),
        new("pause", Level, 3, s => Popup(s, PopupType.PopupPause)),
        new("defeat", Level, 3, s => Popup(s, PopupType.PopupDefeat)),
        new("revive", Level, 3, s => Popup(s, PopupType.PopupRevive)),
        new("booster", Level, 3, s => Popup(s, PopupType.PopupBooster, () => PopupBooster.Instance?.SetContent(TypeShopItem.Potion))),
        new("fix bridge", Level, 3, s => Popup(s, PopupType.PopupFixBridge)),
        new("rate", Level, 3, s => Popup(s, PopupType.PopupRateGame)),
        new("victory", Level, 3, s => { var go = Popup(s, PopupType.PopupVictory); s.Wait(8f); return go; }),
        new("chapter chest", Map, 1, s => Popup(s, PopupType.PopupRewardClaim)),
    ];

    public static TheoryData<string> AllScreens()
    {
        var data = new TheoryData<string>();
        foreach (var screen in Screens) data.Add(screen.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllScreens))]
    public void Every_control_pressed_where_it_cannot_act_shows_something(string name)
    {
        var screen = Screens.Single(s => s.Name == name);
        List<string> paths;
        using (var first = new ScreenHost(screen.Scene, screen.Level))
        {
            var root = screen.Open(first) ?? throw new InvalidOperationException($"{screen} did not come up");
            paths = ScreenHost.Controls(root).Where(c => !ScreenHost.AlreadyChosen(c.Control)).Select(c => c.Path).ToList();
        }
        Assert.NotEmpty(paths);
        output.WriteLine($"{screen}: {string.Join(", ", paths)}");

        var silent = new List<string>();
        foreach (string path in paths)
        {
            // A fresh game for each control, so one press cannot set up the next.
            using var game = new ScreenHost(screen.Scene, screen.Level);
            var root = screen.Open(game)!;
            var control = ScreenHost.Controls(root).FirstOrDefault(c => c.Path == path).Control;
            if (control is null)
            {
                silent.Add(path + " (not there the second time)");
                continue;
            }
            // What changes by itself (timers, the map's idle motion) is not the press's doing.
            var before = game.Look();
            var idle = game.ChangesOver(before, 1f);
            before = game.Look();
            game.Press(control);
            var changed = game.ChangesOver(before, 1f);
            changed.ExceptWith(idle);
            if (changed.Count == 0) silent.Add(path);
        }
        Assert.True(silent.Count == 0, $"on {screen}, pressed where they cannot act, these showed nothing: {string.Join(", ", silent)}");
    }
}
