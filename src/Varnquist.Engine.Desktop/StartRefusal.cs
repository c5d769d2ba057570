namespace Varnquist.Engine.Desktop;

/// <summary>
/// Why the game would not start, as the player is told it (in the window, and on standard error) in the machine's
/// language, and the code the process ends with.
/// </summary>
public sealed record StartRefusal(int ExitCode, string Title, string Message)
{
    public const int NoFont = 3, SaveFolderUnusable = 5, SaveFolderInUse = 6;

    /// <summary>The refusal an error of the start stands for, or null when it is not one.</summary>
    public static StartRefusal? Of(Exception e, bool japanese) => e switch
    {
        FontNotFoundException => new(NoFont,
            japanese ? "日本語を表示できるフォントがありません" : "No font for Japanese text was found",
            e.Message),
        DataDirectoryUnusableException d => new(SaveFolderUnusable,
            japanese ? "セーブフォルダを使えません" : "The save folder cannot be used",
            japanese
                ? $"{d.Root} に保存できません（{d.Reason}）。\n{Platform.DataHomeSetting} に、作成して書き込めるフォルダを指定してください。"
                : d.Message + $"\nSet {Platform.DataHomeSetting} to a folder the game may create and write to."),
        SaveFolderInUseException s => new(SaveFolderInUse,
            japanese ? "Varnquistはこのセーブフォルダで既に起動しています" : "Varnquist is already running with this save folder",
            japanese
                ? $"起動中のゲームを閉じてから始めるか、{Platform.DataHomeSetting} に別のフォルダを指定してください。\n({s.Root})"
                : $"Close the other game first, or set {Platform.DataHomeSetting} to another folder.\n({s.Root})"),
        _ => null,
    };

    /// <summary>How it reads on standard error.</summary>
    public override string ToString() => Title + "\n" + Message;
}
