using System.Globalization;

namespace Varnquist;

/// <summary>The executable's flags.</summary>
public sealed class CommandLine
{
    public const string Usage =
        "usage: Varnquist [--frames N] [--screenshot PATH] [--export-sounds DIR]\n" +
        "  --frames N            run N frames and exit\n" +
        "  --screenshot PATH     with --frames, write the last frame as a PNG\n" +
        "  --export-sounds DIR   write every sound of the game as a WAV file under DIR and exit";

    public int Frames { get; private set; }

    public string? ScreenshotPath { get; private set; }

    public string? ExportSoundsDir { get; private set; }

    public bool Help { get; private set; }

    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var cmd = new CommandLine();
        for (int i = 0; i < args.Count; i++)
        {
            string Next() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            switch (args[i])
            {
                case "--frames":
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
                case "-h" or "--help":
                    cmd.Help = true;
                    break;
                default:
                    throw new ArgumentException($"unknown argument: {args[i]}");
            }
        }
        if (cmd.ScreenshotPath != null && cmd.Frames == 0)
            throw new ArgumentException("--screenshot needs --frames");
        return cmd;
    }
}
