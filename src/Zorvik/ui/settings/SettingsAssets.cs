using Microsoft.Xna.Framework;
using Zorvik.Engine;
using Zorvik.Quit;

/// <summary>The settings and quit popups' assets, registered at "Popup/" + name like every popup's.</summary>
public static class SettingsAssets
{
    public const string SettingsTitle = "SETTINGS", QuitTitle = "QUIT GAME";
    public const string QuitText = "Leaving so soon?\nYour progress is saved.";

    private static readonly Vector2 RowSize = SettingsRows.RowSize, TrackSize = new(190f, 96f);
    private static readonly Color BareRow = new(236, 214, 176);

    public static void Register(Runtime runtime, PopupSkin skin)
    {
        runtime.Prefabs.Register(PopupManager.AssetPath(PopupType.PopupSetting), () => BuildSetting(skin));
        runtime.Prefabs.Register(PopupManager.AssetPath(PopupType.PopupQuitGame), () => BuildQuit(skin));
        runtime.Prefabs.Register(PopupManager.AssetPath(PopupType.PopupOpenPage), () => BuildOpenPage(skin));
    }

    /// <summary>
    /// A scrolling list of rows (the sound and music switches, the volumes, the on-screen
    /// controls, screen shake, flashes, colour-safe marks, fullscreen, the window's size, the controls screen, the
    /// touch layout editor and the challenge ghost's switch), and the rate and fan-page buttons beneath.
    /// </summary>
    public static GameObject BuildSetting(PopupSkin skin)
    {
        var frame = PopupLayout.Build(skin, nameof(PopupType.PopupSetting), SettingsTitle, new Vector2(1100f, 960f));
        var content = frame.Content;
        PopupSetting? popup = null;

        var list = SettingsRows.List(skin, content, new Vector2(940f, 600f), new Vector2(0f, 70f));
        var sound = Row(skin, list, "Sound", "SOUND", "SoundOn", "SoundOff", Vector2.Zero, () => popup?.ButtonSound());
        var music = Row(skin, list, "Music", "MUSIC", "MusicOn", "MusicOff", Vector2.Zero, () => popup?.ButtonMusic());
        var extras = BuildExtras(skin, list);
        // Last in the list: a challenge-mode switch, after the ones every mode shares.
        var ghost = Row(skin, list, "Ghost", "GHOST", "Star", "Star", Vector2.Zero, () => popup?.ButtonGhost());
        ResultsWidgets.Wide(skin, content, "ButtonRate", "green", "Star", "RATE", new Vector2(-215f, -330f), new Vector2(390f, 130f), () => popup?.OnClickRate());
        ResultsWidgets.Wide(skin, content, "ButtonFanpage", "blue", "Heart", "FAN PAGE", new Vector2(215f, -330f), new Vector2(390f, 130f), () => popup?.OnClickFanpage());
        frame.Scope.DefaultControl = sound;

        popup = frame.Root.AddComponent<PopupSetting>(p =>
        {
            p.toggleSound = sound;
            p.toggleMusic = music;
            p.toggleGhost = ghost;
        });
        frame.Root.AddComponent(extras);
        return frame.Root;
    }

    /// <summary>The rows after the two switches; their behaviour is <see cref="SettingsExtras"/>, added once the popup's own is on.</summary>
    private static Action<SettingsExtras> BuildExtras(PopupSkin skin, Transform list)
    {
        var music = SettingsRows.Slider(skin, list, "MusicVolume", "MUSIC VOLUME", SettingsExtras.VolumeSteps, withTrack: true);
        var effects = SettingsRows.Slider(skin, list, "EffectsVolume", "EFFECTS VOLUME", SettingsExtras.VolumeSteps, withTrack: true);
        var touch = SettingsRows.Slider(skin, list, "TouchControls", "TOUCH CONTROLS", SettingsExtras.TouchControlsWords.Length, withTrack: false);
        var shake = Row(skin, list, "Shake", "SCREEN SHAKE", null, null, Vector2.Zero, () => { });
        var flashes = Row(skin, list, "Flashes", "FLASHES", null, null, Vector2.Zero, () => { });
        var colourSafe = Row(skin, list, "ColourSafe", "COLOUR-SAFE MARKS", null, null, Vector2.Zero, () => { });
        var fullscreen = Row(skin, list, "Fullscreen", "FULLSCREEN", null, null, Vector2.Zero, () => { });
        // Its choices depend on the display, so the popup sets them each time it opens.
        var windowSize = SettingsRows.Slider(skin, list, "WindowSize", "WINDOW SIZE", 1, withTrack: false);
        ResultsWidgets.Wide(skin, list, "ButtonControls", "blue", null, "CONTROLS", Vector2.Zero, SettingsRows.RowSize, () => PopupManager.Instance?.SpawnPopup(PopupType.PopupControls));
        ResultsWidgets.Wide(skin, list, "ButtonTouchLayout", "blue", null, "MOVE TOUCH CONTROLS", Vector2.Zero, SettingsRows.RowSize, () => PopupManager.Instance?.SpawnPopup(PopupType.PopupTouchLayout));
        return e =>
        {
            (e.MusicVolume, e.MusicVolumeText, e.MusicVolumeFill) = music;
            (e.EffectsVolume, e.EffectsVolumeText, e.EffectsVolumeFill) = effects;
            (e.TouchControls, e.TouchControlsText, _) = touch;
            e.Shake = shake;
            e.Flashes = flashes;
            e.ColourSafe = colourSafe;
            e.Fullscreen = fullscreen;
            (e.WindowSize, e.WindowSizeText, _) = windowSize;
        };
    }

