using System.Text.RegularExpressions;
using Varnquist.Engine;
using Varnquist.Engine.Testing;
using Varnquist.Game;

namespace Varnquist.Game.Tests;

public class RecordFileTests
{
    const string TestKey = "Vq-Rec0rd-Key-16";
    const string TestIV = "Vq-Rec0rd-IV-016";

    static DataManager NewService()
    {
        DataManager.AesKey = TestKey;
        DataManager.AesIV = TestIV;
        return new DataManager();
    }

    [Fact]
    public void The_cipher_is_aes_128_cbc_with_pkcs7_under_the_key_and_vector()
    {
        using var host = new HeadlessHost();
        var dm = NewService();

        // Made with an independent AES tool from the same key and vector.
        Assert.Equal("AfrG1ecO5whW7mLBdKcg1w==", dm.Encrypt("""{"target":[]}"""));
        Assert.Equal("""{"coin":5,"gem":"x"}""", dm.Decrypt("g6rDHoScguSm0fI2amEtjxf0Yd5KMbOMANmlHxmaSfY="));
    }

    [Fact]
    public void A_record_is_saved_as_one_line_of_base64_under_its_class_name_and_reads_back_equal()
    {
        using var host = new HeadlessHost();
        var dm = NewService();
        var user = new UserData { coin = 120, gem = 30, raceId = 2, lastLoginDate = "2026/12/25", lastMovieDate = "", devoeteUnlockList = { 9 } };

        Assert.True(dm.WriteFile(user));

        var text = File.ReadAllText(Path.Combine(host.DataDirectory, "UserData.dat"));
        Assert.Matches(new Regex("^[A-Za-z0-9+/]+={0,2}$"), text);
        Assert.Equal(RecordJson.Write(user), dm.Decrypt(text));
        Assert.True(Platform.Data.Exists("/UserData.dat"));
        RecordJsonTests.AssertSameFields(user, dm.ReadFile<UserData>()!);
        Assert.Empty(host.Log);
    }

    [Fact]
    public void The_same_record_always_gives_the_same_file()
    {
        using var host = new HeadlessHost();
        var dm = NewService();
        var path = Path.Combine(host.DataDirectory, "ChrData.dat");
        List<ChrData> Characters() => new() { new() { id = 1, rightId = 1, armorId = 2, hairId = 3, hairR = 0.25f } };

        dm.WriteFileList(Characters(), "ChrData");
        var first = File.ReadAllText(path);
        dm.WriteFileList(Characters(), "ChrData");

        Assert.Equal(first, File.ReadAllText(path));
    }

    [Fact]
    public void An_empty_list_is_saved_as_an_empty_target_and_reads_back_empty_not_absent()
    {
        using var host = new HeadlessHost();
        var dm = NewService();

        dm.WriteFileList(new List<MissionData>(), "MissionData");

        Assert.Equal("""{"target":[]}""", dm.Decrypt(File.ReadAllText(Path.Combine(host.DataDirectory, "MissionData.dat"))));
        var list = dm.ReadFileList<MissionData>("MissionData");
        Assert.NotNull(list);
        Assert.Empty(list);
    }

    [Fact]
    public void A_list_reads_back_entry_by_entry()
    {
        using var host = new HeadlessHost();
        var dm = NewService();
        var maps = new List<MapData>
        {
            new() { id = 1, tearLv = 1, rare = 2, masterId = 101, propertyList = { new() { id = 101, value = 3.3f }, new() { id = 103, value = 4.75f } } },
            new() { id = 2, tearLv = 7, rare = 1, masterId = 102, propertyList = { new() { id = 301, value = 14.9f } } },
        };

        dm.WriteFileList(maps, "MapData");
        var read = dm.ReadFileList<MapData>("MapData")!;

        Assert.Equal(2, read.Count);
        RecordJsonTests.AssertSameFields(maps[0], read[0]);
        RecordJsonTests.AssertSameFields(maps[1], read[1]);
    }

