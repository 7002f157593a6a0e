using System.Globalization;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Platform;
using Zorvik.Seams;

/// <summary>
/// The shop: the rows of the shop table of one kind at a time (gold packs and item packs for
/// gems, gem packs for a video), under three tabs; the item tab shows the potions and shields
/// the player owns. One per scene, reached through <see cref="Instance"/>.
/// </summary>
public sealed class PopupShop : Component
{
    /// <summary>The row template.</summary>
    public const string ItemAsset = "Shop/ItemIAP";

    private static readonly SceneSlot<PopupShop> Slot = new();

    public RectTransform? Parent;
    public string ItemClone = ItemAsset;
    public Toggle? ToggleGold, ToggleGem, ToggleItem;
    public GameObject? ItemBar;
    public Text? TextPotion, TextShied;
    public TypeShopItem Type = TypeShopItem.Gold;

    private readonly Action _showItemValue;

    public PopupShop() => _showItemValue = ShowItemValue;

    public static PopupShop? Instance => Slot.Current;

    /// <summary>Opens the shop on the tab of <paramref name="tab"/> with that tab's toggle on: what the counters, the hero and a short row ask for.</summary>
    public static void Open(TypeShopItem tab)
    {
        Popups.SpawnPopup(PopupType.PopupShop);
        Instance?.SetContent(tab, true);
    }

    protected override void Awake() => Slot.Claim(this);

    protected override void OnDestroy() => Slot.Release(this);

    protected override void OnEnable()
    {
        ShowItemValue();
        DelegateManager.EventUpdateMaterials += _showItemValue;
    }

    protected override void OnDisable() => DelegateManager.EventUpdateMaterials -= _showItemValue;

    /// <summary>Fills the shop with the rows of <paramref name="type"/>; with <paramref name="toggleActive"/> a gold or gem tab is also switched on.</summary>
    public void SetContent(TypeShopItem type, bool toggleActive)
    {
        Type = type;
        if (Parent is not null)
        {
            foreach (var child in Parent.Transform.Children.ToArray())
            {
                // Out of the layout at once; gone at the end of the frame.
                child.GameObject.SetActive(false);
                GameObject.Destroy(child.GameObject);
            }
            var rows = DataManager.Instance.ListShopItems;
            var prefabs = GameObject.Runtime.Prefabs;
            for (int index = 0; index < rows.Count; index++)
            {
                if (rows[index].Type != type.ToString() || !prefabs.Contains(ItemClone)) continue;
                var row = prefabs.Instantiate(ItemClone, Parent.Transform);
                row.Name = "Item" + rows[index].Id.ToString(CultureInfo.InvariantCulture);
                row.Transform.LocalScale = Microsoft.Xna.Framework.Vector2.One;
                row.Transform.LocalPosition = Microsoft.Xna.Framework.Vector2.Zero;
                row.GetComponent<ShopItemUI>()?.SetContent(index);
            }
            Parent.GameObject.GetComponent<LayoutGroup>()?.Arrange();
        }
        if (toggleActive && type is TypeShopItem.Gold or TypeShopItem.Gem)
        {
            ToggleGold?.SetIsOnWithoutNotify(type == TypeShopItem.Gold);
            ToggleGem?.SetIsOnWithoutNotify(type == TypeShopItem.Gem);
            ToggleItem?.SetIsOnWithoutNotify(false);
            ItemBar?.SetActive(false);
        }
        if (GetComponent<NavigationScope>() is { } scope) scope.DefaultControl = FirstRowButton();
    }

    /// <summary>The tab toggles: 1 gold, 2 gems, 3 items (with the strip of owned items); any other id does nothing.</summary>
    public void SwitchTab(int id)
    {
        TypeShopItem? kind = id switch { 1 => TypeShopItem.Gold, 2 => TypeShopItem.Gem, 3 => TypeShopItem.Item, _ => null };
        if (kind is not { } type) return;
        SetContent(type, false);
        ItemBar?.SetActive(id == 3);
    }

    /// <summary>The owned potions and shields on the item strip.</summary>
    public void ShowItemValue()
    {
        if (TextPotion is null || !DataManager.TryGetInstance(out var data)) return;
        TextPotion.Value = data.MaterialDataSave.Potion.ToString(CultureInfo.InvariantCulture);
        if (TextShied is not null) TextShied.Value = data.MaterialDataSave.Shield.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The rows on show, in order.</summary>
    public IEnumerable<ShopItemUI> Rows()
    {
        if (Parent is null) yield break;
        for (int i = 0; i < Parent.Transform.ChildCount; i++)
            if (Parent.Transform.GetChild(i).GameObject is { ActiveSelf: true, IsDestroyed: false } child && child.GetComponent<ShopItemUI>() is { } row)
                yield return row;
    }

    private Button? FirstRowButton() => Rows().Select(r => r.ActionButton).FirstOrDefault(b => b is not null && b.GameObject.ActiveSelf);
}
