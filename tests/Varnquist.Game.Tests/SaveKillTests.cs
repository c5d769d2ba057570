using Varnquist.SaveKill;

namespace Varnquist.Game.Tests;

/// <summary>
/// Programs that save as the game does, killed at random moments (the thousand kills and the hundred games are the
/// save-kill benchmark's): every next start finds each save that had returned, whole, and nothing torn.
/// </summary>
public sealed class SaveKillTests : IDisposable
{
    readonly string home = Directory.CreateTempSubdirectory("varnquist-kill-").FullName;

    public void Dispose() => Directory.Delete(home, recursive: true);

    [Fact]
    public void The_record_write_loop_killed_forty_times_leaves_every_file_old_or_new_and_the_game_starts_on_it()
    {
        var report = RecordKills.Run(kills: 40, seed: 29, home);

        Assert.True(report.Failures.Count == 0, report.ToString());
        Assert.True(report.Saves > 40, report.ToString());
        // The kills did land in the middle of saves, or the test proves nothing.
        Assert.True(report.CutShort > 0, report.ToString());
    }

    [Fact]
    public void The_game_killed_around_its_saves_starts_again_each_time_with_every_reported_save()
    {
        var report = GameKills.Run(kills: 10, seed: 29, home);

        Assert.True(report.Failures.Count == 0, report.ToString());
        Assert.True(report.Saves > 0 && report.CutShort > 0, report.ToString());
    }
}
