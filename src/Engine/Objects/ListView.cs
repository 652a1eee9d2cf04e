using System.Collections;

namespace MakeoverDuel.Engine;

/// <summary>
/// A read-only view of an engine list whose <c>foreach</c> allocates nothing, for the walks over objects and their
/// components that run every frame (an <see cref="IReadOnlyList{T}"/> would box its enumerator each time).
/// </summary>
public readonly struct ListView<T>(List<T> list) : IReadOnlyList<T>
{
    public int Count => list.Count;
    public T this[int index] => list[index];
    public List<T>.Enumerator GetEnumerator() => list.GetEnumerator();
    IEnumerator<T> IEnumerable<T>.GetEnumerator() => list.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => list.GetEnumerator();
}
