using Zorvik.Engine;

/// <summary>
/// Puts a monster to sleep and wakes it: every behaviour on its object but the one asking, and
/// its animator. What only draws (sprites, rigs), what only takes up room (colliders, bodies)
/// and what feeds a pool stays as it is, so a sleeping monster is still seen where it stands.
/// </summary>
public static class BehaviourSwitch
{
    public static void SetOthers(Component self, bool state)
    {
        var components = self.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c == self || !IsBehaviour(c)) continue;
            c.Enabled = state;
        }
    }

    /// <summary>A component that acts (an animator too); not one that draws, collides or holds a body.</summary>
    public static bool IsBehaviour(Component c) =>
        c is not (Collider2D or Rigidbody2D or Renderer or SkeletonAnimation or ObjectPool);
}
