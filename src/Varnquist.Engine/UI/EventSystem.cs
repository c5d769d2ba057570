using Microsoft.Xna.Framework;

namespace Varnquist.Engine;

/// <summary>
/// Routes the one pointer to the UI each frame, before the frame hooks: the topmost raycast-target graphic
/// under it gets enter, exit, down, up and click (handled by the first object up its parents that listens),
/// drags go to the first object that drags. It also settles canvases and layouts first, so clicks meet
/// what will be drawn.
/// </summary>
public sealed class EventSystem : EngineService
{
    const float DragThreshold = 10f;

    readonly PointerEventData pointer = new();
    readonly List<SceneObject> hovered = new(), nextHovered = new();
    SceneObject? hit;
    bool pressed;
    Vector2 lastPosition;

    public static EventSystem? Current => Runtime.GetService<EventSystem>();

    /// <summary>The object last pressed, or none after a press on nothing.</summary>
    public SceneObject? SelectedObject { get; private set; }

    /// <summary>The object under the pointer that catches it (the result of this frame's raycast).</summary>
    public SceneObject? ObjectUnderPointer => hit;

    /// <summary>The service of the current runtime, added on first use.</summary>
    public static EventSystem Ensure() => Current ?? Runtime.AddService(new EventSystem());

    public void SetSelectedObject(SceneObject? o) => SelectedObject = o;

    /// <summary>True while the pointer is over a UI graphic that catches it.</summary>
    public bool IsPointerOverUI() => hit != null;

    /// <summary>The same test for a finger; there is only finger 0.</summary>
    public bool IsPointerOverGameObject(int pointerId = 0) => pointerId == 0 && hit != null;

    /// <summary>True while the mouse or a finger is over the UI, with no service running meaning no.</summary>
    public static bool PointerOverUI => Current?.IsPointerOverUI() ?? false;

    protected internal override void BeforeFrame()
    {
        Settle();
        Process();
    }

    // Settled again after the frame's code: a camera may have moved the game's band meanwhile.
    protected internal override void LateFrame() => Settle();

    protected internal override void SceneUnloaded()
    {
        hovered.Clear();
        hit = null;
        pressed = false;
        SelectedObject = null;
        pointer.PointerPress = pointer.PointerDrag = pointer.PointerEnter = null;
    }

    protected internal override void Reset() => SceneUnloaded();

    /// <summary>Fits canvases to the window and rebuilds changed layouts.</summary>
    public static void Settle()
    {
        Canvas.FitAll();
        UiLayout.Flush();
    }

