using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// The floating touch pad: the ring appears where the finger (the mouse) goes down outside the UI, the knob follows
/// the drag up to 50 canvas units, and <see cref="vec"/> is the knob's offset from the ring.
/// </summary>
public class Controller : Component
{
    public const float Radius = 50f;

    public Vector2 firstPosition;
    public RectTransform knobRect = null!;
    public RectTransform ringRect = null!;
    public SceneObject focusTL = null!;
    public SceneObject focusTR = null!;
    public SceneObject focusBL = null!;
    public SceneObject focusBR = null!;
    public Canvas canvas = null!;
    public bool touchEnabledFlg = true;
    public Vector2 vec;

    protected override void OnFrame()
    {
        // A popup or the game over has stopped time: the pad stays as it was.
        if (Clock.TimeScale <= 0f) return;

        bool touching = Input.PointerHeld || Input.PointerReleasedThisFrame;
        if (!touching || !touchEnabledFlg)
        {
            firstPosition = Vector2.Zero;
            knobRect.AnchoredPosition = Vector2.Zero;
            ringRect.AnchoredPosition = Vector2.Zero;
            ShowPad(false);
            HideArrows();
            vec = Vector2.Zero;
            return;
        }

        if (EventSystem.Current?.IsPointerOverGameObject(0) == true) return;

        if (Input.PointerPressedThisFrame) firstPosition = GetTouchPosition(Input.PointerPosition);
        // Only a touch that is moving or resting moves the knob; one that begins or ends this frame does not.
        if (Input.PointerPressedThisFrame || Input.PointerReleasedThisFrame) return;

        var p = GetTouchPosition(Input.PointerPosition);
        float angle = MathF.Atan2(p.Y - firstPosition.Y, p.X - firstPosition.X);
        float d = Vector2.Distance(firstPosition, p);
        if (d > Radius)
        {
            knobRect.AnchoredPosition = firstPosition + Radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            vec = knobRect.AnchoredPosition - firstPosition;
            HideArrows();
            var arrow = vec switch
            {
                { X: > 0, Y: > 0 } => focusTR,
                { X: < 0, Y: > 0 } => focusTL,
                { X: > 0, Y: < 0 } => focusBR,
                { X: < 0, Y: < 0 } => focusBL,
                _ => null,
            };
            arrow?.SetActive(true);
        }
        else
        {
            knobRect.AnchoredPosition = p;
            vec = p - firstPosition;
        }
        ringRect.AnchoredPosition = firstPosition;
        ShowPad(true);
    }

    /// <summary>The point of the canvas' rectangle under a window point (pixels, origin top left).</summary>
    public Vector2 GetTouchPosition(Vector2 screenPos) => canvas.RectTransform.ScreenToLocalPoint(screenPos);

    void ShowPad(bool on)
    {
        knobRect.Owner.SetActive(on);
        ringRect.Owner.SetActive(on);
    }

    void HideArrows()
    {
        focusTL.SetActive(false);
        focusTR.SetActive(false);
        focusBL.SetActive(false);
        focusBR.SetActive(false);
    }
}
