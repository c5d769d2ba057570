using Varnquist.Engine;
using Varnquist.Game;

namespace Varnquist.RenderCheck;

/// <summary>The real home scene with the roulette open and its wheel held turned by 45 degrees, where 100 coins lie under the pointer.</summary>
public sealed class RouletteCheckScene : ICheckScene
{
    public const float Angle = 45f;

    public string Name => "roulette";

    public void Build()
    {
        GameSetup.Register();
        MainScene.Build();
        new SceneObject("RouletteCheck").Add(new Opener());
    }

    sealed class Opener : Component
    {
        protected override void OnFirstFrame()
        {
            var panel = SceneObject.FindActive(MainScene.PanelPath)!.Find("RouletteMenu")!;
            panel.SetActive(true);
            // Not started, the wheel stays at the angle it has.
            panel.GetComponent<RouletteMenu>()!.angle = Angle;
        }
    }
}
