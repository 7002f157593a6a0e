/*
 * Builds the object tree of a level's lessons in code and hands it to a TutInGame component, which
 * then decides what shows and when. Build makes the layer, has private helpers make the larger
 * panels, and gives that component the resulting references together with the HUD controls it will
 * lift. No lesson state is kept here: the static members are texts, colours and the table of
 * controls. The HUD must already hold its controls when Build is called, because they are looked
 * up at that moment.
 */
using Microsoft.Xna.Framework;
using Zorvik.Engine;

/// <summary>
/// A level's lesson layer, over the HUD and the popups: the welcome (a dark screen, a medallion
/// that grows open, then the card of every control), the mask, the hints of the potion, shield,
/// chest and challenge lessons placed beside the control they point at, and the card of the
/// map's hint zones.
/// </summary>
public static class TutInGameView
{
    public const string Name = nameof(TutInGame);

    public const string PotionText = "Hurt? Drink a potion to heal.\nThis one is on the house.";
    /// <summary>
    /// The 10 seconds are plain text here, not read from the shield's own duration, so the two have
    /// to be kept in step by hand.
    /// </summary>
    public const string ShieldText = "Raise your shield: nothing can hurt you for 10 seconds.";
    public const string ChestText = "A bonus chest! Open it for a reward and the second star.";
    public const string WelcomeTitle = "Welcome, hero! Your controls:";

    /// <summary>The welcome's card: each control with its word.</summary>
    public static readonly (GameControl Control, string Word)[] WelcomeControls =
    [
        (GameControl.Move, "Move"), (GameControl.Jump, "Jump"), (GameControl.Attack, "Attack"),
        (GameControl.Potion, "Potion"), (GameControl.Shield, "Shield"), (GameControl.Pause, "Pause"),
    ];

    /// <summary>
    /// LightDim's alpha of 70 out of 255 is about 27 percent, so the level stays visible while the
    /// first chest is being broken.
    /// </summary>
    private static readonly Color Medallion = new(255, 200, 70), LightDim = new(8, 4, 20, 70);

    public static TutInGame Build(LevelHud hud, PopupSkin skin)
    {
        var layer = TutorialPanels.Layer(Name);
        var t = layer.Transform;
        var zone = ZoneCard(skin, t, out var zoneText, out var zoneGlyphs);
        var mask = TutorialPanels.Cover("Mask", t, dark: true);
        var masks = ChallengeMasks(t);
        // The potion and shield hints can share one position because their lessons belong to
        // different levels, 2 and 3.
        var potion = TutorialPanels.Hint(skin, t, "TutPotion", new Vector2(1f, 0f), new Vector2(-720f, 640f), PotionText, GameControl.Potion);
        var shield = TutorialPanels.Hint(skin, t, "TutShield", new Vector2(1f, 0f), new Vector2(-720f, 640f), ShieldText, GameControl.Shield);
        var chest = TutorialPanels.Hint(skin, t, "TutOpenChest", new Vector2(1f, 0.5f), new Vector2(-720f, 330f), ChestText, GameControl.Press);
        var (rules, rulesText, tap, rulesGlyphs) = ChallengeCard(skin, t);
        var (welcome, medallion, intro) = Welcome(skin, t);
        // The references are assigned in this callback, not on the returned component, because
        // TutInGame.Awake already needs them: it hides the panels and runs the welcome or the
        // challenge rules only if their panel is not null.
        return layer.AddComponent<TutInGame>(g =>
        {
            g.ZoneHint = zone;
            g.ZoneHintText = zoneText;
            g.ZoneHintGlyphs = zoneGlyphs;
            g.Mask = mask;
            g.MaskChallenge = masks;
            g.TutPotion = potion;
            g.TutShield = shield;
            g.TutOpenChest = chest;
            g.TutChallengeMode = rules;
            g.txtIntroChallenge = rulesText;
            g.tapChallenge = tap;
            g.ChallengeGlyphs = rulesGlyphs;
            g.TutWelcome = welcome;
            g.MaskWelcome = medallion;
            g.IntroWelcome = intro;
            g.ButtonPotion = hud.PotionButton;
            g.ButtonShield = hud.ShieldButton;
            g.ButtonOpenChest = hud.GiftButton?.GameObject;
            // These three are found by child name, so renaming the HUD's object leaves the field
            // null. TutInGame.Lift skips a null without an error, and the control then stays under
            // the dimming.
            g.Hub = hud.Transform.Find("Health")?.GameObject;
            g.ChallengePanel = hud.Transform.Find("Challenge")?.GameObject;
            g.PauseButton = hud.Transform.Find("ButtonPause")?.GameObject;
        });
    }