    [Fact]
    public void A_missing_file_is_absent_without_a_log_line()
    {
        using var host = new HeadlessHost();
        var dm = NewService();

        Assert.Null(dm.ReadFile<RecordData>());
        Assert.Null(dm.ReadFileList<StageData>("StageData"));
        Assert.Empty(host.Log);
    }

    [Fact]
    public void A_file_that_vanishes_after_the_existence_test_is_absent_and_logged()
    {
        using var host = new HeadlessHost();
        var dm = NewService();
        Platform.Data = new VanishingDirectory(host.DataDirectory);

        Assert.Null(dm.ReadFile<UserData>());
        Assert.Null(dm.ReadFileList<EquipData>("EquipData"));
        Assert.Equal(new[] { "ファイル無し[UserData]", "ファイル無し[EquipData]" }, host.Log);
    }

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
        var dm = NewService();
        var text = Damaged(dm, content);
        File.WriteAllText(Path.Combine(host.DataDirectory, "StageData.dat"), text);

        Assert.Null(dm.ReadFileList<StageData>("StageData"));

        Assert.False(File.Exists(Path.Combine(host.DataDirectory, "StageData.dat")), why);
        var aside = Assert.Single(Directory.GetFiles(host.DataDirectory, "StageData.dat.corrupt-*"));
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
        var dm = NewService();
        var path = Path.Combine(host.DataDirectory, "UserData.dat");

        File.WriteAllText(path, "first damage");
        Assert.Null(dm.ReadFile<UserData>());
        File.WriteAllText(path, "second damage");
        Assert.Null(dm.ReadFile<UserData>());

        var copies = Directory.GetFiles(host.DataDirectory, "UserData.dat.corrupt-*").Select(File.ReadAllText).OrderBy(t => t);
        Assert.Equal(new[] { "first damage", "second damage" }, copies);

        dm.WriteFile(new UserData { coin = 3 });
        Assert.Equal(3, dm.ReadFile<UserData>()!.coin);
    }

    [Fact]
    public void A_refused_write_is_reported_and_logged()
    {
        using var host = new HeadlessHost();
        var dm = NewService();
        Platform.Data = new FullDisk(host.DataDirectory);

        Assert.False(dm.WriteFile(new RecordData()));
        Assert.StartsWith("error: could not save RecordData.dat", Assert.Single(host.Log));
    }

    [Theory]
    [InlineData("too-short-key")]
    [InlineData("seventeen-chars!!")]
    [InlineData("ключ-ключ-ключ-к")]
    public void Key_and_vector_must_be_sixteen_ascii_characters(string value)
    {
        var key = DataManager.AesKey;
        var iv = DataManager.AesIV;
        Assert.Throws<ArgumentException>(() => DataManager.AesKey = value);
        Assert.Throws<ArgumentException>(() => DataManager.AesIV = value);
        Assert.Equal(key, DataManager.AesKey);
        Assert.Equal(iv, DataManager.AesIV);
    }

    static string Damaged(DataManager dm, string content)
    {
        if (content.StartsWith("encrypt:")) return dm.Encrypt(content["encrypt:".Length..]);
        if (content != "other-key:") return content;
        DataManager.AesKey = "another-key-0016";
        try { return dm.Encrypt(RecordJson.Write(new Serialization<StageData>(new List<StageData> { new() { stageNo = 1 } }))); }
        finally { DataManager.AesKey = TestKey; }
    }

    sealed class VanishingDirectory(string root) : IDataDirectory
    {
        public string Root => root;
        public bool Exists(string fileName) => true;
        public string ReadAllText(string fileName) => throw new FileNotFoundException(fileName);
        public void WriteAllText(string fileName, string text) { }
        public void Rename(string fileName, string newFileName) { }
    }

    sealed class FullDisk(string root) : IDataDirectory
    {
        public string Root => root;
        public bool Exists(string fileName) => false;
        public string ReadAllText(string fileName) => throw new FileNotFoundException(fileName);
        public void WriteAllText(string fileName, string text) => throw new IOException("No space left on device");
        public void Rename(string fileName, string newFileName) { }
    }
}
