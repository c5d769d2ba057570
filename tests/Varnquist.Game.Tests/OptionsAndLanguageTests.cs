/*
 * Checks how DataManager loads and saves the options through the preferences, and how the language
 * is chosen from them. Start creates the manager, which reads the stored options at once, so a
 * test has to prepare the preferences and the localization service before calling it. Fields
 * flattens the options into one tuple for comparison. The language comes later, in a frame after
 * the localization service is ready.
 */
using System.Text;
using Varnquist.Engine;
using Varnquist.Engine.Testing;
using Varnquist.Game;

namespace Varnquist.Game.Tests;

public class OptionsAndLanguageTests
{
    static DataManager Start() => new SceneObject("DataManager").AddComponent<DataManager>();

    static (int, float, float, bool?, bool?, int) Fields(DataManager.OptionData o) =>
        (o.fps, o.bgm, o.se, o.enemyHitEffect, o.glowEffect, o.langIdx);

    [Fact]
    public void A_first_start_uses_the_defaults_and_stores_nothing()
    {
        using var host = new HeadlessHost();

        var dm = Start();

        // -1 as the language index means that no language has been stored yet.
        Assert.Equal((30, 0.5f, 0.5f, true, true, -1), Fields(dm.optionData));
        Assert.False(host.Fakes.Preferences.HasKey(DataManager.OptionKey));
        Assert.Equal(0, host.Fakes.Preferences.SaveCount);
    }

    [Fact]
    public void Saved_options_come_back_on_the_next_start_an_unset_switch_included()
    {
        using var host = new HeadlessHost();
        var dm = Start();
        dm.optionData.fps = 60;
        dm.optionData.bgm = 0.25f;
        dm.optionData.se = 0f;
        // An unset switch must come back as null and not turn into the default true.
        dm.optionData.enemyHitEffect = null;
        dm.optionData.glowEffect = false;
        dm.optionData.langIdx = 1;

        dm.SaveOption();

        var prefs = host.Fakes.Preferences;
        Assert.Equal(1, prefs.SaveCount);
        var stored = prefs.Saved[DataManager.OptionKey];
        Assert.StartsWith("AAEAAAD/////", stored);
        // The first manager is destroyed and a frame run, so the second one starts alone and must
        // take its options from the store.
        SceneObject.Destroy(dm.SceneObject);
        host.RunFrames(1);
        var next = Start();
        Assert.NotSame(dm.optionData, next.optionData);
        Assert.Equal((60, 0.25f, 0f, null, false, 1), Fields(next.optionData));
    }

    [Fact]
    public void A_refused_store_is_logged_and_the_store_is_still_flushed()
    {
        using var host = new HeadlessHost();
        var dm = Start();
        host.Fakes.Preferences.Refuse = true;

        dm.SaveOption();

        // The flush happens even though the value was refused, and the refusal reaches the caller
        // as false, not as an exception.
        Assert.Equal(1, host.Fakes.Preferences.SaveCount);
        Assert.False(host.Fakes.Preferences.HasKey(DataManager.OptionKey));
        Assert.Contains(host.Log, l => l.Contains("options were not stored"));
        Assert.False(SaveManagerScript.Save(DataManager.OptionKey, dm.optionData));
    }

    /// <summary>
    /// The cases fail at different stages: as Base64, as a stream, as the expected class, or by
    /// size. The 50 million letters are valid Base64, since the length divides by four, and would
    /// decode to 37.5 MB.
    /// </summary>
    public static TheoryData<string, string> Foreign => new()
    {
        { "not Base64", "%%% not base64 %%%" },
        { "an empty text", "" },
        { "JSON", Convert.ToBase64String(Encoding.UTF8.GetBytes("{\"fps\":60,\"bgm\":1}")) },
        { "another class", Convert.ToBase64String(OtherClass()) },
        // A stream header alone: a string record where the class should be.
        { "a lone text", "AAEAAAD/////AQAAAAAAAAAGAQAAAAJoaQs=" },
        { "50 MB of Base64", new string('A', 50_000_000) },
    };

