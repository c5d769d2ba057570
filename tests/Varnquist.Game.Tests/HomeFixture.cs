using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Game.Tests;

/// <summary>
/// The real home scene on the virtual clock, past its reveal, over a fresh player's records set up in
/// <paramref name="arrange"/> once the language is chosen; <paramref name="stored"/> are the options kept from an
/// earlier run.
/// </summary>
sealed class HomeFixture : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly DataManager Dm;

    public HomeFixture(Action<DataManager>? arrange = null, SystemLanguage system = SystemLanguage.English,
        DataManager.OptionData? stored = null)
    {
        Host = new HeadlessHost();
        Host.Fakes.Localization.SystemLanguage = system;
        if (stored != null) SaveManagerScript.Save(DataManager.OptionKey, stored);
        GameSetup.Register();
        Dm = new SceneObject("DataManager").AddComponent<DataManager>();
        Host.RunFrames(2);
        arrange?.Invoke(Dm);
        Host.LoadScene(MainScene.Name);
        Host.RunSeconds(1.1f);
    }

    public MainManager Mm => SceneObject.FindActive("MainObject")!.GetComponent<MainManager>()!;

    public TabMenu Tabs => SceneObject.FindActive(MainScene.PanelPath + "/Tabs")!.GetComponent<TabMenu>()!;

    public static SceneObject At(string path) => SceneObject.FindActive(path) ?? throw new InvalidOperationException($"nothing active at \"{path}\"");

    public static string Text(string path) => At(path).GetComponent<UiText>()!.Text;

    /// <summary>The popup open under the home canvas, if any.</summary>
    public static Popup? OpenPopup() => At(MainManager.CanvasPath).GetComponentInChildren<Popup>();

    /// <summary>The text at a path of a popup.</summary>
    public static string TextOf(Popup popup, string path) => popup.SceneObject.Find(path)!.GetComponent<UiText>()!.Text;

    /// <summary>How many times the effect of <paramref name="key"/> has started.</summary>
    public int Heard(string key)
    {
        var clip = AudioManager.Instance!._poolSe[key].Clip!.Name;
        return Host.Fakes.Audio.Started.Count(e => e.Clip == clip);
    }

    public UserData SavedUser() => Dm.ReadFile<UserData>()!;

    public void Dispose() => Host.Dispose();
}
