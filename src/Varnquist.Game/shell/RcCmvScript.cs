using System.Collections;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// The narrator of the reincarnation scene: types a message chosen by the player's deaths into the speech
/// bubble, then shows the button whose tutorial notice leads on to the battle or the home scene.
/// </summary>
public class RcCmvScript : Component
{
    public const string BattleScene = "BattleScene";
    public const string MainScene = "MainScene";
    public const string CanvasPath = "MainObject/Canvas";

    public string cmv = "おお、転生者よ\n死んでしまうとは情けない\nそなたにもう一度機会を与えよう";
    public UiText text = null!;
    public ContentSizeFitter csf = null!;
    public SceneObject tooltipObj = null!;
    public SceneObject buttonObj = null!;

    /// <summary>Which message the narrator gives.</summary>
    public enum Case { FirstDeath, SecondDeath, ThirdDeath, MapHint, Other }

    static readonly string[] MessagesEn =
    {
        "You have died.\nWe will now reincarnate you in another world.\nPlease do your best to survive.",
        "Oh, reincarnated person.\nIt is shameful that you should die.\nI will give you another chance.",
        "Want the ability to cheat?\nMeat?\nLet's deal with it for now.",
        "You have obtained a map.\nIf you want to fight stronger enemies\ntry using a map!",
    };

    static readonly string[] MessagesJp =
    {
        "あなたは死んでしまいました\nこれから別の世界へ転生させます\n頑張って生き残ってください",
        "おお、転生者よ\n死んでしまうとは情けない\nそなたにもう一度機会を与えましょう",
        "チート能力が欲しい？\nミートですか？\nひとまず何とかしましょう",
        "地図を手に入れましたね\nより強い敵と戦いたい場合は、\n地図を使用してみてください",
    };

    static readonly string[] TutorialsEn =
    {
        "Move with the touchpad.\nDefeat enemies to gain skills\nand survive as long as possible.",
        "You can revive as many times as\nyou want by the power of God.\nNext time, try to survive longer!",
        "Devote has been liberated, let's dedicate GEMs to liberate various things!",
        "Using the map\nmakes the enemies stronger,\nbut what you get is also better",
        "",
    };

    static readonly string[] TutorialsJp =
    {
        "タッチパッドで移動します。\n敵を倒してスキルを獲得し、\nなるべく長く生き残ってください。",
        "神の力で何度でも復活できます。\n次はもっと長く生き残ることに\n挑戦してみましょう",
        "Devoteが解放されました。\nGEMを捧げて様々なものを\n解放しましょう",
        "地図を使用すると、\n敵が強くなりますが、\n手に入る物も良くなります",
        "",
    };

    /// <summary>The case for a death count, given whether the player owns a map and has had the map hint.</summary>
    public static Case CaseFor(int dieNum, int mapCount, bool getMapFlg) => dieNum switch
    {
        0 => Case.FirstDeath,
        1 => Case.SecondDeath,
        2 => Case.ThirdDeath,
        >= 3 when mapCount > 0 && !getMapFlg => Case.MapHint,
        _ => Case.Other,
    };

    /// <summary>The narrator's message; null in the other case, where the scene's own text stays.</summary>
    public static string? Message(Case c, bool japanese) =>
        c == Case.Other ? null : (japanese ? MessagesJp : MessagesEn)[(int)c];

    public static string Tutorial(Case c, bool japanese) => (japanese ? TutorialsJp : TutorialsEn)[(int)c];

    /// <summary>Only a player who has never died goes straight into a battle.</summary>
    public static string NextScene(Case c) => c == Case.FirstDeath ? BattleScene : MainScene;

    protected override void OnFirstFrame()
    {
        AudioManager.Instance?.StopBgm();
        var message = Message(CurrentCase(), LocaleRule.IsJapanese);
        if (message != null) cmv = message;
        StartRoutine(Exec());
    }

    static Case CurrentCase()
    {
        var dm = DataManager.Instance!;
        return CaseFor(dm.recordData.playerDieNum, dm.mapDataList.Count, dm.userData.getMapFlg);
    }

    public IEnumerator Exec()
    {
        yield return Wait.Seconds(2f);
        tooltipObj.SetActive(true);
        // Every prefix is made before typing starts, so the typing itself allocates nothing.
        var start = text.Text;
        var typed = new string[cmv.Length];
        for (int i = 0; i < cmv.Length; i++) typed[i] = start + cmv[..(i + 1)];
        for (int i = 0; i < typed.Length; i++)
        {
            text.Text = typed[i];
            csf.SetLayoutHorizontal();
            csf.SetLayoutVertical();
            yield return Wait.Seconds(0.1f);
        }
        yield return Wait.Seconds(0.5f);
        buttonObj.SetActive(true);
    }

    public void MoveScene()
    {
        var c = CurrentCase();
        bool japanese = LocaleRule.IsJapanese;
        string next = NextScene(c);
        if (c == Case.MapHint)
        {
            var dm = DataManager.Instance!;
            dm.userData.getMapFlg = true;
            // The hint was read: a refused save keeps the mark for the next one.
            dm.SaveKept(SaveFiles.User);
        }
        Popup.Open(SceneObject.FindActive(CanvasPath)!, "Tutorial", Tutorial(c, japanese), notice: true,
            followUp: () => Fade.ChangeScene(next));
    }
}
