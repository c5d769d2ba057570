namespace Varnquist.Desktop.Tests;

/// <summary>
/// The last picture of every step of a played road, numbered in order, in a folder that is kept when the road
/// fails (its failure names the file) or when VARNQUIST_SHOTS names a folder to keep them in.
/// </summary>
public sealed class StepShots : IDisposable
{
    public const string Setting = "VARNQUIST_SHOTS";

    readonly bool keep;
    int count;

    /// <summary>The pictures of the road called <paramref name="road"/>, in a folder of that name under VARNQUIST_SHOTS.</summary>
    public StepShots(string road)
    {
        var wanted = Environment.GetEnvironmentVariable(Setting);
        keep = !string.IsNullOrEmpty(wanted);
        // Roads played side by side each keep their own numbered pictures.
        Folder = keep ? Directory.CreateDirectory(Path.Combine(wanted!, road)).FullName
            : Directory.CreateTempSubdirectory("varnquist-" + road + "-shots-").FullName;
    }

    public string Folder { get; }

    /// <summary>Set once the road has passed, so that the pictures go with the folder.</summary>
    public bool Passed { get; set; }

    public string Keep(string step, Screenshot shot)
    {
        var name = string.Concat(step.Select(c => char.IsLetterOrDigit(c) ? c : '-'));
        var file = Path.Combine(Folder, $"{++count:00}-{name}.png");
        shot.SavePng(file);
        return file;
    }

    public void Dispose()
    {
        if (Passed && !keep && Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
    }
}
