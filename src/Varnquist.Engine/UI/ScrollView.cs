using Microsoft.Xna.Framework;

namespace Varnquist.Engine;

public enum ScrollMovement { Unrestricted, Clamped }

/// <summary>
/// Scrolls a content rectangle inside a viewport by dragging, along one axis or both, kept inside the
/// viewport (clamped) and gliding on after a flick. Put a <see cref="RectMask"/> on the viewport to clip.
/// Scrolling runs on unscaled time, so lists work while the game stands still.
/// </summary>
public class ScrollView : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    Vector2 velocity, pointerStart, contentStart, lastPosition;
    bool dragging;

    public RectTransform? Content { get; set; }

    /// <summary>The visible window onto the content; this object's own rectangle when none is set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public ScrollMovement MovementType { get; set; } = ScrollMovement.Clamped;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of the glide speed left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    public Vector2 Velocity => velocity;

    /// <summary>Called with the normalised position whenever the content moves.</summary>
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    RectTransform ViewRect => Viewport ?? (RectTransform)Transform;

    /// <summary>0 shows the bottom of the content, 1 its top.</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    /// <summary>0 shows the left of the content, 1 its right.</summary>
    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public void StopMovement() => velocity = Vector2.Zero;

    public void OnInitializePotentialDrag(PointerEventData e) => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData e)
    {
        if (Content == null) return;
        UiLayout.Flush();
        dragging = true;
        velocity = Vector2.Zero;
        pointerStart = ViewRect.ScreenToLocalPoint(e.PressPosition);
        contentStart = Content.AnchoredPosition;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!dragging || Content == null) return;
        var delta = ViewRect.ScreenToLocalPoint(e.Position) - pointerStart;
        var target = contentStart + delta;
        var current = Content.AnchoredPosition;
        if (!Horizontal) target.X = current.X;
        if (!Vertical) target.Y = current.Y;
        SetContentPosition(target);
    }

    public void OnEndDrag(PointerEventData e) => dragging = false;

    protected internal override void OnSwitchOff()
    {
        dragging = false;
        velocity = Vector2.Zero;
    }

    protected internal override void OnLateFrame()
    {
        if (Content == null) return;
        UiLayout.Flush();
        float dt = Clock.UnscaledDelta;
        var pos = Content.AnchoredPosition;
        if (dragging)
        {
            if (dt > 0 && Inertia) velocity = Vector2.Lerp(velocity, (pos - lastPosition) / dt, Math.Min(1f, dt * 10f));
        }
        else if (velocity != Vector2.Zero && dt > 0)
        {
            velocity *= MathF.Pow(DecelerationRate, dt);
            if (velocity.LengthSquared() < 1f) velocity = Vector2.Zero;
            if (!Horizontal) velocity.X = 0;
            if (!Vertical) velocity.Y = 0;
            SetContentPosition(pos + velocity * dt);
        }
        else if (MovementType == ScrollMovement.Clamped)
        {
            // The content can shrink or the viewport grow under a still list.
            var offset = ClampOffset(Vector2.Zero);
            if (offset != Vector2.Zero) SetContentPosition(pos);
        }
        lastPosition = Content.AnchoredPosition;
    }

    void SetContentPosition(Vector2 target)
    {
        var content = Content!;
        var before = content.AnchoredPosition;
        if (MovementType == ScrollMovement.Clamped)
        {
            var offset = ClampOffset(target - before);
            if (offset.X != 0) velocity.X = 0;
            if (offset.Y != 0) velocity.Y = 0;
            target += offset;
        }
        if (target == before) return;
        content.AnchoredPosition = target;
        OnValueChanged.Invoke(new Vector2(GetNormalized(0), GetNormalized(1)));
    }

    // What to add to a move by delta so the content covers the viewport (or, when smaller, stays inside it).
    Vector2 ClampOffset(Vector2 delta)
    {
        var view = ViewRect.Rect;
        var b = ContentBounds();
        var offset = Vector2.Zero;
        for (int axis = 0; axis < 2; axis++)
        {
            if (axis == 0 ? !Horizontal : !Vertical) continue;
            float vMin = axis == 0 ? view.X : view.Y, vMax = axis == 0 ? view.XMax : view.YMax;
            float min = (axis == 0 ? b.X : b.Y) + (axis == 0 ? delta.X : delta.Y);
            float max = (axis == 0 ? b.XMax : b.YMax) + (axis == 0 ? delta.X : delta.Y);
            float excess = (vMax - vMin) - (max - min);
            if (excess > 0)
            {
                float pivot = axis == 0 ? Content!.Pivot.X : Content!.Pivot.Y;
                min -= excess * pivot;
                max += excess * (1 - pivot);
            }
            float o = 0;
            if (vMin - min < -0.001f) o = vMin - min;
            else if (vMax - max > 0.001f) o = vMax - max;
            if (axis == 0) offset.X = o; else offset.Y = o;
        }
        return offset;
    }

    Rect ContentBounds()
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        Content!.GetWorldCorners(corners);
        var view = ViewRect;
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        for (int i = 0; i < 4; i++)
        {
            var p = view.InverseTransformPoint(corners[i]);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        return Rect.MinMax(min, max);
    }

    float GetNormalized(int axis)
    {
        if (Content == null) return 0;
        var view = ViewRect.Rect;
        var b = ContentBounds();
        float vMin = axis == 0 ? view.X : view.Y, vSize = axis == 0 ? view.Width : view.Height;
        float bMin = axis == 0 ? b.X : b.Y, bSize = axis == 0 ? b.Width : b.Height;
        if (bSize <= vSize) return vMin > bMin ? 1 : 0;
        return (vMin - bMin) / (bSize - vSize);
    }

    void SetNormalized(int axis, float value)
    {
        if (Content == null) return;
        UiLayout.Flush();
        var view = ViewRect.Rect;
        var b = ContentBounds();
        float vMin = axis == 0 ? view.X : view.Y, vSize = axis == 0 ? view.Width : view.Height;
        float bMin = axis == 0 ? b.X : b.Y, bSize = axis == 0 ? b.Width : b.Height;
        float offset = vMin - value * (bSize - vSize) - bMin;
        var ap = Content.AnchoredPosition;
        if (axis == 0) ap.X += offset; else ap.Y += offset;
        SetContentPosition(ap);
    }
}
