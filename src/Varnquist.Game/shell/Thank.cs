using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>The thanks scene: marks the game as cleared, saves the profile at once, and goes home after five seconds.</summary>
public class Thank : Component
{
    public const string NextScene = "MainScene";
    public const float StaySeconds = 5f;

    protected override void OnFirstFrame()
    {
        var dm = DataManager.Instance
            ?? throw new InvalidOperationException("the thanks scene needs the data service of the first scene");
        dm.userData.clearFlg = true;
        // The game was cleared whatever the disk says: a refused save keeps the mark for the next one.
        dm.SaveKept(SaveFiles.User);
        Runtime.Delayed.After(StaySeconds, () =>
        {
            // The call outlives a scene left some other way; only this scene changes scenes from here.
            if (!IsDestroyed) Fade.ChangeScene(NextScene);
        }, unscaled: true);
    }
}
