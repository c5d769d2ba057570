using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// The record files as the game saves and reads them. A change of records is saved with <see cref="Change"/>
/// (taken back in memory when the disk refuses it) or <see cref="SaveKept"/> (kept, and saved with the next save);
/// either way every record still waiting goes out in the same set, so no later save lands without it.
/// </summary>
public partial class DataManager
{
    RecordStore? records;
    SaveFiles pending;
    bool pendingTold;

    /// <summary>This service's store, keyed from the deployment's settings when first used.</summary>
    public RecordStore Records => records ??= new RecordStore(RecordKey.FromSettings());

    /// <summary>The records in memory that a refused save left ahead of the disk; every save carries them until they land.</summary>
    public SaveFiles PendingSaves => pending;

    /// <summary>
    /// Begins a change of <paramref name="files"/>: what they hold now is noted, so that <see cref="RecordChange.Save"/>
    /// can put it back when the disk refuses the change.
    /// </summary>
    /// <remarks>The files are written in the order named, then any pending ones.</remarks>
    public RecordChange Change(params SaveFiles[] files) => new(this, files);

    /// <summary>
    /// Saves <paramref name="files"/> for a change that cannot be taken back (a battle fought, a notice seen): when
    /// the disk refuses, they stay in memory and go out with the next save, and the player is told once.
    /// </summary>
    public SaveResult SaveKept(params SaveFiles[] files)
    {
        var result = Land(files);
        if (result.Landed || result.Refusal == WriteRefusal.KeptAway) return result;
        var all = Union(files);
        pending |= all & ~KeptAwayFiles(all);
        if (!pendingTold)
        {
            pendingTold = true;
            SaveRefusedNotice.Tell(result, taken: false);
        }
        return result;
    }

    /// <summary>The set of <paramref name="files"/>, in their order, and every pending record, written as one.</summary>
    internal SaveResult Land(IReadOnlyList<SaveFiles> files)
    {
        var set = new RecordSet();
        var named = SaveFiles.None;
        foreach (var group in files)
            foreach (var f in Each(group & ~named))
            {
                Saved(f).AddTo(set);
                named |= f;
            }
        foreach (var f in Each(pending & ~named)) Saved(f).AddTo(set);
        if (set.Entries.Count == 0) return SaveResult.Saved;
        var result = Records.Write(set);
        // A file kept away from was left out; the rest of the set landed.
        if (result.Landed || result.Refusal == WriteRefusal.KeptAway)
        {
            pending = SaveFiles.None;
            pendingTold = false;
        }
        return result;
    }

    /// <summary>The first of <paramref name="files"/> that the game keeps away from in this run, or null.</summary>
    internal string? KeptAwayFile(SaveFiles files)
    {
        foreach (var f in Each(KeptAwayFiles(files))) return FileName(f) + ".dat";
        return null;
    }

    SaveFiles KeptAwayFiles(SaveFiles files)
    {
        var kept = SaveFiles.None;
        foreach (var f in Each(files))
            if (Records.IsUnreadable(FileName(f))) kept |= f;
        return kept;
    }

    // The last chance for what a refused save left waiting.
    protected override void OnQuitting()
    {
        if (service.Instance != this || pending == SaveFiles.None) return;
        var left = pending;
        var result = Land([]);
        if (result.Landed) DebugLog.Log($"the records kept since a refused save were saved at quit: {left}");
        else DebugLog.Error($"the records kept since a refused save could not be saved at quit either ({result.Refusal}): {left}");
    }

    internal static SaveFiles Union(IReadOnlyList<SaveFiles> files)
    {
        var all = SaveFiles.None;
        foreach (var f in files) all |= f;
        return all;
    }

    internal static IEnumerable<SaveFiles> Each(SaveFiles files)
    {
        for (var f = SaveFiles.User; f <= SaveFiles.Rune; f = (SaveFiles)((int)f << 1))
            if ((files & f) != 0) yield return f;
    }

    static string FileName(SaveFiles file) => file switch
    {
        SaveFiles.User => nameof(UserData),
        SaveFiles.Upgrade => nameof(UpgradeData),
        SaveFiles.Record => nameof(RecordData),
        SaveFiles.Stage => "StageData",
        SaveFiles.Equip => "EquipData",
        SaveFiles.Chr => "ChrData",
        SaveFiles.Mission => "MissionData",
        SaveFiles.Map => "MapData",
        SaveFiles.Rune => "RuneData",
        _ => throw new ArgumentOutOfRangeException(nameof(file), file, "one save file"),
    };

    /// <summary>How the record of one save file goes into a set, and what puts it back as it is now.</summary>
    internal readonly record struct SavedRecord(Action<RecordSet> AddTo, Func<Action> Snapshot);

    internal SavedRecord Saved(SaveFiles file) => file switch
    {
        SaveFiles.User => One(userData, v => userData = v),
        SaveFiles.Upgrade => One(upgradeData, v => upgradeData = v),
        SaveFiles.Record => One(recordData, v => recordData = v),
        SaveFiles.Stage => Many(file, stageDataList, v => stageDataList = v),
        SaveFiles.Equip => Many(file, equipDataList, v => equipDataList = v),
        SaveFiles.Chr => Many(file, chrDataList, v => chrDataList = v),
        SaveFiles.Mission => Many(file, missionDataList, v => missionDataList = v),
        SaveFiles.Map => Many(file, mapDataList, v => mapDataList = v),
        SaveFiles.Rune => Many(file, runeDataList, v => runeDataList = v),
        _ => throw new ArgumentOutOfRangeException(nameof(file), file, "one save file"),
    };

    static SavedRecord One<T>(T record, Action<T> put) where T : class =>
        new(set => set.Add(record), () => Snapshot(record, put));

    static SavedRecord Many<T>(SaveFiles file, List<T> list, Action<List<T>> put) where T : class =>
        new(set => set.AddList(list, FileName(file)), () => Snapshot(list, put));

    // The views hold the records and their items, so they are put back into the same objects.
    static Action Snapshot<T>(T record, Action<T> put) where T : class
    {
        var json = RecordJson.Write(record);
        return () =>
        {
            RecordJson.ReadInto(record, json);
            put(record);
        };
    }

    static Action Snapshot<T>(List<T> list, Action<List<T>> put) where T : class
    {
        var items = list.ToArray();
        var json = Array.ConvertAll(items, i => RecordJson.Write(i));
        return () =>
        {
            list.Clear();
            list.AddRange(items);
            for (int i = 0; i < items.Length; i++) RecordJson.ReadInto(items[i], json[i]);
            put(list);
        };
    }

    /// <summary>Saves a single record under its class name, with nothing else; false (and a log line) when the disk refused it.</summary>
    public bool WriteFile(object record) => Records.Write(record).Landed;

    /// <summary>Saves a list as the object whose one member "target" holds it, with nothing else.</summary>
    public bool WriteFileList<T>(List<T> list, string name) => Records.WriteList(list, name).Landed;

    /// <summary>Saves several records as one, so a crash never keeps some of them and loses the others; false (and a log line) when not all were saved.</summary>
    public bool WriteFiles(RecordSet set) => Records.Write(set).Landed;

    /// <summary>The record saved under its class name, or null when there is none (or it was damaged and set aside).</summary>
    public T? ReadFile<T>() where T : class, new() => Records.Read<T>();

    /// <summary>The list saved under the name, or null when there is none (or it was damaged and set aside).</summary>
    public List<T>? ReadFileList<T>(string name) => Records.ReadList<T>(name);

    public string Encrypt(string text) => Records.Cipher.Encrypt(text);

    public string Decrypt(string text) => Records.Cipher.Decrypt(text);
}
