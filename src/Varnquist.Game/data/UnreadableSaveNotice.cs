using System.Collections;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// Tells the player, once a start, which save files could not be read and that the game will not save them until
/// it can; the reasons are in the log. Shown once the language is chosen, so it speaks the player's language.
/// </summary>
public static class UnreadableSaveNotice
{
    public static IEnumerator Show(IReadOnlyList<string> files)
    {
        var start = Platform.Localization.InitializationOperation;
        while (!start.IsDone) yield return null;
        // The language choice finishes in the frame the localisation starts.
        yield return null;
        var (title, body) = Texts(files, LocaleRule.IsJapanese);
        NoticeCanvas.Tell(title, body);
    }

    public static (string Title, string Body) Texts(IReadOnlyList<string> files, bool japanese)
    {
        var names = string.Join(japanese ? "、" : ", ", files);
        bool one = files.Count == 1;
        return japanese
            ? ("セーブデータを読み込めません",
                names + "を読み込めませんでした。\n読み込めるようになるまで\n" + (one ? "このファイル" : "これらのファイル") + "には保存しません。")
            : ("Save data unreadable",
                names + " could not be read.\nThe game will not save " + (one ? "it" : "them") + "\nuntil " + (one ? "it" : "they") + " can be read.");
    }
}
