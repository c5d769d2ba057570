/*
 * Lays three overlays over a battle that is already built: the revive button's handler, the pause
 * button with its menu, and the boss banner. AddOverlays runs after the HUD, spawner and run
 * controller exist, since it only links them and hangs new objects on the HUD's canvas. PauseMenu
 * and BossBanner each build a subtree, switch it off and return its root, which goes to the Pause
 * component and the spawner respectively.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Varnquist.Engine;

namespace Varnquist.Game;

public static partial class BattleScene
{
    /// <summary>The revive button, the pause menu and the boss banner over the built battle.</summary>
    static void AddOverlays(Hud hud, EnemySpawner spawner, BattleManager bm, PlayerScript player)
    {
        hud.ReviveButton.OnClick.AddListener(bm.OnRevive);

        // The level popup must already have a parent here, because that parent is taken as the
        // canvas for all the overlays.
        var canvas = hud.LvPopup.Parent!;
        var pauseObj = canvas.NewChild("Pause", rect: true);
        var pause = pauseObj.AddComponent<Pause>();
        // Pause is created before its menu because the menu's buttons bind to its methods while
        // being built.
        pause.pauseMenuObj = PauseMenu(canvas, pause);
        pause.blockers.AddRange([hud.LvPopup, hud.TreasurePopup, hud.GameOverTitle, hud.GameOverButtons]);
        pause.player = player;

        // Anchored to the canvas's top right corner, so the negative offsets pull it inward by 80
        // units each way.
        var button = Rect("Button_Pause", canvas, new Vector2(110, 110), new Vector2(-80, -80), anchor: new Vector2(1f, 1f));
        Img(button.Owner, "Texture/Menu/button_blue", Color.White).RaycastTarget = true;
        Text("Text", button.Owner, "II", 56, Vector2.Zero, new Vector2(110, 110));
        var pauseButton = button.Owner.AddComponent<Button>();
        pauseButton.OnClick.AddListener(pause.OnPauseClick);
        pauseButton.Shortcut = Keys.Escape;

        spawner.warningObj = BossBanner(canvas);
    }

    static SceneObject PauseMenu(SceneObject canvas, Pause pause)
    {
        var menu = Rect("PauseMenu", canvas, new Vector2(0, 0));
        menu.Stretch();
        Img(menu.Owner, null, new Color(0, 0, 0, 170)).RaycastTarget = true;
        Text("Text_Stage", menu.Owner, "STAGE 1", 80, new Vector2(0, 380), new Vector2(800, 120));
        var resume = MenuButton("Button_Pause_Continue", menu.Owner, "Continue", "つづける", "Texture/Menu/button_green", new Vector2(0, 150));
        // Shares its handler with the pause button, so OnPauseClick has to serve both opening and
        // closing.
        resume.OnClick.AddListener(pause.OnPauseClick);
        // Opened last, so Esc goes to it rather than to the pause button while the menu stands.
        resume.Shortcut = Keys.Escape;
        MenuButton("Button_Pause_Restart", menu.Owner, "Restart", "やりなおす", "Texture/Menu/button_blue", new Vector2(0, -50))
            .OnClick.AddListener(pause.OnRestartClick);
        MenuButton("Button_Pause_GiveUp", menu.Owner, "Give up", "あきらめる", "Texture/Menu/button_blue", new Vector2(0, -250))
            .OnClick.AddListener(pause.OnGiveUpClick);
        menu.Owner.SetActive(false);
        return menu.Owner;
    }

    /// <summary>The boss banner with its blinking title, switched off until the first boss comes.</summary>
    static SceneObject BossBanner(SceneObject canvas)
    {
        var banner = Rect("Warning", canvas, new Vector2(1080, 300), new Vector2(0, 200));
        // Zero alpha is separate from the inactive state: switching the banner on shows nothing
        // until its alpha is raised.
        banner.Owner.AddComponent<CanvasGroup>().Alpha = 0f;
        // The bands blink; the title stays whole over the crowd, ringed so it reads on any of the field.
        var top = Rect("WarningTop", banner.Owner, new Vector2(1600, 40), new Vector2(0, 110));
        Img(top.Owner, null, new Color(200, 30, 30, 220));
        top.Owner.AddComponent<CanvasGroup>();
        top.Owner.AddComponent<Danger>();
        // Mirrors the top band. At 40 high and centred 110 from the middle, each band covers 90 to
        // 130, just clear of the 180 high title, which ends at 90.
        var bottom = Rect("WarningBottom", banner.Owner, new Vector2(1600, 40), new Vector2(0, -110));
        Img(bottom.Owner, null, new Color(200, 30, 30, 220));
        bottom.Owner.AddComponent<CanvasGroup>();
        bottom.Owner.AddComponent<Danger>();
        var title = Text("Title", banner.Owner, "WARNING", 140, Vector2.Zero, new Vector2(1000, 180));
        title.Color = AlarmRed;
        TextStyle.Outlined(title, TextStyle.HeavyRimWidth);
        var w = banner.Owner.AddComponent<Warning>();
        (w.warningTop, w.warningBottom, w.title) = (top, bottom, title.Transform);
        banner.Owner.SetActive(false);
        return banner.Owner;
    }
}
