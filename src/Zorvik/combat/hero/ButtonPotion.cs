/*
 * Supplies the potion's side of an ItemButton: the stock it counts and spends, its tutorial flag,
 * event names and input, and what a use does to the hero.
 */
using Zorvik.Engine.Platformer;
using Zorvik.Material;
using Zorvik.Platform;
using Zorvik.Seams;

/// <summary>The HUD's potion button: heals the hero by 30 % of its maximum.</summary>
public class ButtonPotion : ItemButton
{
    public const int PotionsUsedCounter = 8;

    private static readonly SceneSlot<ButtonPotion> Slot = new();

    public static ButtonPotion? Instance => Slot.Current;

    protected override void Start()
    {
        Slot.Claim(this);
        base.Start();
    }

    protected override void OnDestroy() => Slot.Release(this);

    protected override int Count(Materials materials) => materials.Potion;

    /// <summary>
    /// Takes one without checking the stock, so Count must be above zero before this runs.
    /// </summary>
    protected override void Spend(Materials materials) => materials.Potion--;

    protected override bool TutorialRunning => TutorialFlags.Current.IsPotion;

    /// <summary>
    /// The heal stops at the maximum: of 200, a hero at 100 goes to 160, and one at 150 goes to
    /// 200.
    /// </summary>
    protected override void UseOnHero(CharacterControllerExtend hero) => hero.UsingPotion();

    protected override bool RestsBeforeUse => false;

    protected override string UsedEvent => "button_potion_done";

    protected override string VideoEvent => "button_potion_video";

    protected override TypeShopItem BoosterKind => TypeShopItem.Potion;

    protected override int UsedCounter => PotionsUsedCounter;

    protected override string InputButtonName => ItemInput.PotionButtonName;
}
