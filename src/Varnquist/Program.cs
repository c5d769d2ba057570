/*
 * Turns the parsed flags into one run and its exit code. Help, the contact sheets and the sound
 * export each return before a DesktopHost is made; otherwise the host runs the game, and its
 * refusal or a missing screenshot decides the code. Bad arguments give 64, a missing graphics
 * device 4.
 */
using Microsoft.Xna.Framework.Graphics;
using Varnquist.Engine;
using Varnquist.Engine.Desktop;
using Varnquist.Game;

namespace Varnquist;

/// <summary>Starts the game in a window. Flags: see CommandLine.Usage. Settings: see the README.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        CommandLine cmd;
        try { cmd = CommandLine.Parse(args); }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(CommandLine.Usage);
            return 64;
        }
        if (cmd.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }

        // Tested before the sound export, so when both flags are given only the contact sheets are
        // written.
        if (cmd.ContactSheetDir != null) return WriteContactSheets(cmd.ContactSheetDir);

        if (cmd.ExportSoundsDir != null) return SoundExport.Run(cmd.ExportSoundsDir);
        try
        {
            using var host = new DesktopHost(new DesktopOptions
            {
                FirstScene = GameSetup.FirstScene,
                Register = GameSetup.Register,
                Frames = cmd.Frames,
                ScreenshotPath = cmd.ScreenshotPath,
                ReportStartupUntil = cmd.StartupReport ? MainManager.SceneName : null,
                AnswerElementRects = cmd.ElementRects,
            });
            // A refused start (its reason already on standard error) is shown until closed, in the window where the
            // game can draw text, else in the desktop's message box.
            if (host.Refusal is { } refused && !host.CanDrawRefusal)
            {
                // A run with a frame count skips the message box, so it can end without anyone
                // there to close it.
                if (cmd.Frames == 0) RefusalMessageBox.Show(refused, DesktopHost.RefusalShownFor);
                return refused.ExitCode;
            }
            host.Run();
            // Read again after Run: a refusal the window could draw passes the check above and
            // still has to set the exit code.
            if (host.Refusal is { } shown) return shown.ExitCode;
            // Parse ties --screenshot to --frames, so this concerns only runs with a set length;
            // without the check a script would get 0 and no picture.
            if (cmd.ScreenshotPath != null && !host.ScreenshotWritten)
            {
                Console.Error.WriteLine("The window closed before the screenshot was taken.");
                return 1;
            }
            return 0;
        }
        catch (NoSuitableGraphicsDeviceException e)
        {
            Console.Error.WriteLine("The window could not be opened: " + e.Message);
            Console.Error.WriteLine("Install libgl1 libglx-mesa0 libgl1-mesa-dri libx11-6, and run under a display (or Xvfb).");
            return 4;
        }
    }

    static int WriteContactSheets(string dir)
    {
        try
        {
            var files = ContactSheet.Write(dir);
            Console.WriteLine($"{SpriteSet.Entries.Count} sprites in {files.Count} contact sheets written to {dir}");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only file and access errors become a message and code 1; other exceptions pass
            // through to the caller.
            Console.Error.WriteLine($"The contact sheets could not be written to {dir}: {e.Message}");
            return 1;
        }
    }
}
