using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// The home screen's frame. For now only its start-up rule: the clock runs again, since the pause menu's give-up
/// arrives with the time scale still at 0.
/// </summary>
public class MainManager : Component
{
    public const string SceneName = "MainScene";

    protected override void OnFirstFrame() => Clock.TimeScale = 1f;
}
