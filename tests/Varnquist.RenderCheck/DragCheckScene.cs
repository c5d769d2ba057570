using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.RenderCheck;

/// <summary>A window-filling drag area: it prints "ready" on its third frame, then where each drag began and ended.</summary>
public sealed class DragCheckScene : ICheckScene
{
    public string Name => "drags";

    public void Build()
    {
        new SceneObject("Main Camera").Add(new Camera { BackgroundColor = Color.Black });
        var canvas = new SceneObject("Canvas", rect: true);
        canvas.AddComponent<Canvas>();
        var area = UiCheckParts.Rect(canvas, "Area", Vector2.Zero, Vector2.Zero);
        area.Stretch();
        area.Owner.AddComponent<Image>().Color = Color.Teal;
        area.Owner.AddComponent<DragLog>();
    }

    sealed class DragLog : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        protected override void OnFrame()
        {
            // By the third frame the window is on the screen and takes events.
            if (Clock.FrameCount == 3) DebugLog.Log("ready");
        }

        public void OnBeginDrag(PointerEventData e) => DebugLog.Log($"drag began at {e.PressPosition.X:0} {e.PressPosition.Y:0}");

        public void OnDrag(PointerEventData e) { }

        public void OnEndDrag(PointerEventData e) => DebugLog.Log($"drag ended at {e.Position.X:0} {e.Position.Y:0}");
    }
}
