using Microsoft.Xna.Framework;
using Zorvik.Art;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;

/// <summary>
/// Builds a scene's curtain, and puts one into every scene with a level controller as it loads,
/// so the controller's "open the curtain" finds it without knowing it.
/// </summary>
public static class CurtainView
{
    /// <summary>Above the HUD and the popups.</summary>
    public const int SortingOrder = 900;

    /// <summary>The iris's size on screen at scale 1; its hole is then hidden under the medallion.</summary>
    private const float IrisSize = 240f;

    /// <summary>How far the panels around the iris reach from its edge, past every screen edge at scale 1.</summary>
    private const float CoverReach = 1200f;

    public static void InstallInLevels(Runtime runtime) => runtime.Scenes.SceneLoaded += scene =>
    {
        if (scene.Roots.Any(r => r.GetComponentInChildren<GameManagerExtend>(includeInactive: true) is not null)) Build(runtime);
    };

    public static LoadingGameEffect Build(Runtime runtime)
    {
        var root = new GameObject(runtime, "LoadingGameEffect");
        root.AddComponent<Canvas>(c => c.SortingOrder = SortingOrder);
        var (loadingIn, maskIn, dastaIn) = Half(root, "In");
        var (loadingOut, maskOut, dastaOut) = Half(root, "Out");
        return root.AddComponent<LoadingGameEffect>(e =>
        {
            e.LoadingIn = loadingIn; e.MaskIn = maskIn; e.DastaIn = dastaIn;
            e.LoadingOut = loadingOut; e.MaskOut = maskOut; e.DastaOut = dastaOut;
        });
    }

    private static (GameObject Panel, Transform Mask, GameObject Decoration) Half(GameObject root, string side)
    {
        var panel = HudElements.Filling("Loading" + side, root.Transform);
        // The closed curtain takes every press, so nothing under it is touched mid-change.
        HudElements.Picture(panel, null, Color.Transparent, raycast: true);
        var mask = HudElements.Box("Mask" + side, panel.Transform, RectTransform.Centre, Vector2.Zero, new Vector2(IrisSize, IrisSize));
        HudElements.Picture(mask, BootArt.CurtainSprite("iris"), Color.White);
        float edge = IrisSize / 2f, reach = CoverReach;
        Cover(mask, "Left", new Vector2(-edge - reach / 2f, 0f), new Vector2(reach, IrisSize + 2f * reach));
        Cover(mask, "Right", new Vector2(edge + reach / 2f, 0f), new Vector2(reach, IrisSize + 2f * reach));
        Cover(mask, "Top", new Vector2(0f, edge + reach / 2f), new Vector2(IrisSize + 2f, reach));
        Cover(mask, "Bottom", new Vector2(0f, -edge - reach / 2f), new Vector2(IrisSize + 2f, reach));
        var decoration = HudElements.Picture("Dasta" + side, panel.Transform, BootArt.CurtainSprite("medallion"), new Vector2(300f, 300f)).GameObject;
        panel.GameObject.SetActive(false);
        return (panel.GameObject, mask.Transform, decoration);
    }

    private static void Cover(RectTransform mask, string name, Vector2 position, Vector2 size) =>
        HudElements.Picture(HudElements.Box("Cover" + name, mask.Transform, RectTransform.Centre, position, size), null, BootArt.CurtainColor);
}
