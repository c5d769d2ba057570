using System.Globalization;
using Varnquist.Engine;
using Varnquist.Engine.Testing;
using Varnquist.Game;

namespace Varnquist.SaveKill;

/// <summary>
/// The game's records written in a loop through the data service, as the game writes them: the profile alone, the
/// upgrades alone, the inventory list, the battle's return as one set of three, and the options. Each save is
/// tagged with a number one above the last, held in what it writes, so what a file holds tells which save wrote it.
/// </summary>
public static class RecordLoop
{
    public enum Part { Profile, Upgrades, Inventory, BattleReturn, Options }

    public static readonly Part[] Parts = Enum.GetValues<Part>();

    /// <summary>The part that the save of a tag writes: the parts in turn.</summary>
    public static Part Writes(int tag) => Parts[tag % Parts.Length];

    /// <summary>Starts the game's data service on the folders, says what it read, then saves until killed.</summary>
    public static void Run(bool once)
    {
        using var host = DesktopSaves.StartHost();
        var dm = new SceneObject("DataManager").AddComponent<DataManager>();
        host.RunFrames(2);
        var held = Held(dm);
        // Every run starts a round of its own, above every tag it found.
        int next = (Tags(held).Max() / Parts.Length + 1) * Parts.Length;
        Console.WriteLine($"started next={next} {Format(held)}");
        if (once) return;
        for (int tag = next; ; tag++)
        {
            Save(dm, tag);
            Console.WriteLine("saved " + tag.ToString(CultureInfo.InvariantCulture));
        }
    }

    static void Save(DataManager dm, int tag)
    {
        switch (Writes(tag))
        {
            case Part.Profile:
                dm.userData.coin = tag;
                dm.WriteFile(dm.userData);
                break;
            case Part.Upgrades:
                dm.upgradeData.power = tag;
                dm.WriteFile(dm.upgradeData);
                break;
            case Part.Inventory:
                // From one item to a full inventory, so the file's length changes from save to save.
                dm.equipDataList.Clear();
                for (int i = 0; i < InventorySize(tag); i++) dm.equipDataList.Add(dm.SetEquipData(tag * 256 + i));
                dm.WriteFileList(dm.equipDataList, "EquipData");
                break;
            case Part.BattleReturn:
                dm.mapDataList.Clear();
                for (int i = 0; i < 1 + tag % 7; i++) dm.mapDataList.Add(dm.SetMapData(tag * 256 + i, 1 + i % 3));
                dm.userData.gem = tag;
                dm.recordData.enemyKillNum = tag;
                dm.WriteFiles(new RecordSet().AddList(dm.mapDataList, "MapData").Add(dm.userData).Add(dm.recordData));
                break;
            case Part.Options:
                dm.optionData.langIdx = tag;
                dm.optionData.bgm = tag % 100 / 100f;
                dm.SaveOption();
                break;
        }
    }

    static int InventorySize(int tag) => 1 + tag * 37 % 200;

    /// <summary>What a part holds, as <see cref="Format"/> writes it.</summary>
    public static Dictionary<Part, string> Held(DataManager dm) => new()
    {
        [Part.Profile] = Text(dm.userData.coin),
        [Part.Upgrades] = Text(dm.upgradeData.power),
        [Part.Inventory] = string.Join(",", dm.equipDataList.Select(e => Text(e.id))),
        [Part.BattleReturn] = $"{Text(dm.userData.gem)}/{Text(dm.recordData.enemyKillNum)}/{string.Join(",", dm.mapDataList.Select(m => Text(m.id)))}",
        [Part.Options] = Text(dm.optionData.langIdx),
    };

    /// <summary>What the part holds once the save of <paramref name="tag"/> has landed.</summary>
    public static string Expected(Part part, int tag) => part switch
    {
        Part.Profile or Part.Upgrades or Part.Options => Text(tag),
        // The generators number an item or a map one above the index they are given.
        Part.Inventory => string.Join(",", Enumerable.Range(1, InventorySize(tag)).Select(i => Text(tag * 256 + i))),
        Part.BattleReturn => $"{Text(tag)}/{Text(tag)}/{string.Join(",", Enumerable.Range(1, 1 + tag % 7).Select(i => Text(tag * 256 + i)))}",
        _ => throw new ArgumentOutOfRangeException(nameof(part)),
    };

    // The tags the parts hold; a new player's values give none above -1.
    static IEnumerable<int> Tags(Dictionary<Part, string> held)
    {
        yield return -1;
        foreach (var (part, value) in held)
        {
            var first = value.Split('/', ',')[0];
            if (!int.TryParse(first, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n)) continue;
            yield return part == Part.Inventory ? n / 256 : n;
        }
    }

    public static string Format(Dictionary<Part, string> held) => string.Join(" ", held.Select(p => $"{p.Key}={p.Value}"));

    public static Dictionary<Part, string> Parse(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(w => w.Split('=', 2))
            .Where(kv => kv.Length == 2 && Enum.TryParse<Part>(kv[0], out _))
            .ToDictionary(kv => Enum.Parse<Part>(kv[0]), kv => kv[1]);

    static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);
}
