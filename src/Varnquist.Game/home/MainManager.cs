using System.Globalization;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// The home screen's frame, on "MainObject": the music, the coin and gem balances, the version label of the
/// release notes, the Devote entry kept from new players, the one-time notice after the equipment reset, and Play.
/// The clock runs again as the screen starts, since the pause menu's give-up arrives with the time scale at 0.
/// </summary>
public class MainManager : Component
{
    public const string SceneName = "MainScene";
    public const string CanvasPath = "MainObject/Canvas";

    public UiText goldText = null!;
    public UiText gemText = null!;
    /// <summary>The entry of the Devote menu.</summary>
    public SceneObject devoteMenuObj = null!;
    /// <summary>The label of the release-notes button.</summary>
    public UiText infoText = null!;
    public Button playButton = null!;
    /// <summary>The map choice, which Play opens once maps have been explained.</summary>
    public SceneObject stageMenuObj = null!;

    bool infoJapanese;

    protected override void OnFirstFrame()
    {
        var dm = DataManager.Instance!;
        AudioManager.Instance?.PlayBgm("main", 0.5f);
        UpdateGold();
        UpdateGem();
        Clock.TimeScale = 1f;
        if (dm.recordData.playerDieNum <= 1) devoteMenuObj.SetActive(false);
        SetInfo();
        if (dm.userData.adjustCounter <= 1) ShowNotice(dm);
    }

    // The label follows a change of language at once, like every other text of the screen.
    protected override void OnFrame()
    {
        if (LocaleRule.IsJapanese != infoJapanese) SetInfo();
    }

    public void UpdateGold() => goldText.Text = Balance(DataManager.Instance!.userData.coin);

    public void UpdateGem() => gemText.Text = Balance(DataManager.Instance!.userData.gem);

    /// <summary>A balance with its digits grouped by threes: 1,234,567.</summary>
    public static string Balance(int amount) => amount.ToString("#,0", CultureInfo.InvariantCulture);

    public void SetInfo()
    {
        infoJapanese = LocaleRule.IsJapanese;
        infoText.Text = infoJapanese ? "Version 0.7.0 リリース内容" : "Version 0.7.0 Release Detailss";
    }

    /// <summary>Tells the player once that the equipment reset took every item off; a new player never sees it.</summary>
    void ShowNotice(DataManager dm)
    {
        AudioManager.Instance?.PlaySe("open_menu", 0, -1);
        bool jp = LocaleRule.IsJapanese;
        Popup.Open(SceneObject.FindActive(CanvasPath)!,
            jp ? "お知らせ" : "Notice",
            jp ? "装備に関するバグ対応のため、全ての装備を強制的に外させていただきました。お手数ですが、再度装備をお願いします。"
               : "We have been forced to remove all equipment in order to address a bug regarding equipment. We apologize for the inconvenience, but please equip them again.",
            notice: true, followUp: null, templatePath: Popup.InfoTemplatePath);
        dm.userData.adjustCounter = 2;
        // The notice was shown: a refused save keeps the mark for the next one.
        dm.SaveKept(SaveFiles.User);
    }

    public void PlayButton()
    {
        if (DataManager.Instance!.userData.getMapFlg)
        {
            AudioManager.Instance?.PlaySe("tab", 0, -1);
            stageMenuObj.SetActive(true);
            return;
        }
        playButton.Interactable = false;
        AudioManager.Instance?.PlaySe("yes", 0, -1);
        Fade.ChangeScene(BattleScene.Name);
    }
}
