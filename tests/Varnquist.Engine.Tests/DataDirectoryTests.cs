/*
 * Checks that FileDataDirectory proves its folder usable when it is constructed, and that the
 * check does not disturb what is already there. Each test builds a root below the host's own data
 * directory, prepares files or folders in it, constructs the directory, and looks at the disk
 * again. FileSet's commit record matters in two of them, as an obstacle and as the trace of an
 * interrupted save.
 */
using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Engine.Tests;

public class DataDirectoryTests
{
    [Theory]
    [InlineData("file")]
    [InlineData("file/saves")]
    public void A_folder_that_cannot_be_made_is_refused_at_once_naming_it(string relative)
    {
        using var host = new HeadlessHost();
        // A plain file where a folder is needed blocks both cases: the root is the file itself, or
        // lies below it.
        File.WriteAllText(Path.Combine(host.DataDirectory, "file"), "not a folder");
        var root = Path.Combine(host.DataDirectory, relative);

        var e = Assert.Throws<DataDirectoryUnusableException>(() => new FileDataDirectory(root));

        Assert.Equal(root, e.Root);
        Assert.Contains(root, e.Message);
    }

    [Fact]
    public void The_write_check_leaves_nothing_behind_and_a_folder_in_a_files_place_exists()
    {
        using var host = new HeadlessHost();
        var root = Path.Combine(host.DataDirectory, "new", "saves");

        var dir = new FileDataDirectory(root);
        Directory.CreateDirectory(Path.Combine(root, "UserData.dat"));

        // The root holds just the folder made here, so the constructor created both missing levels
        // and removed its trial files.
        Assert.Equal([Path.Combine(root, "UserData.dat")], Directory.GetFileSystemEntries(root));
        // Exists answers for a folder under that name as well, while FileNames lists files alone.
        Assert.True(dir.Exists("UserData.dat"));
        Assert.Empty(dir.FileNames());
    }

    [Fact]
    public void The_check_writes_as_a_save_of_several_files_does_so_a_folder_at_its_commit_record_is_refused()
    {
        using var host = new HeadlessHost();
        var root = Path.Combine(host.DataDirectory, "saves");
        // A folder under the record's name cannot be written as a file, so the trial write fails
        // there and the reason names it.
        Directory.CreateDirectory(Path.Combine(root, FileSet.CommitFileName));

        var e = Assert.Throws<DataDirectoryUnusableException>(() => new FileDataDirectory(root));

        Assert.Contains(FileSet.CommitFileName, e.Reason);
        Assert.Equal([Path.Combine(root, FileSet.CommitFileName)], Directory.GetFileSystemEntries(root));
    }

    [Fact]
    public void The_commit_record_of_an_interrupted_save_is_left_for_the_start_to_finish()
    {
        using var host = new HeadlessHost();
        var root = Path.Combine(host.DataDirectory, "saves");
        Directory.CreateDirectory(root);
        File.WriteAllText(Path.Combine(root, "UserData.dat.new"), "new");
        // The record lists the files whose ".new" versions are complete; if the constructor's
        // check removed it, Recover would have nothing to finish.
        File.WriteAllText(Path.Combine(root, FileSet.CommitFileName), "UserData.dat");

        var dir = new FileDataDirectory(root);
        FileSet.Recover(dir);

        Assert.Equal("new", File.ReadAllText(Path.Combine(root, "UserData.dat")));
        // Recover has put the new version in place, and both the record and the ".new" file are
        // gone.
        Assert.Equal(["UserData.dat"], dir.FileNames());
    }
}
