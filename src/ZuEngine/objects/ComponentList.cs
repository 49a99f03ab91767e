namespace ZuEngine;

/// <summary>
/// An entity's components in the order in which they were added, the transform first. A view rather than a copy: it
/// follows later changes, and reading it allocates nothing. Once the entity is destroyed it is empty. A walk whose calls
/// may remove components walks a copy, since a removal moves each later one down a place and the walk would skip it.
/// </summary>
public readonly struct ComponentList(Entity entity) : IReadOnlyList<Component>
{
    public int Count => entity.transform.isDestroyed ? 0 : 1 + entity.addedCount;

    public Component this[int index] =>
        index == 0 && !entity.transform.isDestroyed ? entity.transform : entity.AddedAt(index - 1);

    public Enumerator GetEnumerator() => new(entity);

    IEnumerator<Component> IEnumerable<Component>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public struct Enumerator(Entity entity) : IEnumerator<Component>
    {
        int index = -1;

        public Component Current { get; private set; } = null!;

        object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            var list = new ComponentList(entity);
            if (++index >= list.Count) return false;

            Current = list[index];
            return true;
        }

        public void Reset() => index = -1;

        public void Dispose()
        {
        }
    }
}
