namespace Varnquist.Game;

/// <summary>Each equipment kind's picture name format and picture count, kind 1 first; the sprite set draws the same pictures.</summary>
public static class EquipPictureTable
{
    public static readonly IReadOnlyList<(string Format, int Count)> Kinds =
    [
        ("Right/equip ({0})", 107),
        ("Left/equip ({0})", 51),
        ("Twowep/equip ({0})", 14),
        ("Helmet/equip ({0})", 25),
        ("Arm/equip ({0})", 12),
        ("Armor/equip ({0})", 92),
        ("Pants/equip ({0})", 19),
        ("Back/equip ({0})", 19),
        ("Shoes/equip ({0})", 16),
        ("Neckless/equip ({0})", 100),
        ("Ring/equip ({0})", 216),
        ("FullHelmet/equip ({0})", 19),
        ("NoHelmet/equip ({0})", 9),
    ];
}
