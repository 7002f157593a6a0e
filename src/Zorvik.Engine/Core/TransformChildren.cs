using System.Collections;

namespace Zorvik.Engine;

/// <summary>
/// A transform's children as a read-only list whose foreach allocates nothing (the scene is
/// walked this way every frame), unlike a list seen through an interface.
/// </summary>
public readonly struct TransformChildren(List<Transform> children) : IReadOnlyList<Transform>
{
    public int Count => children.Count;

    public Transform this[int index] => children[index];

    public List<Transform>.Enumerator GetEnumerator() => children.GetEnumerator();

    IEnumerator<Transform> IEnumerable<Transform>.GetEnumerator() => children.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => children.GetEnumerator();
}
