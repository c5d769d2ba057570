namespace Varnquist.Game;

/// <summary>
/// Records saved together as one: after a crash at any moment the next start finds every one of them new or
/// every one old. Fill it, then hand it to <see cref="RecordStore.Write(RecordSet)"/>.
/// </summary>
public sealed class RecordSet
{
    readonly List<(string Name, string Json)> entries = new();

    internal IReadOnlyList<(string Name, string Json)> Entries => entries;

    public bool Contains(string name) => entries.Exists(e => e.Name == name);

    /// <summary>A single record, under its class name.</summary>
    public RecordSet Add(object record)
    {
        entries.Add((record.GetType().Name, RecordJson.Write(record)));
        return this;
    }

    /// <summary>A list, under the name given.</summary>
    public RecordSet AddList<T>(List<T> list, string name)
    {
        entries.Add((name, RecordJson.WriteList(list)));
        return this;
    }
}
