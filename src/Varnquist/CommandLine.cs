/*
 * Reads the arguments in one pass from left to right, then checks how the flags combine once all
 * are known, so their order does not matter. A mistake is thrown as an ArgumentException, which
 * Program.Main prints above the usage text. The setters are private, so a caller only gets
 * settings that passed these checks.
 */
using System.Globalization;

namespace Varnquist;

/// <summary>The executable's flags.</summary>
public sealed class CommandLine
{
    public const string Usage =
        "usage: Varnquist [--frames N] [--screenshot PATH] [--startup-report] [--element-rects] [--export-sounds DIR] [--contact-sheet DIR]\n" +
        "  --frames N            run N frames and exit\n" +
        "  --screenshot PATH     with --frames, write the last frame as a PNG\n" +
        "  --startup-report      print the moments of the start-up and exit once the home screen is drawn\n" +
        "  --element-rects       read UI object paths on the standard input and answer their window rectangles (window tests)\n" +
        "  --export-sounds DIR   write every sound of the game as a WAV file under DIR and exit\n" +
        "  --contact-sheet DIR   write every sprite, one PNG per folder, into DIR and exit (no window)";

    /// <summary>
    /// 0 means --frames was not given, since Parse refuses 0 as a value; the checks after the loop
    /// rely on this.
    /// </summary>
    public int Frames { get; private set; }

    public string? ScreenshotPath { get; private set; }

    public string? ExportSoundsDir { get; private set; }
    public string? ContactSheetDir { get; private set; }

    public bool StartupReport { get; private set; }

    public bool ElementRects { get; private set; }

    public bool Help { get; private set; }

    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var cmd = new CommandLine();
        for (int i = 0; i < args.Count; i++)
        {
            // Moves i onto the value so the loop's own step then passes it: for "--frames 5", i
            // goes from 0 to 1 here and then to 2. If the flag comes last, i stays and the message
            // names the flag.
            string Next() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            switch (args[i])
            {
                case "--frames":
                    // NumberStyles.None takes digits only, so "-5" and "+5" fail to parse, as does
                    // 3000000000, too large for an int; "0" parses and fails the second test.
                    if (!int.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n <= 0)
                        throw new ArgumentException("--frames needs a positive whole number");
                    cmd.Frames = n;
                    break;
                case "--screenshot":
                    cmd.ScreenshotPath = Next();
                    break;
                case "--export-sounds":
                    cmd.ExportSoundsDir = Next();
                    break;
                case "--contact-sheet":
                    cmd.ContactSheetDir = Next();
                    break;
                case "--startup-report":
                    cmd.StartupReport = true;
                    break;
                case "--element-rects":
                    cmd.ElementRects = true;
                    break;
                case "-h" or "--help":
                    // Parsing goes on, so an unknown flag after --help still throws.
                    cmd.Help = true;
                    break;
                default:
                    throw new ArgumentException($"unknown argument: {args[i]}");
            }
        }
        if (cmd.ContactSheetDir != null && (cmd.Frames != 0 || cmd.ScreenshotPath != null))
            throw new ArgumentException("--contact-sheet runs no window: it takes no --frames or --screenshot");
        if (cmd.ScreenshotPath != null && cmd.Frames == 0)
            throw new ArgumentException("--screenshot needs --frames");
        return cmd;
    }
}
