using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>One picture of the set: its resource path and the code that draws it.</summary>
public readonly record struct SpriteEntry(string Path, Func<Sprite> Draw);

/// <summary>
/// Every picture the game shows, drawn by code. <see cref="Register"/> puts each one under its "Texture/..."
/// resource path; a picture is drawn the first time it is loaded and then kept.
/// </summary>
public static class SpriteSet
{
    public const string Root = "Texture/";

    static List<SpriteEntry>? entries;

    /// <summary>Every picture in the set, in a fixed order.</summary>
    public static IReadOnlyList<SpriteEntry> Entries => entries ??= Build();

    public static void Register()
    {
        foreach (var e in Entries) Assets.Register(e.Path, e.Draw);
    }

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
        return list;
    }
}
