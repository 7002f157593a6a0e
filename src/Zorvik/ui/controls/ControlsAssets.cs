/*
 * Registers a builder for the controls popup under its asset path; each run of it assembles a new
 * popup. Build makes the frame, then one row per ControlAction value, and adds PopupControls last,
 * handing it the rows and the message line. From then on the cells' presses call into that
 * component, and it writes the texts.
 */
using Microsoft.Xna.Framework;
using Zorvik.Engine;

/// <summary>The controls screen's asset: the list of actions with their two cells, the message line and reset.</summary>
public static class ControlsAssets
{
    public const string Title = "CONTROLS";
    private static readonly Vector2 CellSize = new(230f, 90f);

    public static void Register(Runtime runtime, PopupSkin skin) =>
        runtime.Prefabs.Register(PopupManager.AssetPath(PopupType.PopupControls), () => Build(skin));

    public static GameObject Build(PopupSkin skin)
    {
        var frame = PopupLayout.Build(skin, nameof(PopupType.PopupControls), Title, new Vector2(1100f, 960f));
        var content = frame.Content;
        // The press handlers below capture this variable, not its value, so they reach the
        // component assigned at the end; while it is null, a press does nothing.
        PopupControls? popup = null;

        // The headings share their x offsets, 60 and 310, with the cells built in the loop, so
        // change both together.
        ResultsWidgets.Caption(content, "HeadKeys", "KEYBOARD", 34f, new Vector2(60f, 345f), new Vector2(240f, 50f));
        ResultsWidgets.Caption(content, "HeadPad", "GAMEPAD", 34f, new Vector2(310f, 345f), new Vector2(240f, 50f));
        var list = SettingsRows.List(skin, content, new Vector2(940f, 540f), new Vector2(0f, 40f));
        var rows = new List<PopupControls.Row>();
        Button? first = null;
        foreach (var action in Enum.GetValues<ControlAction>())
        {
            var row = SettingsRows.Face(skin, list, action.ToString(), ControlLayout.Name(action).ToUpperInvariant());
            var keys = Cell(skin, row.Transform, "Keys", new Vector2(60f, 0f), () => popup?.ListenForKey(action), out var keyButton);
            var pad = Cell(skin, row.Transform, "Pad", new Vector2(310f, 0f), () => popup?.ListenForButton(action), out _);
            first ??= keyButton;
            rows.Add(new PopupControls.Row(action, keys, pad));
        }
        var message = ResultsWidgets.Caption(content, "Message", "", 36f, new Vector2(0f, -265f), new Vector2(960f, 56f));
        ResultsWidgets.Wide(skin, content, "ButtonReset", "orange", null, "RESET", new Vector2(0f, -365f), new Vector2(360f, 110f), () => popup?.ResetToDefaults());
        frame.Scope.DefaultControl = first;

        popup = frame.Root.AddComponent<PopupControls>(p =>
        {
            p.Rows.AddRange(rows);
            p.Message = message;
        });
        return frame.Root;
    }

    private static Text Cell(PopupSkin skin, Transform row, string name, Vector2 position, Action press, out Button button)
    {
        // The label starts empty and is returned because PopupControls.Show rewrites it with key
        // names or the listening prompt.
        button = ResultsWidgets.Wide(skin, row, name, "blue", null, "", position, CellSize, press);
        return button.GetComponentInChildren<Text>()!;
    }
}
