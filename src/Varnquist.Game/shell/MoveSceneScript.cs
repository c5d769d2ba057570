using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>A scene button: plays "yes", covers the screen and loads <see cref="sceneName"/>; its button takes no second click.</summary>
public class MoveSceneScript : Component
{
    public string sceneName = "BattleScene";
    public Button? button;

    public void MoveScene()
    {
        if (button != null) button.Interactable = false;
        AudioManager.Instance?.PlaySe("yes", 0, -1);
        Fade.ChangeScene(sceneName);
    }
}