    [Theory]
    [MemberData(nameof(Foreign))]
    public void Stored_options_that_are_not_our_record_give_the_defaults_and_a_log_line(string what, string stored)
    {
        using var host = new HeadlessHost();
        host.Fakes.Preferences.SetString(DataManager.OptionKey, stored);

        var dm = Start();

        Assert.Equal((30, 0.5f, 0.5f, true, true, -1), Fields(dm.optionData));
        // The log line shows that the text was read and refused, not merely overlooked.
        Assert.True(host.Log.Any(l => l.Contains("defaults are used")), what);
        // Start-up went on as usual.
        Assert.Equal(2, dm.equipDataList.Count);
    }

    /// <summary>
    /// 0 and 1 are the valid indexes. Anything else falls back to the system language: 2 on a
    /// Japanese system gives 1, and 9 on an English one gives 0.
    /// </summary>
    [Theory]
    // stored index, system language, selected locale (0 English, 1 Japanese)
    [InlineData(-1, SystemLanguage.Japanese, 1)]
    [InlineData(-1, SystemLanguage.English, 0)]
    [InlineData(-1, SystemLanguage.Other, 0)]
    [InlineData(0, SystemLanguage.Japanese, 0)]
    [InlineData(1, SystemLanguage.English, 1)]
    [InlineData(2, SystemLanguage.Japanese, 1)]
    [InlineData(9, SystemLanguage.English, 0)]
    [InlineData(-5, SystemLanguage.Japanese, 1)]
    public void The_language_is_the_stored_one_or_else_Japanese_only_on_a_Japanese_system(int langIdx, SystemLanguage system, int selected)
    {
        using var host = new HeadlessHost();
        var locales = host.Fakes.Localization;
        locales.SystemLanguage = system;
        // Holds the service back, so the test decides when it becomes ready.
        locales.CompletesByItself = false;
        SaveManagerScript.Save(DataManager.OptionKey, new DataManager.OptionData { langIdx = langIdx });

        Start();
        host.RunFrames(3);

        // Nothing is chosen until the service has started.
        Assert.Null(locales.SelectedLocale);
        locales.CompleteInitialization();
        host.RunFrames(1);
        Assert.Same(locales.AvailableLocales[selected], locales.SelectedLocale);
        Assert.Equal(selected == 1, LocaleRule.IsJapanese);
        // The names in the master data follow the chosen language too.
        Assert.Equal(selected == 1 ? "人間" : "Human", DataManager.Instance!.raceMasterList[0].name);
    }

    [Fact]
    public void The_language_is_chosen_a_frame_after_a_service_that_starts_by_itself()
    {
        using var host = new HeadlessHost();
        host.Fakes.Localization.SystemLanguage = SystemLanguage.Japanese;

        Start();
        // Even when the service needs no help, starting the manager doesn't select a locale within
        // the same call.
        Assert.Null(host.Fakes.Localization.SelectedLocale);

        host.Until("a locale is selected", () => host.Fakes.Localization.SelectedLocale != null, maxSeconds: 0.1f);
        Assert.Same(host.Fakes.Localization.Japanese, host.Fakes.Localization.SelectedLocale);
    }

    // Our record with the class name changed in place, as another program's class of the same shape would be.
    static byte[] OtherClass()
    {
        var bytes = OptionDataNrbf.Write(new DataManager.OptionData { fps = 60 });
        var name = Encoding.UTF8.GetBytes("OptionData");
        // The new name is as long as the old one, so it can be written over it without moving a
        // byte or spoiling a length prefix.
        int at = bytes.AsSpan().IndexOf(name);
        Encoding.UTF8.GetBytes("OptionDatb").CopyTo(bytes, at);
        return bytes;
    }
}
