/*
 * Checks the privacy consent shown on a first start, from the real boot sequence to agreeing,
 * declining or opening the policy page. BootToConsent brings the game to the popup, and the tests
 * then click its buttons and look at the saved user, the current scene, the quit count and the
 * opened links. PolicyUrl is tested directly, as it decides which address settings are accepted.
 * The consent popup and the notices are separate objects, so a notice can close while the consent
 * stays open.
 */
using Varnquist.Engine;
using Varnquist.Engine.Testing;
using Varnquist.Game;

namespace Varnquist.Game.Tests;

public sealed class PrivacyConsentTests
{
    const string PopupPath = LoadObj.CanvasPath + "/PopupPrivacy";

    /// <summary>A first start through the real boot until the consent popup shows.</summary>
    static SceneObject BootToConsent(HeadlessHost host, bool japanese = false)
    {
        // The language has to be set before the scene loads, because the captions are already in
        // place when the popup opens.
        if (japanese) host.Fakes.Localization.SystemLanguage = SystemLanguage.Japanese;
        GameSetup.Register();
        host.LoadScene(GameSetup.FirstScene);
        host.RunSeconds(0.6f);
        host.Fakes.Content.AnswerAllUpToDate();
        // The popup appears some time after the content answer, so this waits for it, for at most
        // 10 seconds, instead of counting frames.
        host.Until("the consent popup opens", () => SceneObject.FindActive(PopupPath) != null, 10f);
        host.RunFrames(1);
        return SceneObject.FindActive(PopupPath)!;
    }

    static string Caption(SceneObject popup, string path) => popup.Find(path)!.GetComponent<UiText>()!.Text;

    /// <summary>
    /// Reads the stored record again instead of the one in memory, so a flag that was set but not
    /// saved would show up as false.
    /// </summary>
    static UserData SavedUser(HeadlessHost host) => DataManager.Instance!.ReadFile<UserData>()!;

    [Theory]
    [InlineData(false, "Privacy Policy Agreement", "Privacy Policy Link", "Disagree", "Agree")]
    [InlineData(true, "プライバシーポリシーの同意", "プライバシーポリシーリンク", "同意しない", "同意する")]
    public void The_captions_follow_the_locale(bool japanese, string title, string link, string cancel, string ok)
    {
        using var host = new HeadlessHost();
        var popup = BootToConsent(host, japanese);

        Assert.Equal(title, Caption(popup, "Popup/Text_Title"));
        Assert.Equal(link, Caption(popup, "Popup/Button_Policy/Text"));
        Assert.Equal(cancel, Caption(popup, "Popup/Buttons/Button_Cancel/Text"));
        Assert.Equal(ok, Caption(popup, "Popup/Buttons/Button_OK/Text"));
    }

    [Fact]
    public void Agreeing_saves_the_flag_before_the_cover_and_then_goes_to_the_reincarnation_scene()
    {
        using var host = new HeadlessHost();
        BootToConsent(host);
        Assert.False(SavedUser(host).privacyPolicyAgreementFlg);

        host.Click(PopupPath + "/Popup/Buttons/Button_OK");
        // The flag is on disk right after the click while the boot scene is still current, so
        // quitting during the cover does not lose the consent.
        Assert.True(SavedUser(host).privacyPolicyAgreementFlg);
        Assert.Equal(BootScene.Name, Scenes.Current);
        host.RunSeconds(1.1f);
        Assert.Equal(ReincarnationScene.Name, Scenes.Current);
    }

    [Fact]
    public void Declining_shows_the_error_notice_whose_ok_quits_with_the_flag_unset()
    {
        using var host = new HeadlessHost();
        BootToConsent(host);

        host.Click(PopupPath + "/Popup/Buttons/Button_Cancel");
        // The notice shares the canvas with the consent popup but has its own name, Popup against
        // PopupPrivacy.
        var notice = SceneObject.FindActive(LoadObj.CanvasPath + "/Popup")!;
        Assert.Equal("Error", notice.Find(Popup.TitlePath)!.GetComponent<UiText>()!.Text);
        Assert.Equal("You can't start the game\nunless you agree to\nthe privacy policy.", notice.Find(Popup.InfoPath)!.GetComponent<UiText>()!.Text);
        Assert.False(notice.Find(Popup.CancelPath)!.ActiveSelf);
        // Waits for the opening to end, so that the click finds the OK button at its full size.
        host.RunSeconds(0.6f);

        host.Click(notice.Find(Popup.OkPath)!);
        // Quitting is the follow-up of the notice, so it happens only once the close has finished
        // and not on the click.
        Assert.Equal(0, host.Fakes.App.QuitCount);
        host.RunSeconds(0.2f);
        Assert.Equal(1, host.Fakes.App.QuitCount);
        Assert.True(notice.IsDestroyed);
        Assert.NotNull(SceneObject.FindActive(PopupPath));
        Assert.False(SavedUser(host).privacyPolicyAgreementFlg);
    }

