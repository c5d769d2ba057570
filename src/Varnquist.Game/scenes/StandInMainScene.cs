using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// A plain home scene until the real one is registered: the boot and the reincarnation scene lead to it.
/// Registered only when nothing else has taken the name.
/// </summary>
public static class StandInMainScene
{
    public const string Main = "MainScene";

    public static void Register()
    {
        if (!Scenes.Exists(Main)) Scenes.Register(Main, Build);
    }

    static void Build()
    {
        var cam = new SceneObject("Main Camera");
        cam.Add(new Camera { BackgroundColor = BootScene.Background });
        cam.AddComponent<AspectCamera>();
        var canvas = SceneUi.Canvas("MainObject");
        SceneUi.Text(SceneUi.Rect(canvas, "Text_Title", new Vector2(900, 160), Vector2.Zero), "Home", 72, Color.White);
        FadeCanvas.Create();
    }
}
