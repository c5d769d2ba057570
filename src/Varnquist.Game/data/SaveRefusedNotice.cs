using System.Collections;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// Tells the player that a save did not reach the disk, why in a few words, and what became of the change: taken
/// back, or kept to go out with the next save.
/// </summary>
public static class SaveRefusedNotice
{
    sealed class Standing(Popup? popup, string body)
    {
        public bool Shows(string text) => popup is { IsDestroyed: false, IsClosing: false } && body == text;
    }

    // The last notice, so that the same words are not stacked twice while they still stand.
    static readonly WorldLocal<Standing> last = new();

    /// <summary>Shows the notice, once the language is chosen; one already standing is not stacked again.</summary>
    public static void Tell(SaveResult result, bool taken) => Show(() => Texts(result, taken, LocaleRule.IsJapanese));

    public static (string Title, string Body) Texts(SaveResult result, bool taken, bool japanese) =>
        (Title(japanese), Reason(result, japanese) + "\n" + (japanese
            ? taken ? "変更は取り消しました。" : "内容は残して、\n次の保存で一緒に保存します。"
            : taken ? "The change was taken back." : "It is kept and saved\nwith the next save."));

    internal static string Title(bool japanese) => japanese ? "保存できませんでした" : "Could not save";

    internal static string Reason(SaveResult result, bool japanese) => result.Refusal switch
    {
        WriteRefusal.DiskFull => japanese ? "ディスクの空きがありません。" : "The disk is full.",
        WriteRefusal.FolderNotWritable => japanese ? "保存先のフォルダに書き込めません。" : "The save folder cannot be written.",
        WriteRefusal.KeptAway => japanese
            ? (result.File ?? "ファイル") + "は\n起動時に読み込めなかったため\n書き込みません。"
            : (result.File ?? "The file") + " could not be read\nat start, so it is not written.",
        _ => japanese ? "ディスクが書き込みを拒みました。" : "The disk refused the save.",
    };

    /// <summary>A notice of the texts, made once the language is chosen; none while the same notice already stands.</summary>
    internal static void Show(Func<(string Title, string Body)> texts)
    {
        var localization = Platform.Localization;
        if (localization.InitializationOperation.IsDone || DataManager.Instance is not { } dm) Open(texts());
        else dm.StartRoutine(AfterLanguage(texts));
    }

    static IEnumerator AfterLanguage(Func<(string Title, string Body)> texts)
    {
        var start = Platform.Localization.InitializationOperation;
        while (!start.IsDone) yield return null;
        // The language choice finishes in the frame the localisation starts.
        yield return null;
        Open(texts());
    }

    static void Open((string Title, string Body) t)
    {
        if (last.Value?.Shows(t.Body) == true) return;
        last.Value = new Standing(NoticeCanvas.Tell(t.Title, t.Body), t.Body);
    }
}
