using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// A fixed label in both languages on a text's own object. It shows the language in use and follows a change of
/// language on the next frame, so a screen relabels itself while it stays open.
/// </summary>
public sealed class LocaleText : Component
{
    public string english = "";
    public string japanese = "";

    UiText? text;
    bool shownJapanese;

    protected override void OnSwitchOn() => Show();

    protected override void OnFrame()
    {
        if (LocaleRule.IsJapanese != shownJapanese) Show();
    }

    void Show()
    {
        shownJapanese = LocaleRule.IsJapanese;
        text ??= GetComponent<UiText>();
        if (text != null) text.Text = shownJapanese ? japanese : english;
        else DebugLog.Warn($"{Name}: a language label needs a text on its object");
    }
}