    // Every press and release of the frame in turn, each where it happened: two clicks within one frame are two clicks.
    void Process()
    {
        if (Input.TakenByOverlay)
        {
            LetGo();
            return;
        }
        var events = Input.PointerEvents;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            MoveTo(e.Position);
            if (pressed) Release();
            if (e.Kind == InputEventKind.PointerDown) Press(e.Position);
        }
        MoveTo(Input.PointerPosition);
        if (pressed && Input.PointerHeld) Drag();
        if (pressed && !Input.PointerHeld) Release();
        ButtonKeys.Process();
    }

    void MoveTo(Vector2 pos)
    {
        pointer.Position = pos;
        pointer.Delta = pos - lastPosition;
        lastPosition = pos;
        hit = Raycast(pos);
        pointer.PointerEnter = hit;
        UpdateHover();
    }

    // An overlay took the screen: nothing is under the pointer any more, and a press under way ends without a click.
    void LetGo()
    {
        hit = null;
        pointer.PointerEnter = null;
        UpdateHover();
        if (pressed) Release();
    }

    void Press(Vector2 pos)
    {
        pressed = true;
        pointer.PressPosition = pos;
        pointer.Delta = Vector2.Zero;
        pointer.Dragging = false;
        pointer.UseDragThreshold = true;
        var target = SendUp<IPointerDownHandler>(hit, static (h, e) => h.OnPointerDown(e)) ?? HandlerOf<IPointerClickHandler>(hit);
        pointer.PointerPress = target;
        SelectedObject = target;
        pointer.PointerDrag = HandlerOf<IDragHandler>(hit);
        if (pointer.PointerDrag != null) Send<IInitializePotentialDragHandler>(pointer.PointerDrag, static (h, e) => h.OnInitializePotentialDrag(e));
    }

    void Drag()
    {
        var drag = pointer.PointerDrag;
        if (drag == null || drag.IsDestroyed) return;
        if (!pointer.Dragging)
        {
            float moved = Vector2.Distance(pointer.Position, pointer.PressPosition);
            if (moved <= 0 || (pointer.UseDragThreshold && moved < DragThreshold)) return;
            pointer.Dragging = true;
            pointer.Delta = pointer.Position - pointer.PressPosition;
            Send<IBeginDragHandler>(drag, static (h, e) => h.OnBeginDrag(e));
            // A drag that is not the pressed object's own takes the press away: no click at the end.
            if (pointer.PointerPress != null && pointer.PointerPress != drag)
            {
                Send<IPointerUpHandler>(pointer.PointerPress, static (h, e) => h.OnPointerUp(e));
                pointer.PointerPress = null;
            }
        }
        if (pointer.Delta != Vector2.Zero) Send<IDragHandler>(drag, static (h, e) => h.OnDrag(e));
    }

    void Release()
    {
        pressed = false;
        var press = pointer.PointerPress;
        if (press != null)
        {
            Send<IPointerUpHandler>(press, static (h, e) => h.OnPointerUp(e));
            if (HandlerOf<IPointerClickHandler>(hit) == press) Send<IPointerClickHandler>(press, static (h, e) => h.OnPointerClick(e));
        }
        if (pointer.Dragging && pointer.PointerDrag != null) Send<IEndDragHandler>(pointer.PointerDrag, static (h, e) => h.OnEndDrag(e));
        pointer.PointerPress = null;
        pointer.PointerDrag = null;
        pointer.Dragging = false;
    }

    // Enter for objects newly under the pointer (the hit and its parents), exit for those left.
    void UpdateHover()
    {
        nextHovered.Clear();
        for (var o = hit; o != null; o = o.Parent) nextHovered.Add(o);
        for (int i = 0; i < hovered.Count; i++)
            if (!nextHovered.Contains(hovered[i]) && !hovered[i].IsDestroyed) Send<IPointerExitHandler>(hovered[i], static (h, e) => h.OnPointerExit(e));
        for (int i = nextHovered.Count - 1; i >= 0; i--)
            if (!hovered.Contains(nextHovered[i])) Send<IPointerEnterHandler>(nextHovered[i], static (h, e) => h.OnPointerEnter(e));
        hovered.Clear();
        hovered.AddRange(nextHovered);
    }

    /// <summary>The first object from <paramref name="o"/> up its parents with a live handler of T.</summary>
    public static SceneObject? HandlerOf<T>(SceneObject? o) where T : class
    {
        for (; o != null; o = o.Parent)
        {
            var comps = o.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is T && comps[i].IsActiveAndEnabled) return o;
        }
        return null;
    }

    SceneObject? SendUp<T>(SceneObject? from, Action<T, PointerEventData> call) where T : class
    {
        var target = HandlerOf<T>(from);
        if (target != null) Send(target, call);
        return target;
    }

    void Send<T>(SceneObject target, Action<T, PointerEventData> call) where T : class
    {
        var comps = target.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not T h || !comps[i].IsActiveAndEnabled) continue;
            try { call(h, pointer); }
            catch (Exception e) when (!Runtime.StrictErrors)
            {
                DebugLog.Error($"{comps[i]}: {e}");
            }
        }
    }

    // ---- raycast ----

    /// <summary>The object of the topmost raycast-target graphic under a screen point, or none (always none outside the game's band, where nothing is drawn).</summary>
    public static SceneObject? Raycast(Vector2 screenPoint)
    {
        var band = Screen.GameArea;
        if (screenPoint.X < band.Left || screenPoint.X >= band.Right || screenPoint.Y < band.Top || screenPoint.Y >= band.Bottom) return null;
        var world = Canvas.ScreenToWorld(screenPoint);
        var canvases = Canvas.RootsInDrawOrder;
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var found = Hit(canvases[i].RectTransform, world, true);
            if (found != null) return found;
        }
        return null;
    }

    static SceneObject? Hit(RectTransform rt, Vector2 world, bool blocks)
    {
        if (!rt.Owner.ActiveInHierarchy) return null;
        if (rt.group is { } g)
        {
            if (g.IgnoreParentGroups) blocks = g.BlocksRaycasts;
            else blocks &= g.BlocksRaycasts;
        }
        if (rt.mask is { } && !Contains(rt, world)) return null;
        var kids = rt.Children;
        for (int i = kids.Count - 1; i >= 0; i--)
        {
            if (kids[i] is not RectTransform child) continue;
            var found = Hit(child, world, blocks);
            if (found != null) return found;
        }
        if (blocks && rt.graphic is { IsActiveAndEnabled: true, RaycastTarget: true } && Contains(rt, world)) return rt.Owner;
        return null;
    }

    static bool Contains(RectTransform rt, Vector2 world)
    {
        var local = rt.InverseTransformPoint(new Vector3(world, 0));
        return rt.Rect.Contains(new Vector2(local.X, local.Y));
    }
}
