/*
 * Checks how AnimateTiledTexture steps a material's scale and offset through the frames of a
 * sheet. Make builds the object switched off, lets the test set the fields and then switches it
 * on, so the script starts with its final settings. The tests cover the stepping, a shared or
 * absent material, and settings that give no animation.
 */
using Microsoft.Xna.Framework;
using Varnquist.Engine;
using Varnquist.Engine.Testing;
using Varnquist.Game;

namespace Varnquist.Game.Tests;

public class AnimateTiledTextureTests
{
    /// <summary>
    /// The 2 x 2 frames by index, running along a row first: index 1 is half a width across, index
    /// 2 is half a height on.
    /// </summary>
    static readonly Vector2[] Offsets = [new(0f, 0f), new(0.5f, 0f), new(0f, 0.5f), new(0.5f, 0.5f)];

    static (SceneObject o, SpriteRenderer r, AnimateTiledTexture anim) Make(Material? material = null, Action<AnimateTiledTexture>? setUp = null)
    {
        var o = new SceneObject("Sheet", active: false);
        var r = o.AddComponent<SpriteRenderer>();
        r.Material = material;
        var anim = o.AddComponent<AnimateTiledTexture>();
        setUp?.Invoke(anim);
        o.SetActive(true);
        return (o, r, anim);
    }

    [Fact]
    public void Two_by_two_frames_step_every_tenth_of_a_second_and_a_switch_on_goes_on_from_the_last_frame()
    {
        using var host = new HeadlessHost(frameDelta: 0.05f);
        var (o, r, anim) = Make(new Material());

        Assert.Equal(new Vector2(0.5f, 0.5f), r.Material!.TextureScale);
        var shown = new List<(int, Vector2)> { (anim.index, r.Material.TextureOffset) };
        for (int i = 0; i < 4; i++)
        {
            host.RunSeconds(0.1f);
            shown.Add((anim.index, r.Material.TextureOffset));
        }
        // Switching on already moves from frame 0 to frame 1, so the list starts at 1; four steps
        // of 0.1 s then lead through 2, 3 and 0 back to 1.
        Assert.Equal([(1, Offsets[1]), (2, Offsets[2]), (3, Offsets[3]), (0, Offsets[0]), (1, Offsets[1])], shown);

        o.SetActive(false);
        host.RunSeconds(0.5f);
        Assert.Equal(1, anim.index);
        o.SetActive(true);
        Assert.Equal((2, Offsets[2]), (anim.index, r.Material.TextureOffset));
    }

    [Fact]
    public void Renderers_sharing_the_material_show_the_same_frame_and_a_renderer_without_one_gets_its_own()
    {
        using var host = new HeadlessHost(frameDelta: 0.05f);
        var shared = new Material();
        var (_, first, _) = Make(shared);
        var other = new SceneObject("Other").AddComponent<SpriteRenderer>();
        other.Material = shared;
        var (_, bare, _) = Make(null, a => { a.columns = 4; a.rows = 1; });

        host.RunSeconds(0.1f);

        Assert.Same(shared, first.Material);
        // One step at switch-on and one after 0.1 s make index 2.
        Assert.Equal(Offsets[2], other.Material.TextureOffset);
        Assert.NotNull(bare.Material);
        Assert.Equal(new Vector2(0.25f, 1f), bare.Material!.TextureScale);
        // Index 2 in a row of four is 2 x 0.25 = 0.5 across.
        Assert.Equal(new Vector2(0.5f, 0f), bare.Material.TextureOffset);
    }

    [Theory]
    [InlineData(0, 2, 10f)]
    [InlineData(2, 0, 10f)]
    [InlineData(2, 2, 0f)]
    [InlineData(-1, 2, 10f)]
    public void A_sheet_without_frames_stays_still_and_says_why(int columns, int rows, float fps)
    {
        using var host = new HeadlessHost(frameDelta: 0.05f);
        var (_, r, anim) = Make(new Material(), a => { a.columns = columns; a.rows = rows; a.framesPerSecond = fps; });

        host.RunSeconds(0.3f);

        Assert.Equal(0, anim.index);
        // Scale and offset keep the values of a fresh material, so a rejected sheet leaves the
        // picture untouched.
        Assert.Equal((Vector2.One, Vector2.Zero), (r.Material!.TextureScale, r.Material.TextureOffset));
        Assert.Contains(host.Log, l => l.Contains("AnimateTiledTexture on Sheet") && l.Contains("do not make an animation"));
    }
}
