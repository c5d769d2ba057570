/*
 * Tests a string store kept in one JSON file, its in-memory fake and the flush on quit. The store
 * reads its file while it is built, so a test first puts the disk into the state it wants, then
 * builds the store, and often builds a second one on the same path to see what was saved. Tests
 * that look at the log make a HeadlessHost before the store, so that its messages land there. The
 * last two tests work on the fake and touch no file.
 */
using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Engine.Tests;

public class PreferencesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so no two tests share this folder.
    /// </summary>
    readonly string dir = Directory.CreateTempSubdirectory("varnquist-prefs-").FullName;

    /// <summary>
    /// The varnquist subfolder does not exist yet. A test that plants a file creates it first; the
    /// first test leaves that to Save.
    /// </summary>
    string FilePath => Path.Combine(dir, "varnquist", FilePreferences.FileName);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void Values_reach_the_disk_only_on_save_and_read_back_in_a_new_store()
    {
        var prefs = new FilePreferences(FilePath);
        Assert.False(prefs.HasKey("OptionData"));
        Assert.Equal("none", prefs.GetString("OptionData", "none"));

        prefs.SetString("OptionData", "AAEAAAD/////");
        prefs.SetString("日本語", "値\n\"quoted\"");
        Assert.True(prefs.HasKey("OptionData"));
        Assert.False(File.Exists(FilePath));

        prefs.Save();
        var again = new FilePreferences(FilePath);
        Assert.Equal("AAEAAAD/////", again.GetString("OptionData"));
        Assert.Equal("値\n\"quoted\"", again.GetString("日本語"));
        // One file in the folder means the save left no temporary file beside it.
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(FilePath)!));
    }

    [Fact]
    public void A_set_the_store_cannot_hold_is_refused_and_changes_nothing()
    {
        var prefs = new FilePreferences(FilePath);
        prefs.SetString("OptionData", "kept");

        Assert.Throws<PreferencesRefusedException>(() => prefs.SetString("", "x"));
        // The value alone fills MaxBytes, so its key and the JSON punctuation push the file past
        // the limit.
        Assert.Throws<PreferencesRefusedException>(() => prefs.SetString("OptionData", new string('x', FilePreferences.MaxBytes)));

        Assert.Equal("kept", prefs.GetString("OptionData"));
        Assert.False(prefs.HasKey(""));
    }

    /// <summary>
    /// Four kinds of damage: JSON cut off inside a string, a list where an object belongs, a number
    /// where a string belongs, and text that is no JSON.
    /// </summary>
    [Theory]
    [InlineData("{\"OptionData\": \"AAE")]
    [InlineData("[1, 2]")]
    [InlineData("{\"OptionData\": 5}")]
    [InlineData("\u0000\u0001garbage")]
    public void A_damaged_file_reads_as_empty_is_set_aside_and_logged(string damaged)
    {
        using var host = new HeadlessHost();
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        File.WriteAllText(FilePath, damaged);

        var prefs = new FilePreferences(FilePath);

        Assert.False(prefs.HasKey("OptionData"));
        Assert.Equal(PreferencesAtStart.SetAside, prefs.AtStart);
        Assert.False(File.Exists(FilePath));
        Assert.Equal(damaged, File.ReadAllText(FilePath + ".damaged"));
        Assert.Contains(host.Log, l => l.Contains("damaged") && l.Contains(FilePath + ".damaged"));

        // The store goes on working, and a later damage does not overwrite the first one set aside.
        prefs.SetString("OptionData", "fresh");
        prefs.Save();
        Assert.Equal("fresh", new FilePreferences(FilePath).GetString("OptionData"));
        // The name ending in .damaged is still taken here, so the second damaged file goes to
        // .damaged1.
        File.WriteAllText(FilePath, damaged);
        _ = new FilePreferences(FilePath);
        Assert.True(File.Exists(FilePath + ".damaged1"));
    }

    [Fact]
    public void A_file_larger_than_the_store_ever_writes_is_set_aside_unread()
    {
        using var host = new HeadlessHost();
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        // The JSON is well formed, so its size alone gets it set aside: 16 characters before the
        // value and 2 after it make MaxBytes + 18. They are ASCII, so the string's length equals
        // the file's length in bytes.
        var huge = "{\"OptionData\": \"" + new string('A', FilePreferences.MaxBytes) + "\"}";
        File.WriteAllText(FilePath, huge);

        var prefs = new FilePreferences(FilePath);

        Assert.False(prefs.HasKey("OptionData"));
        Assert.Equal(huge.Length, new FileInfo(FilePath + ".damaged").Length);
        Assert.Contains(host.Log, l => l.Contains("larger than"));
    }

    [Fact]
    public void A_settings_folder_that_cannot_be_written_answers_why_and_keeps_the_values_for_the_next_save()
    {
        using var host = new HeadlessHost();
        var folder = Path.GetDirectoryName(FilePath)!;
        Directory.CreateDirectory(Path.GetDirectoryName(folder)!);
        // A plain file on the folder's path stops the folder from being created, whatever rights
        // the test runs with.
        File.WriteAllText(folder, "a file where the settings folder goes");
        var prefs = new FilePreferences(FilePath);
        prefs.SetString("OptionData", "x");

        Assert.Equal(PreferencesAtStart.Read, prefs.AtStart);
        Assert.Equal(WriteRefusal.FolderNotWritable, prefs.Save());

        // The same store saves again once the path is free, which shows that the failed save kept
        // its values.
        File.Delete(folder);
        Assert.Equal(WriteRefusal.None, prefs.Save());
        Assert.Equal("x", new FilePreferences(FilePath).GetString("OptionData"));
    }

    [Fact]
    public void A_folder_in_place_of_the_file_is_said_and_left_alone()
    {
        using var host = new HeadlessHost();
        Directory.CreateDirectory(Path.Combine(FilePath, "inside"));

        var prefs = new FilePreferences(FilePath);
        prefs.SetString("OptionData", "x");

        Assert.Equal(WriteRefusal.KeptAway, prefs.Save());
        Assert.Equal(PreferencesAtStart.Unreadable, prefs.AtStart);
        Assert.True(Directory.Exists(Path.Combine(FilePath, "inside")));
        Assert.Contains(host.Log, l => l.Contains("a folder stands in their place"));
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_never_written_over()
    {
        using var host = new HeadlessHost();
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        // Root reads any file whatever its mode; every read of this one fails with an I/O error.
        File.CreateSymbolicLink(FilePath, "/proc/self/mem");

        var prefs = new FilePreferences(FilePath);
        prefs.SetString("OptionData", "x");

        Assert.Equal(WriteRefusal.KeptAway, prefs.Save());
        Assert.Equal(PreferencesAtStart.Unreadable, prefs.AtStart);
        // Saving by replacing the file would have swapped the link for a regular file, so the link
        // must still be there with its target.
        Assert.Equal("/proc/self/mem", new FileInfo(FilePath).LinkTarget);
        Assert.Contains(host.Log, l => l.Contains("keeps away from it"));
    }

    [Theory]
    [InlineData('x')]
    [InlineData('+')]
    [InlineData('\u0001')]
    [InlineData('値')]
    public void The_store_refuses_what_would_write_a_file_it_could_not_read_back(char c)
    {
        var prefs = new FilePreferences(FilePath);
        var value = new string(c, 1000);
        int stored = 0;
        try
        {
            // A refused set throws before the increment, so stored counts the accepted ones and
            // the last accepted key is stored - 1.
            for (; stored < 10_000; stored++) prefs.SetString("key" + stored, value);
        }
        catch (PreferencesRefusedException) { }
        // The store is full to within one entry. An entry takes at most 6 x 1000 bytes plus its
        // key and punctuation, which is under 7000, hence the lower bound below.
        prefs.Save();

        // Escapes make a character up to six bytes on disk; the limit is the file's, so all of it reads back.
        Assert.InRange(new FileInfo(FilePath).Length, FilePreferences.MaxBytes - 7000, FilePreferences.MaxBytes);
        var again = new FilePreferences(FilePath);
        Assert.Equal(value, again.GetString("key" + (stored - 1)));
    }

    [Fact]
    public void A_temporary_file_left_by_a_killed_save_is_removed_at_start()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        // Building the name with AtomicFile keeps it one that the store recognises as a leftover.
        var leftover = Path.Combine(Path.GetDirectoryName(FilePath)!, AtomicFile.TemporaryName(FilePreferences.FileName));
        File.WriteAllText(leftover, "{\"Opti");

        _ = new FilePreferences(FilePath);

        Assert.False(File.Exists(leftover));
    }

    [Fact]
    public void The_fake_refuses_on_demand_and_counts_saves()
    {
        var fake = new FakePreferences { Refuse = true };
        Assert.Throws<PreferencesRefusedException>(() => fake.SetString("OptionData", "x"));
        Assert.False(fake.HasKey("OptionData"));

        fake.Refuse = false;
        fake.SetString("OptionData", "x");
        fake.Save();
        Assert.Equal(1, fake.SaveCount);
        Assert.Equal("x", fake.Saved["OptionData"]);
    }

    [Fact]
    public void Quitting_flushes_the_preferences_before_the_host_closes()
    {
        using var host = new HeadlessHost();
        // Nothing here calls Save, so the value found in Saved got there through Quit.
        Platform.Preferences.SetString("OptionData", "x");

        Platform.App.Quit();

        Assert.Equal("x", host.Fakes.Preferences.Saved["OptionData"]);
        Assert.True(Runtime.QuitRequested);
    }
}
