using System.Collections;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// Tells the player, once a start, which save files could not be read (the game will not save them until it can)
/// and which were damaged and kept aside (their part starts afresh); the reasons are in the log. Shown once the
/// language is chosen, so it speaks the player's language.
/// </summary>
public static class SaveFileNotice
{
    public static IEnumerator Show(IReadOnlyList<string> unreadable, IReadOnlyList<string> setAside)
    {
        var start = Platform.Localization.InitializationOperation;
        while (!start.IsDone) yield return null;
        // The language choice finishes in the frame the localisation starts.
        yield return null;
        var (title, body) = Texts(unreadable, setAside, LocaleRule.IsJapanese);
        NoticeCanvas.Tell(title, body);
    }

    public static (string Title, string Body) Texts(IReadOnlyList<string> unreadable, IReadOnlyList<string> setAside, bool japanese)
    {
        var parts = new List<string>();
        if (unreadable.Count > 0) parts.Add(UnreadableText(unreadable, japanese));
        if (setAside.Count > 0) parts.Add(SetAsideText(setAside, japanese));
        var title = unreadable.Count > 0
            ? japanese ? "セーブデータを読み込めません" : "Save data unreadable"
            : japanese ? "セーブデータが壊れています" : "Save data damaged";
        return (title, string.Join("\n\n", parts));
    }

    static string UnreadableText(IReadOnlyList<string> files, bool japanese)
    {
        var names = Names(files, japanese);
        bool one = files.Count == 1;
        return japanese
            ? names + "を読み込めませんでした。\n読み込めるようになるまで\n" + (one ? "このファイル" : "これらのファイル") + "には保存しません。"
            : names + " could not be read.\nThe game will not save " + (one ? "it" : "them") + "\nuntil " + (one ? "it" : "they") + " can be read.";
    }

    static string SetAsideText(IReadOnlyList<string> files, bool japanese)
    {
        var names = Names(files, japanese);
        bool one = files.Count == 1;
        return japanese
            ? names + "が壊れていました。\n別の名前で残し、\nその分は最初からになります。"
            : names + (one ? " was" : " were") + " damaged.\n" + (one ? "It is" : "They are") + " kept under another name\nand that part starts afresh.";
    }

    static string Names(IReadOnlyList<string> files, bool japanese) => string.Join(japanese ? "、" : ", ", files);
}