    [Fact]
    public void Each_press_of_the_policy_button_opens_the_page_for_the_locale()
    {
        using var host = new HeadlessHost();
        BootToConsent(host);
        // The button stays usable after a press, so two clicks must give two opened links.
        host.Click(PopupPath + "/Popup/Button_Policy");
        host.Click(PopupPath + "/Popup/Button_Policy");

        Assert.Equal(new[] { "https://varnquist.example/app/quellmark/privacy_policy.html", "https://varnquist.example/app/quellmark/privacy_policy.html" },
            host.Fakes.Links.Opened);
    }

    /// <summary>
    /// A missing setting falls back to the default host. Otherwise the setting may hold only an
    /// https host with an optional port and a closing slash; another scheme, a path, a query or a
    /// user name gives null. Hosts with non-ASCII letters are turned into their xn-- form, while
    /// invisible characters such as a zero-width space, a direction override or a soft hyphen are
    /// refused. The path is fixed, and the locale only picks the page.
    /// </summary>
    [Theory]
    [InlineData(null, false, "https://varnquist.example/app/quellmark/privacy_policy.html")]
    [InlineData("https://dev.example.org", true, "https://dev.example.org/app/quellmark/privacy_policy_jp.html")]
    [InlineData("https://dev.example.org/", false, "https://dev.example.org/app/quellmark/privacy_policy.html")]
    [InlineData("https://dev.example.org:8443", false, "https://dev.example.org:8443/app/quellmark/privacy_policy.html")]
    [InlineData("http://dev.example.org", false, null)]
    [InlineData("dev.example.org", false, null)]
    [InlineData("file:///etc/passwd", false, null)]
    [InlineData("javascript:alert(1)", false, null)]
    [InlineData("https://dev.example.org/elsewhere", false, null)]
    [InlineData("https://dev.example.org?next=evil", false, null)]
    [InlineData("https://user@dev.example.org", false, null)]
    [InlineData("https://bücher.example", false, "https://xn--bcher-kva.example/app/quellmark/privacy_policy.html")]
    [InlineData("https://ДЕВ.example:8443", true, "https://xn--b1add.example:8443/app/quellmark/privacy_policy_jp.html")]
    [InlineData("https://bü\u200Bcher.example", false, null)]
    [InlineData("https://dev.example.org\u202E", false, null)]
    [InlineData("https://dev.exam\u00ADple.org", false, null)]
    public void The_policy_address_is_an_https_host_of_the_setting_and_the_fixed_path(string? setting, bool japanese, string? url) =>
        Assert.Equal(url, PrivacyPolicy.PolicyUrl(setting, japanese));

    /// <summary>A desktop where nothing opens links: xdg-open is missing.</summary>
    sealed class NoOpener : ILinkOpener
    {
        /// <summary>
        /// Reports failure for each address, which leads the policy button to its error notice.
        /// </summary>
        public bool Open(string url) => false;
    }

    [Theory]
    [InlineData(false, "Error", "The page could not be opened.\nThe privacy policy is at:\nhttps://varnquist.example/app/quellmark/privacy_policy.html")]
    [InlineData(true, "エラー", "ページを開けませんでした。\nプライバシーポリシーのアドレス：\nhttps://varnquist.example/app/quellmark/privacy_policy_jp.html")]
    public void A_policy_link_that_does_not_open_is_said_in_a_popup_above_the_consent_with_the_pages_address(bool japanese, string title, string body)
    {
        using var host = new HeadlessHost();
        BootToConsent(host, japanese);
        // Replaces the opener of the host after the boot and before the click, so only the button
        // press meets the failure.
        Platform.Links = new NoOpener();

        host.Click(PopupPath + "/Popup/Button_Policy");

        // This notice lives on NoticeCanvas and not on the boot canvas, which is how it comes to
        // lie above the consent popup.
        var notice = SceneObject.FindActive(NoticeCanvas.CanvasPath + "/Popup")!;
        Assert.Equal(title, notice.Find(Popup.TitlePath)!.GetComponent<UiText>()!.Text);
        Assert.Equal(body, notice.Find(Popup.InfoPath)!.GetComponent<UiText>()!.Text);
        host.RunSeconds(0.6f);
        host.Click(notice.Find(Popup.OkPath)!);
        host.RunSeconds(0.2f);
        Assert.True(notice.IsDestroyed);
        // The consent is still open after the notice is gone, so the player can still agree or
        // decline.
        Assert.NotNull(SceneObject.FindActive(PopupPath));
    }
}
