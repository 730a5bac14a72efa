using System.Collections;

namespace Engine.Windows;

/// <summary>
/// A list of cell props bound to a layout node whose children are the cells: cell i binds to child
/// i; when there are more cells than children the node's template (or its first child) is built
/// again, and children past the list are hidden.
/// </summary>
public sealed class PropsList<T> : IReadOnlyList<T>, IPropsList where T : ItemProps
{
    private readonly List<T> items = new();

    public int Count => items.Count;

    public T this[int index] => items[index];

    public void Add(T item) => items.Add(item);

    public T Get(int index) => items[index];

    public void RemoveAt(int index) => items.RemoveAt(index);

    public void Clear() => items.Clear();

    public IEnumerator<T> GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    ItemProps IPropsList.ItemAt(int index) => items[index];
}
