using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Material;

/// <summary>
/// A component that shows something of the saved materials: it redraws when it starts and
/// on every save of the record (listening only while active), never by polling.
/// </summary>
public abstract class MaterialsListener : Component
{
    protected override void OnEnable() => DelegateManager.EventUpdateMaterials += Redraw;

    protected override void OnDisable() => DelegateManager.EventUpdateMaterials -= Redraw;

    protected override void Start() => Redraw();

    /// <summary>Draws the current values; nothing while no data manager runs.</summary>
    public void Redraw()
    {
        if (DataManager.TryGetInstance(out var data)) Draw(data.MaterialDataSave);
    }

    protected abstract void Draw(Materials materials);
}
