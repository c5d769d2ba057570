using Varnquist.Game;

namespace Varnquist.RenderCheck;

/// <summary>The real battle scene, started straight away for a new player (it brings its own services).</summary>
public sealed class BattleCheckScene : ICheckScene
{
    public string Name => "battle";

    public void Build()
    {
        GameSetup.Register();
        BattleScene.Build();
    }
}
