/*
 * Walks a list that the world keeps updating, holding a reference to it rather than a copy, and
 * skips entities that are no longer alive.
 */
using System.Collections;

namespace Greyhaul.Engine;

/// <summary>A live view of one index of the world. Walking it allocates nothing, and entities may be added meanwhile.</summary>
public readonly struct Living<T> : IEnumerable<T> where T : Entity
{
    private readonly List<Entity> entities;

    internal Living(List<Entity> entities) => this.entities = entities;

    public Enumerator GetEnumerator() => new(entities);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public struct Enumerator(List<Entity> entities) : IEnumerator<T>
    {
        private int index = -1;

        public readonly T Current => (T)entities[index];

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            // Count is read again on each move, so an entity appended during the walk is still
            // reached. Removing an entry at or before the index would shift the rest and skip one.
            for (index++; index < entities.Count; index++)
                if (entities[index].IsAlive) return true;
            return false;
        }

        public void Reset() => index = -1;

        public readonly void Dispose() { }
    }
}
