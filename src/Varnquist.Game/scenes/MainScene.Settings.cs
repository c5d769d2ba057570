/*
 * Builds the settings panel of the home screen, hidden at first, and returns its root so that
 * Build can bind it to the settings button. BuildSetting makes one Setting component and lays out
 * a frame of numbered rows: two volume sliders, three ON/OFF pairs and the language dropdown, with
 * action buttons below. The rows share a vertical grid through RowY, so a row's number alone
 * decides its height. Switch hands its marks back to the Setting and calls it on a press, while
 * the sliders and the dropdown carry control components of their own.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Varnquist.Engine;

namespace Varnquist.Game;

public static partial class MainScene
{
    /// <summary>
    /// The last segment must equal the name BuildSetting gives the root, or a lookup by this path
    /// finds nothing.
    /// </summary>
    public const string SettingPath = PanelPath + "/Setting";

    /// <summary>
    /// Measured from the frame's centre, upwards positive. Labels are 100 tall and the controls
    /// lower still, so a step of 128 leaves at least 28 between rows.
    /// </summary>
    const float RowTop = 470f, RowStep = 128f;

    /// <summary>
    /// The settings panel: the two volumes, eco mode and the two effects as pairs of ON and OFF buttons (the
    /// option in use marked green), the language, the bug report, the credits and Close, which stores them.
    /// </summary>
    static SceneObject BuildSetting(SceneObject panel, MainManager mm)
    {
        var root = SceneUi.Stretched(panel, "Setting");
        // Built before the frame, so it lies beneath it. Unlike the decorative images it keeps its
        // raycast target, so presses beside the frame stop here rather than reach the home's
        // buttons.
        SceneUi.Image(SceneUi.Stretched(root, "Backdrop"), new Color(8, 6, 16, 210));
        var frame = root.NewRect(FramePath, new Vector2(FrameWidth, FrameHeight), Vector2.Zero);
        PopupTemplates.Sliced(frame, "Menu/panel", 6);
        Label(frame.Owner.NewRect("Text_Title", new Vector2(900, 100), new Vector2(0, 590)).Owner, "Settings", "設定", 56, Gold);

        // Created ahead of the rows because their callbacks and mark fields refer to it.
        var setting = new Setting { mm = mm };
        Volume<BGMVolumeControl>(frame.Owner, "BGM", 0, "Music", "BGM");
        Volume<SEVolumeControl>(frame.Owner, "SE", 1, "Sound Effects", "効果音");
        (setting.ecoOnObj, setting.ecoOffObj) = Switch(frame.Owner, "Eco", 2, "Eco mode (30 fps)", "省エネモード（30fps）", setting.ChangeEcoMode);
        (setting.enemyHitEffectOnObj, setting.enemyHitEffectOffObj) =
            Switch(frame.Owner, "EnemyHitEffect", 3, "Enemy hit effect", "敵のヒットエフェクト", setting.ChangeEnemyHitEffect);
        (setting.glowEffectOnObj, setting.glowEffectOffObj) =
            Switch(frame.Owner, "GlowEffect", 4, "Glow effect", "輝きエフェクト", setting.ChangeGlowEffect);
        LanguageRow(frame.Owner, 5);

        // The slot after row 5, lowered by 20: 470 - 6 * 128 - 20 = -318. A further row has to
        // move this along.
        float buttonsY = RowTop - 6 * RowStep - 20;
        var report = ButtonOn(frame.Owner.NewRect("Button_BugReport", new Vector2(430, 112), new Vector2(-230, buttonsY)).Owner,
            "button_blue", "Report a bug", "不具合を報告", 40);
        report.OnClick.AddListener(setting.BugReport);
        var credit = ButtonOn(frame.Owner.NewRect("Button_Credit", new Vector2(430, 112), new Vector2(230, buttonsY)).Owner,
            "button_blue", "Credits", "クレジット", 40);
        credit.OnClick.AddListener(setting.DispCredit);
        var close = ButtonOn(frame.Owner.NewRect("Button_Close", new Vector2(400, 112), new Vector2(0, -584)).Owner,
            "button_grey", "Close", "閉じる", 44);
        close.OnClick.AddListener(setting.OnClose);
        close.Shortcut = Keys.Escape;

        // Attached once the mark fields are filled, then hidden with the root until the settings
        // button shows it.
        root.Add(setting);
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Rows count from 0 downwards: row 0 is at 470, row 5 at 470 - 640 = -170.
    /// </summary>
    static float RowY(int row) => RowTop - row * RowStep;

    static void RowLabel(SceneObject frame, string name, int row, string english, string japanese) =>
        Label(frame.NewRect(name, new Vector2(420, 100), new Vector2(-250, RowY(row))).Owner, english, japanese, 42, Ink, TextAnchor.MiddleLeft);

    /// <summary>A volume slider with its label; the control keeps the mixer and the options in step.</summary>
    static void Volume<T>(SceneObject frame, string name, int row, string english, string japanese) where T : VolumeControl, new()
    {
        RowLabel(frame, "Text_" + name, row, english, japanese);
        var track = frame.NewRect("Slider_" + name, new Vector2(400, 36), new Vector2(230, RowY(row)));
        SceneUi.Image(track.Owner, new Color(20, 16, 30));
        var fill = SceneUi.Stretched(track.Owner, "Fill");
        // Fill and handle take no pointer, which leaves the track's own image to receive the drag.
        SceneUi.Image(fill, Gold).RaycastTarget = false;
        var handle = track.Owner.NewRect("Handle", new Vector2(36, 40), Vector2.Zero);
        SceneUi.Image(handle.Owner, Ink).RaycastTarget = false;
        var slider = track.Owner.AddComponent<Slider>();
        slider.FillRect = (RectTransform)fill.Transform;
        slider.HandleRect = handle;
        // The slider is assigned after T is constructed, so a control can't use it in its
        // constructor.
        track.Owner.AddComponent<T>().slider = slider;
    }

    /// <summary>
    /// ON and OFF for one option, each with a "Mark" shown while it is the one in use. The panel marks the stored
    /// option as it first opens; a press moves the mark with the option.
    /// </summary>
    static (SceneObject on, SceneObject off) Switch(SceneObject frame, string name, int row, string english, string japanese, Action<bool> change)
    {
        RowLabel(frame, "Text_" + name, row, english, japanese);
        var on = SwitchButton(frame, "Button_" + name + "On", new Vector2(130, RowY(row)), "ON", out var onMark);
        var off = SwitchButton(frame, "Button_" + name + "Off", new Vector2(330, RowY(row)), "OFF", out var offMark);
        // The option changes before the marks do, so if the change throws, the marks stay as they
        // were.
        on.OnClick.AddListener(() => { change(true); onMark.SetActive(true); offMark.SetActive(false); });
        off.OnClick.AddListener(() => { change(false); onMark.SetActive(false); offMark.SetActive(true); });
        return (onMark, offMark);
    }

    static Button SwitchButton(SceneObject frame, string name, Vector2 at, string caption, out SceneObject mark)
    {
        var o = frame.NewRect(name, new Vector2(180, 96), at).Owner;
        // Added before its image, as in CaptionedButton, because the button's tint finds the image
        // added after it.
        var button = o.AddComponent<Button>();
        PopupTemplates.Sliced((RectTransform)o.Transform, "Menu/button_grey", 4);
        // Covers the grey face when active, and is created before the text so that the caption
        // stays on top.
        mark = SceneUi.Stretched(o, "Mark");
        PopupTemplates.Sliced((RectTransform)mark.Transform, "Menu/button_green", 4).RaycastTarget = false;
        var text = TextStyle.Caption(SceneUi.Text(SceneUi.Stretched(o, "Text"), caption, 40, Color.White));
        text.RaycastTarget = false;
        return button;
    }

    static void LanguageRow(SceneObject frame, int row)
    {
        RowLabel(frame, "Text_Language", row, "Language", "言語");
        var o = frame.NewRect("Dropdown_Language", new Vector2(380, 96), new Vector2(230, RowY(row))).Owner;
        var dropdown = o.AddComponent<Dropdown>();
        PopupTemplates.Sliced((RectTransform)o.Transform, "Menu/button_blue", 4);
        var caption = TextStyle.Caption(SceneUi.Text(SceneUi.Stretched(o, "Label"), "", 40, Color.White));
        caption.RaycastTarget = false;
        dropdown.CaptionText = caption;
        // Item height and font size repeat the closed box's 96 and 40; change them together to
        // keep the open list matching.
        dropdown.ItemHeight = 96;
        dropdown.ItemFontSize = 40;
        o.AddComponent<LocaleDropdown>();
    }
}
