/*
 * Checks the scene that follows a death: which message the narrator types, which tutorial the
 * popup gives and which scene comes next. Enter builds the data and audio services by hand, sets
 * the death count and the maps, waits for the locale, loads the scene and hands back the narrator
 * script the tests read. From there control runs from the typed message to the narrator's button,
 * from that press to the tutorial popup, and from its OK to the next scene. The waits are counted
 * in the host's own frames and seconds, so they are part of what is tested.
 */
using Microsoft.Xna.Framework;
using Varnquist.Engine;
using Varnquist.Engine.Testing;
using Varnquist.Game;

namespace Varnquist.Game.Tests;

public sealed class ReincarnationSceneTests
{
    const string Canvas = RcCmvScript.CanvasPath;

    /// <summary>The data service of a player with <paramref name="dieNum"/> deaths and the given maps, then the scene.</summary>
    static RcCmvScript Enter(HeadlessHost host, int dieNum, int maps = 0, bool getMapFlg = false, bool japanese = false)
    {
        // Set before the DataManager is added, since the locale is chosen from it soon after;
        // otherwise the wait below could run out for a Japanese player.
        if (japanese) host.Fakes.Localization.SystemLanguage = SystemLanguage.Japanese;
        GameSetup.Register();
        // The battle is another branch's; an empty scene under its name is enough to see the route.
        if (!Scenes.Exists(RcCmvScript.BattleScene)) Scenes.Register(RcCmvScript.BattleScene, () => FadeCanvas.Create());
        var dm = new SceneObject("DataManager").AddComponent<DataManager>();
        new SceneObject("AudioManager").AddComponent<AudioManager>();
        // Deaths, maps and the hint flag go straight into the service's memory, and have to be
        // there before the scene loads, because the narrator's message depends on them.
        dm.recordData.playerDieNum = dieNum;
        for (int i = 0; i < maps; i++) dm.mapDataList.Add(new MapData { id = i + 1, tearLv = 1 });
        dm.userData.getMapFlg = getMapFlg;
        // Both halves are needed: for an English player the first could hold before a locale has
        // been picked, and the scene would then load too early.
        host.Until("the locale is chosen", () => LocaleRule.IsJapanese == japanese && host.Fakes.Localization.SelectedLocale != null, 1f);
        host.LoadScene(ReincarnationScene.Name);
        return SceneObject.FindActive("Narrator")!.GetComponent<RcCmvScript>()!;
    }

