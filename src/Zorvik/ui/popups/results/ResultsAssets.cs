/*
 * Builds three popups in code and files their builders under the paths the popup manager gives for
 * their types. A builder asks PopupLayout for a frame, fills its content with captions and
 * buttons, then adds the component that holds the popup's behaviour to the frame's root. The
 * widgets come first because the component is handed references to them, while their click
 * handlers need the component; a local variable, filled last, closes that circle. Prices, resting
 * places and the actions behind the buttons belong to the popup components, so a change to the
 * layout may need a matching change there.
 */
using Microsoft.Xna.Framework;
using Zorvik.Engine;

/// <summary>The revive, defeat and pause popups' assets, registered at "Popup/" + name like every popup's.</summary>
public static class ResultsAssets
{
    /// <summary>
    /// Only stores lambdas that capture the skin; no popup is built during this call. The keys come
    /// from PopupManager.AssetPath, so they follow the PopupType.
    /// </summary>
    public static void Register(Runtime runtime, PopupSkin skin)
    {
        runtime.Prefabs.Register(PopupManager.AssetPath(PopupType.PopupRevive), () => BuildRevive(skin));
        runtime.Prefabs.Register(PopupManager.AssetPath(PopupType.PopupDefeat), () => BuildDefeat(skin));
        runtime.Prefabs.Register(PopupManager.AssetPath(PopupType.PopupPause), () => BuildPause(skin));
    }

    /// <summary>The countdown in a ring over the hero's heart, the gem price and the video button that slides up beside it.</summary>
    public static GameObject BuildRevive(PopupSkin skin)
    {
        var frame = PopupLayout.Build(skin, nameof(PopupType.PopupRevive), "REVIVE?", new Vector2(960f, 620f));
        var content = frame.Content;
        // The handlers below capture this variable, not its present null, so they see the
        // component once the last step assigns it. Until then a click does nothing, thanks to the
        // null-conditional call.
        PopupRevive? popup = null;

        ResultsWidgets.Caption(content, "Hint", "Continue from the last checkpoint", 40f, new Vector2(0f, 205f), new Vector2(820f, 60f));
        var ring = PopupSkin.Element("Countdown", content, RectTransform.Centre, new Vector2(180f), new Vector2(0f, 80f));
        PopupSkin.Picture(ring, skin.Ui("round_red"));
        var heart = PopupSkin.Element("Heart", ring.Transform, RectTransform.Centre, new Vector2(130f), new Vector2(0f, 6f));
        // Alpha 90 of 255, about a third, keeps the heart faint under the countdown digits.
        PopupSkin.Picture(heart, skin.Icon("Heart"), new Color(255, 255, 255, 90));
        var time = PopupSkin.Label(PopupSkin.Element("TxtTime", ring.Transform, RectTransform.Centre, new Vector2(160f, 120f), new Vector2(0f, 8f)), "5", 96f, outline: 6f);

        // The video button rises into its place from below the screen.
        var row = PopupSkin.Element("Offers", content, RectTransform.Centre, new Vector2(900f, 0f), Vector2.Zero);
        // The y of -90 equals PopupRevive.ShownY, where the slide ends. OnEnable keeps this x but
        // replaces the y with HiddenY and tweens it back up, so moving the button here alone would
        // leave it landing at the old height, out of line with the gem button.
        var free = ResultsWidgets.Wide(skin, row.Transform, "FreeRevive", "green", "Video", "FREE", new Vector2(-200f, -90f), new Vector2(340f, 130f), () => popup?.ButtonFree());
        // The label is made from the same constant ButtonGem checks and subtracts, so the price
        // shown cannot drift from the price charged.
        var gem = ResultsWidgets.Wide(skin, row.Transform, "GemRevive", "blue", "Gem", PopupRevive.GemPrice.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(200f, -90f), new Vector2(340f, 130f), () => popup?.ButtonGem());

        var no = ResultsWidgets.Caption(content, "NoThanks", "No, thanks", 38f, new Vector2(0f, -225f), new Vector2(360f, 60f));
        // The caption is the only graphic this button has, so the text itself must take the taps.
        no.RaycastTarget = true;
        var noButton = no.GameObject.AddComponent<Button>();
        noButton.OnClick.AddListener(() => popup?.ClosePopup());
        // ClosePopup also clears IsRevive and opens the defeat popup; merely closing the dialog
        // would do neither.
        ResultsWidgets.Rebind(frame.Close, () => popup?.ClosePopup()); // the back keys press it too: they decline
        frame.Scope.DefaultControl = free; // the free offer, once it has slid into the panel

        // PopupRevive.OnEnable writes the countdown text and starts the slide through these
        // fields; left null, both are silently skipped.
        popup = frame.Root.AddComponent<PopupRevive>(p =>
        {
            p.txtTime = time;
            p.freeRevive = free.GameObject;
            p.ButtonGemRevive = gem;
        });
        return frame.Root;
    }

