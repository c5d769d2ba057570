using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>The release-notes button: the notes of every version in a scrolling popup, built afresh each time.</summary>
public class InformationMenu : Component
{
    public void OnClick()
    {
        AudioManager.Instance?.PlaySe("open_menu", 0, -1);
        Popup.Open(SceneObject.FindActive(MainManager.CanvasPath)!, "Information", ReleaseNotes.Text(LocaleRule.IsJapanese),
            notice: true, followUp: null, templatePath: Popup.InfoTemplatePath);
    }
}
