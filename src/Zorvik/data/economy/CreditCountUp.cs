using System.Collections;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Platform;

/// <summary>
/// The counters' count-up of a grant that is already saved. The record holds the whole amount
/// from the moment it is paid; the gold and gem counters show it less what is still to count,
/// so they climb in ten steps 0.05 s apart once <see cref="Play"/> is called (a reward popup
/// calls it when it ends). A count-up never played starts by itself after
/// <see cref="LongestHoldSeconds"/>, so no counter is left short when a popup is cut off.
/// </summary>
public sealed class CreditCountUp
{
    public const int Steps = 10;
    public const float StepSeconds = 0.05f;

    /// <summary>Longer than any reward popup (2.5 s), on real time.</summary>
    public const float LongestHoldSeconds = 4f;

    private static readonly RuntimeLocal<List<CreditCountUp>> Live = new(static () => new List<CreditCountUp>());

    private readonly DataManager _owner;
    private readonly int _gold;
    private readonly int _gem;
    private int _step;
    private bool _playing;

    internal CreditCountUp(DataManager owner, int gold, int gem)
    {
        _owner = owner;
        _gold = gold;
        _gem = gem;
        if (gold == 0 && gem == 0)
        {
            _step = Steps;
            return;
        }
        Live.Value.Add(this);
        owner.StartCoroutine(PlayAfterLongestHold());
    }

    /// <summary>All ten steps have shown.</summary>
    public bool IsDone => _step >= Steps;

    /// <summary>Gold the counters do not show yet (what is paid but still to count).</summary>
    public static int PendingGold => Live.Value.Sum(static c => c._gold - c.Counted(c._gold));

    /// <summary>Gems the counters do not show yet.</summary>
    public static int PendingGem => Live.Value.Sum(static c => c._gem - c.Counted(c._gem));

    /// <summary>Starts the count-up (once); the counters redraw at each step.</summary>
    public CreditCountUp Play()
    {
        if (_playing || IsDone) return this;
        _playing = true;
        _owner.StartCoroutine(Count());
        return this;
    }

    /// <summary>A sequence that ends when the count-up has shown all of it, for callers that wait.</summary>
    public IEnumerator WaitDone()
    {
        while (!IsDone) yield return null;
    }

    // A tenth each step, the rest with the last, as the counters always counted.
    private int Counted(int total) => _step >= Steps ? total : total / Steps * _step;

    private IEnumerator Count()
    {
        while (true)
        {
            _step++;
            if (IsDone) Live.Value.Remove(this);
            DelegateManager.UpdateMaterials();
            if (IsDone) yield break;
            yield return new WaitForSeconds(StepSeconds);
        }
    }

    private IEnumerator PlayAfterLongestHold()
    {
        yield return new WaitForSecondsRealtime(LongestHoldSeconds);
        Play();
    }
}