    /// <summary>The defeat: the two free boosters on cards, then menu, replay for one energy and the upgrade with its badge.</summary>
    public static GameObject BuildDefeat(PopupSkin skin)
    {
        var frame = PopupLayout.Build(skin, nameof(PopupType.PopupDefeat), "DEFEAT", new Vector2(1160f, 760f), closeButton: false);
        var content = frame.Content;
        PopupDefeat? popup = null;

        ResultsWidgets.Caption(content, "Hint", "Take a free booster into your next try!", 40f, new Vector2(0f, 250f), new Vector2(1000f, 60f));
        // What comes back is the icon inside the card, so the card stays put while its icon flies.
        var potion = BoosterCard(skin, content, "Potion", new Vector2(-200f, 60f), () => popup?.Button1Boosters(PopupDefeat.TypePotion));
        var shield = BoosterCard(skin, content, "Shield", new Vector2(200f, 60f), () => popup?.Button1Boosters(PopupDefeat.TypeShield));

        ResultsWidgets.Round(skin, content, "ButtonMenu", "orange", "Home", "Menu", new Vector2(-380f, -205f), 150f, () => popup?.OnClickButtonMenu());
        frame.Scope.Back = () => popup?.BackToMenu(); // no close button: back does what the menu button does
        var replay = ResultsWidgets.Wide(skin, content, "ButtonReplay", "green", "Replay", "REPLAY", new Vector2(0f, -195f), new Vector2(400f, 140f), () => popup?.OnClickButtonReplay());
        // A child of the replay button, anchored to its bottom edge, so it moves with it. The "-1"
        // is fixed text: the charge itself is made by the replay route.
        var cost = PopupSkin.Element("Cost", replay.Transform, new Vector2(0.5f, 0f), new Vector2(150f, 56f), new Vector2(0f, -30f));
        PopupSkin.Picture(cost, skin.Ui("badge_wide"), new Color(60, 44, 90), sliced: true);
        PopupSkin.Picture(PopupSkin.Element("Icon", cost.Transform, new Vector2(0f, 0.5f), new Vector2(48f), new Vector2(40f, 2f)), skin.Icon("Energy"));
        PopupSkin.Label(PopupSkin.Element("Amount", cost.Transform, RectTransform.Centre, new Vector2(80f, 50f), new Vector2(20f, 2f)), "-1", 36f, outline: 3f);
        var upgrade = ResultsWidgets.Round(skin, content, "ButtonUpgrade", "purple", "Hero", "Upgrade", new Vector2(380f, -205f), 150f, () => popup?.OnClickUpgrade());
        // PopupDefeat.HandleNotif shows or hides it, on Awake and at each materials update.
        var notif = ResultsWidgets.Badge(skin, upgrade.Transform, "Notif");
        frame.Scope.DefaultControl = replay;

        // Created after the frame and filling the root, so it lies over the buttons and, though
        // transparent, catches their taps. PopupDefeat.Awake switches it off; a booster grant
        // switches it on for 0.5 + 0.5 = 1 second. BackToMenu reads its active state too, to
        // refuse the back keys meanwhile.
        var blocker = RectTransform.Create("Noclick", frame.Root.Transform);
        blocker.FillParent();
        PopupSkin.Picture(blocker, null, Color.Transparent, raycast: true);

        // Awake reads these fields: it records both icons' resting positions, hides the blocker
        // and sets the badge. They must be filled by then, hence the callback.
        popup = frame.Root.AddComponent<PopupDefeat>(p =>
        {
            p.BoosterPotion = potion;
            p.BoosterShield = shield;
            p.Noclick = blocker.GameObject;
            p.Notif = notif;
        });
        return frame.Root;
    }

