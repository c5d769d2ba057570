using Microsoft.Xna.Framework.Input;
using Varnquist.Engine;
using Varnquist.Game;

namespace Varnquist.RenderCheck;

/// <summary>
/// The real battle with no waves, the player holding one direction for its whole run, six times as fast as
/// play (30 seconds of walking in 300 frames), on a window of another shape than the game's band. It prints
/// where he has walked to every 30 frames.
/// </summary>
public abstract class BattleWalkCheckScene(string name, (int Width, int Height) window, Keys direction) : ICheckScene
{
    public const float Speed = 6f;

    public string Name => name;

    public (int Width, int Height) Window => window;

    public void Build()
    {
        GameSetup.Register();
        BattleScene.Build();
        new SceneObject("Walker").Add(new Walker { direction = direction });
    }

    sealed class Walker : Component
    {
        public Keys direction;

        // Every frame: the run controller puts the time scale back to 1 at its first frame.
        protected override void OnFrame()
        {
            SceneObject.FindActive("Enemies")!.GetComponent<EnemySpawner>()!.Enabled = false;
            Clock.TimeScale = Speed;
            Input.SetKey(direction, true);
            if (Clock.FrameCount % 30 == 0)
            {
                var p = SceneObject.FindWithTag("Player")!.Transform.Position;
                Console.WriteLine(FormattableString.Invariant($"walked to {p.X:F2} {p.Y:F2} at {Clock.Time:F1} s"));
            }
        }
    }
}

public sealed class BattleWalkUpCheckScene() : BattleWalkCheckScene("battle-walk-up", (700, 950), Keys.Up);

public sealed class BattleWalkDownCheckScene() : BattleWalkCheckScene("battle-walk-down", (700, 950), Keys.Down);

public sealed class BattleWalkLeftCheckScene() : BattleWalkCheckScene("battle-walk-left", (900, 600), Keys.Left);

public sealed class BattleWalkRightCheckScene() : BattleWalkCheckScene("battle-walk-right", (900, 600), Keys.Right);
