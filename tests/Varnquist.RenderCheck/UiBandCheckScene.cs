using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.RenderCheck;

/// <summary>
/// A landscape window whose game shows in the centred 3:5 band (360 x 600 from x = 320): a canvas with a red backdrop
/// far larger than itself, a green square in its top-right corner, and the house banner.
/// </summary>
public sealed class UiBandCheckScene : ICheckScene
{
    public string Name => "ui-band";

    public (int Width, int Height) Window => (1000, 600);

    public void Build()
    {
        new SceneObject("Bars").Add(new Camera { Depth = -99, DrawsWorld = false, BackgroundColor = Color.Black });
        new SceneObject("Main Camera").Add(new Camera { BackgroundColor = Color.Blue, Viewport = new ViewportRect(0.32f, 0f, 0.36f, 1f) });
        Screen.SetGameArea(new Rectangle(320, 0, 360, 600));

        var canvas = new SceneObject("Canvas", rect: true);
        canvas.AddComponent<Canvas>();
        UiCheckParts.Rect(canvas, "Backdrop", new Vector2(8000, 8000), Vector2.Zero).Owner.AddComponent<Image>().Color = Color.Red;
        // 300 units square in the corner: 100 pixels at a third of a pixel a unit.
        var corner = UiCheckParts.Rect(canvas, "Corner", new Vector2(300, 300), Vector2.Zero);
        corner.AnchorMin = corner.AnchorMax = corner.Pivot = Vector2.One;
        corner.Owner.AddComponent<Image>().Color = Color.Lime;

        Platform.Adverts = new HouseAdverts(AdOutcome.Ok);
        Platform.Adverts.CreateBanner("check").Load();
    }
}
