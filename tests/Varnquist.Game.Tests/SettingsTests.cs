/*
 * Drives the settings panel of the home through real clicks and checks what each choice does on
 * screen, in memory and in the store. Open builds the home, presses the settings button and lets
 * the panel settle; Marks reads which choice of each pair is marked, and Stored reads back what
 * was saved. Choices act on DataManager's options at once, but are written only when the panel
 * closes, so many tests compare the two before and after that. The rest cover the language list,
 * the bug report mail, the credits and the notices for settings that could not be written or read.
 */
using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Game.Tests;

public sealed class SettingsTests
{
    const string Setting = MainScene.SettingPath;
    const string Frame = Setting + "/Frame/";

    /// <summary>The home with the settings panel opened, past its first frame.</summary>
    static HomeFixture Open(Action<DataManager>? arrange = null, SystemLanguage system = SystemLanguage.English,
        DataManager.OptionData? stored = null)
    {
        // The options, language and stored settings have to go in here, before the click, because
        // the panel shows its marks from them as it opens.
        var home = new HomeFixture(arrange, system, stored);
        home.Host.Click(MainScene.PanelPath + "/Top/Button_Setting");
        home.Host.RunFrames(2);
        return home;
    }

    static bool Shown(string mark) => HomeFixture.At(Setting).Find("Frame/" + mark + "/Mark")!.ActiveSelf;

    /// <summary>
    /// Each pair is on, then off, and just one of the two should be true, so a test also catches a
    /// mark left behind on the other button.
    /// </summary>
    static (bool ecoOn, bool ecoOff, bool hitOn, bool hitOff, bool glowOn, bool glowOff) Marks() =>
        (Shown("Button_EcoOn"), Shown("Button_EcoOff"), Shown("Button_EnemyHitEffectOn"), Shown("Button_EnemyHitEffectOff"),
            Shown("Button_GlowEffectOn"), Shown("Button_GlowEffectOff"));

    /// <summary>
    /// Reads the store, not the options in memory, so it gives what a next start would load.
    /// Something has to be stored already, or there is no result to use.
    /// </summary>
    static DataManager.OptionData Stored(HeadlessHost host) => SaveManagerScript.Load(DataManager.OptionKey)!;

    /// <summary>
    /// Found anew at each use, so it needs the panel to be open.
    /// </summary>
    static Dropdown Languages => HomeFixture.At(Frame + "Dropdown_Language").GetComponent<Dropdown>()!;

    [Fact]
    public void A_new_player_sees_eco_mode_and_both_effects_on_and_the_language_in_use()
    {
        using var home = Open();

        Assert.Equal((true, false, true, false, true, false), Marks());
        Assert.Equal(new[] { "English", "日本語" }, Languages.Options.Select(o => o.Text));
        Assert.Equal((0, "English"), (Languages.Value, Languages.CaptionText!.Text));
    }

    [Fact]
    public void Stored_choices_are_marked_as_the_panel_first_opens()
    {
        // The null glow setting is marked as on, so a choice that was never made counts the same
        // as true. 60 frames a second is eco mode off, and 30 is on.
        using var home = Open(dm => (dm.optionData.fps, dm.optionData.enemyHitEffect, dm.optionData.glowEffect) = (60, false, null));

        Assert.Equal((false, true, false, true, true, false), Marks());
    }

    [Fact]
    public void Each_choice_applies_at_once_and_reaches_the_store_only_when_the_panel_closes()
    {
        using var home = Open();
        var prefs = home.Host.Fakes.Preferences;

        home.Host.Click(Frame + "Button_EcoOff");
        home.Host.Click(Frame + "Button_EnemyHitEffectOff");
        home.Host.Click(Frame + "Button_GlowEffectOff");

        var o = home.Dm.optionData;
        Assert.Equal((60, false, false), (o.fps, o.enemyHitEffect, o.glowEffect));
        // The frame rate follows the click itself, without waiting for the panel to close.
        Assert.Equal(60, Runtime.TargetFrameRate);
        Assert.Equal((false, true, false, true, false, true), Marks());
        Assert.Equal(3, home.Heard("choice"));
        // No key yet, although all three choices already act: leaving the game at this point would
        // lose them.
        Assert.False(prefs.HasKey(DataManager.OptionKey));

        home.Host.Click(Frame + "Button_Close");
        Assert.False(HomeFixture.At(MainScene.PanelPath).Find("Setting")!.ActiveSelf);
        var stored = Stored(home.Host);
        Assert.Equal((60, false, false), (stored.fps, stored.enemyHitEffect, stored.glowEffect));
        // Three choices make one write, since closing saves the options as a whole.
        Assert.Equal(1, prefs.SaveCount);

        // Opened again, the marks stay where the presses left them; on again stores true.
        home.Host.Click(MainScene.PanelPath + "/Top/Button_Setting");
        Assert.Equal((false, true, false, true, false, true), Marks());
        home.Host.Click(Frame + "Button_EcoOn");
        home.Host.Click(Frame + "Button_EnemyHitEffectOn");
        Assert.Equal(30, Runtime.TargetFrameRate);
        home.Host.Click(Frame + "Button_Close");
        stored = Stored(home.Host);
        // Glow was not pressed this time and keeps the false stored earlier, so the second save
        // does not put back defaults.
        Assert.Equal((30, true, false), (stored.fps, stored.enemyHitEffect, stored.glowEffect));
    }

