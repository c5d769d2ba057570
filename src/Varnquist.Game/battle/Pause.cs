using System.Globalization;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>The pause menu: one button opens and closes it; restart and give up leave behind the fade, saving nothing.</summary>
public class Pause : Component
{
    public const string ContinuePath = "Button_Pause_Continue";
    public const string RestartPath = "Button_Pause_Restart";
    public const string GiveUpPath = "Button_Pause_GiveUp";

    public SceneObject pauseMenuObj = null!;
    /// <summary>Screens that stopped the clock themselves; the pause button waits while one stands.</summary>
    public List<SceneObject> blockers = new();
    /// <summary>A dead player's clock stays stopped, also before the game-over screen shows.</summary>
    public PlayerScript? player;

    public void OnPauseClick()
    {
        // Closing the menu sets the clock going again, which would run the battle behind a level-up, a chest or
        // the game over.
        if (!pauseMenuObj.ActiveSelf && Blocked()) return;

        AudioManager.Instance?.PlaySe("tab", 0, -1);
        var stage = pauseMenuObj.Find("Text_Stage")?.GetComponent<UiText>();
        if (stage != null) stage.Text = string.Format(CultureInfo.InvariantCulture, "STAGE {0}", DataManager.Instance?.stageNo ?? 1);

        pauseMenuObj.SetActive(!pauseMenuObj.ActiveSelf);
        // The frame that opened the menu may still have run its physics: a death or a level-up that came then
        // stands behind it, and keeps the clock and the music stopped once the menu closes.
        if (!pauseMenuObj.ActiveSelf && Blocked()) return;
        if (pauseMenuObj.ActiveSelf)
        {
            Clock.TimeScale = 0f;
            AudioManager.Instance?.PauseBGM();
        }
        else
        {
            Clock.TimeScale = 1f;
            AudioManager.Instance?.UnpauseBGM();
        }
    }

    bool Blocked()
    {
        if (player != null && player.bp != null && player.bp.Hp <= 0) return true;
        for (int i = 0; i < blockers.Count; i++)
            if (blockers[i].ActiveInHierarchy) return true;
        return false;
    }

    public void OnRestartClick() => Leave(BattleScene.Name);

    public void OnGiveUpClick() => Leave(MainManager.SceneName);

    void Leave(string scene)
    {
        Lock(ContinuePath);
        Lock(RestartPath);
        Lock(GiveUpPath);
        Fade.Find().FadeIn(Fade.SceneChangeSeconds, () => Scenes.Load(scene));
    }

    void Lock(string path)
    {
        var b = pauseMenuObj.Find(path)?.GetComponent<Button>();
        if (b != null) b.Interactable = false;
    }
}
