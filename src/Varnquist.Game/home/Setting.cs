using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// The settings panel: eco mode, the enemy hit effect and the glow effect take effect in the options at once and
/// are stored when the panel closes; the bug-report mail and the credits open from here.
/// </summary>
public class Setting : Component
{
    public SceneObject ecoOnObj = null!;
    public SceneObject ecoOffObj = null!;
    public SceneObject enemyHitEffectOnObj = null!;
    public SceneObject enemyHitEffectOffObj = null!;
    public SceneObject glowEffectOnObj = null!;
    public SceneObject glowEffectOffObj = null!;
    public MainManager mm = null!;

    static DataManager.OptionData Options => DataManager.Instance!.optionData;

    // Only here: while the panel is open the scene's buttons keep the marks in step.
    protected override void OnFirstFrame()
    {
        var o = Options;
        ecoOnObj.SetActive(o.fps == 30);
        ecoOffObj.SetActive(o.fps != 30);
        enemyHitEffectOnObj.SetActive(o.enemyHitEffect != false);
        enemyHitEffectOffObj.SetActive(o.enemyHitEffect == false);
        glowEffectOnObj.SetActive(o.glowEffect != false);
        glowEffectOffObj.SetActive(o.glowEffect == false);
    }

    /// <summary>On is 30 frames a second, off 60; the frame rate changes at once.</summary>
    public void ChangeEcoMode(bool flg)
    {
        AudioManager.Instance?.PlaySe("choice", 0, -1);
        Options.fps = flg ? 30 : 60;
        Runtime.TargetFrameRate = Init.FrameRate(Options.fps);
    }

    public void ChangeEnemyHitEffect(bool flg)
    {
        AudioManager.Instance?.PlaySe("choice", 0, -1);
        Options.enemyHitEffect = flg;
    }

    public void ChangeGlowEffect(bool flg)
    {
        AudioManager.Instance?.PlaySe("choice", 0, -1);
        Options.glowEffect = flg;
    }

    /// <summary>Asks first; OK opens the mail link and the question goes at once.</summary>
    public void BugReport()
    {
        AudioManager.Instance?.PlaySe("open_menu", 0, -1);
        bool jp = LocaleRule.IsJapanese;
        var popup = Popup.Create(SceneObject.FindActive(MainManager.CanvasPath)!,
            jp ? "不具合を報告しますか？" : "Do you want to report a bug?", "", notice: false);
        popup.OkButton.OnClick.AddListener(() =>
        {
            AudioManager.Instance?.PlaySe("yes", 0, -1);
            OpenMail(jp);
            SceneObject.Destroy(popup.SceneObject);
        });
    }

    static void OpenMail(bool japanese)
    {
        var address = BugReportMail.Address(Environment.GetEnvironmentVariable(BugReportMail.AddressSetting));
        if (address == null) DebugLog.Warn($"{BugReportMail.AddressSetting} is not a plain mail address; the bug report was not opened");
        // A mail that does not go out is said in a popup, as every refused link is.
        LinkNotice.Open(address == null ? null : BugReportMail.Link(address, japanese),
            address == null ? null : BugReportMail.NotOpened(address, japanese));
    }

    public void DispCredit()
    {
        AudioManager.Instance?.PlaySe("open_menu", 0, -1);
        bool jp = LocaleRule.IsJapanese;
        Popup.Open(SceneObject.FindActive(MainManager.CanvasPath)!, jp ? "クレジット" : "Credit", Credits.Text(jp),
            notice: true, followUp: null, templatePath: Popup.InfoTemplatePath);
    }

    /// <summary>Relabels the home screen, stores the options (the language with them) and hides the panel.</summary>
    public void OnClose()
    {
        mm.SetInfo();
        AudioManager.Instance?.PlaySe("tab", 0, -1);
        var refused = DataManager.Instance!.SaveOption();
        // An unreadable file was told at start; the other refusals now, whichever slider or switch met them first.
        if (refused is not (WriteRefusal.None or WriteRefusal.KeptAway)) SettingsNotice.TellRefused(refused);
        SceneObject.SetActive(false);
    }
}