    /// <summary>
    /// A valid stored index wins over the locale in use: 0 with Japanese in use still shows entry
    /// 0. Any other index, below or above the list, falls to the locale in use, so 7 with Japanese
    /// gives 1. With neither, the first entry is shown.
    /// </summary>
    [Theory]
    // stored index, the locale in use (-1 none), entry shown
    [InlineData(-1, 0, 0)]
    [InlineData(-1, 1, 1)]
    [InlineData(-1, -1, 0)]
    [InlineData(0, 1, 0)]
    [InlineData(1, 0, 1)]
    // An index that names no language is followed like -1, as the start-up does.
    [InlineData(7, 1, 1)]
    [InlineData(-4, 0, 0)]
    public void The_drop_down_preselects_the_stored_language_or_else_the_one_in_use(int langIdx, int inUse, int entry)
    {
        using var host = new HeadlessHost();
        var locales = host.Fakes.Localization.AvailableLocales;

        Assert.Equal(entry, LocaleDropdown.Preselected(langIdx, locales, inUse < 0 ? null : locales[inUse]));
    }

    [Fact]
    public void A_stored_language_is_the_drop_downs_choice_whatever_the_system_speaks()
    {
        // The system is left at English here, so the Japanese title can only come from the stored
        // index.
        using var home = Open(stored: new DataManager.OptionData { langIdx = 1 });

        Assert.Equal((1, "日本語"), (Languages.Value, Languages.CaptionText!.Text));
        Assert.Equal("設定", HomeFixture.Text(Frame + "Text_Title"));
    }

    [Fact]
    public void Choosing_a_language_relabels_the_open_screen_at_once_and_the_next_start_keeps_it()
    {
        using var home = Open();

        home.Host.Click(Frame + "Dropdown_Language");
        // Items count from 0 in the order of the options, so Item 1 is Japanese.
        home.Host.Click(MainManager.CanvasPath + "/Dropdown List/Options/Item 1");
        home.Host.RunFrames(1);

        Assert.True(LocaleRule.IsJapanese);
        Assert.Equal(1, home.Dm.optionData.langIdx);
        Assert.Equal("設定", HomeFixture.Text(Frame + "Text_Title"));
        Assert.Equal("閉じる", HomeFixture.Text(Frame + "Button_Close/Text"));
        // Labels behind the panel have to change too, not only those on it, as they stay in view.
        Assert.Equal("ステージ", home.Tabs.dungeonText.Text);
        Assert.Equal("プレイ", HomeFixture.Text(MainScene.PlayPath + "/Text"));
        Assert.Equal("Version 0.7.0 リリース内容", home.Mm.infoText.Text);
        Assert.False(home.Host.Fakes.Preferences.HasKey(DataManager.OptionKey));

        home.Host.Click(Frame + "Button_Close");
        Assert.Equal(1, Stored(home.Host).langIdx);

        // The next start on an English system.
        SceneObject.Destroy(home.Dm.SceneObject);
        // The old service goes before the new one is made, so that two never run side by side.
        home.Host.RunFrames(1);
        // With the selected locale cleared, Japanese can only come back through the stored index,
        // because the system speaks English.
        home.Host.Fakes.Localization.SelectedLocale = null;
        new SceneObject("DataManager").AddComponent<DataManager>();
        home.Host.RunFrames(2);
        Assert.Same(home.Host.Fakes.Localization.Japanese, home.Host.Fakes.Localization.SelectedLocale);
    }

