using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Varnquist.Engine;

namespace Varnquist.Game.Tests;

/// <summary>What the player sees of the field: the ground under the whole view, the bar under his feet, who stands in front.</summary>
public sealed class BattleFieldTests
{
    /// <summary>A battle on a window of this size with no waves, so the player walks where he is sent and lives.</summary>
    static BattleFixture Field(int width, int height, Action<DataManager>? arrange = null)
    {
        var b = new BattleFixture(dm =>
        {
            Screen.SetDisplaySize(width, height);
            foreach (var c in dm.chrDataList) c.rightId = 0;
            arrange?.Invoke(dm);
        });
        b.Spawner.Enabled = false;
        b.Host.RunFrames(2);
        return b;
    }

    public static TheoryData<int, int> Windows => new()
    {
        { 540, 900 }, { 522, 870 }, { 900, 600 }, { 700, 950 }, { 1920, 1080 }, { 600, 1600 }, { 1000, 1000 }, { 541, 900 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_ground_covers_the_whole_view_wherever_the_player_walks(int width, int height)
    {
        using var b = Field(width, height);
        var cam = Camera.Main!;
        var pictures = SceneObject.FindActive("Ground")!.GetComponentsInChildren<SpriteRenderer>();
        Keys[][] walks = [[Keys.Up], [Keys.Down], [Keys.Left], [Keys.Right], [Keys.Up, Keys.Right], [Keys.Down, Keys.Left]];

        foreach (var keys in walks)
        {
            foreach (var k in keys) b.Host.Press(k);
            // 20 s of walking crosses a tile's edge at least once; every fifth frame is looked at.
            for (int frame = 0; frame < 1200; frame++)
            {
                b.Host.RunFrames(1);
                if (frame % 5 != 0) continue;
                var hole = Uncovered(cam, pictures);
                Assert.True(hole == null, $"{width} x {height}, walking {string.Join("+", keys)}: nothing drawn at {hole} (player at {b.Player.Transform.Position})");
            }
            foreach (var k in keys) b.Host.Release(k);
        }
    }

    // A point of the view on a grid a fifth of a unit apart, edges included, that no ground picture covers.
    static Vector2? Uncovered(Camera cam, List<SpriteRenderer> pictures)
    {
        var px = cam.Viewport.ToPixels(Screen.Width, Screen.Height);
        float half = cam.HalfHeight, halfWidth = half * px.Width / px.Height;
        var c = cam.Transform.Position;
        var rects = pictures.Select(WorldRect).ToList();
        for (float y = -half; y <= half + 1e-3f; y += half / 25f)
        for (float x = -halfWidth; x <= halfWidth + 1e-3f; x += halfWidth / 15f)
        {
            var p = new Vector2(c.X + x, c.Y + y);
            if (!rects.Exists(r => p.X >= r.Left && p.X <= r.Right && p.Y >= r.Bottom && p.Y <= r.Top)) return p;
        }
        return null;
    }

    static (float Left, float Right, float Bottom, float Top) WorldRect(SpriteRenderer r)
    {
        var size = r.Sprite!.Size * new Vector2(r.Transform.LossyScale.X, r.Transform.LossyScale.Y);
        var p = r.Transform.Position;
        return (p.X - size.X / 2f, p.X + size.X / 2f, p.Y - size.Y / 2f, p.Y + size.Y / 2f);
    }

    [Theory]
    [InlineData(540, 900, 0)]
    [InlineData(900, 600, 0)]
    [InlineData(700, 950, 0)]
    [InlineData(540, 900, 3000)]
    [InlineData(1280, 720, 3000)]
    public void The_hit_point_bar_stands_just_under_the_feet_clear_of_the_body(int width, int height, int hpMax)
    {
        using var b = Field(width, height);
        var p = b.Player;
        if (hpMax > 0)
        {
            p.bp.hpMax = hpMax;
            // Creation sized the bar from the maximum; size it again as a bigger maximum would have.
            ((RectTransform)p.hpBarSlider.Transform).SizeDelta = new Vector2(p.bp.HpMax / 10, 20);
        }
        b.Host.Press(Keys.Right);
        var cam = Camera.Main!;
        var bodyRenderer = p.imageObj.GetComponent<SpriteRenderer>()!;

        for (int i = 0; i < 40; i++)
        {
            // Through a whole wobble: the picture stretches and leans as he walks.
            b.Host.RunFrames(3);
            var bar = ScreenRect((RectTransform)p.hpBarSlider.Transform);
            var body = BodyOnScreen(cam, bodyRenderer);
            float playerX = cam.WorldToScreen(p.Transform.Position).X;

            Assert.InRange((bar.Left + bar.Right) / 2f, playerX - 1.5f, playerX + 1.5f);
            // The wobble's deepest lean may bring a foot to the outline, never a pixel into it.
            Assert.True(bar.Top >= body.Bottom - 1f, $"{width} x {height}: the bar's top at {bar.Top} reaches into the body, whose feet end at {body.Bottom}");
            Assert.True(bar.Top - body.Bottom <= height / 100f, $"{width} x {height}: the bar at {bar.Top} hangs far below the feet at {body.Bottom}");
        }
    }

    /// <summary>Window pixels of a rectangle, y down.</summary>
    static (float Left, float Right, float Top, float Bottom) ScreenRect(RectTransform rt)
    {
        var r = rt.Rect;
        var a = rt.LocalToScreenPoint(new Vector2(r.X, r.Y));
        var z = rt.LocalToScreenPoint(new Vector2(r.X + r.Width, r.Y + r.Height));
        return (MathF.Min(a.X, z.X), MathF.Max(a.X, z.X), MathF.Min(a.Y, z.Y), MathF.Max(a.Y, z.Y));
    }

    /// <summary>The lowest drawn point of the body's opaque pixels in window pixels, wherever its wobble takes them.</summary>
    static (float Top, float Bottom) BodyOnScreen(Camera cam, SpriteRenderer r)
    {
        var sprite = r.Sprite!;
        var t = r.Transform;
        float top = float.MaxValue, bottom = float.MinValue;
        for (int y = 0; y < sprite.Rect.Height; y++)
        for (int x = 0; x < sprite.Rect.Width; x++)
        {
            if (sprite.Texture.GetPixel(sprite.Rect.X + x, sprite.Rect.Y + y).A == 0) continue;
            // Both lower corners of the pixel, from the pivot in the picture's own units, y up.
            foreach (float cx in new[] { x, x + 1f })
            {
                var local = new Vector3((cx - sprite.Pivot.X * sprite.Rect.Width) / sprite.PixelsPerUnit,
                    (sprite.Rect.Height - (y + 1f) - sprite.Pivot.Y * sprite.Rect.Height) / sprite.PixelsPerUnit, 0f);
                var screen = cam.WorldToScreen(t.TransformPoint(local));
                top = MathF.Min(top, screen.Y);
                bottom = MathF.Max(bottom, screen.Y);
            }
        }
        return (top, bottom);
    }

    [Fact]
    public void Of_two_figures_the_one_standing_lower_is_drawn_in_front_whatever_their_size()
    {
        using var b = Field(540, 900);
        var player = b.Player;
        var enemy = SceneObject.Instantiate(Assets.LoadTemplate(EnemyTemplates.Enemy)!);
        enemy.SetActive(true);
        // A big enemy whose head rises over the player's, standing a little behind him.
        enemy.Transform.LocalScale = Vector3.One * 3f;
        var body = player.imageObj.GetComponent<SpriteRenderer>()!;
        var enemyPicture = enemy.GetComponent<EnemyScript>()!.sprite;
        var drawn = new List<Renderable>();

        enemy.Transform.Position = player.Transform.Position + new Vector3(0.1f, 1.4f, 0f);
        DrawList.Collect(drawn);
        Assert.True(drawn.IndexOf(enemyPicture) < drawn.IndexOf(body), "the enemy behind the player is drawn over him");

        enemy.Transform.Position = player.Transform.Position + new Vector3(0.1f, 0.6f, 0f);
        DrawList.Collect(drawn);
        Assert.True(drawn.IndexOf(enemyPicture) > drawn.IndexOf(body), "the big enemy whose feet are below the player's is drawn under him");

        // The ground under both, the jab over both; each figure's flash and aura stay with it.
        var ground = SceneObject.FindActive("Ground")!.GetComponentsInChildren<SpriteRenderer>();
        Assert.All(ground, g => Assert.True(drawn.IndexOf(g) < drawn.IndexOf(enemyPicture) && drawn.IndexOf(g) < drawn.IndexOf(body)));
        var flash = enemy.GetComponent<EnemyScript>()!.flash;
        flash.Enabled = true;
        DrawList.Collect(drawn);
        Assert.Equal(drawn.IndexOf(enemyPicture) + 1, drawn.IndexOf(flash));
    }
}
