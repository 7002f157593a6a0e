/*
 * Supplies the shield's side of an ItemButton: its stock, tutorial flag, event names and input,
 * and the call that protects the hero. HealthPlayer also finds the button through Instance and
 * skips the hit sound while isClicked is set.
 */
using Zorvik.Engine.Platformer;
using Zorvik.Material;
using Zorvik.Platform;
using Zorvik.Seams;

/// <summary>The HUD's shield button: 10 s in which nothing hurts the hero.</summary>
public class ButtonShield : ItemButton
{
    public const int ShieldsUsedCounter = 9;

    private static readonly SceneSlot<ButtonShield> Slot = new();

    public static ButtonShield? Instance => Slot.Current;

    protected override void Awake()
    {
        Slot.Claim(this);
        base.Awake();
    }

    protected override void OnDestroy() => Slot.Release(this);

    protected override int Count(Materials materials) => materials.Shield;

    protected override void Spend(Materials materials) => materials.Shield--;

    protected override bool TutorialRunning => TutorialFlags.Current.IsShield;

    /// <summary>
    /// Works even while invulnerability from an earlier hit still runs, but a dead hero or a won
    /// challenge gets no shield.
    /// </summary>
    protected override void UseOnHero(CharacterControllerExtend hero) => hero.UsingShield();

    protected override bool RestsBeforeUse => true;

    protected override string UsedEvent => "button_shield_done";

    protected override string VideoEvent => "button_shield_video";

    protected override TypeShopItem BoosterKind => TypeShopItem.Shield;

    protected override int UsedCounter => ShieldsUsedCounter;

    protected override string InputButtonName => ItemInput.ShieldButtonName;
}
