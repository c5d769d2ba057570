using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// The consent popup of the first start: the policy link, agreeing (saved, then the reincarnation scene) and
/// declining (an error notice whose OK quits).
/// </summary>
public class PrivacyPolicy : Component
{
    public const string PolicyHostSetting = "VARNQUIST_POLICY_HOST";
    public const string DefaultPolicyHost = "https://varnquist.example";
    public const string PathJp = "/app/quellmark/privacy_policy_jp.html";
    public const string PathEn = "/app/quellmark/privacy_policy.html";
    public const string NextScene = "ReincarnationScene";

    protected override void OnFirstFrame()
    {
        if (!LocaleRule.IsJapanese) return;
        SetText("Popup/Text_Title", "プライバシーポリシーの同意");
        SetText("Popup/Button_Policy/Text", "プライバシーポリシーリンク");
        SetText("Popup/Buttons/Button_Cancel/Text", "同意しない");
        SetText("Popup/Buttons/Button_OK/Text", "同意する");
    }

    void SetText(string path, string value) => SceneObject.Find(path)!.GetComponent<UiText>()!.Text = value;

    public void OnDispLink()
    {
        bool jp = LocaleRule.IsJapanese;
        var url = PolicyUrl(Environment.GetEnvironmentVariable(PolicyHostSetting), jp);
        if (url == null) DebugLog.Warn($"{PolicyHostSetting} is not an https: web host; the privacy policy was not opened");
        LinkNotice.Open(url, url == null ? null : NotOpened(url, jp));
    }

    /// <summary>The notice of a policy page no browser opened: its address, to be typed in by hand.</summary>
    public static string NotOpened(string url, bool japanese) => japanese
        ? "ページを開けませんでした。\nプライバシーポリシーのアドレス：\n" + url
        : "The page could not be opened.\nThe privacy policy is at:\n" + url;

    /// <summary>
    /// The policy page on the web host of the setting (the default when unset). Only a bare https: host, with a
    /// port at most, is taken: anything else could send the player somewhere other than the policy page. A host
    /// in other letters than ASCII goes out in its ASCII (IDN) form, the one a browser shows for it.
    /// </summary>
    public static string? PolicyUrl(string? hostSetting, bool japanese)
    {
        var host = string.IsNullOrWhiteSpace(hostSetting) ? DefaultPolicyHost : hostSetting.Trim().TrimEnd('/');
        // Before the parse: the IDN form drops a zero-width character without a word.
        if (host.Any(LinkPolicy.IsHidden) || host.Contains(' ')) return null;
        if (!Uri.TryCreate(host, UriKind.Absolute, out var uri)) return null;
        if (uri.Scheme != Uri.UriSchemeHttps || uri.Host.Length == 0 || uri.UserInfo.Length > 0) return null;
        if (uri.AbsolutePath != "/" || uri.Query.Length > 0 || uri.Fragment.Length > 0) return null;
        var ascii = uri.IdnHost;
        if (ascii.Length == 0 || !ascii.All(char.IsAscii)) return null;
        return "https://" + ascii + (uri.IsDefaultPort ? "" : ":" + uri.Port.ToString(System.Globalization.CultureInfo.InvariantCulture))
            + (japanese ? PathJp : PathEn);
    }

    public void OnAgree()
    {
        var dm = DataManager.Instance!;
        dm.userData.privacyPolicyAgreementFlg = true;
        // Saved before the cover starts: closing the game during it must not ask again. The player has agreed
        // whatever the disk says, so a refused save keeps the agreement for the next one.
        dm.SaveKept(SaveFiles.User);
        Fade.ChangeScene(NextScene);
    }

    public void OnDisagree()
    {
        bool jp = LocaleRule.IsJapanese;
        Popup.Open(SceneObject.FindActive(LoadObj.CanvasPath)!,
            jp ? "エラー" : "Error",
            jp ? "プライバシーポリシーに同意しないと\nゲームを始められません" : "You can't start the game\nunless you agree to\nthe privacy policy.",
            notice: true, followUp: Platform.App.Quit, okSound: null);
    }
}