    private static GameObject ZoneCard(PopupSkin skin, Transform parent, out Text word, out ControlHintView glyphs)
    {
        var root = PopupSkin.Element("ZoneHint", parent, new Vector2(0.5f, 1f), new Vector2(620f, 130f), new Vector2(0f, -230f));
        var card = PopupSkin.Element(TutorialPanels.CardName, root.Transform, RectTransform.Centre, new Vector2(620f, 130f));
        PopupSkin.Picture(card, skin.Ui("panel_dark"), skin.Art is null ? new Color(40, 28, 60, 235) : null, sliced: true);
        // The word starts empty and the glyphs name no control, since ShowZoneHint fills both for
        // the zone entered. HideZoneHint later compares this text with the word of the zone left,
        // so it must hold exactly that word.
        word = PopupSkin.Label(PopupSkin.Element("Word", card.Transform, new Vector2(0f, 0.5f), new Vector2(220f, 90f), new Vector2(140f, 2f)), "", 50f);
        glyphs = TutorialPanels.Glyphs(skin, card.Transform, new Vector2(110f, 0f));
        glyphs.GetComponent<RectTransform>()!.SizeDelta = new Vector2(360f, 100f);
        root.GameObject.SetActive(false);
        return root.GameObject;
    }

    /// <summary>The challenge lesson's dimmings: two light ones over which the run is played, two dark ones that hold every tap.</summary>
    private static GameObject?[] ChallengeMasks(Transform parent)
    {
        var masks = new GameObject?[4];
        for (int i = 0; i < masks.Length; i++)
        {
            // Indexes 0 and 1 are light and let taps through, 2 and 3 are dark and catch them.
            // TutInGame picks by index: 0 for the first rule, while the hero must still attack,
            // then 2 and 3 for the rules that wait for the button.
            bool dark = i >= 2;
            var rect = RectTransform.Create("MaskChallenge" + i, parent);
            rect.FillParent();
            PopupSkin.Picture(rect, null, dark ? TutorialPanels.MaskColor : LightDim, raycast: dark);
            // TutInGame.Awake does not hide these masks with the other panels, so they have to
            // start inactive here.
            rect.GameObject.SetActive(false);
            masks[i] = rect.GameObject;
        }
        return masks;
    }

