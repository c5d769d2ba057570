using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>A plain home screen until the real one is built: its frame and a Play button into the battle.</summary>
public static class MainScene
{
    public const string PlayPath = "MainObject/Canvas/Button_Play";
    static readonly Color Background = new(24, 20, 38);

    public static void Register()
    {
        Scenes.Register(MainManager.SceneName, Build);
    }

    public static void Build()
    {
        if (DataManager.Instance == null) new SceneObject("DataManager").AddComponent<DataManager>();
        if (AudioManager.Instance == null) new SceneObject("AudioManager").AddComponent<AudioManager>();

        var cam = new SceneObject("Main Camera");
        cam.Add(new Camera { OrthographicSize = 5f, BackgroundColor = Background });

        var main = new SceneObject("MainObject");
        var canvas = new SceneObject("Canvas", rect: true);
        canvas.SetParent(main, false);
        canvas.AddComponent<Canvas>();

        var play = new SceneObject("Button_Play", rect: true);
        play.SetParent(canvas, false);
        var rt = (RectTransform)play.Transform;
        rt.SizeDelta = new Vector2(560, 160);
        play.AddComponent<Image>().Sprite = Assets.Load<Sprite>("Texture/Menu/button_green");
        var button = play.AddComponent<Button>();
        var label = new SceneObject("Text", rect: true);
        label.SetParent(play, false);
        ((RectTransform)label.Transform).Stretch();
        var text = label.AddComponent<UiText>();
        text.Text = "Play";
        text.FontSize = 60;
        text.Alignment = TextAnchor.MiddleCenter;
        text.RaycastTarget = false;
        var move = play.AddComponent<MoveSceneScript>();
        move.sceneName = BattleScene.Name;
        move.button = button;
        button.OnClick.AddListener(move.MoveScene);

        new SceneObject("MainManager").AddComponent<MainManager>();
        FadeCanvas.Create();
    }
}
