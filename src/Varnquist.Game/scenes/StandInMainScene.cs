using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// A plain home scene until the real one is built: the boot and the reincarnation scene lead to it, the pause
/// menu's give-up returns to it, and its Play button goes into the battle.
/// </summary>
public static class StandInMainScene
{
    public const string Main = MainManager.SceneName;
    public const string PlayPath = "MainObject/Canvas/Button_Play";

    public static void Register()
    {
        Scenes.Register(Main, Build);
    }

    public static void Build()
    {
        var cam = new SceneObject("Main Camera");
        cam.Add(new Camera { BackgroundColor = BootScene.Background });
        cam.AddComponent<AspectCamera>();
        var canvas = SceneUi.Canvas("MainObject");
        SceneUi.Text(SceneUi.Rect(canvas, "Text_Title", new Vector2(900, 160), Vector2.Zero), "Home", 72, Color.White);
        var play = SceneUi.Button(canvas, "Button_Play", new Vector2(560, 160), new Vector2(0, -240), "Play", new Color(70, 160, 90));
        var move = play.SceneObject.AddComponent<MoveSceneScript>();
        move.sceneName = BattleScene.Name;
        move.button = play;
        play.OnClick.AddListener(move.MoveScene);
        new SceneObject("MainManager").AddComponent<MainManager>();
        FadeCanvas.Create();
    }
}
