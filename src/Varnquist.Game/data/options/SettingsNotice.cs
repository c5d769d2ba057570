using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>Tells the player, once, that the stored settings were not used at start or could not be stored.</summary>
public static class SettingsNotice
{
    /// <summary>At start: the settings file was damaged and set aside, or could not be read; nothing when it was read.</summary>
    public static void TellAtStart(PreferencesAtStart state)
    {
        if (state != PreferencesAtStart.Read) SaveRefusedNotice.Show(() => AtStartTexts(state, LocaleRule.IsJapanese));
    }

    /// <summary>At the settings' close: they could not be stored, and hold for this run only.</summary>
    public static void TellRefused(WriteRefusal refusal) =>
        SaveRefusedNotice.Show(() => RefusedTexts(refusal, LocaleRule.IsJapanese));

    public static (string Title, string Body) AtStartTexts(PreferencesAtStart state, bool japanese) => state == PreferencesAtStart.SetAside
        ? (japanese ? "設定ファイルが壊れています" : "Settings damaged",
            japanese ? FilePreferences.FileName + "が壊れていました。\n別の名前で残し、\n設定は初期値に戻ります。"
                : FilePreferences.FileName + " was damaged.\nIt is kept under another name\nand the settings start afresh.")
        : (japanese ? "設定ファイルを読み込めません" : "Settings unreadable",
            japanese ? FilePreferences.FileName + "を読み込めませんでした。\n初期値の設定で始め、\n読み込めるまで保存しません。"
                : FilePreferences.FileName + " could not be read.\nThe default settings are used\nand not saved until it can be read.");

    public static (string Title, string Body) RefusedTexts(WriteRefusal refusal, bool japanese) =>
        (SaveRefusedNotice.Title(japanese), refusal switch
        {
            WriteRefusal.DiskFull => japanese ? "ディスクの空きがありません。" : "The disk is full.",
            WriteRefusal.FolderNotWritable => japanese ? "設定のフォルダに書き込めません。" : "The settings folder cannot be written.",
            _ => japanese ? "設定を保存できませんでした。" : "The settings could not be stored.",
        } + "\n" + (japanese ? "設定はゲームを閉じるまで有効です。" : "The settings hold until\nthe game is closed."));
}
