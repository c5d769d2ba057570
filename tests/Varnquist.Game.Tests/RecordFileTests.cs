/*
 * Tests how game records are saved as encrypted files and read back, and what happens when a file
 * is missing, damaged or cannot be written. Each storage test starts a HeadlessHost, whose data
 * directory holds the files and whose log collects the messages, and then builds a RecordStore
 * over it. A save goes from record to JSON to AES to Base64, and a read goes the other way, giving
 * null when no usable file is found. Two stub directories raise file errors that a real folder
 * would not produce on demand.
 */
using System.Text.RegularExpressions;
using Varnquist.Engine;
using Varnquist.Engine.Testing;
using Varnquist.Game;

namespace Varnquist.Game.Tests;

public class RecordFileTests
{
    /// <summary>
    /// The key and the vector are 16 characters each, the size of an AES-128 key and of one AES
    /// block. They are kept as constants so that the damage test can also check that neither
    /// reaches the log.
    /// </summary>
    const string TestKey = "Vq-Rec0rd-Key-16";
    const string TestIV = "Vq-Rec0rd-IV-016";

    static readonly RecordKey Key = new(TestKey, TestIV);

    /// <summary>A store over the host's data directory, under the test's own key.</summary>
    static RecordStore NewStore(IDataDirectory? directory = null) => new(Key, directory);

    [Fact]
    public void The_cipher_is_aes_128_cbc_with_pkcs7_under_the_key_and_vector()
    {
        using var host = new HeadlessHost();
        var store = NewStore();

        // Made with an independent AES tool from the same key and vector.
        Assert.Equal("AfrG1ecO5whW7mLBdKcg1w==", store.Cipher.Encrypt("""{"target":[]}"""));
        // The 20 characters of this JSON are padded to two blocks of 16 bytes, and 32 bytes make
        // 44 characters of Base64.
        Assert.Equal("""{"coin":5,"gem":"x"}""", store.Cipher.Decrypt("g6rDHoScguSm0fI2amEtjxf0Yd5KMbOMANmlHxmaSfY="));
    }

    [Fact]
    public void A_record_is_saved_as_one_line_of_base64_under_its_class_name_and_reads_back_equal()
    {
        using var host = new HeadlessHost();
        var store = NewStore();
        var user = new UserData { coin = 120, gem = 30, raceId = 2, lastLoginDate = "2026/12/25", lastMovieDate = "", devoeteUnlockList = { 9 } };

        Assert.True(store.Write(user).Landed);

        var text = File.ReadAllText(Path.Combine(host.DataDirectory, "UserData.dat"));
        Assert.Matches(new Regex("^[A-Za-z0-9+/]+={0,2}$"), text);
        Assert.Equal(RecordJson.Write(user), store.Cipher.Decrypt(text));
        // A leading slash names the same file in the data directory.
        Assert.True(Platform.Data.Exists("/UserData.dat"));
        // The comparison goes over the fields, since two separate record objects would not be
        // equal by reference.
        RecordJsonTests.AssertSameFields(user, store.Read<UserData>()!);
        Assert.Empty(host.Log);
    }

    [Fact]
    public void The_same_record_always_gives_the_same_file()
    {
        using var host = new HeadlessHost();
        var store = NewStore();
        var path = Path.Combine(host.DataDirectory, "ChrData.dat");
        // A fresh list is built for each save, so equal files come from equal contents and not
        // from a shared object. This holds only while the vector is fixed; a random one per save
        // would change the text each time.
        List<ChrData> Characters() => new() { new() { id = 1, rightId = 1, armorId = 2, hairId = 3, hairR = 0.25f } };

        store.WriteList(Characters(), "ChrData");
        var first = File.ReadAllText(path);
        store.WriteList(Characters(), "ChrData");

        Assert.Equal(first, File.ReadAllText(path));
    }

    [Fact]
    public void An_empty_list_is_saved_as_an_empty_target_and_reads_back_empty_not_absent()
    {
        using var host = new HeadlessHost();
        var store = NewStore();

        store.WriteList(new List<MissionData>(), "MissionData");

        Assert.Equal("""{"target":[]}""", store.Cipher.Decrypt(File.ReadAllText(Path.Combine(host.DataDirectory, "MissionData.dat"))));
        var list = store.ReadList<MissionData>("MissionData");
        // Null is kept for a record that has no usable file, so a caller can tell "saved with
        // nothing in it" from "never saved".
        Assert.NotNull(list);
        Assert.Empty(list);
    }

