using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// Plain scenes for the home and battle names until their real scenes are registered: the boot and the
/// reincarnation scene lead to them. Registered only under names nothing else has taken.
/// </summary>
public static class StandInScenes
{
    public const string Main = "MainScene";
    public const string Battle = "BattleScene";

    public static void Register()
    {
        if (!Scenes.Exists(Main)) Scenes.Register(Main, () => Build("Home"));
        if (!Scenes.Exists(Battle)) Scenes.Register(Battle, () => Build("Battle"));
    }

    static void Build(string title)
    {
        var cam = new SceneObject("Main Camera");
        cam.Add(new Camera { BackgroundColor = BootScene.Background });
        cam.AddComponent<AspectCamera>();
        var canvas = SceneUi.Canvas("MainObject");
        SceneUi.Text(SceneUi.Rect(canvas, "Text_Title", new Vector2(900, 160), Vector2.Zero), title, 72, Color.White);
        FadeCanvas.Create();
    }
}
