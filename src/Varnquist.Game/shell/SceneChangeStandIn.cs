using Varnquist.Engine;

namespace Varnquist.Game;

// Stand-in until the screen fade lands: the change is immediate and the scenes hold no cover yet.
internal static class SceneChange
{
    public static void To(string scene) => Scenes.Load(scene);
}

internal static class FadeCanvas
{
    public static void Build() { }
}
