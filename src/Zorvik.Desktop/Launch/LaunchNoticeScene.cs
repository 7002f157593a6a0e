using Microsoft.Xna.Framework;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;

namespace Zorvik.Desktop.Launch;

/// <summary>
/// The window a refused launch shows instead of the game (the profile is open in another
/// Zorvik): the reason and an OK button that closes it, on a runtime of its own with a store
/// in memory, so the refused launch reads and writes no file of the profile. Enter, Escape and
/// the window's close button end it as well.
/// </summary>
public static class LaunchNoticeScene
{
    public const string Name = "LaunchNotice";
    public const string Title = "Zorvik is already running";

    public static void Register(Runtime runtime, string message, Action close) =>
        runtime.Scenes.Register(Name, _ => Build(runtime, message, close));

    private static void Build(Runtime runtime, string message, Action close)
    {
        var canvas = new GameObject(runtime, "Notice");
        canvas.AddComponent<Canvas>();
        HudElements.Picture(HudElements.Filling("Backdrop", canvas.Transform), null, new Color(20, 12, 40));

        var panel = HudElements.Box("Panel", canvas.Transform, RectTransform.Centre, Vector2.Zero, new Vector2(1400f, 560f));
        HudElements.Picture(panel, null, new Color(52, 36, 92));
        HudElements.Label(HudElements.Box("Title", panel.Transform, RectTransform.Centre, new Vector2(0f, 180f), new Vector2(1300f, 90f)), Title, 56f).Bold = true;
        var text = HudElements.Label(HudElements.Box("Message", panel.Transform, RectTransform.Centre, new Vector2(0f, 20f), new Vector2(1300f, 200f)), message, 32f);
        text.Wrap = true;

        var ok = HudElements.Box("ButtonOk", panel.Transform, RectTransform.Centre, new Vector2(0f, -190f), new Vector2(320f, 110f));
        HudElements.Picture(ok, null, new Color(236, 178, 48), raycast: true);
        HudElements.Label(HudElements.Box("Label", ok.Transform, RectTransform.Centre, Vector2.Zero, new Vector2(300f, 100f)), "OK", 48f).Bold = true;
        var button = ok.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(close);
        canvas.AddComponent<NavigationScope>(s =>
        {
            s.DefaultControl = button;
            s.Back = close;
        });
    }
}
