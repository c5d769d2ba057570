namespace Varnquist.Game;

/// <summary>The record files as the game saves and reads them; the work is the store's.</summary>
public partial class DataManager
{
    RecordStore? records;

    /// <summary>This service's store, keyed from the deployment's settings when first used.</summary>
    public RecordStore Records => records ??= new RecordStore(RecordKey.FromSettings());

    /// <summary>Saves a single record under its class name; false (and a log line) when the disk refused it.</summary>
    public bool WriteFile(object record) => Records.Write(record);

    /// <summary>Saves a list as the object whose one member "target" holds it.</summary>
    public bool WriteFileList<T>(List<T> list, string name) => Records.WriteList(list, name);

    /// <summary>Saves several records as one, so a crash never keeps some of them and loses the others; false (and a log line) when not all were saved.</summary>
    public bool WriteFiles(RecordSet set) => Records.Write(set);

    /// <summary>The record saved under its class name, or null when there is none (or it was damaged and set aside).</summary>
    public T? ReadFile<T>() where T : class, new() => Records.Read<T>();

    /// <summary>The list saved under the name, or null when there is none (or it was damaged and set aside).</summary>
    public List<T>? ReadFileList<T>(string name) => Records.ReadList<T>(name);

    public string Encrypt(string text) => Records.Cipher.Encrypt(text);

    public string Decrypt(string text) => Records.Cipher.Decrypt(text);
}
