using Microsoft.Xna.Framework;
using Zorvik.Engine;

/// <summary>
/// The parts of a popup built by <see cref="PopupLayout"/>: what each popup fills in. A popup
/// picks the control the keyboard and gamepad focus first with
/// <see cref="NavigationScope.DefaultControl"/> on <see cref="Scope"/>, and may give the back
/// keys an action of its own there (by default they press the close button).
/// </summary>
public sealed record PopupFrame(GameObject Root, PopupInit Init, GameObject Backdrop, RectTransform Panel, Text? Title, Button? Close, NavigationScope Scope)
{
    /// <summary>Where a popup's own contents go: the panel's rectangle.</summary>
    public Transform Content => Panel.Transform;
}

/// <summary>
/// The frame every popup is built in: a full-screen dimming backdrop that takes the pointer,
/// a panel in the skin's cream 9-slice, a red ribbon with the title across its top and a round
/// red close button on its corner bound to <see cref="PopupInit.ExitDialog"/>. A popup without
/// a panel (the reward animation) asks for a size of zero and gets the backdrop alone.
/// Every popup is a navigation scope while it is shown: its back keys press its close button
/// (so a close rebound to another action takes the keys along), or close it when it has none.
/// </summary>
public static class PopupLayout
{
    public static readonly Color BackdropColour = new(12, 8, 28, 190);

    public static PopupFrame Build(PopupSkin skin, string name, string? title, Vector2 panelSize, bool closeButton = true)
    {
        var rootRect = RectTransform.Create(name);
        rootRect.FillParent();
        var go = rootRect.GameObject;

        var backdrop = RectTransform.Create("Shadown", go.Transform);
        backdrop.FillParent();
        // The skin's flat shade, tinted to the dimming's opacity; a plain block of the same colour without art.
        var shade = skin.Ui("shade");
        PopupSkin.Picture(backdrop, shade, shade is null ? BackdropColour : new Color(255, 255, 255, (int)BackdropColour.A), raycast: true).PreserveAspect = false;
        backdrop.GameObject.AddComponent<CanvasGroup>();

        var panel = PopupSkin.Element("Root", go.Transform, RectTransform.Centre, panelSize);
        panel.GameObject.AddComponent<CanvasGroup>();
        Text? titleText = null;
        Button? close = null;
        if (panelSize != Vector2.Zero)
        {
            var face = PopupSkin.Element("Panel", panel.Transform, RectTransform.Centre, panelSize);
            face.FillParent();
            PopupSkin.Picture(face, skin.Ui("panel"), skin.Art is null ? new Color(255, 246, 226) : null, sliced: true, raycast: true);
            if (title is not null)
            {
                var ribbon = PopupSkin.Element("Ribbon", panel.Transform, new Vector2(0.5f, 1f), new Vector2(Math.Min(panelSize.X * 0.8f, 760f), 130f), new Vector2(0f, 4f));
                PopupSkin.Picture(ribbon, skin.Ui("ribbon"), sliced: true);
                var label = PopupSkin.Element("Title", ribbon.Transform, RectTransform.Centre, new Vector2(ribbon.SizeDelta.X - 200f, 80f), new Vector2(0f, 16f));
                titleText = PopupSkin.Label(label, title, 54f);
            }
            if (closeButton)
            {
                var button = PopupSkin.Element("ButtonClose", panel.Transform, Vector2.One, new Vector2(110f, 116f), new Vector2(-14f, -14f));
                PopupSkin.Picture(button, skin.Ui("round_red"), raycast: true);
                var icon = PopupSkin.Element("Icon", button.Transform, RectTransform.Centre, new Vector2(60f, 60f), new Vector2(0f, 4f));
                PopupSkin.Picture(icon, skin.Icon("Close"));
                close = button.GameObject.AddComponent<Button>();
            }
        }

        var scope = go.AddComponent<NavigationScope>();
        var init = go.AddComponent<PopupInit>(p =>
        {
            p.shadown = backdrop.GameObject;
            p.root = panel.GameObject;
        });
        close?.OnClick.AddListener(init.ExitDialog);
        scope.Back = close is null ? init.ExitDialog : close.Click;
        return new PopupFrame(go, init, backdrop.GameObject, panel, titleText, close, scope);
    }
}
