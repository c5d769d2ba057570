/*
 * Checks the path MoveX gives an element, by stepping a host with a fixed frame time and sampling
 * the anchored position.
 */
using Microsoft.Xna.Framework;
using Varnquist.Engine;
using Varnquist.Engine.Testing;
using Varnquist.Game;

namespace Varnquist.Game.Tests;

public class MoveXTests
{
    [Fact]
    public void The_element_sways_from_its_start_to_x_240_and_back_a_second_each_way()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var canvas = new SceneObject("Canvas", rect: true);
        canvas.AddComponent<Canvas>();
        var o = new SceneObject("Arrow", rect: true);
        o.SetParent(canvas, false);
        var rt = (RectTransform)o.Transform;
        rt.AnchoredPosition = new Vector2(40, 70);
        o.AddComponent<MoveX>();
        host.RunFrames(1);

        var xs = new List<float>();
        for (int i = 0; i < 12; i++)
        {
            xs.Add(MathF.Round(rt.AnchoredPosition.X, 3));
            host.RunFrames(2);
        }

        // 200 units a second is 20 a frame. The first sample follows one frame, at 60, and the
        // rest come two frames apart. The turns at 240 and 40 fall between samples, hence 220 and
        // 60 twice.
        Assert.Equal([60f, 100f, 140f, 180f, 220f, 220f, 180f, 140f, 100f, 60f, 60f, 100f], xs);
        Assert.Equal(70f, rt.AnchoredPosition.Y);
    }
}
