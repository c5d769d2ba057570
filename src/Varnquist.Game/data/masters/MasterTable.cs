using System.Collections;

namespace Varnquist.Game;

/// <summary>
/// One master table: its rows in the order they were built, closed to additions and removals. Callers look rows up
/// by a plain walk, first match wins, so the order is part of the table.
/// </summary>
public sealed class MasterTable<T> : IReadOnlyList<T> where T : class
{
    public static readonly MasterTable<T> Empty = new([]);

    readonly List<T> rows;

    public MasterTable(IEnumerable<T> rows) => this.rows = new List<T>(rows);

    public int Count => rows.Count;

    public T this[int index] => rows[index];

    /// <summary>The first row that matches, or null.</summary>
    public T? Find(Predicate<T> match) => rows.Find(match);

    /// <summary>A struct enumerator, so a walk over the table in a frame allocates nothing.</summary>
    public List<T>.Enumerator GetEnumerator() => rows.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => rows.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => rows.GetEnumerator();
}