    /// <summary>
    /// The rows also fix which rule wins. No deaths gives the welcome even with 2 maps, and 2
    /// deaths gives the Devote text even with a map. The map hint needs more deaths than that (3
    /// and 7 here), a map and the flag still unset. What fits no rule, such as 3 deaths without a
    /// map or a count of -1, falls back to a Japanese message with an empty tutorial, for an
    /// English player too.
    /// </summary>
    public static TheoryData<int, int, bool, bool, string, string, string> Cases => new()
    {
        // deaths, maps, map hint shown, Japanese, message, tutorial, next scene
        { 0, 0, false, false, "You have died.\nWe will now reincarnate you in another world.\nPlease do your best to survive.",
            "Move with the touchpad.\nDefeat enemies to gain skills\nand survive as long as possible.", "BattleScene" },
        { 0, 2, false, true, "あなたは死んでしまいました\nこれから別の世界へ転生させます\n頑張って生き残ってください",
            "タッチパッドで移動します。\n敵を倒してスキルを獲得し、\nなるべく長く生き残ってください。", "BattleScene" },
        { 1, 0, false, false, "Oh, reincarnated person.\nIt is shameful that you should die.\nI will give you another chance.",
            "You can revive as many times as\nyou want by the power of God.\nNext time, try to survive longer!", "MainScene" },
        { 2, 1, false, false, "Want the ability to cheat?\nMeat?\nLet's deal with it for now.",
            "Devote has been liberated, let's dedicate GEMs to liberate various things!", "MainScene" },
        { 2, 0, false, true, "チート能力が欲しい？\nミートですか？\nひとまず何とかしましょう",
            "Devoteが解放されました。\nGEMを捧げて様々なものを\n解放しましょう", "MainScene" },
        { 3, 1, false, false, "You have obtained a map.\nIf you want to fight stronger enemies\ntry using a map!",
            "Using the map\nmakes the enemies stronger,\nbut what you get is also better", "MainScene" },
        { 7, 1, false, true, "地図を手に入れましたね\nより強い敵と戦いたい場合は、\n地図を使用してみてください",
            "地図を使用すると、\n敵が強くなりますが、\n手に入る物も良くなります", "MainScene" },
        { 3, 1, true, false, "おお、転生者よ\n死んでしまうとは情けない\nそなたにもう一度機会を与えよう", "", "MainScene" },
        { 3, 0, false, false, "おお、転生者よ\n死んでしまうとは情けない\nそなたにもう一度機会を与えよう", "", "MainScene" },
        { -1, 1, false, false, "おお、転生者よ\n死んでしまうとは情けない\nそなたにもう一度機会を与えよう", "", "MainScene" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_message_the_tutorial_and_the_next_scene_follow_the_deaths_and_the_map_hint(
        int deaths, int maps, bool shown, bool japanese, string message, string tutorial, string next)
    {
        using var host = new HeadlessHost();
        var narrator = Enter(host, deaths, maps, shown, japanese);
        host.RunFrames(1);
        Assert.Equal(message, narrator.cmv);

        var button = narrator.buttonObj;
        // The limit is 2 s before typing, 0.1 s a character, 0.5 s before the button and 1 s to
        // spare: 12.7 s for the 92 characters of the first message.
        host.Until("the button shows", () => button.ActiveSelf, 2.5f + message.Length * 0.1f + 1f);
        Assert.Equal(message, narrator.text.Text);
        host.Click(button);

        var notice = SceneObject.FindActive(Canvas + "/Popup")!;
        Assert.Equal("Tutorial", notice.Find(Popup.TitlePath)!.GetComponent<UiText>()!.Text);
        Assert.Equal(tutorial, notice.Find(Popup.InfoPath)!.GetComponent<UiText>()!.Text);
        Assert.False(notice.Find(Popup.CancelPath)!.ActiveSelf);
        // Gives the popup time to finish opening before its OK is clicked.
        host.RunSeconds(0.6f);
        host.Click(notice.Find(Popup.OkPath)!);
        Assert.Equal(1, host.Fakes.Audio.Started.Count(e => e.Clip == AudioManager.Instance!._poolSe["yes"].Clip!.Name));
        // Closing the popup and changing the scene are separate steps: 0.15 s after OK the notice
        // is gone but the scene still stands, and by 1.2 s the next one has loaded.
        host.RunSeconds(0.15f);
        Assert.True(notice.IsDestroyed);
        Assert.Equal(ReincarnationScene.Name, Scenes.Current);
        host.RunSeconds(1.05f);
        Assert.Equal(next, Scenes.Current);
    }

    [Fact]
    public void Enter_takes_the_narrators_OK_and_then_the_tutorials_on_to_the_battle()
    {
        using var host = new HeadlessHost();
        var narrator = Enter(host, 0);
        host.Until("the button shows", () => narrator.buttonObj.ActiveSelf, 20f);

        host.Tap(Microsoft.Xna.Framework.Input.Keys.Enter);
        Assert.NotNull(SceneObject.FindActive(Canvas + "/Popup"));
        // The popup has to be open before it takes a key, so the second Enter waits out the
        // opening time.
        host.RunSeconds(Popup.PanelOpenSeconds);
        host.Tap(Microsoft.Xna.Framework.Input.Keys.Enter);
        host.RunSeconds(1.2f);
        Assert.Equal(RcCmvScript.BattleScene, Scenes.Current);
    }

    [Fact]
    public void The_map_hint_is_saved_as_shown_when_the_button_is_pressed_before_the_notice_opens()
    {
        using var host = new HeadlessHost();
        var narrator = Enter(host, 3, maps: 1);
        host.Until("the button shows", () => narrator.buttonObj.ActiveSelf, 20f);
        // ReadFile goes to the saved data, not to the copy in memory, so this shows that loading
        // the scene and typing the message saved nothing as shown.
        Assert.False(DataManager.Instance!.ReadFile<UserData>()!.getMapFlg);

        host.Click(narrator.buttonObj);
        Assert.True(DataManager.Instance!.ReadFile<UserData>()!.getMapFlg);
    }

    [Fact]
    public void The_message_is_typed_a_unit_every_tenth_of_a_second_after_two_seconds_and_the_button_follows_half_a_second_later()
    {
        // At 0.05 s a frame each typed character takes exactly two frames, so the cuts below fall
        // on known characters.
        using var host = new HeadlessHost(frameDelta: 0.05f);
        var narrator = Enter(host, 0);
        host.RunFrames(1);
        Assert.Equal(92, narrator.cmv.Length);

        // With the frame already run this makes 1.95 s, just short of the 2 s pause; the next 0.2
        // s reaches 2.15 s, by when two characters are out.
        host.RunSeconds(1.9f);
        Assert.False(narrator.tooltipObj.ActiveSelf);
        Assert.Equal("", narrator.text.Text);
        host.RunSeconds(0.2f);
        Assert.True(narrator.tooltipObj.ActiveSelf);
        Assert.Equal(narrator.cmv[..2], narrator.text.Text);

        // 5 s adds 50 characters to the 2 shown, which makes 52. The other 40 need 4 s more, so
        // after 4.1 s the text is whole, while the button's half second has barely begun.
        host.RunSeconds(5f);
        Assert.Equal(narrator.cmv[..52], narrator.text.Text);
        host.RunSeconds(4.1f);
        Assert.Equal(narrator.cmv, narrator.text.Text);
        Assert.False(narrator.buttonObj.ActiveSelf);
        host.RunSeconds(0.55f);
        Assert.True(narrator.buttonObj.ActiveSelf);
    }

    [Fact]
    public void The_background_band_moves_a_fifth_of_a_unit_a_frame_and_wraps_from_past_1500_to_minus_1500()
    {
        using var host = new HeadlessHost();
        Enter(host, 1);
        var band = (RectTransform)SceneObject.FindActive(Canvas + "/Back")!.Transform;
        host.RunFrames(1);
        var start = band.AnchoredPosition;
        // Ten frames at 0.2 a frame make the 2 units expected.
        host.RunFrames(10);
        Assert.Equal(start.X + 2f, band.AnchoredPosition.X, 3);

        // One step from 1499.9 gives 1500.1, which is past the edge. The band is then put at
        // exactly -1500, dropping the 0.1 left over, and the next frame moves it on to -1499.8.
        band.AnchoredPosition = new Vector2(1499.9f, start.Y);
        host.RunFrames(1);
        Assert.Equal(new Vector2(-1500f, start.Y), band.AnchoredPosition);
        host.RunFrames(1);
        Assert.Equal(-1499.8f, band.AnchoredPosition.X, 3);
    }
}
