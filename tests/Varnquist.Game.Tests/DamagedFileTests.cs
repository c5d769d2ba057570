using System.Text;
using System.Text.RegularExpressions;
using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Game.Tests;

/// <summary>
/// Every save file and the preferences file, each damaged in every way a disk, a crash or a hand can damage it, on
/// the real folders: the game starts (to its home screen, or to the intro
/// for a profile that begins afresh), names in its log what it set aside or could not read,
/// and every other file still holds what it held.
/// </summary>
public sealed class DamagedFileTests : IDisposable
{
    public enum Damage
    {
        Empty, Truncated, BadBase64, Base64OfGarbage, BadPadding, AesOfNonJson, WrongMemberTypes, ListWithoutTarget,
        Noise50Mb, Folder, NoReadRight,
        // The options record inside a whole preferences file.
        AnotherClassName, DeepNesting, HugeLengths,
    }

    const string Preferences = "preferences.json";
    const string Consent = LoadObj.CanvasPath + "/PopupPrivacy";
    static readonly string[] Lists = ["StageData", "EquipData", "ChrData", "MissionData", "MapData"];
    static readonly string[] Records = ["UserData", "UpgradeData", "RecordData", .. Lists];

    static readonly Damage[] RecordDamages =
        [Damage.Empty, Damage.Truncated, Damage.BadBase64, Damage.Base64OfGarbage, Damage.BadPadding, Damage.AesOfNonJson,
         Damage.WrongMemberTypes, Damage.ListWithoutTarget, Damage.Noise50Mb, Damage.Folder, Damage.NoReadRight];

    static readonly Damage[] PreferenceDamages =
        [Damage.Empty, Damage.Truncated, Damage.BadBase64, Damage.Base64OfGarbage, Damage.Noise50Mb, Damage.Folder, Damage.NoReadRight,
         Damage.AnotherClassName, Damage.DeepNesting, Damage.HugeLengths];

    public static TheoryData<string, Damage> Cases()
    {
        var cases = new TheoryData<string, Damage>();
        foreach (var record in Records)
        foreach (var damage in RecordDamages)
            if (damage != Damage.ListWithoutTarget || Lists.Contains(record)) cases.Add(record + ".dat", damage);
        foreach (var damage in PreferenceDamages) cases.Add(Preferences, damage);
        return cases;
    }

    readonly string config = Directory.CreateTempSubdirectory("varnquist-config-").FullName;

    public void Dispose() => Directory.Delete(config, recursive: true);

    string PreferencesPath => Path.Combine(config, Preferences);

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_game_starts_says_what_it_set_aside_and_keeps_every_other_file(string file, Damage damage)
    {
        using var host = new HeadlessHost();
        GameSetup.Register();
        Platform.Preferences = new FilePreferences(PreferencesPath);
        SavePlayedPlayer(host);
        var before = Snapshot(host);

        Inflict(host, file, damage);
        // The next start reads the preferences afresh.
        Platform.Preferences = new FilePreferences(PreferencesPath);
        StartToHome(host);

        Assert.Contains(host.Log, l => Names(l, file, damage));
        var after = Snapshot(host);
        foreach (var (other, content) in before)
            if (other != file) Assert.True(after.GetValueOrDefault(other) == content, $"{other} lost what it held");
        if (file != Preferences) Assert.Equal(60, DataManager.Instance!.optionData.fps);
    }

    /// <summary>Every record saved with something in it, and options other than the defaults.</summary>
    static void SavePlayedPlayer(HeadlessHost host)
    {
        var dm = new SceneObject("DataManager").AddComponent<DataManager>();
        host.RunFrames(2);
        dm.userData.coin = 1234;
        dm.userData.privacyPolicyAgreementFlg = true;
        dm.userData.getMapFlg = true;
        dm.upgradeData.power = 3;
        dm.mapDataList.Add(dm.SetMapData(1, 2));
        dm.recordData.enemyKillNum = 77;
        dm.recordData.playerDieNum = 5;
        dm.WriteFiles(new RecordSet().Add(dm.userData).Add(dm.upgradeData).Add(dm.recordData).AddList(dm.mapDataList, "MapData"));
        dm.optionData.fps = 60;
        dm.optionData.langIdx = 0;
        dm.SaveOption();
        SceneObject.Destroy(dm.SceneObject);
        host.RunFrames(1);
    }

