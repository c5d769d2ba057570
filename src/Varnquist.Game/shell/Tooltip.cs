using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// A text bubble that the buttons of one entry toggle: the first click shows it above the clicked button, the
/// next hides it. The bubble never leaves the screen on the left; its pointer stays over the button.
/// </summary>
public sealed class Tooltip : Component
{
    /// <summary>The left edge, in the tooltip's own units, that the bubble is kept right of.</summary>
    const float LeftLimit = 350f;

    public Transform? targetTrn;
    public RectTransform? rectTrn;
    public string saveName = "";
    public string skillName = "";
    public string skillDetail = "";
    public RectTransform? bodyRect;
    public RectTransform? bottomRect;

    IDisposable? placing, showing;

    /// <summary>Bound to the buttons that open this tooltip; the clicked button is the selected object.</summary>
    public void OnClick() => OnClick(null);

    /// <summary>
    /// As <see cref="OnClick()"/>; <paramref name="clicked"/> is the button that was clicked, used when no object
    /// is selected (a click made by code, or a selection cleared by a scene change).
    /// </summary>
    public void OnClick(Button? clicked)
    {
        var button = EventSystem.Current?.SelectedObject?.GetComponent<Button>() ?? clicked;
        if (saveName == skillName)
        {
            saveName = "";
            CancelShow();
            SceneObject.SetActive(false);
            return;
        }
        if (button == null)
        {
            DebugLog.Warn($"Tooltip {SceneObject.Name}: no button was clicked to show it over");
            return;
        }
        saveName = skillName;
        targetTrn = button.SceneObject.Find("Text")?.Transform;

        var text = SceneObject.Find("TooltipBody/Text");
        var label = text?.GetComponent<UiText>();
        if (label != null) label.Text = skillDetail;
        Fit(text);
        Fit(SceneObject.Find("TooltipBody"));
        Fit(SceneObject);

        CancelShow();
        placing = FrameTimer.After(1, SetPos);
        showing = FrameTimer.After(2, () => SceneObject.SetActive(true));
    }

    // A hide within the two frames of a show must not be undone by the show's late steps.
    void CancelShow()
    {
        placing?.Dispose();
        showing?.Dispose();
        placing = showing = null;
    }

    static void Fit(SceneObject? o)
    {
        var fitter = o?.GetComponent<ContentSizeFitter>();
        if (fitter == null) return;
        fitter.SetLayoutHorizontal();
        fitter.SetLayoutVertical();
    }

    public void SetPos()
    {
        if (targetTrn == null || targetTrn.Owner.IsDestroyed) return;
        var p = targetTrn.Position;
        Transform.Position = new Vector3(p.X, p.Y + 3f, Transform.Position.Z);
        if (rectTrn == null || bodyRect == null) return;
        float off = MathF.Min(rectTrn.AnchoredPosition.X - bodyRect.Rect.Width * 0.5f + LeftLimit, 0f);
        rectTrn.AnchoredPosition = new Vector2(rectTrn.AnchoredPosition.X - off, rectTrn.AnchoredPosition.Y);
        if (bottomRect != null) bottomRect.AnchoredPosition = new Vector2(off, bottomRect.AnchoredPosition.Y);
    }
}
