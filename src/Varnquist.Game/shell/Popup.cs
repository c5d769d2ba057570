using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// The behaviour of every popup: it opens as it is made (the backdrop darkens, the panel unfolds, both on
/// unscaled time, so a paused game still shows it) and owns Cancel. OK belongs to the caller, who closes the
/// popup through <see cref="Close"/>. The first close wins: after it, neither button takes a click.
/// </summary>
public class Popup : Component
{
    public const string TemplatePath = "Menu/Popup";
    public const string InfoTemplatePath = "Menu/PopupInfo";

    public const string ScreenDimmedPath = "ScreenDimmed";
    public const string PanelPath = "Popup";
    public const string OkPath = "Popup/Buttons/Button_OK";
    public const string CancelPath = "Popup/Buttons/Button_Cancel";
    public const string TitlePath = "Popup/Text_Title";
    public const string InfoPath = "Popup/Text_Info";
    public const string InfoTitlePath = "Popup/Component/Text_Title";
    public const string InfoContentPath = "Popup/Component/Scroll View/Viewport/Content";
    public const string InfoTextPath = InfoContentPath + "/Text_Info";

    public const float DimmedOpenSeconds = 0.25f;
    public const float PanelOpenSeconds = 0.5f;
    public const float CloseSeconds = 0.1f;

    bool closing;

    public Image ScreenDimmed => Child<Image>(ScreenDimmedPath);

    public Transform Panel => Part(PanelPath).Transform;

    public Button OkButton => Child<Button>(OkPath);

    public Button CancelButton => Child<Button>(CancelPath);

    /// <summary>True once a close has begun.</summary>
    public bool IsClosing => closing;

    protected override void OnCreate()
    {
        UiTweens.Fade(ScreenDimmed, 1f, DimmedOpenSeconds).SetUnscaled();
        Tweens.ScaleY(Panel, 1f, PanelOpenSeconds).SetEase(Ease.InOutExpo).SetUnscaled();
        // Added before the caller's own OK listener, so a click locks both buttons before the caller's close begins.
        OkButton.OnClick.AddListener(Lock);
        CancelButton.OnClick.AddListener(OnCancel);
    }

    /// <summary>
    /// The caller's close: plays <paramref name="sound"/> (none when null), fades the backdrop and folds the panel in
    /// 0.1 s, then destroys the popup and runs <paramref name="followUp"/>. Scaled time unless <paramref name="unscaled"/>;
    /// a later close of the same popup does nothing.
    /// </summary>
    public void Close(Action? followUp, string? sound = "yes", bool unscaled = false)
    {
        if (closing) return;
        closing = true;
        Lock();
        if (sound != null) AudioManager.Instance?.PlaySe(sound, 0, -1);
        Fold(unscaled, followUp);
    }

    void OnCancel()
    {
        if (closing) return;
        closing = true;
        Lock();
        AudioManager.Instance?.PlaySe("no", 0, -1);
        Fold(unscaled: true, followUp: null);
    }

    void Lock()
    {
        OkButton.Interactable = false;
        CancelButton.Interactable = false;
    }

    void Fold(bool unscaled, Action? followUp)
    {
        var dimmed = ScreenDimmed;
        var panel = Panel;
        // The opening may still run; the close takes over from where it got.
        Tweens.Kill(dimmed);
        Tweens.Kill(panel);
        UiTweens.Fade(dimmed, 0f, CloseSeconds).SetUnscaled(unscaled);
        Tweens.ScaleY(panel, 0f, CloseSeconds).SetUnscaled(unscaled).OnComplete(() =>
        {
            SceneObject.Destroy(SceneObject);
            followUp?.Invoke();
        });
    }

    /// <summary>
    /// The caller's opening steps in one: instantiates a popup template under <paramref name="canvas"/>, sets its
    /// texts, hides Cancel for a notice and binds OK to <see cref="Close"/> with the follow-up. The scrolling
    /// template shows its body from the first line.
    /// </summary>
    public static Popup Open(SceneObject canvas, string title, string body, bool notice, Action? followUp,
        string? okSound = "yes", bool unscaledClose = false, string templatePath = TemplatePath)
    {
        var popup = Create(canvas, title, body, notice, templatePath);
        popup.OkButton.OnClick.AddListener(() => popup.Close(followUp, okSound, unscaledClose));
        return popup;
    }

    /// <summary>As <see cref="Open"/>, with OK left to the caller.</summary>
    public static Popup Create(SceneObject canvas, string title, string body, bool notice, string templatePath = TemplatePath)
    {
        var template = Assets.LoadTemplate(templatePath)
            ?? throw new InvalidOperationException($"no popup template at \"{templatePath}\"");
        var root = template.Instantiate(canvas.Transform);
        var popup = root.GetComponent<Popup>()
            ?? throw new InvalidOperationException($"the template at \"{templatePath}\" has no popup behaviour");
        bool scrolling = root.Find(InfoTextPath) != null;
        popup.Child<UiText>(scrolling ? InfoTitlePath : TitlePath).Text = title;
        var info = popup.Child<UiText>(scrolling ? InfoTextPath : InfoPath);
        info.Text = body;
        if (notice) popup.Part(CancelPath).SetActive(false);
        if (scrolling)
        {
            var content = (RectTransform)popup.Part(InfoContentPath).Transform;
            UiLayout.ForceRebuildImmediate(info.RectTransform);
            UiLayout.ForceRebuildImmediate(content);
            content.AnchoredPosition = Vector2.Zero;
        }
        return popup;
    }

    SceneObject Part(string path) =>
        SceneObject.Find(path) ?? throw new InvalidOperationException($"{SceneObject.Name}: a popup needs a child at \"{path}\"");

    T Child<T>(string path) where T : class =>
        Part(path).GetComponent<T>() ?? throw new InvalidOperationException($"{SceneObject.Name}: \"{path}\" has no {typeof(T).Name}");
}
