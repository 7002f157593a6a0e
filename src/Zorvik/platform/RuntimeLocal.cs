using System.Runtime.CompilerServices;
using Zorvik.Engine;

namespace Zorvik.Platform;

/// <summary>
/// A value that belongs to the runtime of the calling thread, for the game's static members
/// (singleton accessors, the event hub, the selection state). Each app run, and each test
/// host, starts from the initial value and never sees another run's state; the value goes
/// when its runtime does.
/// </summary>
public sealed class RuntimeLocal<T>
{
    private sealed class Box(T value)
    {
        public T Value = value;
    }

    private readonly ConditionalWeakTable<Runtime, Box> _boxes = new();
    private readonly ConditionalWeakTable<Runtime, Box>.CreateValueCallback _create;

    public RuntimeLocal(Func<T> initial) => _create = _ => new Box(initial()); // made once: a read allocates nothing

    public RuntimeLocal() : this(static () => default!) { }

    public T Value
    {
        get => BoxOfCurrent().Value;
        set => BoxOfCurrent().Value = value;
    }

    private Box BoxOfCurrent() => _boxes.GetValue(Runtime.Current, _create);
}
