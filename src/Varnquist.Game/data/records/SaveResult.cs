using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>Whether a save reached the disk whole; if not, why, and the file it was about where one file was the reason.</summary>
public readonly record struct SaveResult(WriteRefusal Refusal, string? File = null)
{
    public static readonly SaveResult Saved = new(WriteRefusal.None);

    public bool Landed => Refusal == WriteRefusal.None;

    /// <summary>A file that the game keeps away from in this run (it could not be read at start).</summary>
    public static SaveResult KeptAway(string file) => new(WriteRefusal.KeptAway, file);
}
