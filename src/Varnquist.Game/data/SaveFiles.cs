namespace Varnquist.Game;

/// <summary>The player's save files, one flag each, for naming the records a change touches.</summary>
[Flags]
public enum SaveFiles
{
    None = 0,
    User = 1 << 0,
    Upgrade = 1 << 1,
    Record = 1 << 2,
    Stage = 1 << 3,
    Equip = 1 << 4,
    Chr = 1 << 5,
    Mission = 1 << 6,
    Map = 1 << 7,
    Rune = 1 << 8,
}
