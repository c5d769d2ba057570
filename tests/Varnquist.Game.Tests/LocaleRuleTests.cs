/*
 * Checks how the game decides between Japanese and English text, and that master rows follow that
 * decision. A fake locale source is plugged into the static LocaleRule.Source, and the tests
 * change its selection between reads. The text test covers one row per accessor and reads it three
 * times, under no selection, Japanese and English, to show that nothing is cached.
 */
using Varnquist.Game;
using Varnquist.Engine.Testing;

namespace Varnquist.Game.Tests;

public class LocaleRuleTests : IDisposable
{
    /// <summary>
    /// As a record it compares by value, so two Locale("ja") objects are equal yet distinct, which
    /// the identity check below depends on.
    /// </summary>
    sealed record Locale(string Code);

    sealed class FakeLocales : ILocaleSource
    {
        public List<object> Locales { get; } = new() { new Locale("en"), new Locale("ja") };
        public IReadOnlyList<object> AvailableLocales => Locales;
        public object? SelectedLocale { get; set; }
    }

    readonly HeadlessHost host = new();
    readonly FakeLocales locales = new();
    readonly DataManager dm = new();

    public LocaleRuleTests()
    {
        dm.InitMasters();
        LocaleRule.Source = locales;
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Japanese_only_when_the_selected_locale_is_the_very_second_available_one()
    {
        // No locale is selected yet, and null counts as not Japanese.
        Assert.False(LocaleRule.IsJapanese);
        locales.SelectedLocale = locales.Locales[0];
        Assert.False(LocaleRule.IsJapanese);
        locales.SelectedLocale = locales.Locales[1];
        Assert.True(LocaleRule.IsJapanese);

        // Equal is not enough: it must be the same object.
        locales.SelectedLocale = new Locale("ja");
        Assert.False(LocaleRule.IsJapanese);

        // With "en" removed, the Japanese locale moves to index 0 and there is no second entry, so
        // the same object no longer counts.
        locales.Locales.RemoveAt(0);
        locales.SelectedLocale = locales.Locales[0];
        Assert.False(LocaleRule.IsJapanese);

        LocaleRule.Source = null;
        Assert.False(LocaleRule.IsJapanese);
    }

    public static TheoryData<string> Accessors => new()
    {
        "artifact name", "artifact detail", "devote name", "devote detail", "equip detail", "map name",
        "map property detail", "race name", "race detail", "rune detail", "skill name", "skill level detail",
    };

    [Theory]
    [MemberData(nameof(Accessors))]
    public void Every_accessor_reads_the_language_selected_at_the_moment_of_reading(string accessor)
    {
        // The rune row is built by hand because InitMasters leaves the rune table empty. The
        // default arm serves "skill level detail", so a new name in Accessors without its own arm
        // would test that text instead.
        var (read, japanese, english) = accessor switch
        {
            "artifact name" => Text(dm.artifactMasterList[6], a => a.name, a => a.nameJp, a => a.nameEn),
            "artifact detail" => Text(dm.artifactMasterList[6], a => a.detail, a => a.detailJp, a => a.detailEn),
            "devote name" => Text(dm.devoteMasterList[8], d => d.name, d => d.nameJp, d => d.nameEn),
            "devote detail" => Text(dm.devoteMasterList[8], d => d.detail, d => d.detailJp, d => d.detailEn),
            "equip detail" => Text(dm.equipMasterList[3], e => e.detail, e => e.detailJp, e => e.detailEn),
            "map name" => Text(dm.mapMasterList[2], m => m.name, m => m.nameJp, m => m.nameEn),
            "map property detail" => Text(dm.mapPropertyMasterList[4], p => p.detail, p => p.detailJp, p => p.detailEn),
            "race name" => Text(dm.raceMasterList[2], r => r.name, r => r.nameJp, r => r.nameEn),
            "race detail" => Text(dm.raceMasterList[2], r => r.detail, r => r.detailJp, r => r.detailEn),
            "rune detail" => Text(new RuneMaster { detailJp = "ルーン", detailEn = "Rune" }, r => r.detail, r => r.detailJp, r => r.detailEn),
            "skill name" => Text(dm.skillMasterList[11], s => s.name, s => s.nameJp, s => s.nameEn),
            _ => Text(dm.skillMasterList[11].lvList[7], l => l.detail, l => l.detailJp, l => l.detailEn),
        };
        // If both languages held the same text, the three reads below would pass whatever the
        // locale.
        Assert.NotEqual(japanese, english);

        Assert.Equal(english, read());
        locales.SelectedLocale = locales.Locales[1];
        Assert.Equal(japanese, read());
        locales.SelectedLocale = locales.Locales[0];
        Assert.Equal(english, read());
    }

    [Fact]
    public void An_absent_text_reads_as_empty()
    {
        // A bare row has null in its language fields; the accessor turns that into an empty
        // string.
        Assert.Equal("", new SkillMaster().name);
    }

    /// <summary>
    /// Returns the accessor as a delegate so that it runs again at each call, after the locale has
    /// changed, while the two expected texts are taken once, up front.
    /// </summary>
    static (Func<string> read, string? japanese, string? english) Text<T>(T row, Func<T, string> read, Func<T, string?> jp, Func<T, string?> en) =>
        (() => read(row), jp(row), en(row));
}