    /// <summary>A settings row on the panel's inner face: the icon that shows the state, the name, and the switch on the right.</summary>
    private static Toggle Row(PopupSkin skin, Transform parent, string name, string label, string? iconOn, string? iconOff, Vector2 position, Action changed)
    {
        var row = PopupSkin.Element("Row" + name, parent, RectTransform.Centre, RowSize, position);
        PopupSkin.Picture(row, skin.Ui("panel_inner"), skin.Art is null ? BareRow : null, sliced: true, raycast: true);
        Image? icon = iconOn is null ? null : PopupSkin.Picture(PopupSkin.Element("Icon", row.Transform, new Vector2(0f, 0.5f), new Vector2(96f), new Vector2(90f, 0f)), skin.Icon(iconOn));
        var text = ResultsWidgets.Caption(row.Transform, "Label", label, 40f, new Vector2(iconOn is null ? -210f : -100f, 0f), new Vector2(440f, 70f));
        text.Alignment = TextAlign.MiddleLeft;

        var rect = PopupSkin.Element("Toggle" + name, row.Transform, new Vector2(1f, 0.5f), TrackSize, new Vector2(-90f - TrackSize.X / 2f, 0f));
        var track = PopupSkin.Picture(rect, skin.Ui("toggle_on"), raycast: true);
        float scale = TrackSize.X / 176f; // the skin's track is 176 by 88, its knob 80 across, 48 either side of the centre
        var knob = PopupSkin.Element("Knob", rect.Transform, RectTransform.Centre, new Vector2(80f * scale), new Vector2(48f * scale, 0f));
        PopupSkin.Picture(knob, skin.Ui("toggle_knob"), skin.Art is null ? Color.White : null);

        // The whole row is the switch: a click anywhere on it flips it, and the keys go from row to row.
        var toggle = row.GameObject.AddComponent<Toggle>(t =>
        {
            t.TargetGraphic = track;
            t.PressedScale = 0.98f;
        });
        toggle.SetIsOnWithoutNotify(true);
        toggle.OnValueChanged.AddListener(_ => changed());
        rect.GameObject.AddComponent<SettingSwitch>(s =>
        {
            s.Toggle = toggle;
            s.Track = track;
            s.Icon = icon;
            s.Knob = knob;
            s.KnobTravel = 48f * scale;
            s.TrackOn = skin.Ui("toggle_on");
            s.TrackOff = skin.Ui("toggle_off");
            s.IconOn = iconOn is null ? null : skin.Icon(iconOn);
            s.IconOff = iconOff is null ? null : skin.Icon(iconOff);
        });
        return toggle;
    }

    /// <summary>The question, and no (the safe answer, where the keys start) beside yes.</summary>
    public static GameObject BuildQuit(PopupSkin skin)
    {
        var frame = PopupLayout.Build(skin, nameof(PopupType.PopupQuitGame), QuitTitle, new Vector2(980f, 560f));
        var content = frame.Content;
        PopupQuitGame? popup = null;

        var text = ResultsWidgets.Caption(content, "Text", QuitText, 46f, new Vector2(0f, 70f), new Vector2(860f, 160f));
        text.Wrap = true;
        frame.Scope.DefaultControl = ResultsWidgets.Wide(skin, content, "ButtonNo", "green", null, "NO", new Vector2(-200f, -150f), new Vector2(340f, 130f), () => popup?.OnClickNo());
        ResultsWidgets.Wide(skin, content, "ButtonYes", "red", null, "YES", new Vector2(200f, -150f), new Vector2(340f, 130f), () => popup?.OnClickYes());
        ResultsWidgets.Rebind(frame.Close, () => popup?.OnClickNo()); // the back keys press it too: they stay

        // It belongs on the root because OnClickNo looks for PopupInit on its own object.
        popup = frame.Root.AddComponent<PopupQuitGame>();
        return frame.Root;
    }

    /// <summary>The question with no (where the keys start) beside yes; the question's box has room for an address when no browser opens.</summary>
    public static GameObject BuildOpenPage(PopupSkin skin)
    {
        var frame = PopupLayout.Build(skin, nameof(PopupType.PopupOpenPage), "OPEN PAGE", new Vector2(1100f, 600f));
        var content = frame.Content;
        PopupOpenPage? popup = null;

        var text = ResultsWidgets.Caption(content, "TextQuestion", PopupOpenPage.StoreQuestion, 44f, new Vector2(0f, 70f), new Vector2(980f, 220f));
        text.Wrap = true;
        var no = ResultsWidgets.Wide(skin, content, "ButtonNo", "red", null, PopupOpenPage.NoLabel, new Vector2(-200f, -170f), new Vector2(340f, 130f), () => popup?.OnClickNo());
        frame.Scope.DefaultControl = no;
        var yes = ResultsWidgets.Wide(skin, content, "ButtonYes", "green", null, "YES", new Vector2(200f, -170f), new Vector2(340f, 130f), () => popup?.OnClickYes());

        popup = frame.Root.AddComponent<PopupOpenPage>(p =>
        {
            p.txtQuestion = text;
            p.ButtonYes = yes.GameObject;
            p.ButtonNo = no.RectTransform;
            p.txtNo = no.Transform.Find("Label")?.GameObject.GetComponent<Text>();
        });
        return frame.Root;
    }
}