    /// <summary>A card offering one <paramref name="item"/> for a video; returns the icon that flies to the level's button.</summary>
    private static GameObject BoosterCard(PopupSkin skin, Transform parent, string item, Vector2 position, Action onClick)
    {
        // The item name serves twice, in the element's name ("BoosterPotion") and as the icon
        // looked up in the skin, so it must match an icon's name.
        var card = PopupSkin.Element("Booster" + item, parent, RectTransform.Centre, new Vector2(300f, 270f), position);
        // The face alone is asked to take raycasts; the pictures laid over it leave them off, so a
        // tap on the glow or icon still reaches the card's button.
        var face = PopupSkin.Picture(card, skin.Ui("panel_inner"), new Color(236, 214, 176), sliced: true, raycast: true);
        card.GameObject.AddComponent<Button>(b => b.TargetGraphic = face).OnClick.AddListener(onClick);
        PopupSkin.Picture(PopupSkin.Element("Glow", card.Transform, RectTransform.Centre, new Vector2(220f), new Vector2(0f, 30f)), skin.Ui("radial_disc"), new Color(255, 226, 120, 110));
        // PopupDefeat remembers this local position and puts the icon back there after its flight,
        // which lets the same card be used again.
        var icon = PopupSkin.Element("Icon", card.Transform, RectTransform.Centre, new Vector2(150f), new Vector2(0f, 30f));
        PopupSkin.Picture(icon, skin.Icon(item));
        PopupSkin.Label(PopupSkin.Element("Amount", card.Transform, RectTransform.Centre, new Vector2(100f, 60f), new Vector2(80f, -30f)), "+1", 48f, new Color(255, 222, 90), outline: 5f);
        var tag = PopupSkin.Element("Free", card.Transform, new Vector2(0.5f, 0f), new Vector2(220f, 76f), new Vector2(0f, 6f));
        PopupSkin.Picture(tag, skin.Ui("button_green"), sliced: true);
        PopupSkin.Picture(PopupSkin.Element("Video", tag.Transform, new Vector2(0f, 0.5f), new Vector2(48f), new Vector2(46f, 4f)), skin.Icon("Video"));
        PopupSkin.Label(PopupSkin.Element("Label", tag.Transform, RectTransform.Centre, new Vector2(120f, 50f), new Vector2(24f, 6f)), "FREE", 34f);
        return icon.GameObject;
    }

    /// <summary>The pause: continue, the level again or the world map, as three round buttons.</summary>
    public static GameObject BuildPause(PopupSkin skin)
    {
        var frame = PopupLayout.Build(skin, nameof(PopupType.PopupPause), "PAUSED", new Vector2(900f, 660f));
        var content = frame.Content;
        PopupPause? popup = null;
        ResultsWidgets.Round(skin, content, "ButtonMenu", "orange", "Home", "Menu", new Vector2(-260f, 50f), 170f, () => popup?.OnClickButtonMenu());
        ResultsWidgets.Round(skin, content, "ButtonReplay", "blue", "Replay", "Restart", new Vector2(0f, 50f), 170f, () => popup?.OnClickButtonReplay());
        var resume = ResultsWidgets.Round(skin, content, "ButtonContinue", "green", "Play", "Continue", new Vector2(260f, 50f), 170f, () => popup?.ButtonContinue());
        // The settings open over the pause, which stays beneath to come back to.
        ResultsWidgets.Wide(skin, content, "ButtonSettings", "grey", "Settings", "SETTINGS", new Vector2(-200f, -200f), new Vector2(370f, 110f), () => PopupManager.Instance?.SpawnPopup(PopupType.PopupSetting));
        ResultsWidgets.Wide(skin, content, "ButtonControls", "blue", null, "CONTROLS", new Vector2(200f, -200f), new Vector2(370f, 110f), () => PopupManager.Instance?.SpawnPopup(PopupType.PopupControls));
        // ButtonContinue sets the time scale back to 1 before closing, undoing the 0 set when the
        // popup was enabled, and ignores the press once the player is leaving.
        ResultsWidgets.Rebind(frame.Close, () => popup?.ButtonContinue()); // the back keys press it too: they continue
        frame.Scope.DefaultControl = resume;
        // Needs no fields, but must sit on the object that carries PopupInit, which it looks up
        // there to close itself.
        popup = frame.Root.AddComponent<PopupPause>();
        return frame.Root;
    }
}
