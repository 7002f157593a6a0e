using Microsoft.Xna.Framework;
using Zorvik.Engine;

/// <summary>The level number's size and place on an open face, and under the padlock a locked face wears.</summary>
public sealed record ChallengeSlotNumber(float Size, Vector2 Position, float LockedSize, Vector2 LockedPosition)
{
    /// <summary>Leaves the number as the asset has it.</summary>
    public static readonly ChallengeSlotNumber Unchanged = new(0f, default, 0f, default);

    public void Apply(Text number, bool onLock)
    {
        if (this == Unchanged) return;
        number.FontSize = onLock ? LockedSize : Size;
        number.RectTransform.AnchoredPosition = onLock ? LockedPosition : Position;
    }
}
