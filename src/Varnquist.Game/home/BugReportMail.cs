using System.Text.RegularExpressions;

namespace Varnquist.Game;

/// <summary>
/// The bug-report mail link, made only of fixed parts: the support address of the setting (a plain address, so
/// nothing in it can add fields to the mail), the subject of the language in use, percent-encoded, and no body.
/// </summary>
public static partial class BugReportMail
{
    public const string AddressSetting = "VARNQUIST_SUPPORT_MAIL";
    public const string DefaultAddress = "support@varnquist.example";

    public const string SubjectEn = "About the bug in Varnquist";
    public const string SubjectJp = "ヴァルンキストの不具合について";

    /// <summary>Letters, digits and . _ + - before the @, and dotted labels of letters, digits and - after it.</summary>
    [GeneratedRegex(@"^[A-Za-z0-9._+-]{1,64}@[A-Za-z0-9](?:[A-Za-z0-9-]{0,61}[A-Za-z0-9])?(?:\.[A-Za-z0-9](?:[A-Za-z0-9-]{0,61}[A-Za-z0-9])?)+$")]
    private static partial Regex PlainAddress();

    /// <summary>The address of the setting (the default when unset), or null when it is not a plain address.</summary>
    public static string? Address(string? setting)
    {
        var address = string.IsNullOrWhiteSpace(setting) ? DefaultAddress : setting.Trim();
        return address.Length <= 254 && PlainAddress().IsMatch(address) ? address : null;
    }

    /// <summary>The notice of a mail no mail program took: the address and the subject, to write by hand.</summary>
    public static string NotOpened(string address, bool japanese) => japanese
        ? "メールを開けませんでした。\n次のアドレスへお送りください：\n" + address + "\n件名：" + SubjectJp
        : "The mail could not be opened.\nPlease write to:\n" + address + "\nSubject: " + SubjectEn;

    /// <summary>"mailto:" + the address + "?subject=" + the subject + "&amp;body=", every character of subject and body outside the unreserved set encoded as UTF-8.</summary>
    public static string Link(string address, bool japanese) =>
        "mailto:" + address + "?subject=" + Uri.EscapeDataString(japanese ? SubjectJp : SubjectEn) + "&body=" + Uri.EscapeDataString("");
}
