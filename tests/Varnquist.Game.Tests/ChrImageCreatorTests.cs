using Microsoft.Xna.Framework;
using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Game.Tests;

/// <summary>The paper doll on 4 x 4 pictures, each row of a picture written as a string of colour letters.</summary>
public sealed class ChrImageCreatorTests
{
    static readonly Dictionary<char, Color> Colours = new()
    {
        ['.'] = Color.Transparent,
        ['B'] = new Color(0, 0, 255),
        ['b'] = new Color(255, 204, 153),
        ['h'] = new Color(255, 255, 255),
        ['f'] = new Color(255, 255, 255, 77),
        ['H'] = new Color(136, 136, 136),
        ['x'] = new Color(17, 17, 17),
        // A hair picture's shade: the set draws its hair in light greys.
        ['s'] = new Color(120, 120, 128),
    };

    static readonly RaceMaster Race = new() { id = 1, manImg = "fixMan", womanImg = "fixWoman" };

    sealed class Fixture : IDisposable
    {
        public readonly HeadlessHost Host = new();
        public readonly Texture Canvas = new(4, 4, TextureFormat.Argb4444);
        public readonly List<EquipData> Inventory = new();
        public readonly ChrData Chr = new() { id = 1, hairId = 1 };

        /// <summary>A picture at a path of the picture folder.</summary>
        public void Picture(string path, params string[] rows)
        {
            var t = new Texture(4, 4);
            for (int y = 0; y < 4; y++)
                for (int x = 0; x < 4; x++)
                    t.SetPixel(x, y, Colours[rows[y][x]]);
            t.Apply();
            Assets.Register(SpriteSet.Root + path, new Sprite(t));
        }

        /// <summary>An item of a kind with a picture of one pixel at (x, y) in a colour of its own.</summary>
        public EquipData Item(int id, int kbn, Color colour, int x = 0, int y = 0)
        {
            var t = new Texture(4, 4);
            t.SetPixel(x, y, colour);
            t.Apply();
            string img = $"Fix/equip ({id})";
            Assets.Register(SpriteSet.Root + "Equip/" + img, new Sprite(t));
            var item = new EquipData { id = id, kbn = kbn, imgName = img };
            Inventory.Add(item);
            return item;
        }

        public void Paint(int genderId = 1) => ChrImageCreator.Paint(Canvas, Chr, Race, genderId, Inventory);

        public Color At(int x, int y) => Canvas.GetPixel(x, y);

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void Without_a_back_item_the_body_rewrites_every_pixel_with_one_the_body_shows_on_the_back()
    {
        using var f = new Fixture();
        f.Picture("Race/fixMan", "....", ".bb.", ".bb.", "....");
        f.Picture("Equip/Back/equip (1)", "BBBB", "BBBB", "....", "....");
        f.Canvas.Fill(Colours['x']);

        f.Paint();
        Assert.Equal(Color.Transparent, f.At(0, 0));
        Assert.Equal(Color.Transparent, f.At(3, 3));
        Assert.Equal(Colours['b'], f.At(1, 1));

        f.Inventory.Add(new EquipData { id = 5, kbn = 8, imgName = "Back/equip (1)" });
        f.Chr.backid = 5;
        f.Paint();
        Assert.Equal(Colours['B'], f.At(0, 0));
        Assert.Equal(Colours['b'], f.At(1, 1));
        Assert.Equal(Colours['b'], f.At(2, 2));
        // The back item's own clear pixels clear what was there before.
        Assert.Equal(Color.Transparent, f.At(3, 3));
    }

    [Fact]
    public void The_body_follows_the_gender()
    {
        using var f = new Fixture();
        f.Picture("Race/fixMan", "b...", "....", "....", "....");
        f.Picture("Race/fixWoman", "...b", "....", "....", "....");

        f.Paint(genderId: 2);

        Assert.Equal((Color.Transparent, Colours['b']), (f.At(0, 0), f.At(3, 0)));
    }

    // Every slot over one pixel, each item its own colour: the pixel shows the top layer, and taking items off
    // from the top shows each layer below in turn. The necklace never shows.
    [Fact]
    public void The_layers_stack_back_body_shoes_legs_armour_arms_ring_head_right_left_and_never_the_necklace()
    {
        using var f = new Fixture();
        f.Picture("Race/fixMan", "b...", "....", "....", "....");
        var order = new (int Kbn, Action<ChrData, int> Wear)[]
        {
            (8, (c, id) => c.backid = id), (9, (c, id) => c.shoesId = id), (7, (c, id) => c.legId = id),
            (6, (c, id) => c.armorId = id), (5, (c, id) => c.armId = id), (11, (c, id) => c.ringId = id),
            (13, (c, id) => c.helmetId = id), (1, (c, id) => c.rightId = id), (2, (c, id) => c.leftId = id),
        };
        var colours = new List<Color>();
        for (int i = 0; i < order.Length; i++)
        {
            var colour = new Color(17 * (i + 1), 255 - 17 * i, 34);
            colours.Add(colour);
            order[i].Wear(f.Chr, f.Item(10 + i, order[i].Kbn, colour).id);
        }
        f.Chr.necklessId = f.Item(99, 10, Color.Red).id;

        for (int top = order.Length - 1; top >= 1; top--)
        {
            f.Paint();
            Assert.Equal(colours[top], f.At(0, 0));
            order[top].Wear(f.Chr, 0);
        }
        // Under the back item alone the body shows; the back item shows only where the body is clear.
        f.Paint();
        Assert.Equal(Colours['b'], f.At(0, 0));
        Assert.DoesNotContain(Color.Red, f.Canvas.Pixels);
    }

