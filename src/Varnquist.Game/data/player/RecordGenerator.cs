using System.Globalization;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// The random items and maps handed out in play, and the runes nothing asks for, drawn from the one random
/// source over the master tables given.
/// </summary>
public sealed class RecordGenerator(IReadOnlyList<EquipMaster> equipStats, IReadOnlyList<MapPropertyMaster> mapProperties,
    IReadOnlyList<RuneMaster> runes)
{
    static readonly int[] RandomMapMasters = { 101, 102 };

    /// <summary>A generator over the service's tables.</summary>
    public static RecordGenerator For(MasterTables masters) => new(masters.EquipStats, masters.MapProperties, masters.Runes);

    /// <summary>A random piece of equipment with the id <paramref name="idx"/> + 1; the caller adds and saves it.</summary>
    /// <remarks>Callers pass the highest id in the inventory + 1 (+ i for the i-th item of one draw).</remarks>
    public EquipData Equip(int idx)
    {
        var item = new EquipData { id = idx + 1 };
        item.kbn = GameRandom.Range(1, 14);
        item.imgName = EquipPicture(item.kbn);

        var first = equipStats.Where(m => m.type == 1).RandomAt();
        // A weapon's first stat is always power.
        if (item.kbn is 1 or 3) first = equipStats.Where(m => m.id == 1).RandomAt();
        if (first == null) throw new InvalidOperationException("the equipment stat table has no rollable stat");
        var second = equipStats.Where(m => m.type == 1 && m.id != first.id).RandomAt()
            ?? throw new InvalidOperationException("the equipment stat table has no second rollable stat");

        // Two-handed weapons roll from doubled bands.
        float factor = item.kbn == 3 ? 2f : 1f;
        item.statId1 = first.id;
        int a = GameRandom.Range(0, 100);
        item.statValue1 = a <= 74
            ? GameRandom.Range(first.minValue2 * factor, first.maxValue2 * factor)
            : GameRandom.Range(first.minValue3 * factor, first.maxValue3 * factor);
        item.statId2 = second.id;
        int b = GameRandom.Range(0, 100);
        item.statValue2 = b <= 44
            ? GameRandom.Range(second.minValue1 * factor, second.maxValue1 * factor)
            : b <= 74
                ? GameRandom.Range(second.minValue2 * factor, second.maxValue2 * factor)
                : GameRandom.Range(second.minValue3 * factor, second.maxValue3 * factor);
        item.favoriteFlg = false;
        return item;
    }

    /// <summary>A random picture name of the kind, such as "Ring/equip (12)"; empty for a kind outside 1 to 13.</summary>
    public static string EquipPicture(int kbn)
    {
        var kinds = EquipPictureTable.Kinds;
        if (kbn < 1 || kbn > kinds.Count) return "";
        var (format, count) = kinds[kbn - 1];
        return string.Format(CultureInfo.InvariantCulture, format, GameRandom.Range(1, count + 1));
    }

    /// <summary>
    /// A random map item of the tier with the id <paramref name="idx"/> + 1: master 101 or 102, rarity 1 to 3 and
    /// that many distinct boosts of the tier in id order. A tier with fewer boosts than the rarity gets all it has.
    /// </summary>
    public MapData Map(int idx, int tearLv)
    {
        var map = new MapData { id = idx + 1, tearLv = tearLv, propertyList = new List<MapData.MapPropertyData>() };
        map.masterId = RandomMapMasters.RandomAt();
        int r = GameRandom.Range(1, 100);
        map.rare = r <= 69 ? 1 : r <= 94 ? 2 : 3;

        var rows = mapProperties.Where(p => p.tearLv == map.tearLv).ToList();
        for (int i = 0; i < map.rare && rows.Count > 0; i++)
        {
            var row = rows.RandomAt()!;
            rows.Remove(row);
            map.propertyList.Add(new MapData.MapPropertyData { id = row.id, value = GameRandom.Range(row.minValue, row.maxValue) });
        }
        map.propertyList = map.propertyList.OrderBy(p => p.id).ToList();
        return map;
    }

    /// <summary>Maps with the ids 1 to <paramref name="count"/>, each of a random tier 1 to 3.</summary>
    public List<MapData> Maps(int count)
    {
        var maps = new List<MapData>(count);
        for (int idx = 0; idx < count; idx++) maps.Add(Map(idx, GameRandom.Range(1, 4)));
        return maps;
    }

    /// <summary>Runes with the ids 1 to <paramref name="count"/>; none (and a log line) without a rune table.</summary>
    public List<RuneData> Runes(int count)
    {
        var made = new List<RuneData>(count);
        for (int i = 1; i <= count; i++)
        {
            var first = runes.Where(m => m.type == 0).RandomAt();
            var second = runes.Where(m => m.type != 0).RandomAt();
            if (first == null || second == null)
            {
                DebugLog.Warn("no runes made: the rune table is not built");
                return made;
            }
            int tearlv = GameRandom.Range(second.tearLv, 7);
            made.Add(new RuneData
            {
                id = i,
                type = second.type,
                tearlv = tearlv,
                statId1 = first.id,
                statValue1 = GameRandom.Range(first.minValue, first.maxValue) * tearlv,
                statId2 = second.id,
                statValue2 = GameRandom.Range(second.minValue, second.maxValue) * tearlv,
                imgName = RuneIcon(second.type, tearlv),
            });
        }
        return made;
    }

    /// <summary>A rune icon name.</summary>
    public static string RuneIcon(int type, int tearLv)
    {
        int n = type switch
        {
            1 => tearLv,
            2 => tearLv + 42,
            _ => tearLv + 24,
        };
        return string.Format(CultureInfo.InvariantCulture, "Icon{0}", n);
    }
}
