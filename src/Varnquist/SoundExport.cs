/*
 * Generates the whole sound bank before touching the disk, then writes it clip by clip and reports
 * the outcome as 0 or 1.
 */
using System.Diagnostics;
using Varnquist.Engine;
using Varnquist.Game;

namespace Varnquist;

/// <summary>Writes the sound bank as WAV files for listening: DIR/Sounds/SE/Main/yes1.wav and so on.</summary>
public static class SoundExport
{
    public static int Run(string dir)
    {
        var watch = Stopwatch.StartNew();
        var clips = SoundBank.GenerateAll();
        var made = watch.Elapsed;
        try
        {
            var root = Path.GetFullPath(dir);
            foreach (var clip in clips)
            {
                // Each slash in a clip's name becomes a folder level under the root.
                var file = Path.Combine(root, clip.Name.Replace('/', Path.DirectorySeparatorChar) + ".wav");
                WavFile.Write(file, clip);
            }
            Console.WriteLine($"{clips.Count} sounds made in {made.TotalMilliseconds:0} ms and written under {root}");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only I/O and access failures end here; others reach the caller. Files written before
            // the failure stay.
            Console.Error.WriteLine($"The sounds could not be written under \"{dir}\": {e.Message}");
            return 1;
        }
    }
}
