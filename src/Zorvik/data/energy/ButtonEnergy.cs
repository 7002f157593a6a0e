using System.Globalization;
using Zorvik.Data;
using Zorvik.Material;
using Zorvik.Platform;
using Zorvik.Seams;
using Zorvik.Timers;
using Zorvik.Ulity;

/// <summary>
/// The hub's energy counter: "energy/ceiling", and the countdown to the next unit while below the
/// ceiling. Tapped, it offers the energy popup, or says the energy is full when it is.
/// </summary>
public sealed class ButtonEnergy : MaterialsListener
{
    public const string FullNotice = "Energy is full";

    public ITextLabel TextAmountEnergy = new TextLabel();
    public ITextLabel TextTime = new TextLabel();

    protected override void Draw(Materials materials) =>
        TextAmountEnergy.Text = string.Create(CultureInfo.InvariantCulture, $"{materials.Energy}/{KEY.Energy}");

    /// <summary>The counter's button.</summary>
    public void ButtonShowPopup()
    {
        if (!DataManager.TryGetInstance(out var data)) return;
        if (data.MaterialDataSave.Energy >= KEY.Energy) NoticeBanner.Current.ShowText(FullNotice);
        else Popups.SpawnPopup(PopupType.PopupEnergy);
    }

    protected override void Update()
    {
        if (!DataManager.TryGetInstance(out var data)) return;
        TextTime.Text = data.MaterialDataSave.Energy < KEY.Energy && TimeBase.TryGetInstance(out var timer) ? timer.strTimeTower : "";
    }
}