    [Theory]
    [InlineData(1, 0, null)]   // no hair
    [InlineData(3, 0, "plain")]
    [InlineData(3, 13, "plain")]  // a head item that leaves the hair alone
    [InlineData(3, 4, "hat")]
    [InlineData(3, 12, null)]  // a full helmet hides it
    public void The_head_item_decides_the_hair(int hairId, int headKind, string? shown)
    {
        using var f = new Fixture();
        f.Picture("Race/fixMan", "....", "....", "....", "....");
        f.Picture("Hair/hair2", "h...", "....", "....", "....");
        f.Picture("Hair/hair102", ".h..", "....", "....", "....");
        f.Chr.hairId = hairId;
        (f.Chr.hairR, f.Chr.hairG, f.Chr.hairB) = (1f, 1f, 1f);
        if (headKind != 0) f.Chr.helmetId = f.Item(7, headKind, Colours['H'], 3, 3).id;

        f.Paint();

        Assert.Equal(shown == "plain" ? Colours['h'] : Color.Transparent, f.At(0, 0));
        Assert.Equal(shown == "hat" ? Colours['h'] : Color.Transparent, f.At(1, 0));
        // The head item itself is drawn over the hair.
        Assert.Equal(headKind != 0 ? Colours['H'] : Color.Transparent, f.At(3, 3));
    }

    /// <summary>A body under a hair picture of one row, painted in the colour.</summary>
    static Fixture Hair(string row, float r, float g, float b)
    {
        var f = new Fixture();
        f.Picture("Race/fixMan", "bbbb", "bbbb", "bbbb", "bbbb");
        f.Picture("Hair/hair2", row, "....", "....", "....");
        f.Chr.hairId = 3;
        (f.Chr.hairR, f.Chr.hairG, f.Chr.hairB) = (r, g, b);
        f.Paint();
        return f;
    }

    [Fact]
    public void Hair_is_tinted_made_fully_opaque_and_kept_at_four_bits_a_channel()
    {
        // A faint pixel at 0.3 alpha and a full one.
        using var f = Hair("fh..", 0.75f, 0.25f, 1f);

        // Each channel lifted by 0.3 of the way to white: 255 x 0.825 = 210.4 and 255 x 0.475 = 121.1 land on the
        // four-bit levels 204 and 119.
        Assert.Equal(new Color(204, 119, 255, 255), f.At(0, 0));
        Assert.Equal(new Color(204, 119, 255, 255), f.At(1, 0));
        Assert.Equal(Colours['b'], f.At(2, 0));
    }

    [Fact]
    public void Black_hair_keeps_the_light_and_shade_of_its_picture()
    {
        using var f = Hair("hs..", 0f, 0f, 0f);

        Assert.True(f.At(0, 0).R > f.At(1, 0).R, $"the lit {f.At(0, 0)} is no lighter than the shaded {f.At(1, 0)}");
        Assert.InRange((int)f.At(0, 0).R, 40, 100);
    }

    [Fact]
    public void An_id_that_names_no_item_draws_nothing_and_raises_nothing()
    {
        using var f = new Fixture();
        f.Picture("Race/fixMan", "b...", "....", "....", "....");
        f.Item(3, 1, Color.Red, 1, 0);
        f.Chr.rightId = 3;
        f.Paint();
        Assert.Equal(Color.Red, f.At(1, 0));

        // Sold while worn: the slot still holds the id.
        f.Inventory.Clear();
        f.Paint();
        Assert.Equal((Colours['b'], Color.Transparent), (f.At(0, 0), f.At(1, 0)));
    }

    [Fact]
    public void Every_figure_shows_the_one_texture_so_a_redraw_changes_the_home_the_character_panel_and_the_battle_together()
    {
        using var home = new HomeFixture(dm => dm.userData.genderId = 1);
        var texture = home.Dm.chrTexture;
        var homeFigure = HomeFixture.At(MainScene.ChrPath).GetComponent<Image>()!;
        Assert.Same(texture, homeFigure.Sprite!.Texture);
        Assert.Contains(texture.Pixels, p => p.A > 0);

        home.Host.Click(MainScene.PanelPath + "/Button_Charactor");
        home.Host.RunFrames(2);
        var panelFigure = HomeFixture.At(MainScene.CharactorMenuPath).GetComponentInChildren<ChrImageCreator>()!.GetComponent<Image>()!;
        Assert.Same(texture, panelFigure.Sprite!.Texture);

        var before = texture.Pixels.ToArray();
        int version = texture.Version;
        home.Host.Click(MainScene.CharactorMenuPath + "/" + CharactorMenu.WomanButtonPath);
        Assert.True(texture.Version > version);
        Assert.NotEqual(before, texture.Pixels);
        var woman = texture.Pixels.ToArray();

        home.Host.LoadScene(BattleScene.Name);
        home.Host.RunFrames(2);
        var player = SceneObject.FindWithTag("Player")!.Find("ImageAdjuster/Image")!.GetComponent<SpriteRenderer>()!;
        Assert.Same(texture, player.Sprite!.Texture);
        Assert.Equal(woman, texture.Pixels);
    }
}
