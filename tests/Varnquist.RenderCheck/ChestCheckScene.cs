using Microsoft.Xna.Framework;
using Varnquist.Engine;
using Varnquist.Game;
using Outcome = Varnquist.Game.TreasurePopupScript.Outcome;

namespace Varnquist.RenderCheck;

/// <summary>
/// The real battle with a chest dropped on the player again and again, each opened with its colour forced in turn
/// (premiere, red, green, blue); a second after its close button can be used the middle slot's detail shows for
/// 1.2 s, and then the chest is closed. The player holds a few skills and artifacts, so the slots show skills,
/// artifacts and coins; he cannot fall. The first chest lands about 2.2 s after the start and opens 0.3 s later.
/// "chest-quiet" plays the same with its fireworks far out of sight.
/// </summary>
public class ChestCheckScene : ICheckScene
{
    public virtual string Name => "chest";

    protected virtual bool Fireworks => true;

    public void Build()
    {
        GameSetup.Register();
        GameRandom.Source = new SeededRandom(22);
        BattleScene.Build();
        // The slash's evolution may come from the attack-speed medicine held four times.
        DataManager.Instance!.userData.devoeteUnlockList.Add(2);
        new SceneObject("ChestStage").Add(new Stage { quiet = !Fireworks });
    }

    /// <summary>Answers the colour draws of the next opening from a queue, every other draw from the seeded source.</summary>
    sealed class ForcedColours(IRandomSource inner) : IRandomSource
    {
        public readonly Queue<int> Colours = new();

        public int Range(int min, int max) => (min, max) == (0, 10000) && Colours.Count > 0 ? Colours.Dequeue() : inner.Range(min, max);

        public float Range(float min, float max) => inner.Range(min, max);
    }

    sealed class Stage : Component
    {
        static readonly Outcome[] Turns = [Outcome.Premiere, Outcome.Red, Outcome.Green, Outcome.Blue];
        // The scene's fade reveals it over its first second of game time, which the chest would stop half way.
        const float DropAt = 1.2f, OpenAfterLanding = 0.3f, CloseAfterUsable = 1f, DetailSeconds = 1.2f, NextAfterClose = 0.5f;

        PlayerScript player = null!;
        TreasurePopupScript chest = null!;
        ForcedColours draws = null!;
        int turn;
        float waitUntil;
        float? stepAt;
        bool dropped, opened, detailShown;

        public bool quiet;

        protected override void OnFirstFrame()
        {
            // Moved, not stopped: the sparks fly just the same, so nothing else of the scene changes.
            if (quiet) SceneObject.FindActive("Main Camera")!.Transform.Find("Fireworks")!.LocalPosition = new Vector3(100f, 0f, 0f);
            var bm = SceneObject.FindActive("BattleManager")!.GetComponent<BattleManager>()!;
            player = bm.player;
            chest = player.treasurePopupObj.GetComponent<TreasurePopupScript>()!;
            bm.skillDataList.Clear();
            bm.skillDataList.AddRange([new(1, 2), new(2, 3), new(5, 1)]);
            bm.skillObjList[1].SetActive(true);
            bm.skillObjList[4].SetActive(true);
            bm.artifactDataList.AddRange([new(2, 2), new(4, 4)]);
            bm.getContainerScript.UpdateSkill();
            bm.getContainerScript.UpdateArtifact();
            draws = new ForcedColours(GameRandom.Source);
            GameRandom.Source = draws;
            waitUntil = DropAt;
        }

        protected override void OnFrame()
        {
            player.invTimeLeft = 1f;
            float now = Clock.UnscaledTime;
            if (now < waitUntil) return;
            if (!dropped)
            {
                var drop = Assets.LoadTemplate(PickupTemplates.Chest)!.Instantiate(SceneObject.FindActive("ChestContainer")!.Transform);
                drop.Transform.Position = player.Transform.Position;
                drop.SetActive(true);
                dropped = true;
            }
            else if (!opened)
            {
                if (!chest.button.IsInteractable()) return;
                stepAt ??= now + OpenAfterLanding;
                if (now < stepAt) return;
                foreach (var d in Forcing(Turns[turn % Turns.Length])) draws.Colours.Enqueue(d);
                chest.Open();
                (opened, stepAt) = (true, null);
            }
            else
            {
                if (!chest.closeButton.IsInteractable()) return;
                stepAt ??= now + CloseAfterUsable;
                if (now < stepAt) return;
                // The middle slot's detail is read, then the chest is closed.
                var detail = chest.SceneObject.GetComponentInChildren<Popup>();
                if (!detailShown)
                {
                    chest.skillObj1.GetComponent<Button>()!.OnClick.Invoke();
                    (detailShown, stepAt) = (true, now + DetailSeconds);
                    return;
                }
                if (detail != null)
                {
                    detail.OkButton.OnClick.Invoke();
                    stepAt = now + 0.3f;
                    return;
                }
                chest.Close();
                (dropped, opened, detailShown, stepAt) = (false, false, false, null);
                turn++;
                waitUntil = now + NextAfterClose;
            }
        }

        static int[] Forcing(Outcome o) => o switch
        {
            Outcome.Premiere => [0],
            Outcome.Red => [9999, 0],
            Outcome.Green => [9999, 9999, 0],
            _ => [9999, 9999, 9999],
        };
    }
}

public sealed class QuietChestCheckScene : ChestCheckScene
{
    public override string Name => "chest-quiet";

    protected override bool Fireworks => false;
}