    [Fact]
    public void A_list_reads_back_entry_by_entry()
    {
        using var host = new HeadlessHost();
        var store = NewStore();
        var maps = new List<MapData>
        {
            new() { id = 1, tearLv = 1, rare = 2, masterId = 101, propertyList = { new() { id = 101, value = 3.3f }, new() { id = 103, value = 4.75f } } },
            new() { id = 2, tearLv = 7, rare = 1, masterId = 102, propertyList = { new() { id = 301, value = 14.9f } } },
        };

        store.WriteList(maps, "MapData");
        var read = store.ReadList<MapData>("MapData")!;

        Assert.Equal(2, read.Count);
        RecordJsonTests.AssertSameFields(maps[0], read[0]);
        RecordJsonTests.AssertSameFields(maps[1], read[1]);
    }

    [Fact]
    public void A_missing_file_is_absent_without_a_log_line()
    {
        using var host = new HeadlessHost();
        var store = NewStore();

        // A missing file is the normal state before the first save, so it gives null and leaves
        // the log empty, unlike a file that disappears during the read.
        Assert.Null(store.Read<RecordData>());
        Assert.Null(store.ReadList<StageData>("StageData"));
        Assert.Empty(host.Log);
    }

    [Fact]
    public void A_file_that_vanishes_after_the_existence_test_is_absent_and_logged()
    {
        using var host = new HeadlessHost();
        // The stub says that the file exists and then throws on reading, which is the race between
        // the existence test and the read.
        var store = NewStore(new VanishingDirectory(host.DataDirectory));

        Assert.Null(store.Read<UserData>());
        Assert.Null(store.ReadList<EquipData>("EquipData"));
        Assert.Equal(new[] { "ファイル無し[UserData]", "ファイル無し[EquipData]" }, host.Log);
    }

