using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Varnquist.Engine;

namespace Varnquist.RenderCheck;

/// <summary>
/// A window-filling button at four frames a second, for clicks and key taps far shorter than a frame: it prints
/// "ready" on its third frame, then each click and each press of Space with the frame it came in.
/// </summary>
public sealed class ClickCheckScene : ICheckScene
{
    public const int FramesPerSecond = 4;

    public string Name => "clicks";

    public void Build()
    {
        Runtime.TargetFrameRate = FramesPerSecond;
        new SceneObject("Main Camera").Add(new Camera { BackgroundColor = Color.Black });
        var canvas = new SceneObject("Canvas", rect: true);
        canvas.AddComponent<Canvas>();
        var area = UiCheckParts.Rect(canvas, "Button", Vector2.Zero, Vector2.Zero);
        area.Stretch();
        var button = area.Owner.AddComponent<Button>();
        area.Owner.AddComponent<Image>().Color = Color.Teal;
        int clicks = 0;
        button.OnClick.AddListener(() => DebugLog.Log($"click {++clicks} in frame {Clock.FrameCount}"));
        canvas.AddComponent<Watch>();
    }

    sealed class Watch : Component
    {
        int presses;

        protected override void OnFrame()
        {
            // By the third frame the window is on the screen and takes events.
            if (Clock.FrameCount == 3) DebugLog.Log("ready");
            if (Input.GetKeyDown(Keys.Space)) DebugLog.Log($"space {++presses} in frame {Clock.FrameCount}");
        }
    }
}
