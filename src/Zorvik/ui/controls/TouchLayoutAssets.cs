/*
 * Registers and builds the touch layout editor, a popup as large as the screen. Build makes a
 * draggable piece with a corner handle for each entry of LevelHudBuilder.TouchControls, then adds
 * PopupTouchLayout with those pieces. Drags go through TouchPieceDrag to that component, which
 * tries the new place or scale on its layout and moves the pieces to match in LateUpdate.
 */
using Microsoft.Xna.Framework;
using Zorvik.Engine;

/// <summary>The layout editor's asset: a dim level-sized board with the controls on it, a hint, reset and done.</summary>
public static class TouchLayoutAssets
{
    public const string Hint = "Drag a control to move it, its corner to resize it.";
    private const float HandleSize = 64f;

    public static void Register(Runtime runtime, PopupSkin skin) =>
        runtime.Prefabs.Register(PopupManager.AssetPath(PopupType.PopupTouchLayout), () => Build(skin));

    public static GameObject Build(PopupSkin skin)
    {
        // The board is the whole screen, so a control stands where it will in the level.
        var frame = PopupLayout.Build(skin, nameof(PopupType.PopupTouchLayout), null, UiScreen.Size, closeButton: true);
        var board = frame.Content;
        PopupSkin.Picture(frame.Panel, null, new Color(60, 110, 70), raycast: true);
        PopupTouchLayout? popup = null;

        var art = HudArt.Default;
        var pieces = new List<PopupTouchLayout.Piece>();
        foreach (var control in LevelHudBuilder.TouchControls)
        {
            // Only a starting place: PopupTouchLayout.Show sets position and scale again from the
            // layout, looked up by name.
            var rect = PopupSkin.Element(control.Name, board, Vector2.Zero, new Vector2(control.Size), control.Centre);
            PopupSkin.Picture(rect, art.Disc, ColourOf(control.Name), raycast: true);
            PopupSkin.Label(PopupSkin.Element("Name", rect.Transform, RectTransform.Centre, new Vector2(control.Size, 50f)), control.Name.ToUpperInvariant(), 30f, outline: 3f);
            string name = control.Name;
            rect.GameObject.AddComponent<TouchPieceDrag>(d =>
            {
                // Move takes the whole offset from the press, not the last step, so a control held
                // back by a refusal catches up with the pointer. A press at (500, 300) dragged to
                // (530, 280) passes (30, -20).
                d.Dragged = data => popup?.Move(name, data.Position - data.PressPosition);
                d.Ended = () => popup?.EndDrag();
            });
            // Anchored to the top right corner and drawn a third of its size inwards; as a child
            // of the piece it scales along with it.
            var handle = PopupSkin.Element("Handle", rect.Transform, Vector2.One, new Vector2(HandleSize), new Vector2(-HandleSize / 3f, -HandleSize / 3f));
            PopupSkin.Picture(handle, skin.Ui("round_blue"), new Color(250, 220, 90), raycast: true);
            PopupSkin.Label(PopupSkin.Element("Glyph", handle.Transform, RectTransform.Centre, new Vector2(HandleSize)), "\u2922", 34f, outline: 2f);
            handle.GameObject.AddComponent<TouchPieceDrag>(d =>
            {
                // Resize adds each step to the current scale, so it needs the movement since the
                // last event: (10, -10) on a piece of size 200 adds 20 / 200 = 0.1.
                d.Dragged = data => popup?.Resize(name, data.Delta);
                d.Ended = () => popup?.EndDrag();
            });
            // The size is the unscaled one, which Resize divides by.
            pieces.Add(new PopupTouchLayout.Piece(name, rect, control.Size));
        }

        PopupSkin.Label(PopupSkin.Element("Hint", board, RectTransform.Centre, new Vector2(1400f, 70f), new Vector2(0f, 330f)), Hint, 44f);
        ResultsWidgets.Wide(skin, board, "ButtonReset", "orange", null, "RESET", new Vector2(-220f, 200f), new Vector2(360f, 110f), () => popup?.ResetToDefaults());
        // Closing needs no save here, as EndDrag has already saved each drag.
        var done = ResultsWidgets.Wide(skin, board, "ButtonDone", "green", null, "DONE", new Vector2(220f, 200f), new Vector2(360f, 110f), () => frame.Init.ExitDialog());
        frame.Scope.DefaultControl = done;

        popup = frame.Root.AddComponent<PopupTouchLayout>(p => p.Pieces.AddRange(pieces));
        return frame.Root;
    }

    /// <summary>
    /// A control with a name not listed gets the shield's colour.
    /// </summary>
    private static Color ColourOf(string name) => name switch
    {
        "Joystick" => HudArt.StickBaseColor,
        "Jump" => HudArt.JumpColor,
        "Attack" => HudArt.AttackColor,
        "Potion" => HudArt.PotionColor,
        _ => HudArt.ShieldColor,
    };
}
