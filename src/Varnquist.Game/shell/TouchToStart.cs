using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>The touch-to-start screen: any touch leads to the home screen. A second touch only carries on the cover.</summary>
public class TouchToStart : Component
{
    public const string NextScene = "MainScene";

    public void Touch() => Fade.ChangeScene(NextScene);
}
