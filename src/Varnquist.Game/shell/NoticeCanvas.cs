using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// A canvas above every scene's own, the fade included, that outlives scene changes: for the few messages the
/// player must read whatever the screen shows (a save that cannot be read, a link that was not opened).
/// </summary>
public static class NoticeCanvas
{
    public const string Name = "NoticeCanvas";
    public const string CanvasPath = Name + "/Canvas";

    /// <summary>Above the fade's canvas.</summary>
    public const int SortingOrder = FadeCanvas.SortingOrder + 100;

    /// <summary>The canvas, made the first time it is asked for.</summary>
    public static SceneObject Get()
    {
        if (SceneObject.FindActive(CanvasPath) is { } live) return live;
        SceneObject canvas = null!;
        // Asked for while a scene is being built, it must still come alive at once to take the popup.
        Runtime.OutsideBuild(() =>
        {
            canvas = SceneUi.Canvas(Name);
            canvas.GetComponent<Canvas>()!.SortingOrder = SortingOrder;
            canvas.Parent!.MarkPersistent();
        });
        return canvas;
    }

    /// <summary>A popup with an OK button only; null (and the message in the log) when the game has no popup template.</summary>
    public static Popup? Tell(string title, string body)
    {
        if (Assets.LoadTemplate(Popup.TemplatePath) == null)
        {
            DebugLog.Warn($"{title}: {body.Replace('\n', ' ')}");
            return null;
        }
        return Popup.Open(Get(), title, body, notice: true, followUp: null, unscaledClose: true);
    }
}
