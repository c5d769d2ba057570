using Microsoft.Xna.Framework;
using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Engine.Tests;

public sealed class DrawOrderTests
{
    // Four pixels square: an eighth of a unit.
    static SpriteRenderer Picture(SceneObject o, int order) => o.Add(new SpriteRenderer { Sprite = new Sprite(new Texture(4, 4)), SortingOrder = order });

    /// <summary>A figure standing at <paramref name="y"/>: its body, and a shadow drawn under it by a lower order.</summary>
    static (SceneObject Root, SpriteRenderer Body, SpriteRenderer Shadow) Figure(string name, float y)
    {
        var root = new SceneObject(name);
        root.Transform.Position = new Vector3(0f, y, 0f);
        var body = Picture(root.NewChild("Body"), 10);
        var shadow = Picture(root.NewChild("Shadow"), 9);
        root.Add(new SortingGroup { SortingOrder = 5, Feet = body });
        return (root, body, shadow);
    }

    static List<Renderable> Drawn()
    {
        var list = new List<Renderable>();
        DrawList.Collect(list);
        return list;
    }

    [Fact]
    public void Figures_of_one_order_are_drawn_from_the_highest_standing_to_the_lowest_each_in_one_piece()
    {
        using var host = new HeadlessHost();
        var ground = Picture(new SceneObject("Ground"), 5);
        var front = Figure("Front", -1f);
        var back = Figure("Back", 2f);
        var jab = Picture(new SceneObject("Jab"), 20);
        host.RunFrames(1);

        Assert.Equal(new Renderable[] { ground, back.Shadow, back.Body, front.Shadow, front.Body, jab }, Drawn());

        // Walking past each other swaps them; a picture moved into a figure is drawn with it from then on.
        front.Root.Transform.Position = new Vector3(0f, 3f, 0f);
        jab.SceneObject.SetParent(back.Root);
        Assert.Equal(new Renderable[] { ground, front.Shadow, front.Body, back.Shadow, back.Body, jab }, Drawn());
    }

    [Fact]
    public void A_figure_stands_where_its_feet_end_so_a_big_one_standing_lower_comes_in_front()
    {
        using var host = new HeadlessHost();
        var small = Figure("Small", 0f);
        var big = Figure("Big", 0.5f);
        // Four units tall, centred half a unit higher: its feet end 1.5 units below the small one's centre.
        big.Root.Transform.LocalScale = new Vector3(32f, 32f, 1f);
        host.RunFrames(1);

        var drawn = Drawn();
        Assert.True(drawn.IndexOf(big.Body) > drawn.IndexOf(small.Body));
    }
}
