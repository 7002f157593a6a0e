using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Material;

/// <summary>
/// Counts claimed gems in on the gem counter. The count-up runs on the scene's popup manager,
/// which outlives the popup that claimed them; with no live manager (the scene is going) the
/// gems are added in one step instead, so none are lost with the count-up.
/// </summary>
internal static class GemCredit
{
    public static void Run(DataManager data, int gems)
    {
        if (PopupManager.Instance is { IsActiveAndEnabled: true } manager)
        {
            manager.StartCoroutine(data.MakeEffect(gems, TypeShopItem.Gem));
            return;
        }
        data.MaterialDataSave.Gem += gems;
        data.SaveMaterials();
    }
}
