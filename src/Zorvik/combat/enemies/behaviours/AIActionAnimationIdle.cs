using Zorvik.Engine;
using Zorvik.Engine.Platformer;

namespace Zorvik.AI;

/// <summary>An AI brain action that shows the monster at rest: "Idle" true on its model's (first child's) animator.</summary>
public class AIActionAnimationIdle : AIAction
{
    public override void PerformAction()
    {
        if (Transform.ChildCount == 0) return;
        Transform.GetChild(0).GameObject.GetComponent<Animator>()?.SetBool("Idle", true);
    }
}
