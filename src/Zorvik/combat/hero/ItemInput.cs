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

    /// <summary>Gives <paramref name="input"/> the two item buttons, keeping keys a player layout already gave them.</summary>
    public static void AddTo(InputManager input)
    {
        input.AddButton(PotionButtonName, [Keys.Q], [Buttons.LeftShoulder]);
        input.AddButton(ShieldButtonName, [Keys.E], [Buttons.RightShoulder]);
    }

    /// <summary>The item button <paramref name="name"/> of <paramref name="input"/>, given to an input manager made without them.</summary>
    public static InputButton Button(InputManager input, string name)
    {
        if (!input.HasButton(name)) AddTo(input);
        return input.Button(name);
    }
}
