using Microsoft.Xna.Framework.Input;
using Zorvik.Engine.Platformer;

/// <summary>
/// The hero's item buttons on the player's input manager: the potion on Q and the left
/// shoulder, the shield on E and the right shoulder. The HUD's potion and shield buttons hold
/// them, and <see cref="ItemButton"/> acts on their press whichever device gave it.
/// </summary>
public static class ItemInput
{
    public const string PotionButtonName = "Potion";
    public const string ShieldButtonName = "Shield";

    private static readonly Keys[] PotionKeys = [Keys.Q], ShieldKeys = [Keys.E];
    private static readonly Buttons[] PotionPad = [Buttons.LeftShoulder], ShieldPad = [Buttons.RightShoulder];

    /// <summary>Gives <paramref name="input"/> the two item buttons, keeping keys a player layout already gave them.</summary>
    public static void AddTo(InputManager input)
    {
        input.AddButton(PotionButtonName, PotionKeys, PotionPad);
        input.AddButton(ShieldButtonName, ShieldKeys, ShieldPad);
    }

    /// <summary><paramref name="bindings"/> with the item buttons' default keys where it has none of its own (a screen outside a level).</summary>
    public static PlayerInputBindings WithItems(PlayerInputBindings bindings)
    {
        if (!bindings.Binds(PotionButtonName)) bindings = bindings.WithButton(PotionButtonName, PotionKeys, PotionPad);
        if (!bindings.Binds(ShieldButtonName)) bindings = bindings.WithButton(ShieldButtonName, ShieldKeys, ShieldPad);
        return bindings;
    }

    /// <summary>The item button <paramref name="name"/> of <paramref name="input"/>, given to an input manager made without them.</summary>
    public static InputButton Button(InputManager input, string name)
    {
        if (!input.HasButton(name)) AddTo(input);
        return input.Button(name);
    }
}
