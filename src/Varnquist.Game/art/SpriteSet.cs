using System.Collections.Concurrent;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>One picture of the set: its resource path and the code that draws it.</summary>
public readonly record struct SpriteEntry(string Path, Func<Sprite> Draw);

/// <summary>
/// Every picture the game shows, drawn by code. <see cref="Register"/> puts each one under its "Texture/..."
/// resource path; a picture is drawn once for the process and then kept. The generators run on a worker
/// thread too, so they keep no shared state that drawing changes.
/// </summary>
public static class SpriteSet
{
    public const string Root = "Texture/";

    static readonly Lazy<List<SpriteEntry>> entries = new(Build);

    /// <summary>Every picture in the set, in a fixed order.</summary>
    public static IReadOnlyList<SpriteEntry> Entries => entries.Value;

    // Pictures never change once drawn, so every world shares them (each test registers the set again).
    static readonly ConcurrentDictionary<string, Lazy<Sprite>> drawn = new();
    static int drawingStarted;

    public static void Register()
    {
        foreach (var e in Entries) Assets.Register(e.Path, () => Drawn(e));
        // From the first registration on, a worker draws the whole set in order: the boot's load of every
        // picture then finds them drawn, and the main thread only waits for one it asks for while it is drawn.
        if (Interlocked.Exchange(ref drawingStarted, 1) == 0)
            Task.Run(() =>
            {
                foreach (var e in Entries) Drawn(e);
            });
    }

    // A picture that failed to draw throws again on the thread that loads it.
    static Sprite Drawn(SpriteEntry e) => drawn.GetOrAdd(e.Path, _ => new Lazy<Sprite>(e.Draw)).Value;

    static List<SpriteEntry> Build()
    {
        var list = new List<SpriteEntry>();
        void Add(string path, Func<Sprite> draw) => list.Add(new SpriteEntry(Root + path, draw));

        Add("Race/chrInit", DollArt.Clear);
        foreach (var (name, race, woman) in DollArt.Bodies) Add("Race/" + name, () => DollArt.Body(name, race, woman));
        for (int s = 1; s <= DollArt.HairShapes; s++)
        {
            int shape = s;
            Add($"Hair/hair{shape}", () => DollArt.Hair(shape, false));
            Add($"Hair/hair1{shape:00}", () => DollArt.Hair(shape, true));
        }
        foreach (var kind in EquipArt.Kinds)
            for (int n = 1; n <= kind.Count; n++)
            {
                int number = n;
                var k = kind;
                Add("Equip/" + k.ImgName(number), () => EquipArt.Draw(k.Kbn, number));
            }
        foreach (var (name, species, tone) in EnemyArt.Battle) Add("Battle/" + name, () => EnemyArt.Draw(name, species, tone, false));
        foreach (var (name, species, tone) in EnemyArt.Bosses) Add("Enemy/" + name, () => EnemyArt.Draw(name, species, tone, true));
        foreach (var size in new[] { 2, 4, 6 }) Add("Battle/exp_sphere" + size, () => PickupArt.ExpSphere(size));
        Add("Battle/gem", PickupArt.Gem);
        Add("Battle/coin", () => PickupArt.Coin());
        Add("Battle/icon24", PickupArt.Meat);
        Add("Battle/absorber", PickupArt.Absorber);
        for (int tier = 1; tier <= 3; tier++)
        {
            int t = tier;
            Add("Map/map" + t, () => PickupArt.Map(t));
        }
        for (int kind = 1; kind <= 3; kind++)
        {
            int k = kind;
            Add("Treasure/chest" + k, () => PickupArt.Chest(k, false));
            Add("Treasure/chest_open" + k, () => PickupArt.Chest(k, true));
        }
        foreach (var name in IconArt.SkillIcons) Add("Skill/" + name, () => IconArt.Skill(name));
        Add("Skill/Coin", () => IconArt.Skill("Coin"));
        foreach (var name in IconArt.ArtifactIcons) Add("Artifacts/" + name, () => IconArt.Artifact(name));
        Add("equip_temp", IconArt.RaceEntry);
        Add("common_item_lock", IconArt.Lock);
        Add("Menu/star", IconArt.Star);
        Add("Etc/notification_bg_red", () => IconArt.Badge("notification_bg_red", true));
        Add("Etc/notification_bg", () => IconArt.Badge("notification_bg", false));
        Add("Etc/max", IconArt.MaxMark);
        Add("Etc/select", MarkArt.Select);
        Add("Etc/favorite", MarkArt.Favorite);
        for (int grade = 1; grade <= 4; grade++)
        {
            int g = grade;
            Add("Frame/shadow" + g, () => MenuArt.GradeFrame(g, false));
            Add("Frame/frontShadow" + g, () => MenuArt.GradeFrame(g, true));
        }
        Add("Menu/shop_frame_bg", () => MenuArt.ShopFrame("shop_frame_bg", null));
        Add("Menu/shop_frame_bg_blue", () => MenuArt.ShopFrame("shop_frame_bg_blue", Palette.Sapphire));
        Add("Menu/shop_frame_bg_red", () => MenuArt.ShopFrame("shop_frame_bg_red", Palette.Ruby));
        Add("Menu/mission_reward_frame_green", () => MenuArt.MissionFrame("mission_reward_frame_green", Ramp.Hsv(130, 0.55f, 0.55f)));
        Add("Menu/mission_reward_frame_purple", () => MenuArt.MissionFrame("mission_reward_frame_purple", Ramp.Hsv(280, 0.5f, 0.55f)));
        Add("Menu/panel", MenuArt.PlainPanel);
        Add("Menu/screen_dimmed", MenuArt.ScreenDimmed);
        foreach (var (name, ramp) in new[] { ("button_blue", Palette.ClothBlue), ("button_green", Palette.ClothGreen), ("button_red", Palette.ClothRed), ("button_grey", Palette.Iron) })
            Add("Menu/" + name, () => MenuArt.Button(name, ramp));
        foreach (var name in new[] { "tab_dungeon", "tab_upgrade", "tab_shop" }) Add("Menu/" + name, () => MenuArt.Tab(name));
        for (int id = 1; id <= 6; id++)
        {
            int i = id;
            Add("Menu/gold" + i, () => MenuArt.GoldOffer(i));
        }
        Add("Roulette/wheel", MenuArt.Wheel);
        Add("Roulette/prizes", MenuArt.WheelPrizes);
        Add("Menu/movie", MenuArt.Movie);
        Add("Roulette/pointer", MenuArt.Pointer);
        Add("Menu/pad_knob", MenuArt.PadKnob);
        Add("Menu/pad_arrow", MenuArt.PadArrow);
        for (int day = 1; day <= 7; day++)
        {
            int d = day;
            Add("Daily/day" + d, () => MenuArt.DailyTile(d));
        }
        foreach (var name in EffectArt.Names) Add("Effect/" + name, () => EffectArt.Draw(name));
        Add(SceneArt.TitlePath, SceneArt.Title);
        Add("Scene/sky_band", SceneArt.SkyBand);
        Add("Scene/narrator", SceneArt.Narrator);
        Add("Scene/bubble", SceneArt.Bubble);
        Add("Scene/bubble_tail", SceneArt.BubbleTail);
        foreach (var (name, ground, seed) in Grounds)
            Add(name, () => PickupArt.Ground(name[(name.LastIndexOf('/') + 1)..], ground, seed));
        return list;
    }

