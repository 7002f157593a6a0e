using Zorvik.Engine;

namespace Zorvik.Tests.Ui;

public sealed class PopupAssetsTests
{
    /// <summary>
    /// Popups that no one has built yet: the only members of <see cref="PopupType"/> allowed to
    /// have no asset. Take a popup off this list in the change that registers its asset.
    /// </summary>
    private static readonly PopupType[] NotYetBuilt = [];

    /// <summary>
    /// Types never opened through the popup manager, so they have no asset of their own: the
    /// adventure briefing is part of the level list.
    /// </summary>
    private static readonly PopupType[] NeverSpawned = [PopupType.PopupLevelInfo];

    private static HashSet<string> RegisteredPaths()
    {
        using var host = new HeadlessHost(new RuntimeOptions());
        PopupAssets.Register(host.Runtime, new PopupSkin(null));
        return host.Runtime.Prefabs.Paths.ToHashSet();
    }

    [Fact]
    public void Every_popup_type_has_its_asset_registered_but_those_listed_here()
    {
        var registered = RegisteredPaths();

        var missing = Enum.GetValues<PopupType>().Where(t => !NotYetBuilt.Contains(t) && !NeverSpawned.Contains(t) && !registered.Contains(PopupManager.AssetPath(t)));
        Assert.True(!missing.Any(), $"no asset at {string.Join(", ", missing.Select(PopupManager.AssetPath))}: register it with the popup assets");

        // A popup that has landed leaves the list, so the list only ever shrinks.
        var landed = NotYetBuilt.Concat(NeverSpawned).Where(t => registered.Contains(PopupManager.AssetPath(t)));
        Assert.True(!landed.Any(), $"{string.Join(", ", landed)} now has an asset: take it off its list here");
    }
}
