/*
 * Checks on a real folder that a file is replaced as a whole or not at all, both through
 * AtomicFile and through Platform.Data.
 */
using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Engine.Tests;

public class AtomicFileTests
{
    [Fact]
    public void A_write_that_fails_half_way_leaves_the_old_file_whole_and_no_temporary_file()
    {
        using var host = new HeadlessHost();
        var path = Path.Combine(host.DataDirectory, "UserData.dat");
        AtomicFile.WriteAllText(path, "old save");

        // Some bytes are written before the throw, so a writer that worked on the target itself
        // would already have damaged it.
        var e = Assert.Throws<IOException>(() => AtomicFile.Write(path, fs =>
        {
            fs.Write("new sa"u8);
            throw new IOException("disk full");
        }));

        Assert.Equal("disk full", e.Message);
        Assert.Equal("old save", File.ReadAllText(path));
        // The exact listing also catches a temporary file left behind under some other name.
        Assert.Equal(["UserData.dat"], Directory.GetFiles(host.DataDirectory).Select(Path.GetFileName));
    }

    [Fact]
    public void A_whole_write_replaces_the_file_through_the_data_directory()
    {
        using var host = new HeadlessHost();
        Platform.Data.WriteAllText("/RecordData.dat", "one");
        Platform.Data.WriteAllText("/RecordData.dat", "two");

        Assert.True(Platform.Data.Exists("/RecordData.dat"));
        Assert.Equal("two", Platform.Data.ReadAllText("/RecordData.dat"));
        // The second write took the place of the first and left no other file in the folder.
        Assert.Single(Directory.GetFiles(host.DataDirectory));
    }
}
