using Zorvik.Engine;

/// <summary>The winter arena's boss marker: it has no behaviour of its own; the arena watches the health of the object it sits on.</summary>
public class ForstWinterBoss : Component
{
}