    Dictionary<string, string> Snapshot(HeadlessHost host)
    {
        var files = Records.Select(r => r + ".dat").ToDictionary(f => f, f => Path.Combine(host.DataDirectory, f));
        files[Preferences] = PreferencesPath;
        var held = new Dictionary<string, string>();
        foreach (var (name, path) in files)
        {
            try { held[name] = File.ReadAllText(path); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        return held;
    }

    void Inflict(HeadlessHost host, string file, Damage damage)
    {
        bool preferences = file == Preferences;
        var path = preferences ? PreferencesPath : Path.Combine(host.DataDirectory, file);
        var cipher = new RecordCipher(RecordKey.FromSettings());
        var text = File.ReadAllText(path);
        var random = new Random(29);
        string Garbage(int bytes)
        {
            var b = new byte[bytes];
            random.NextBytes(b);
            return Convert.ToBase64String(b);
        }
        // In the preferences file the damage goes into the options record's value, the file itself staying whole.
        void Options(string value) => File.WriteAllText(path, "{\"OptionData\": \"" + value + "\"}");
        byte[] Stream() => OptionDataNrbf.Write(new DataManager.OptionData { fps = 60 });

        switch (damage)
        {
            case Damage.Empty:
                File.WriteAllText(path, "");
                break;
            case Damage.Truncated:
                File.WriteAllText(path, text[..(text.Length / 2)]);
                break;
            case Damage.BadBase64 when preferences:
                Options("@@not*base64@@");
                break;
            case Damage.BadBase64:
                File.WriteAllText(path, "@@not*base64@@" + text[14..]);
                break;
            case Damage.Base64OfGarbage when preferences:
                Options(Garbage(100));
                break;
            case Damage.Base64OfGarbage:
                File.WriteAllText(path, Garbage(text.Length / 4 * 3));
                break;
            case Damage.BadPadding:
                // The last block's last byte changed: the padding no longer checks.
                var bytes = Convert.FromBase64String(text);
                bytes[^1] ^= 0x5A;
                File.WriteAllText(path, Convert.ToBase64String(bytes));
                break;
            case Damage.AesOfNonJson:
                File.WriteAllText(path, cipher.Encrypt("{\"coin\": 12, oops"));
                break;
            case Damage.WrongMemberTypes:
                File.WriteAllText(path, cipher.Encrypt(Regex.Replace(cipher.Decrypt(text), @":(-?\d+(\.\d+)?)", ":\"$1\"")));
                break;
            case Damage.ListWithoutTarget:
                File.WriteAllText(path, cipher.Encrypt("{\"items\":[{\"id\":1}]}"));
                break;
            case Damage.Noise50Mb:
                var noise = new byte[50 << 20];
                random.NextBytes(noise);
                File.WriteAllBytes(path, noise);
                break;
            case Damage.Folder:
                File.Delete(path);
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            case Damage.NoReadRight when preferences:
                // Root reads any file whatever its mode; this one fails every read with an I/O error.
                File.Delete(path);
                File.CreateSymbolicLink(path, "/proc/self/mem");
                break;
            case Damage.NoReadRight:
                FaultyDataDirectory.Install().FailingReads[file] = new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
                break;
            case Damage.AnotherClassName:
                var record = Stream();
                int name = Encoding.Latin1.GetString(record).IndexOf(OptionDataNrbf.ClassName, StringComparison.Ordinal);
                byte[] other = [.. record[..(name - 1)], .. LengthPrefixed("System.Diagnostics.ProcessStartInfo"), .. record[(name + OptionDataNrbf.ClassName.Length)..]];
                Options(Convert.ToBase64String(other));
                break;
            case Damage.DeepNesting:
                // Fifty thousand arrays of one element, each holding the next: the file stays within what the store reads.
                var deep = new List<byte>(Stream()[..^1]);
                for (int i = 0; i < 50_000; i++)
                {
                    deep.Add(16);
                    deep.AddRange(BitConverter.GetBytes(i + 3));
                    deep.AddRange(BitConverter.GetBytes(1));
                }
                deep.Add(11);
                Options(Convert.ToBase64String(deep.ToArray()));
                break;
            case Damage.HugeLengths:
                // The class name's length prefix says two gigabytes.
                var huge = Stream();
                int at = Encoding.Latin1.GetString(huge).IndexOf(OptionDataNrbf.ClassName, StringComparison.Ordinal);
                byte[] lied = [.. huge[..(at - 1)], 0xFF, 0xFF, 0xFF, 0xFF, 0x07, .. huge[at..]];
                Options(Convert.ToBase64String(lied));
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(damage), damage, null);
        }
    }

    static byte[] LengthPrefixed(string text) => [(byte)text.Length, .. Encoding.UTF8.GetBytes(text)];

    /// <summary>The boot up to the scene it leads to: the home, or the intro for a profile that starts afresh.</summary>
    static void StartToHome(HeadlessHost host)
    {
        const string notice = NoticeCanvas.CanvasPath + "/Popup";
        host.LoadScene(GameSetup.FirstScene);
        host.RunSeconds(0.6f);
        host.Fakes.Content.AnswerAllUpToDate();
        for (int popups = 0; popups < 3; popups++)
        {
            host.Until("the boot leads on or asks", () => SceneObject.FindActive(notice) != null || SceneObject.FindActive(Consent) != null
                                                         || Scenes.Current != GameSetup.FirstScene, 15f);
            if (Scenes.Current != GameSetup.FirstScene) break;
            host.RunSeconds(0.6f);
            // A file not read is told first; a profile set aside or not read is a stand-in that has not agreed to the policy yet.
            var asked = SceneObject.FindActive(notice) ?? SceneObject.FindActive(Consent)!;
            host.Click(asked == SceneObject.FindActive(notice) ? asked.Find(Popup.OkPath)! : asked.Find("Popup/Buttons/Button_OK")!);
            host.Until("the question goes", () => !asked.ActiveInHierarchy || asked.IsDestroyed, 5f);
        }
        host.Until("the boot leads on", () => Scenes.Current != GameSetup.FirstScene, 15f);
        host.RunSeconds(1.1f);
    }

    // The log line that tells what happened to the file: set aside under its new name, or not read and left alone.
    static bool Names(string line, string file, Damage damage) => file == Preferences
        ? damage switch
        {
            Damage.Empty or Damage.Truncated or Damage.Noise50Mb => line.Contains("were moved to") && line.Contains(".damaged"),
            Damage.Folder or Damage.NoReadRight => line.Contains("preferences") && line.Contains("could not be"),
            _ => line.Contains("the stored options under \"OptionData\" are not readable"),
        }
        : damage is Damage.Folder or Damage.NoReadRight
            ? line.Contains($"save file {file} could not be read")
            : line.Contains($"save file {file} is damaged") && line.Contains($"kept as {file}.corrupt-");
}