    /// <summary>
    /// The subject is percent-encoded, with a space as %20, since a mail link may not hold spaces
    /// or Japanese characters as they are. The body is left empty for the player to write.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, "Do you want to report a bug?",
        "mailto:support@varnquist.example?subject=About%20the%20bug%20in%20Varnquist&body=")]
    [InlineData(SystemLanguage.Japanese, "不具合を報告しますか？",
        "mailto:support@varnquist.example?subject=%E3%83%B4%E3%82%A1%E3%83%AB%E3%83%B3%E3%82%AD%E3%82%B9%E3%83%88%E3%81%AE%E4%B8%8D%E5%85%B7%E5%90%88%E3%81%AB%E3%81%A4%E3%81%84%E3%81%A6&body=")]
    public void The_bug_report_asks_first_then_opens_the_mail_link_and_goes_at_once(SystemLanguage system, string title, string link)
    {
        using var home = Open(system: system);

        home.Host.Click(Frame + "Button_BugReport");
        var popup = HomeFixture.OpenPopup()!;
        Assert.Equal(title, HomeFixture.TextOf(popup, Popup.TitlePath));
        // The question is the title, so the text below it stays empty.
        Assert.Equal("", HomeFixture.TextOf(popup, Popup.InfoPath));
        Assert.True(popup.SceneObject.Find(Popup.CancelPath)!.ActiveSelf);
        home.Host.RunSeconds(0.6f);

        home.Host.Click(popup.OkButton.SceneObject);

        // Checked right after the click with no wait in between: the link opens and the popup goes
        // on the press itself, with no closing animation. Comparing the whole list also rules out
        // a second opening.
        Assert.Equal(new[] { link }, home.Host.Fakes.Links.Opened);
        Assert.True(popup.IsDestroyed);
        Assert.Equal(1, home.Heard("yes"));
    }

    [Fact]
    public void Cancel_on_the_bug_report_only_closes_it()
    {
        using var home = Open();
        home.Host.Click(Frame + "Button_BugReport");
        var popup = HomeFixture.OpenPopup()!;
        home.Host.RunSeconds(0.6f);

        home.Host.Click(popup.CancelButton.SceneObject);
        home.Host.RunSeconds(0.2f);

        Assert.True(popup.IsDestroyed);
        // Refused is checked as well, because an attempt that failed would leave Opened empty too.
        Assert.Empty(home.Host.Fakes.Links.Opened);
        Assert.Empty(home.Host.Fakes.Links.Refused);
    }

    [Theory]
    [InlineData(SystemLanguage.English, "Error",
        "The mail could not be opened.\nPlease write to:\nsupport@varnquist.example\nSubject: About the bug in Varnquist")]
    [InlineData(SystemLanguage.Japanese, "エラー",
        "メールを開けませんでした。\n次のアドレスへお送りください：\nsupport@varnquist.example\n件名：ヴァルンキストの不具合について")]
    public void A_bug_report_mail_that_does_not_go_out_is_said_in_a_popup_with_the_address_and_subject(SystemLanguage system, string title, string body)
    {
        using var home = Open(system: system);
        // A mail opener that refuses every link, as on a machine with nothing to open it.
        home.Host.Fakes.Links.RefuseAll = true;
        home.Host.Click(Frame + "Button_BugReport");
        var popup = HomeFixture.OpenPopup()!;
        home.Host.RunSeconds(0.6f);

        home.Host.Click(popup.OkButton.SceneObject);
        home.Host.RunSeconds(0.6f);

        // One refusal means the mail was tried once and not again.
        Assert.Single(home.Host.Fakes.Links.Refused);
        // The notice opens on a canvas of its own, not where the bug report's popup was, so it is
        // looked up there.
        var notice = HomePopups.Only(NoticeCanvas.CanvasPath);
        Assert.Equal((title, body), HomePopups.Texts(notice));
    }

    /// <summary>
    /// Three results are possible. A missing or blank setting gives the built-in address, a plain
    /// address is returned with the blanks around it cut off, and anything else gives null, not the
    /// built-in one. The refused rows each break one rule: a ? or &amp; would begin further fields
    /// of the mail link, a % would bring in encoded characters, and a scheme, a second @, a missing
    /// @, a domain without a dot or one starting with a hyphen is no plain address.
    /// </summary>
    [Theory]
    [InlineData(null, "support@varnquist.example")]
    [InlineData("  ", "support@varnquist.example")]
    [InlineData(" help@dev.example.org ", "help@dev.example.org")]
    [InlineData("first.last+bugs@mail.example.co.jp", "first.last+bugs@mail.example.co.jp")]
    [InlineData("help@dev.example.org?cc=all@example.org", null)]
    [InlineData("help@dev.example.org&body=hello", null)]
    [InlineData("help%0Abcc:all@example.org", null)]
    [InlineData("mailto:help@dev.example.org", null)]
    [InlineData("help@localhost", null)]
    [InlineData("two@at@example.org", null)]
    [InlineData("no-address", null)]
    [InlineData("help@-dev.example.org", null)]
    public void The_support_address_setting_is_taken_only_as_a_plain_address(string? setting, string? address) =>
        Assert.Equal(address, BugReportMail.Address(setting));

    [Theory]
    [InlineData(SystemLanguage.English, "Credit",
        "Develop: Brindlecast\n\nMonster Graphic: Brindlecast (drawn by the game's own code)\n\nSound Effect: Brindlecast (synthesised by the game's own code)\n\n")]
    [InlineData(SystemLanguage.Japanese, "クレジット",
        "Develop: Brindlecast\n\nMonster Graphic: Brindlecast（ゲーム自身のコードで描画）\n\nSound Effect: Brindlecast（ゲーム自身のコードで合成）\n\n")]
    public void The_credits_name_the_games_own_code_for_the_pictures_and_the_sounds(SystemLanguage system, string title, string text)
    {
        using var home = Open(system: system);

        home.Host.Click(Frame + "Button_Credit");
        var popup = HomeFixture.OpenPopup()!;

        // The credits use the popup's information title and text, which lie at other paths than
        // those of a question.
        Assert.Equal(title, HomeFixture.TextOf(popup, Popup.InfoTitlePath));
        Assert.Equal(text, HomeFixture.TextOf(popup, Popup.InfoTextPath));
        // With nothing to decide there is no Cancel, and OK only closes the popup.
        Assert.False(popup.SceneObject.Find(Popup.CancelPath)!.ActiveSelf);
        home.Host.RunSeconds(0.6f);
        home.Host.Click(popup.OkButton.SceneObject);
        home.Host.RunSeconds(0.2f);
        Assert.True(popup.IsDestroyed);
    }

    [Theory]
    [InlineData(WriteRefusal.FolderNotWritable, SystemLanguage.English, "The settings folder cannot be written.\nThe settings hold until\nthe game is closed.")]
    [InlineData(WriteRefusal.DiskFull, SystemLanguage.Japanese, "ディスクの空きがありません。\n設定はゲームを閉じるまで有効です。")]
    public void Settings_the_store_cannot_write_are_told_once_at_the_close_and_stay_in_use(WriteRefusal refusal, SystemLanguage system, string text)
    {
        using var home = Open(system: system);
        // Set after the panel has opened, so the refusal is met by the save at closing. It stays
        // in force until it is set back to None.
        home.Host.Fakes.Preferences.FailSaves = refusal;

        home.Host.Click(Frame + "Button_EcoOff");
        home.Host.Click(Setting + "/" + MainScene.ClosePath);
        home.Host.RunFrames(1);

        Assert.Equal(text, Notices.Texts(Notices.Only()).Text);
        // The choice is kept in memory although it was not stored, which is what the notice
        // promises the player.
        Assert.Equal(60, home.Dm.optionData.fps);
        // Healed, the next close stores them and says nothing.
        home.Host.Fakes.Preferences.FailSaves = WriteRefusal.None;
        // Presses OK by raising its event directly, not by a click at its place on screen; the
        // wait then lets the notice go, so that it is not counted below.
        Notices.Only().OkButton.OnClick.Invoke();
        home.Host.RunSeconds(0.6f);
        home.Host.Click(MainScene.PanelPath + "/Top/Button_Setting");
        // Nothing is chosen this time, yet 60 reaches the store, so a close saves even without a
        // new choice and makes up for the one refused before.
        home.Host.Click(Setting + "/" + MainScene.ClosePath);
        home.Host.RunFrames(1);
        Assert.Empty(Notices.Open());
        Assert.Equal(60, Stored(home.Host).fps);
    }

    [Theory]
    [InlineData(PreferencesAtStart.SetAside, "Settings damaged", "preferences.json was damaged.")]
    [InlineData(PreferencesAtStart.Unreadable, "Settings unreadable", "preferences.json could not be read.")]
    public void Settings_that_were_not_used_at_start_are_told_once_the_language_is_chosen(PreferencesAtStart state, string title, string opening)
    {
        using var host = new HeadlessHost();
        // Set before the DataManager exists, because it describes how the settings were found at
        // start. That is also why this test builds the host by hand and does not use Open.
        host.Fakes.Preferences.AtStart = state;
        GameSetup.Register();
        new SceneObject("DataManager").AddComponent<DataManager>();

        // The notice waits for the language so that it can be written in it, hence a wait here and
        // not an immediate check.
        host.Until("the notice shows", () => Notices.Open().Count == 1, 2f);

        var (shownTitle, text) = Notices.Texts(Notices.Only());
        Assert.Equal(title, shownTitle);
        // Only the opening is compared; the wording after it may change without failing this test.
        Assert.StartsWith(opening, text);
    }
}
