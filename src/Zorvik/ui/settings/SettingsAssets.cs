using Microsoft.Xna.Framework;
using Zorvik.Engine;
using Zorvik.Quit;

/// <summary>The settings and quit popups' assets, registered at "Popup/" + name like every popup's.</summary>
public static class SettingsAssets
{
    public const string SettingsTitle = "SETTINGS", QuitTitle = "QUIT GAME";
    public const string QuitText = "Leaving so soon?\nYour progress is saved.";

    private static readonly Vector2 RowSize = new(820f, 150f), TrackSize = new(211f, 106f);
    private static readonly Color BareRow = new(236, 214, 176);

    public static void Register(Runtime runtime, PopupSkin skin)
    {
        runtime.Prefabs.Register(PopupManager.AssetPath(PopupType.PopupSetting), () => BuildSetting(skin));
        runtime.Prefabs.Register(PopupManager.AssetPath(PopupType.PopupQuitGame), () => BuildQuit(skin));
        runtime.Prefabs.Register(PopupManager.AssetPath(PopupType.PopupOpenPage), () => BuildOpenPage(skin));
    }

    /// <summary>Three rows, sound, music and the challenge ghost, each an icon, its name and a switch; the rate and fan-page buttons beneath.</summary>
    public static GameObject BuildSetting(PopupSkin skin)
    {
        var frame = PopupLayout.Build(skin, nameof(PopupType.PopupSetting), SettingsTitle, new Vector2(1000f, 920f));
        var content = frame.Content;
        PopupSetting? popup = null;

        var sound = Row(skin, content, "Sound", "SOUND", "SoundOn", "SoundOff", new Vector2(0f, 230f), () => popup?.ButtonSound());
        var music = Row(skin, content, "Music", "MUSIC", "MusicOn", "MusicOff", new Vector2(0f, 70f), () => popup?.ButtonMusic());
        var ghost = Row(skin, content, "Ghost", "GHOST", "Star", "Star", new Vector2(0f, -90f), () => popup?.ButtonGhost());
        ResultsWidgets.Wide(skin, content, "ButtonRate", "green", "Star", "RATE", new Vector2(-215f, -300f), new Vector2(390f, 130f), () => popup?.OnClickRate());
        ResultsWidgets.Wide(skin, content, "ButtonFanpage", "blue", "Heart", "FAN PAGE", new Vector2(215f, -300f), new Vector2(390f, 130f), () => popup?.OnClickFanpage());
        frame.Scope.DefaultControl = sound;

        popup = frame.Root.AddComponent<PopupSetting>(p =>
        {
            p.toggleSound = sound;
            p.toggleMusic = music;
            p.toggleGhost = ghost;
        });
        return frame.Root;
    }

    /// <summary>A settings row on the panel's inner face: the icon that shows the state, the name, and the switch on the right.</summary>
    private static Toggle Row(PopupSkin skin, Transform parent, string name, string label, string iconOn, string iconOff, Vector2 position, Action changed)
    {
        var row = PopupSkin.Element("Row" + name, parent, RectTransform.Centre, RowSize, position);
        PopupSkin.Picture(row, skin.Ui("panel_inner"), skin.Art is null ? BareRow : null, sliced: true);
        var icon = PopupSkin.Picture(PopupSkin.Element("Icon", row.Transform, new Vector2(0f, 0.5f), new Vector2(110f), new Vector2(100f, 0f)), skin.Icon(iconOn));
        var text = ResultsWidgets.Caption(row.Transform, "Label", label, 56f, new Vector2(-60f, 0f), new Vector2(300f, 80f));
        text.Alignment = TextAlign.MiddleLeft;

        var rect = PopupSkin.Element("Toggle" + name, row.Transform, new Vector2(1f, 0.5f), TrackSize, new Vector2(-60f - TrackSize.X / 2f, 0f));
        var track = PopupSkin.Picture(rect, skin.Ui("toggle_on"), raycast: true);
        float scale = TrackSize.X / 176f; // the skin's track is 176 by 88, its knob 80 across, 48 either side of the centre
        var knob = PopupSkin.Element("Knob", rect.Transform, RectTransform.Centre, new Vector2(80f * scale), new Vector2(48f * scale, 0f));
        PopupSkin.Picture(knob, skin.Ui("toggle_knob"), skin.Art is null ? Color.White : null);

        var toggle = rect.GameObject.AddComponent<Toggle>(t => t.TargetGraphic = track);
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
            s.IconOn = skin.Icon(iconOn);
            s.IconOff = skin.Icon(iconOff);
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
