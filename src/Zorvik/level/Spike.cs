using System.Collections;
using Zorvik.Engine;

/// <summary>A spike trap whose spikes start moving <see cref="TimeDelay"/> seconds after the level starts, so neighbouring traps can run out of step.</summary>
public class Spike : Component
{
    public const string ActiveFlag = "Active";

    /// <summary>Seconds before the trap's animation starts.</summary>
    public float TimeDelay;

    protected override void Start() => StartCoroutine(Arm());

    private IEnumerator Arm()
    {
        yield return new WaitForSeconds(TimeDelay);
        // A long trap may be several drawn traps side by side, each with its own animator.
        foreach (var animator in GameObject.GetComponentsInChildren<Animator>(includeInactive: true))
        {
            animator.Enabled = true;
            animator.SetBool(ActiveFlag, true);
        }
    }
}
