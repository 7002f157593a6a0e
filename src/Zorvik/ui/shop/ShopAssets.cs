/*
 * Registers the builder functions behind the shop popups and assembles the shop and its row in
 * code. Registering hands over a delegate per asset path; BuildShop lays out the frame, tabs, row
 * strip, owned-items bar and currency pills, while BuildRow makes the card that
 * PopupShop.SetContent instantiates per table row. Both create the visual elements first and
 * attach the controlling component last, because its fields point at those elements. Button and
 * tab callbacks therefore capture a local variable that is still null when they are created.
 */
using Microsoft.Xna.Framework;
using Zorvik.Engine;

/// <summary>
/// The shop's assets, registered like every popup's: the shop with its three tabs, its row
/// ("Shop/ItemIAP"): a card with the pack's name, picture and amount over its buy or video
/// button; and the strip of owned potions and shields the item tab shows.
/// </summary>
public static class ShopAssets
{
    /// <summary>
    /// The row height also sets the height of the strip that holds the rows in BuildShop, so
    /// changing it resizes both.
    /// </summary>
    public static readonly Vector2 PanelSize = new(1560f, 900f), RowSize = new(330f, 480f);
    private static readonly Color Card = new(236, 214, 176);

    /// <summary>The tabs, left to right, with the id each passes to <see cref="PopupShop.SwitchTab"/>.</summary>
    public static readonly IReadOnlyList<(int Id, string Name, string Icon, string Caption)> Tabs =
        [(1, "ToggleGold", "Gold", "GOLD"), (2, "ToggleGem", "Gem", "GEMS"), (3, "ToggleItem", "Potion", "ITEMS")];

    /// <summary>
    /// The row goes under PopupShop.ItemAsset because that is the default ItemClone; SetContent
    /// skips a table row when that path is not registered, so without this entry the shop would
    /// open with no cards.
    /// </summary>
    public static void Register(Runtime runtime, PopupSkin skin)
    {
        runtime.Prefabs.Register(PopupManager.AssetPath(PopupType.PopupShop), () => BuildShop(skin));
        runtime.Prefabs.Register(PopupShop.ItemAsset, () => BuildRow(skin));
        runtime.Prefabs.Register(PopupManager.AssetPath(PopupType.PopupBooster), () => OfferAssets.BuildBooster(skin));
        runtime.Prefabs.Register(PopupManager.AssetPath(PopupType.PopupEnergy), () => OfferAssets.BuildEnergy(skin));
        runtime.Prefabs.Register(PopupManager.AssetPath(PopupType.PopupFreeVideo), () => OfferAssets.BuildFreeVideo(skin));
        runtime.Prefabs.Register(PopupManager.AssetPath(PopupType.PopupFixBridge), () => OfferAssets.BuildFixBridge(skin));
    }

    public static GameObject BuildShop(PopupSkin skin)
    {
        var frame = PopupLayout.Build(skin, nameof(PopupType.PopupShop), "SHOP", PanelSize);
        var content = frame.Content;
        // Captured by the tab callbacks below and assigned near the end; a tab change before then
        // does nothing, thanks to the null-conditional call.
        PopupShop? popup = null;

        var tabs = PopupSkin.Element("Tabs", content, RectTransform.Centre, new Vector2(1100f, 110f), new Vector2(0f, 300f));
        var group = tabs.GameObject.AddComponent<ToggleGroup>(g => g.AllowSwitchOff = false);
        var toggles = new List<Toggle>();
        for (int i = 0; i < Tabs.Count; i++)
        {
            // A local copy per pass, so each callback keeps its own tab id. The offset (i - 1) *
            // 360 centres three tabs at -360, 0 and 360, leaving 30 between faces 330 wide; a
            // fourth tab would need another formula.
            var tab = Tabs[i];
            toggles.Add(Tab(skin, tabs.Transform, tab, new Vector2((i - 1) * 360f, 0f), group, () => popup?.SwitchTab(tab.Id)));
        }

        // Four cards fit the width: 4 * 330 + 3 * 24 = 1392 of 1440. A fifth would need 1746.
        var rows = PopupSkin.Element("Parent", content, RectTransform.Centre, new Vector2(1440f, RowSize.Y), new Vector2(0f, -40f));
        // The layout group must sit on this same object, since PopupShop.SetContent looks for it
        // on Parent and calls Arrange after adding the rows.
        rows.GameObject.AddComponent<LayoutGroup>(l =>
        {
            l.Direction = LayoutDirection.Horizontal;
            l.Spacing = new Vector2(24f, 0f);
            l.ChildAlignment = TextAlign.MiddleCenter;
        });

        var (bar, potions, shields) = ItemBar(skin, content);
        // What the player has to spend, on either side of the ribbon.
        CurrencyPill.Build<ButtonGold>(skin, content, "Gold", "Gold", new Vector2(-600f, 380f));
        CurrencyPill.Build<ButtonGem>(skin, content, "Gems", "Gem", new Vector2(540f, 380f));

        // The toggle indices follow the order of Tabs, so reordering that list means changing
        // these three assignments too.
        popup = frame.Root.AddComponent<PopupShop>(p =>
        {
            p.Parent = rows;
            p.ToggleGold = toggles[0];
            p.ToggleGem = toggles[1];
            p.ToggleItem = toggles[2];
            p.ItemBar = bar;
            p.TextPotion = potions;
            p.TextShied = shields;
        });
        // Set without notifying, as popup is assigned by now and a notification would run
        // SwitchTab and fill in rows during the build. The gold tab matches the popup's initial
        // Type, and the bar stays hidden until tab 3 is chosen.
        toggles[0].SetIsOnWithoutNotify(true);
        bar.SetActive(false);
        return frame.Root;
    }