    /// <summary>
    /// Each row fails at a different stage: Base64, padding, block length, JSON, or the shape of
    /// the list. The table has no store at hand, so a prefix tells Damaged what to do later:
    /// "encrypt:" encrypts the rest under the test key, "other-key:" uses another key, and other
    /// content goes to the file as it is. 20 bytes are not a multiple of 16, while 32 bytes are and
    /// so get as far as the padding.
    /// </summary>
    public static TheoryData<string, string> DamagedFiles => new()
    {
        { "not base64", "this is not Base64!" },
        { "bad padding", Convert.ToBase64String(new byte[32]) },
        { "not whole blocks", Convert.ToBase64String(new byte[20]) },
        { "not json", "encrypt:not json at all" },
        { "list without target", """encrypt:{"list":[]}""" },
        { "null target", """encrypt:{"target":null}""" },
        { "entry of the wrong kind", """encrypt:{"target":[1]}""" },
        { "other key", "other-key:" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_set_aside_logged_and_reads_as_absent(string why, string content)
    {
        using var host = new HeadlessHost();
        var store = NewStore();
        var text = Damaged(store, content);
        File.WriteAllText(Path.Combine(host.DataDirectory, "StageData.dat"), text);

        Assert.Null(store.ReadList<StageData>("StageData"));

        // The damaged file is renamed, not deleted: its old name becomes free for the next save
        // and its text survives unchanged under the new one.
        Assert.False(File.Exists(Path.Combine(host.DataDirectory, "StageData.dat")), why);
        var aside = Assert.Single(Directory.GetFiles(host.DataDirectory, "StageData.dat.corrupt-*"));
        // The suffix is a stamp of eight digits, a T, six digits and a Z.
        Assert.Matches(new Regex(@"StageData\.dat\.corrupt-\d{8}T\d{6}Z$"), aside);
        Assert.Equal(text, File.ReadAllText(aside));
        var line = Assert.Single(host.Log);
        Assert.StartsWith("error: save file StageData.dat is damaged", line);
        Assert.DoesNotContain(TestKey, line);
        Assert.DoesNotContain(TestIV, line);
    }

    [Fact]
    public void A_set_aside_copy_is_never_overwritten_and_the_record_can_be_saved_again()
    {
        using var host = new HeadlessHost();
        var store = NewStore();
        var path = Path.Combine(host.DataDirectory, "UserData.dat");

        File.WriteAllText(path, "first damage");
        Assert.Null(store.Read<UserData>());
        // The second damage normally follows within the same second, so a name made from the time
        // stamp alone would clash with the first copy.
        File.WriteAllText(path, "second damage");
        Assert.Null(store.Read<UserData>());

        // The directory listing promises no order, so the texts are sorted before they are
        // compared.
        var copies = Directory.GetFiles(host.DataDirectory, "UserData.dat.corrupt-*").Select(File.ReadAllText).OrderBy(t => t);
        Assert.Equal(new[] { "first damage", "second damage" }, copies);

        store.Write(new UserData { coin = 3 });
        Assert.Equal(3, store.Read<UserData>()!.coin);
    }

    [Fact]
    public void A_refused_write_is_reported_and_logged()
    {
        using var host = new HeadlessHost();
        var store = NewStore(new FullDisk(host.DataDirectory));

        // The disk error does not escape as an exception: the caller learns of it from Landed, and
        // the log gets one line.
        Assert.False(store.Write(new RecordData()).Landed);
        Assert.StartsWith("error: could not save RecordData.dat", Assert.Single(host.Log));
    }

    /// <summary>
    /// The values have 13, 17 and 16 characters. The last has the right length but 13 Cyrillic
    /// letters, which would take 29 bytes in UTF-8, so counting characters is not enough.
    /// </summary>
    [Theory]
    [InlineData("too-short-key")]
    [InlineData("seventeen-chars!!")]
    [InlineData("ключ-ключ-ключ-к")]
    public void Key_and_vector_must_be_sixteen_ascii_characters(string value)
    {
        Assert.Throws<ArgumentException>(() => new RecordKey(value, TestIV));
        Assert.Throws<ArgumentException>(() => new RecordKey(TestKey, value));
    }

    [Fact]
    public void The_service_saves_through_a_store_keyed_from_the_settings()
    {
        using var host = new HeadlessHost();
        var dm = new DataManager();
        // A second store, built from the settings alone, can read what the service wrote only if
        // both agree on key, vector, file name and folder.
        var store = new RecordStore(RecordKey.FromSettings());

        Assert.True(dm.WriteFile(new RecordData { enemyKillNum = 4 }));

        Assert.Equal(4, store.Read<RecordData>()!.enemyKillNum);
        Assert.Equal(store.Cipher.Encrypt("x"), dm.Encrypt("x"));
    }

    static string Damaged(RecordStore store, string content)
    {
        if (content.StartsWith("encrypt:")) return store.Cipher.Encrypt(content["encrypt:".Length..]);
        if (content != "other-key:") return content;
        // Only the key differs; the vector and the JSON are good, so the wrong key is the one
        // reason for the failure. The inputs are fixed, so the outcome is the same on each run.
        var other = new RecordCipher(new RecordKey("another-key-0016", TestIV));
        return other.Encrypt(RecordJson.Write(new Serialization<StageData>(new List<StageData> { new() { stageNo = 1 } })));
    }

    sealed class VanishingDirectory(string root) : IDataDirectory
    {
        public string Root => root;
        /// <summary>
        /// The answer is yes for any name ending in .dat, whatever the folder holds.
        /// </summary>
        public bool Exists(string fileName) => fileName.EndsWith(".dat");
        public string ReadAllText(string fileName) => throw new FileNotFoundException(fileName);
        public void WriteAllText(string fileName, string text) { }
        public void Rename(string fileName, string newFileName) { }
        public void Replace(string fileName, string targetFileName) { }
        public void Delete(string fileName) { }
        public IReadOnlyList<string> FileNames() => [];
    }

    /// <summary>
    /// Both WriteAllText and Replace throw, so a save fails whether it writes the target directly
    /// or goes through a second file.
    /// </summary>
    sealed class FullDisk(string root) : IDataDirectory
    {
        public string Root => root;
        public bool Exists(string fileName) => false;
        public string ReadAllText(string fileName) => throw new FileNotFoundException(fileName);
        public void WriteAllText(string fileName, string text) => throw new IOException("No space left on device");
        public void Rename(string fileName, string newFileName) { }
        public void Replace(string fileName, string targetFileName) => throw new IOException("No space left on device");
        public void Delete(string fileName) { }
        public IReadOnlyList<string> FileNames() => [];
    }
}
