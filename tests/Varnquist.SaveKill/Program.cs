using Varnquist.Engine;

namespace Varnquist.SaveKill;

/// <summary>
/// Saves as the game does until it is killed. "records" writes the game's records in a loop through the real
/// write path; "game SEED" plays the game headless through its real saves. Both print "started ..." with what
/// the start read, then "saved ..." each time a save has returned. The folders are the game's own settings
/// (VARNQUIST_HOME, XDG_CONFIG_HOME); with "--once" the program ends after the start. Like the game, it ends with
/// code 6 when another program holds the save folder.
/// </summary>
public static class Program
{
    public const string RecordsMode = "records";
    public const string GameMode = "game";
    public const string Once = "--once";
    public const int InUse = 6;

    public static int Main(string[] args)
    {
        bool once = args.Contains(Once);
        var rest = args.Where(a => a != Once).ToArray();
        try
        {
            switch (rest.FirstOrDefault())
            {
                case RecordsMode when rest.Length == 1:
                    RecordLoop.Run(once);
                    return 0;
                case GameMode when rest.Length == 2 && int.TryParse(rest[1], out int seed):
                    GamePlay.Run(seed, once);
                    return 0;
                default:
                    Console.Error.WriteLine($"usage: Varnquist.SaveKill {RecordsMode} [{Once}] | {GameMode} SEED [{Once}]");
                    return 64;
            }
        }
        catch (SaveFolderInUseException e)
        {
            Console.Error.WriteLine(e.Message);
            return InUse;
        }
    }
}
