using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Game.Tests;

/// <summary>Steps on the home's popups as a player meets them.</summary>
static class HomePopups
{
    /// <summary>The popups under <paramref name="under"/> that have not begun to close, the oldest first.</summary>
    public static List<Popup> Open(string under = MainManager.CanvasPath) =>
        HomeFixture.At(under).GetComponentsInChildren<Popup>().Where(p => !p.IsClosing && !p.IsDestroyed).ToList();

    public static Popup Only(string under = MainManager.CanvasPath) => Assert.Single(Open(under));

    public static (string Title, string Text) Texts(Popup p) => (HomeFixture.TextOf(p, Popup.TitlePath), HomeFixture.TextOf(p, Popup.InfoPath));

    /// <summary>Waits for the popup to unfold, presses one of its buttons and waits for it to fold away.</summary>
    public static void Press(HomeFixture home, Button button)
    {
        home.Host.RunSeconds(Popup.PanelOpenSeconds);
        home.Host.Click(button.SceneObject);
        home.Host.RunSeconds(Popup.CloseSeconds * 2);
    }

    /// <summary>
    /// Two questions open at once (their button pressed twice before the first one covered it): OK on the newer,
    /// pressed twice as fast as its listeners can run, then OK on what it led to, then OK on the older.
    /// </summary>
    public static void AnswerBoth(HomeFixture home, string under = MainManager.CanvasPath)
    {
        var open = Open(under);
        Assert.Equal(2, open.Count);
        var (older, newer) = (open[0], open[1]);
        newer.OkButton.OnClick.Invoke();
        newer.OkButton.OnClick.Invoke();
        home.Host.RunSeconds(Popup.CloseSeconds * 2);
        Press(home, Open(under).Single(p => p != older).OkButton);
        Press(home, older.OkButton);
    }
}