    /// <summary>A tab: the darker tab face, with the lighter one over it shown while the tab is on.</summary>
    private static Toggle Tab(PopupSkin skin, Transform parent, (int Id, string Name, string Icon, string Caption) tab, Vector2 position, ToggleGroup group, Action selected)
    {
        var rect = PopupSkin.Element(tab.Name, parent, RectTransform.Centre, new Vector2(330f, 110f), position);
        // The plain colour is passed when the skin has no art; with art, null is passed instead.
        var face = PopupSkin.Picture(rect, skin.Ui("tab_off"), skin.Art is null ? new Color(200, 180, 150) : null, sliced: true, raycast: true);
        var on = PopupSkin.Picture(PopupSkin.Element("On", rect.Transform, RectTransform.Centre, rect.SizeDelta), skin.Ui("tab_on"), skin.Art is null ? new Color(255, 246, 226) : null, sliced: true);
        on.RectTransform.FillParent();
        PopupSkin.Picture(PopupSkin.Element("Icon", rect.Transform, new Vector2(0f, 0.5f), new Vector2(70f), new Vector2(70f, 2f)), skin.Icon(tab.Icon));
        var label = ResultsWidgets.Caption(rect.Transform, "Label", tab.Caption, 46f, new Vector2(30f, 2f), new Vector2(200f, 70f));
        label.Bold = true;
        var toggle = rect.GameObject.AddComponent<Toggle>(t =>
        {
            t.TargetGraphic = face;
            t.Graphic = on;
        });
        toggle.Group = group;
        // The event also reports a toggle going off, so the check keeps the tab being left from
        // refilling the shop with its own rows.
        toggle.OnValueChanged.AddListener(isOn => { if (isOn) selected(); });
        return toggle;
    }

    /// <summary>The strip of the item tab: the potions and shields the player owns.</summary>
    private static (GameObject Bar, Text Potions, Text Shields) ItemBar(PopupSkin skin, Transform parent)
    {
        var bar = PopupSkin.Element("ItemBar", parent, RectTransform.Centre, new Vector2(640f, 90f), new Vector2(0f, -350f));
        PopupSkin.Picture(bar, skin.Ui("panel_dark"), skin.Art is null ? new Color(40, 28, 60, 220) : null, sliced: true);
        PopupSkin.Label(PopupSkin.Element("Caption", bar.Transform, new Vector2(0f, 0.5f), new Vector2(180f, 60f), new Vector2(110f, 2f)), "YOU HAVE", 34f, outline: 3f);
        // Places an icon at x and its number 90 to the right, so -40 gives 50 and 160 gives 250.
        // The "0" stands until PopupShop.ShowItemValue writes the owned count.
        Text Count(string name, string icon, float x)
        {
            PopupSkin.Picture(PopupSkin.Element("Icon" + name, bar.Transform, RectTransform.Centre, new Vector2(76f), new Vector2(x, 2f)), skin.Icon(icon));
            var text = PopupSkin.Label(PopupSkin.Element("Text" + name, bar.Transform, RectTransform.Centre, new Vector2(110f, 60f), new Vector2(x + 90f, 2f)), "0", 44f, outline: 3f);
            text.Alignment = TextAlign.MiddleLeft;
            return text;
        }
        var potions = Count("Potion", "Potion", -40f);
        var shields = Count("Shied", "Shield", 160f);
        return (bar.GameObject, potions, shields);
    }