    /// <summary>
    /// The pictures the screens name by path rather than through a master table: the paper doll's clear picture
    /// and hair, every equipment picture by its kind's format and count, pickups, chests, maps and frames.
    /// </summary>
    public static IEnumerable<string> NamedByScreens()
    {
        yield return Root + "Race/chrInit";
        for (int s = 1; s <= DollArt.HairShapes; s++)
        {
            yield return Root + "Hair/hair" + s;
            yield return Root + $"Hair/hair1{s:00}";
        }
        foreach (var k in EquipArt.Kinds)
            for (int n = 1; n <= k.Count; n++)
                yield return Root + "Equip/" + string.Format(System.Globalization.CultureInfo.InvariantCulture, k.Format, n);
        foreach (var size in new[] { 2, 4, 6 }) yield return Root + "Battle/exp_sphere" + size;
        yield return Root + "Battle/gem";
        yield return Root + "Battle/coin";
        yield return Root + "Skill/Coin";
        for (int i = 1; i <= 3; i++)
        {
            yield return Root + "Treasure/chest" + i;
            yield return Root + "Treasure/chest_open" + i;
            yield return Root + "Map/map" + i;
        }
        yield return Root + "common_item_lock";
        yield return Root + "Menu/star";
        yield return Root + "Etc/notification_bg_red";
        foreach (var n in new[] { "shop_frame_bg", "shop_frame_bg_blue", "shop_frame_bg_red", "mission_reward_frame_green", "mission_reward_frame_purple" })
            yield return Root + "Menu/" + n;
    }

    /// <summary>The ground under each map (by map id) and each stage background of the stage table.</summary>
    public static readonly (string Path, PickupArt.GroundKind Kind, int Seed)[] Grounds =
    [
        ("Ground/ground1", PickupArt.GroundKind.Grass, 1), ("Ground/ground101", PickupArt.GroundKind.Moss, 2),
        ("Ground/ground102", PickupArt.GroundKind.Swamp, 3), ("Ground/ground103", PickupArt.GroundKind.Dirt, 4),
        ("Ground/ground104", PickupArt.GroundKind.Stone, 5),
        ("Background/background_8", PickupArt.GroundKind.Grass, 8), ("Background/background_5", PickupArt.GroundKind.Moss, 9),
        ("Background/background_52", PickupArt.GroundKind.Sand, 10), ("Background/background_53", PickupArt.GroundKind.Dirt, 11),
        ("Background/background_60", PickupArt.GroundKind.Stone, 12), ("Background/background_68", PickupArt.GroundKind.Swamp, 13),
        ("Background/background_57", PickupArt.GroundKind.Snow, 14), ("Background/background_66", PickupArt.GroundKind.Ash, 15),
        ("Background/background_70", PickupArt.GroundKind.Sand, 16), ("Background/background_69", PickupArt.GroundKind.Ash, 17),
    ];
}
