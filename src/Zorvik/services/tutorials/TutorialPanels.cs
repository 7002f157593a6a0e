using Microsoft.Xna.Framework;
using Zorvik.Art;
using Zorvik.Engine;

/// <summary>
/// What the tutorials are made of: a canvas over the screen (above the popups), the dark mask,
/// a tap catcher, and hint cards — a line or two of text over a row of glyphs naming the control
/// on the device in the player's hands. Cards take no taps, so the lifted control under or
/// beside them is always reachable.
/// </summary>
public static class TutorialPanels
{
    public const string CardName = "Card";

    public static readonly Color MaskColor = new(8, 4, 20, 190);
    private static readonly Color CardColor = new(40, 28, 60, 235), TextColor = new(255, 246, 226);

    /// <summary>The tutorial's own canvas, over the popups and under the curtain, spread over the screen.</summary>
    public static GameObject Layer(string name)
    {
        var root = new GameObject(name);
        root.AddComponent<RectTransform>().FillParent();
        root.AddComponent<Canvas>(c => c.SortingOrder = TutorialLift.MaskOrder);
        return root;
    }

    /// <summary>A full-screen element; dark when <paramref name="dark"/>; it takes every tap that reaches it.</summary>
    public static GameObject Cover(string name, Transform parent, bool dark)
    {
        var rect = RectTransform.Create(name, parent);
        rect.FillParent();
        PopupSkin.Picture(rect, null, dark ? MaskColor : Color.Transparent, raycast: true);
        rect.GameObject.SetActive(false);
        return rect.GameObject;
    }

    /// <summary>
    /// A hint: a card at <paramref name="position"/> from <paramref name="anchor"/> with
    /// <paramref name="lines"/> and, under them, the glyphs of <paramref name="controls"/>.
    /// Returns the hint's root (hidden); its card is the child that pops in.
    /// </summary>
    public static GameObject Hint(PopupSkin skin, Transform parent, string name, Vector2 anchor, Vector2 position, string lines, params GameControl[] controls)
    {
        var root = PopupSkin.Element(name, parent, anchor, new Vector2(900f, 260f), position);
        var card = PopupSkin.Element(CardName, root.Transform, RectTransform.Centre, new Vector2(900f, controls.Length > 0 ? 250f : 170f));
        PopupSkin.Picture(card, skin.Ui("panel_dark"), skin.Art is null ? CardColor : null, sliced: true);
        float textY = controls.Length > 0 ? 44f : 0f;
        var text = PopupSkin.Label(PopupSkin.Element("Text", card.Transform, RectTransform.Centre, new Vector2(840f, 130f), new Vector2(0f, textY)), lines, 44f, TextColor, outline: 3f);
        text.Wrap = true;
        if (controls.Length > 0) Glyphs(skin, card.Transform, new Vector2(0f, -62f), controls);
        root.GameObject.SetActive(false);
        return root.GameObject;
    }

    /// <summary>A row of glyphs for <paramref name="controls"/>, centred at <paramref name="position"/>.</summary>
    public static ControlHintView Glyphs(PopupSkin skin, Transform parent, Vector2 position, params GameControl[] controls)
    {
        var row = PopupSkin.Element("Glyphs", parent, RectTransform.Centre, new Vector2(800f, ControlHintView.GlyphHeight * 1.25f), position);
        return row.GameObject.AddComponent<ControlHintView>(v =>
        {
            v.Controls = controls;
            v.KeyCap = skin.Ui(ControlGlyphArt.KeyCap);
            v.PadButton = skin.Ui(ControlGlyphArt.PadButton);
            v.ScreenIcon = ScreenIcons(skin);
        });
    }

    /// <summary>The pictures of the on-screen controls, as the HUD draws them; none for a control without one.</summary>
    public static Func<string, Sprite?>? ScreenIcons(PopupSkin skin) => skin.Art is null ? null : label => label switch
    {
        nameof(GameControl.Jump) => skin.Icon("Jump") ?? skin.Icon("Play"),
        nameof(GameControl.Attack) => skin.Icon("Attack"),
        nameof(GameControl.Potion) => skin.Icon("Potion"),
        nameof(GameControl.Shield) => skin.Icon("Shield"),
        nameof(GameControl.Pause) => skin.Icon("Pause"),
        _ => null,
    };

    /// <summary>The card of <paramref name="hint"/> grows in from nothing over <paramref name="seconds"/> (real time, so over a paused game too).</summary>
    public static void PopIn(GameObject hint, float seconds)
    {
        if (hint.Transform.Find(CardName) is not { } card) return;
        card.LocalScale = Vector2.Zero;
        card.ScaleTo(1f, seconds).SetEase(Ease.OutBack).SetRealTime();
    }

    /// <summary>Runs <paramref name="action"/> once, on the next press of <paramref name="button"/>, after the button's own work.</summary>
    public static void OnNextPress(Button button, Action action)
    {
        Action? once = null;
        once = () =>
        {
            button.OnClick.RemoveListener(once!);
            action();
        };
        button.OnClick.AddListener(once);
    }
}