    /// <summary>A shop row: the name on top, the pack's picture in a glow, the amount with its small icon, and the buy or video button.</summary>
    public static GameObject BuildRow(PopupSkin skin)
    {
        // Name, pictures, amount and price are placeholders here; ShopItemUI.SetContent fills them
        // from the table.
        var card = RectTransform.Create("ItemIAP");
        card.SizeDelta = RowSize;
        PopupSkin.Picture(card, skin.Ui("panel_inner"), skin.Art is null ? Card : null, sliced: true);
        ShopItemUI? row = null;

        var name = ResultsWidgets.Caption(card.Transform, "TextName", "", 38f, new Vector2(0f, 195f), new Vector2(300f, 60f));
        name.Bold = true;
        PopupSkin.Picture(PopupSkin.Element("Glow", card.Transform, RectTransform.Centre, new Vector2(260f), new Vector2(0f, 50f)), skin.Ui("radial_disc"), new Color(255, 226, 120, 110));
        var icon = PopupSkin.Picture(PopupSkin.Element("Icon", card.Transform, RectTransform.Centre, new Vector2(200f), new Vector2(0f, 50f)), null);

        var amountRow = PopupSkin.Element("Amount", card.Transform, RectTransform.Centre, new Vector2(300f, 70f), new Vector2(0f, -90f));
        var small = PopupSkin.Picture(PopupSkin.Element("IconSmall", amountRow.Transform, new Vector2(0f, 0.5f), new Vector2(64f), new Vector2(60f, 0f)), null);
        // Kept in its own variable because ShopItemUI moves this rectangle for item packs, from x
        // 30 to 50.
        var amountRect = PopupSkin.Element("TextAmount", amountRow.Transform, RectTransform.Centre, new Vector2(180f, 64f), new Vector2(30f, 0f));
        var amount = PopupSkin.Label(amountRect, "0", 52f, new Color(255, 222, 90), outline: 4f);

        // Shares its position and size with the video button below, so just one of the two may be
        // active; SetContent chooses by the row's type.
        var buy = ResultsWidgets.Wide(skin, card.Transform, "ButtonBuy", "green", "Gem", "0", new Vector2(0f, -180f), new Vector2(270f, 110f), () => row?.ButtonBuy());
        // The price text is found by child name, so renaming "Label" in the wide button would
        // break the build of the row here.
        var price = buy.Transform.Find("Label")!.GameObject.GetComponent<Text>()!;
        var video = ResultsWidgets.Wide(skin, card.Transform, "ButtonVideo", "orange", "Video", "FREE", new Vector2(0f, -180f), new Vector2(270f, 110f), () => row?.ButtonShowVideo());
        video.GameObject.SetActive(false);

        row = card.GameObject.AddComponent<ShopItemUI>(r =>
        {
            r.TextName = name;
            r.TextAmount = amount;
            r.PriceDollar = price;
            r.Icon = icon;
            r.IconSmall = small;
            r.IconGem = buy.Transform.Find("Icon")?.GameObject;
            r.PositionAmount = amountRect;
            r.BuyButton = buy;
            r.VideoButton = video;
            // Entry 0 is the small icon and entry Id the large picture, which is why the first
            // icon appears twice. Gold row 3 shows "ChestClose"; an Id of 5 is past the end and
            // gets no picture.
            r.ListGold = [skin.Icon("Gold"), skin.Icon("Gold"), skin.Icon("GoldBag"), skin.Icon("ChestClose"), skin.Icon("ChestOpen")];
            r.ListGems = [skin.Icon("Gem"), skin.Icon("Gem"), skin.Icon("GemBag"), skin.Icon("ChestOpen")];
            // Item lists have no leading small icon and are read at Id - 1: Id 1 is the potion, Id
            // 2 the shield.
            r.ListItemSmall = [skin.Icon("Potion"), skin.Icon("Shield")];
            r.ListItems = [skin.Icon("Potion1") ?? skin.Icon("Potion"), skin.Icon("Shield1") ?? skin.Icon("Shield")];
        });
        return card.GameObject;
    }
}
