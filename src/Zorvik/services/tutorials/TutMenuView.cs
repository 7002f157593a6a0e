using Microsoft.Xna.Framework;
using Zorvik.Engine;

/// <summary>
/// The world map's tutorial layer: its canvas over the popups with the tap catcher, the mask and
/// one hint card per step, each naming the key or button that presses the lifted control.
/// </summary>
public static class TutMenuView
{
    public const string Name = nameof(TutMenu);

    public const string AdventureText = "Your adventure begins here!\nPress BATTLE.";
    public const string ChapterText = "Chapter 1, the forest, is open.\nChoose it.";
    public const string LevelText = "Pick the level to play.";
    public const string StartText = "One energy a try.\nPress PLAY and go!";
    public const string ChallengeText = "Challenges are open: race the clock!\nPress CHALLENGE.";

    private static readonly Vector2 Top = new(0.5f, 1f);

    public static TutMenu Build(PopupSkin skin, ButtonManager hub)
    {
        var layer = TutorialPanels.Layer(Name);
        var t = layer.Transform;
        var catcher = TutorialPanels.Cover("DontClick", t, dark: false);
        var mask = TutorialPanels.Cover("Mask", t, dark: true);
        // The BATTLE card stands over the hub; the popups' cards at the top, clear of the lists.
        var play = TutorialPanels.Hint(skin, t, "TutPlay", new Vector2(0.5f, 0f), new Vector2(0f, 470f), AdventureText, GameControl.Press);
        var chapter = TutorialPanels.Hint(skin, t, "TutChapter", Top, new Vector2(0f, -150f), ChapterText, GameControl.Press);
        var level = TutorialPanels.Hint(skin, t, "TutLevelSelect", Top, new Vector2(0f, -150f), LevelText, GameControl.Press);
        var start = TutorialPanels.Hint(skin, t, "TutClickPlay", Top, new Vector2(0f, -150f), StartText, GameControl.Press);
        var challenge = TutorialPanels.Hint(skin, t, "TutPlayChallenge", new Vector2(0.5f, 0f), new Vector2(300f, 470f), ChallengeText, GameControl.Press);
        return layer.AddComponent<TutMenu>(m =>
        {
            m.dontClick = catcher;
            m.Mask = mask;
            m.TutPlay = play;
            m.TutChapter = chapter;
            m.TutLevelSelect = level;
            m.TutClickPlay = start;
            m.TutPlayChallenge = challenge;
            m.ButtonAdventure = hub.Transform.Find("ButtonBattle")?.GameObject.GetComponent<Button>();
            m.ButtonChallenge = hub.Transform.Find("ButtonChallenge")?.GameObject.GetComponent<Button>();
        });
    }
}
