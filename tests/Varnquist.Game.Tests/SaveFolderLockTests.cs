using Varnquist.SaveKill;

namespace Varnquist.Game.Tests;

/// <summary>One program a save folder, held by the system's own lock: a second one is turned away, a killed one lets go.</summary>
public sealed class SaveFolderLockTests : IDisposable
{
    readonly string home = Directory.CreateTempSubdirectory("varnquist-lock-").FullName;

    public void Dispose() => Directory.Delete(home, recursive: true);

    [Fact]
    public void A_second_program_on_the_folder_ends_with_six_one_on_another_starts_and_a_killed_first_one_keeps_nobody_out()
    {
        using var first = new SavingProcess(home, Program.RecordsMode);
        Assert.True(first.WaitForLine("started", TimeSpan.FromSeconds(30)), string.Join('\n', first.Lines));

        using (var second = new SavingProcess(home, Program.RecordsMode, Program.Once))
        {
            second.WaitForExit();
            Assert.Equal(Program.InUse, second.ExitCode);
            Assert.Contains(second.Lines, l => l.Contains("already running with this save folder"));
        }
        // The first one never noticed, and a program on another folder starts beside it.
        Assert.True(first.WaitForLine("saved", TimeSpan.FromSeconds(30), count: 3));
        using (var other = new SavingProcess(Path.Combine(home, "other"), Program.RecordsMode, Program.Once))
        {
            other.WaitForExit();
            Assert.True(other.ExitCode == 0, string.Join('\n', other.Lines));
        }

        first.Kill();
        using var third = new SavingProcess(home, Program.RecordsMode, Program.Once);
        third.WaitForExit();
        Assert.True(third.ExitCode == 0, string.Join('\n', third.Lines));
    }
}
