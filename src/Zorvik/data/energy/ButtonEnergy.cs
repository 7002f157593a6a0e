using System.Globalization;
using Zorvik.Data;
using Zorvik.Material;
using Zorvik.Platform;
using Zorvik.Timers;
using Zorvik.Ulity;

/// <summary>The hub's energy counter: "energy/ceiling", and the countdown to the next unit while below the ceiling.</summary>
public sealed class ButtonEnergy : MaterialsListener
{
    public ITextLabel TextAmountEnergy = new TextLabel();
    public ITextLabel TextTime = new TextLabel();

    protected override void Draw(Materials materials) =>
        TextAmountEnergy.Text = string.Create(CultureInfo.InvariantCulture, $"{materials.Energy}/{KEY.Energy}");

    protected override void Update()
    {
        if (!DataManager.TryGetInstance(out var data)) return;
        TextTime.Text = data.MaterialDataSave.Energy < KEY.Energy && TimeBase.TryGetInstance(out var timer) ? timer.strTimeTower : "";
    }
}
