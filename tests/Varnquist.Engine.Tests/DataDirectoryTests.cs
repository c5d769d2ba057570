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

        Assert.Equal([Path.Combine(root, "UserData.dat")], Directory.GetFileSystemEntries(root));
        Assert.True(dir.Exists("UserData.dat"));
        Assert.Empty(dir.FileNames());
    }
}
