using System.Globalization;
using Zorvik.Material;
using Zorvik.Platform;

/// <summary>The challenge tickets left, beside the currencies on the world map's top bar.</summary>
public sealed class TicketCount : MaterialsListener
{
    public ITextLabel TextAmount = new TextLabel();

    protected override void Draw(Materials materials) => TextAmount.Text = materials.TicketChallenge.ToString(CultureInfo.InvariantCulture);
}
