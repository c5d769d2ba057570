using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// A change of some of the player's records that lands on disk whole or not at all: made with
/// <see cref="DataManager.Change"/> before the records are touched, then <see cref="Save"/>d. When the disk refuses
/// it, the records are put back as they were, so memory never holds what the disk does not.
/// </summary>
public sealed class RecordChange
{
    readonly DataManager dm;
    readonly SaveFiles[] files;
    readonly SaveFiles all;
    readonly List<Action> restore = new();

    internal RecordChange(DataManager dm, SaveFiles[] files)
    {
        this.dm = dm;
        this.files = files;
        all = DataManager.Union(files);
        foreach (var f in DataManager.Each(all)) restore.Add(dm.Saved(f).Snapshot());
    }

    /// <summary>Writes the records of the change (with any still pending) as one set; when refused, takes the change back and tells the player.</summary>
    public SaveResult Save()
    {
        // Writing the rest without a file the game keeps away from would land half of the change.
        var result = dm.KeptAwayFile(all) is { } kept ? SaveResult.KeptAway(kept) : dm.Land(files);
        if (result.Landed) return result;
        DebugLog.Warn($"the change of {all} was taken back: the disk refused it ({result.Refusal})");
        Undo();
        SaveRefusedNotice.Tell(result, taken: true);
        return result;
    }

    /// <summary>Puts the records back as they were when the change began.</summary>
    public void Undo()
    {
        foreach (var put in restore) put();
    }
}
