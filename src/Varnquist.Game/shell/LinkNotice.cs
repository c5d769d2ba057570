using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>Opens a link for the player; one that is refused or cannot be opened is said in a popup, not only in the log.</summary>
public static class LinkNotice
{
    /// <summary>
    /// False, and the popup shown, when the link did not go out (none at all counts as refused). The popup says
    /// <paramref name="byHand"/> where given: where the link leads, so the player can get there without it.
    /// </summary>
    public static bool Open(string? url, string? byHand = null)
    {
        if (url != null && Platform.Links.Open(url)) return true;
        bool jp = LocaleRule.IsJapanese;
        NoticeCanvas.Tell(jp ? "エラー" : "Error", byHand ?? (jp ? "リンクを開けませんでした。" : "The link could not be opened."));
        return false;
    }
}
