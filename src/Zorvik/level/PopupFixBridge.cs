using System.Collections;
using Zorvik.Data;
using Zorvik.Engine;

/// <summary>
/// The popup that mends the burning bridge at once: for 5 gems, or after a rewarded video.
/// Whatever opens it is set up with the level; closing hides it, as every popup is hidden
/// rather than destroyed.
/// </summary>
public class PopupFixBridge : Component
{
    public const int GemPrice = 5;
    public const float VideoDelay = 0.5f;

    /// <summary>Bound to the gem button: with 5 gems or more, pays and mends; with fewer, nothing happens and the popup stays.</summary>
    public void ButtonGem()
    {
        var data = DataManager.Instance;
        var materials = data.MaterialDataSave;
        // No bridge to mend (the popup outlived it): nothing is bought.
        if (materials.Gem < GemPrice || Brigde.Instance is not { } bridge) return;
        materials.Gem -= GemPrice;
        materials.Achievements[10] = Currency.Add(materials.Achievements[10], GemPrice);
        data.SaveMaterials();
        bridge.ResetBridge();
        Close();
    }

    /// <summary>The repair video was watched: mends the bridge half a second later and closes.</summary>
    public void RewardVideoDone() => StartCoroutine(MendAfterVideo());

    private IEnumerator MendAfterVideo()
    {
        yield return new WaitForSeconds(VideoDelay);
        Brigde.Instance?.ResetBridge();
        Close();
    }

    private void Close() => GameObject.SetActive(false);
}
