/*
 * Checks that FileSet.Write replaces several files as one unit, so that a crash or a disk error
 * leaves either all the old contents or all the new. A FaultyDataDirectory counts the changes made
 * to the data folder and kills or fails the write at a chosen one; FileSet.Recover then plays the
 * part of the next start. The commit record decides the outcome: before it exists the old set
 * stands, afterwards the new one is completed.
 */
using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Engine.Tests;

public class FileSetTests
{
    static readonly (string, string)[] NewSet = [("A.dat", "new a"), ("B.dat", "new b")];

    // Two staged files, the commit record, two moves, the record's removal.
    const int Steps = 6, CommitStep = 2;

    /// <summary>
    /// The old contents are written before the faulty directory is installed, so step 0 is the
    /// first change made by FileSet.Write.
    /// </summary>
    static FaultyDataDirectory OldFiles(HeadlessHost host)
    {
        Platform.Data.WriteAllText("A.dat", "old a");
        Platform.Data.WriteAllText("B.dat", "old b");
        return FaultyDataDirectory.Install();
    }

    /// <summary>
    /// Reads the disk directly, past Platform.Data, so an injected fault cannot colour the result.
    /// </summary>
    static (string, string) Contents(HeadlessHost host) =>
        (File.ReadAllText(Path.Combine(host.DataDirectory, "A.dat")), File.ReadAllText(Path.Combine(host.DataDirectory, "B.dat")));

    /// <summary>
    /// Sorted because a directory listing comes in no guaranteed order.
    /// </summary>
    static string[] Names(HeadlessHost host) => Directory.GetFiles(host.DataDirectory).Select(f => Path.GetFileName(f)).Order().ToArray();

    public static TheoryData<int> EachStep => new(Enumerable.Range(0, Steps));

    [Theory]
    [MemberData(nameof(EachStep))]
    public void A_set_killed_before_any_step_is_all_old_or_all_new_after_the_next_start_and_nothing_is_left(int step)
    {
        using var host = new HeadlessHost();
        OldFiles(host).DieBefore(step);

        Assert.Throws<ProcessKilled>(() => FileSet.Write(Platform.Data, NewSet));
        // Recovery gets a fresh directory object, as a new process would, not the one that was
        // killed.
        FileSet.Recover(new FileDataDirectory(host.DataDirectory));

        // Killed before step 2, both files are staged but no record exists, so the old set stays.
        // Killed before step 3 the record is there, and recovery makes both moves.
        Assert.Equal(step <= CommitStep ? ("old a", "old b") : ("new a", "new b"), Contents(host));
        Assert.Equal(["A.dat", "B.dat"], Names(host));
    }

    [Theory]
    [MemberData(nameof(EachStep))]
    public void A_step_the_disk_refuses_is_reported_and_never_leaves_half_a_set(int step)
    {
        using var host = new HeadlessHost();
        OldFiles(host).FailAt(step, new IOException("No space left on device"));

        Assert.Throws<IOException>(() => FileSet.Write(Platform.Data, NewSet));

        if (step <= CommitStep)
        {
            // No recovery has run here: a write that fails before the commit has to remove its
            // staged files itself.
            Assert.Equal(("old a", "old b"), Contents(host));
            Assert.Equal(["A.dat", "B.dat"], Names(host));
        }
        else
        {
            // Committed: the set is finished by the next recovery, never undone.
            FileSet.Recover(Platform.Data);
            Assert.Equal(("new a", "new b"), Contents(host));
        }
    }

    [Fact]
    public void A_whole_set_lands_and_a_recovery_with_nothing_to_do_changes_and_logs_nothing()
    {
        using var host = new HeadlessHost();
        var faulty = OldFiles(host);

        FileSet.Write(Platform.Data, NewSet);
        Assert.Equal(Steps, faulty.Changes);
        FileSet.Recover(Platform.Data);

        Assert.Equal(("new a", "new b"), Contents(host));
        // The count is still six, so a recovery that finds no record touches nothing on disk.
        Assert.Equal(Steps, faulty.Changes);
        Assert.Equal(["A.dat", "B.dat"], Names(host));
        Assert.Empty(host.Log);
    }

    [Fact]
    public void A_commit_record_that_names_a_path_outside_the_folder_moves_only_its_own_files()
    {
        using var host = new HeadlessHost();
        // Builds by hand what a write leaves after its commit: a staged file with the .new ending
        // and a record with one name per line.
        Platform.Data.WriteAllText("A.dat.new", "new a");
        Platform.Data.WriteAllText(FileSet.CommitFileName, "A.dat\n../outside\n");

        FileSet.Recover(Platform.Data);

        Assert.Equal("new a", File.ReadAllText(Path.Combine(host.DataDirectory, "A.dat")));
        Assert.Equal(["A.dat"], Names(host));
        Assert.Contains(host.Log, l => l.Contains("../outside") && l.Contains("skipped"));
    }
}
