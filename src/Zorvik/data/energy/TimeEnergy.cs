using Zorvik.Data;
using Zorvik.Ulity;

namespace Zorvik.Timers;

/// <summary>The energy timer: one unit of energy per interval, up to the ceiling of <see cref="KEY.Energy"/>.</summary>
public sealed class TimeEnergy : TimeBase
{
    public override void AddItem() => AddEnery(1);

    /// <summary>Adds energy, saves, and starts a whole interval.</summary>
    public void AddEnery(int e)
    {
        var data = DataManager.Instance;
        data.MaterialDataSave.Energy = Currency.Add(data.MaterialDataSave.Energy, e);
        data.SaveMaterials();
        TimeCurrent = TimeInit;
    }

    /// <summary>Regeneration stops at the ceiling; energy granted above it stays.</summary>
    public override bool IsFullTime() => DataManager.Instance.MaterialDataSave.Energy >= KEY.Energy;

    public override string? TimeCurrentKey() => KEY.TimeCurrentEnergyKey;

    public override string? DateTimeNowKey() => KEY.DateTimeNowEneryKey;
}
