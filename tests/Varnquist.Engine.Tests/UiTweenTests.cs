/*
 * Checks UI tweens on a headless host that steps 0.1 s a frame. One test runs three linear tweens
 * together, for an image's alpha, a group's alpha and an anchored position, and reads them halfway
 * and past the end. It then ends one colour tween by killing its target and another by destroying
 * the object, and expects no value to move afterwards.
 */
using Microsoft.Xna.Framework;
using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Engine.Tests;

public sealed class UiTweenTests
{
    [Fact]
    public void Ui_values_reach_their_ends_and_stop_when_killed_by_target_or_when_the_object_is_destroyed()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var canvas = new SceneObject("Canvas", rect: true);
        canvas.AddComponent<Canvas>();
        var panel = new SceneObject("Panel", rect: true);
        panel.SetParent(canvas, false);
        var image = panel.AddComponent<Image>();
        var group = panel.AddComponent<CanvasGroup>();
        var rt = (RectTransform)panel.Transform;
        image.Alpha = 0f;

        UiTweens.Fade(image, 1f, 1f).SetEase(Ease.Linear);
        UiTweens.Fade(group, 0f, 1f).SetEase(Ease.Linear);
        UiTweens.AnchorPos(rt, new Vector2(100, -50), 1f).SetEase(Ease.Linear);
        host.RunSeconds(0.5f);
        Assert.Equal(0.5f, image.Alpha, 1);
        Assert.Equal(0.5f, group.Alpha, 3);
        Assert.Equal(new Vector2(50, -25), rt.AnchoredPosition);
        // 0.5 s + 0.6 s passes the 1 s length by a frame, so rounding in the summed frame times
        // can't leave a tween just short.
        host.RunSeconds(0.6f);
        Assert.Equal((1f, 0f, new Vector2(100, -50)), (image.Alpha, group.Alpha, rt.AnchoredPosition));

        UiTweens.Color(image, Color.Red, 1f);
        Assert.Equal(1, Tweens.Kill(image));
        host.RunSeconds(1f);
        Assert.Equal(Color.White, image.Color);

        UiTweens.Fade(group, 1f, 1f).SetUnscaled();
        SceneObject.Destroy(panel);
        host.RunFrames(1);
        // Read after the frame that handles the destruction; ten more frames must leave it as it
        // is.
        float left = group.Alpha;
        host.RunSeconds(1f);
        Assert.Equal(0, Tweens.LiveCount);
        Assert.Equal(left, group.Alpha);
    }
}
