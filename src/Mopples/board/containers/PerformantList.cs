using System.Collections;

namespace Mopples;

/// <summary>A list of fixed capacity that never allocates. An element added to a full list is dropped.</summary>
public sealed class PerformantList<T>(int maxSize) : IReadOnlyList<T>
{
    private readonly T[] array = new T[maxSize];
    private int currentIndex;

    public int Count => currentIndex;

    /// <summary>Slots at and beyond <see cref="Count"/> keep what they last held.</summary>
    public T this[int index]
    {
        get => array[index];
        set => array[index] = value;
    }

    public void Add(T element)
    {
        if (currentIndex < array.Length)
            array[currentIndex++] = element;
    }

    public void AddRange(ReadOnlySpan<T> elements)
    {
        foreach (var element in elements)
            Add(element);
    }

    public void Clear() => currentIndex = 0;

    /// <summary>Also yields the elements added during the walk.</summary>
    public Enumerator GetEnumerator() => new(this);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public struct Enumerator(PerformantList<T> list) : IEnumerator<T>
    {
        private int index = -1;

        public readonly T Current => list[index];

        readonly object? IEnumerator.Current => Current;

        public bool MoveNext() => ++index < list.Count;

        readonly void IEnumerator.Reset() => throw new NotSupportedException();

        readonly void IDisposable.Dispose()
        {
        }
    }
}
