using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Game.Tests;

/// <summary>
/// The real battle scene on the virtual clock over a fresh player's records: set the records up in
/// <paramref name="arrange"/> before the scene loads, then read the run controller and the player.
/// </summary>
sealed class BattleFixture : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly DataManager Dm;

    public BattleFixture(Action<DataManager>? arrange = null, int seed = 12345)
    {
        Host = new HeadlessHost(seed: seed);
        GameSetup.Register();
        Dm = new SceneObject("DataManager").AddComponent<DataManager>();
        arrange?.Invoke(Dm);
        Host.LoadScene(BattleScene.Name);
    }

    public BattleManager Bm => SceneObject.FindActive("BattleManager")!.GetComponent<BattleManager>()!;

    public PlayerScript Player => SceneObject.FindWithTag("Player")!.GetComponent<PlayerScript>()!;

    public EnemySpawner Spawner => SceneObject.FindActive("Enemies")!.GetComponent<EnemySpawner>()!;

    /// <summary>Runs whole physics steps of game time (at 50 frames a second, one step a frame).</summary>
    public void RunSteps(int steps)
    {
        float before = Host.FrameDelta;
        Host.FrameDelta = Clock.PhysicsStep;
        Host.RunFrames(steps);
        Host.FrameDelta = before;
    }

    public void Dispose() => Host.Dispose();
}
