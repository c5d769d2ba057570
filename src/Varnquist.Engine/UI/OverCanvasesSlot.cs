namespace Varnquist.Engine;

/// <summary>
/// Where, among the canvases' graphics, the world's layers drawn over the canvases
/// (<see cref="Renderable.OverCanvasesLayer"/> and up) come: over everything drawn before this object, under
/// everything drawn after it, so a popup opened later stands over the effects. Without an active slot those layers
/// come after every canvas. It draws nothing itself and takes no pointer.
/// </summary>
public sealed class OverCanvasesSlot : Graphic
{
    public OverCanvasesSlot() => RaycastTarget = false;
}