    private static (GameObject Root, Text Text, Button Tap, ControlHintView Glyphs) ChallengeCard(PopupSkin skin, Transform parent)
    {
        var root = TutorialPanels.Hint(skin, parent, "TutChallengeMode", new Vector2(0.5f, 1f), new Vector2(0f, -330f), TutInGame.introChallenges[0]);
        // The card and its "Text" child come from TutorialPanels.Hint and are found by name; if
        // either were renamed there, building the level's lessons would fail here.
        var card = root.Transform.Find(TutorialPanels.CardName)!;
        card.GameObject.GetComponent<RectTransform>()!.SizeDelta = new Vector2(900f, 300f);
        var text = card.Find("Text")!.GameObject.GetComponent<Text>()!;
        text.RectTransform.AnchoredPosition = new Vector2(0f, 60f);
        // The press does nothing yet: TutInGame.TutChallenge1 attaches the step to the third rule,
        // and TutChallenge2 replaces it with the one that ends the lesson.
        var tap = ResultsWidgets.Wide(skin, card, "TapChallenge", "green", null, "GOT IT", new Vector2(-90f, -80f), new Vector2(300f, 110f), static () => { });
        var glyphs = TutorialPanels.Glyphs(skin, card, new Vector2(170f, -80f), GameControl.Press);
        glyphs.GetComponent<RectTransform>()!.SizeDelta = new Vector2(200f, 90f);
        // The keys and the pad press GOT IT; the back key still pauses.
        root.AddComponent<NavigationScope>(s =>
        {
            s.DefaultControl = tap;
            s.Back = TutInGame.OpenPause;
        });
        return (root, text, tap, glyphs);
    }

    private static (GameObject Root, GameObject Medallion, CanvasGroup Intro) Welcome(PopupSkin skin, Transform parent)
    {
        var root = RectTransform.Create("TutWelcome", parent);
        root.FillParent();
        // The backdrop is drawn on the root itself because TutInGame switches off just that image
        // once the medallion has grown, leaving the card, a child, on screen.
        PopupSkin.Picture(root, null, new Color(8, 4, 20, 235), raycast: false);

        // At its full scale of 20 the medallion is 220 x 20 = 4400 units wide. Its label is a
        // child and grows with it.
        var medallion = PopupSkin.Element("MaskWelcome", root.Transform, RectTransform.Centre, new Vector2(220f), TutInGame.WelcomeCentre);
        PopupSkin.Picture(medallion, skin.Ui(Zorvik.Art.ControlGlyphArt.PadButton), Medallion);
        PopupSkin.Label(PopupSkin.Element("Text", medallion.Transform, RectTransform.Centre, new Vector2(200f, 80f)), "HELLO!", 44f, outline: 4f);

        var intro = PopupSkin.Element("IntroWelcome", root.Transform, new Vector2(0.5f, 1f), new Vector2(1180f, 470f), new Vector2(0f, -390f));
        PopupSkin.Picture(intro, skin.Ui("panel_dark"), skin.Art is null ? new Color(40, 28, 60, 235) : null, sliced: true);
        PopupSkin.Label(PopupSkin.Element("Title", intro.Transform, new Vector2(0.5f, 1f), new Vector2(1100f, 80f), new Vector2(0f, -60f)), WelcomeTitle, 46f, outline: 4f);
        for (int i = 0; i < WelcomeControls.Length; i++)
        {
            var (control, word) = WelcomeControls[i];
            // Fills two columns row by row, with i / 2 as an integer division. With the shift of
            // -30 below, index 0 lands at (-290, 40) and index 5 at (290, -180). That last row
            // reaches down to -230 and the card ends at -235, so a seventh control would need a
            // taller card.
            var at = new Vector2(i % 2 == 0 ? -290f : 290f, 70f - (i / 2) * 110f);
            var row = PopupSkin.Element(word, intro.Transform, RectTransform.Centre, new Vector2(540f, 100f), at + new Vector2(0f, -30f));
            PopupSkin.Label(PopupSkin.Element("Word", row.Transform, new Vector2(0f, 0.5f), new Vector2(200f, 80f), new Vector2(100f, 0f)), word, 40f, outline: 3f).Alignment = TextAlign.MiddleLeft;
            var glyphs = TutorialPanels.Glyphs(skin, row.Transform, new Vector2(100f, 0f), control);
            glyphs.GetComponent<RectTransform>()!.SizeDelta = new Vector2(320f, 100f);
        }
        // TutInGame fades the title and all the rows in together through this group's alpha.
        var group = intro.GameObject.AddComponent<CanvasGroup>();
        root.GameObject.SetActive(false);
        return (root.GameObject, medallion.GameObject, group);
    }
}
