using System.Collections;
using Zorvik.Audio;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;
using Zorvik.Platform.Services;
using Zorvik.Ulity;

/// <summary>
/// A checkpoint flag. The first time the hero touches it the flag rises and the attempt's
/// checkpoint count goes up (a revive needs one); when the remote setting asks for it and the
/// checkpoint's ad is loaded, the ad plays first and the flag rises when it is closed. Where
/// the hero respawns is the framework's <see cref="Checkpoint"/> on the same object.
/// </summary>
public class CheckPointPlus : Component
{
    public const string PlayerTag = LevelLookup.PlayerTag;

    /// <summary>The flag's local height once raised, and how long it takes to get there.</summary>
    public const float RaisedHeight = 1f, RaiseSeconds = 1f;

    /// <summary>How long the ad-loading overlay shows before the checkpoint's ad.</summary>
    public const float AdLeadSeconds = 1.3f;

    /// <summary>The flag's animator flag that switches on its raised animation.</summary>
    public const string RaisedParameter = "Raised";

    /// <summary>The flag that rises.</summary>
    public GameObject? flag;

    private bool _taken;

    /// <summary>The hero reached it (its ad, if any, was closed).</summary>
    public bool IsReached { get; private set; }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag(PlayerTag) || _taken) return;
        _taken = true; // a hero passing again while the ad loads does not ask again
        if (Prefs.GetInt(KEY.CHECKPOINTSTATUS) == 1 && Interstitials.Current.IsPopupCPLoaded()) StartCoroutine(AdThenRaise());
        else Raise();
    }

    private IEnumerator AdThenRaise()
    {
        LevelHud.Current?.SetAdLoadingOverlay(true);
        yield return new WaitForSeconds(AdLeadSeconds);
        Interstitials.Current.ShowInterstitialOtherCallback(() =>
        {
            if (IsDestroyed) return; // the level was left while the ad played
            Raise();
            LevelHud.Current?.SetAdLoadingOverlay(false);
        });
    }

    private void Raise()
    {
        IsReached = true;
        if (flag is { } raised)
            raised.Transform.LocalMoveYTo(RaisedHeight, RaiseSeconds).OnComplete(() => raised.GetComponent<Animator>()?.SetBool(RaisedParameter, true));
        if (GetComponent<BoxCollider2D>() is { } trigger) trigger.Enabled = false;
        if (GameManagerExtend.Instance is { } attempt) attempt.NumCheckPoint += 1;
        SoundEffects.PlaySound(SoundNames.OpenReward);
    }
}
