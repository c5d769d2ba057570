using Microsoft.Xna.Framework;
using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Game.Tests;

/// <summary>The equipment screen through the real home scene, clicked as a player would.</summary>
public sealed class EquipMenuTests
{
    const string Menu = MainScene.EquipMenuPath;
    const string Body = Menu + "/" + MainScene.BodyPath;

    sealed class Screen : IDisposable
    {
        public readonly HomeFixture Home;

        public Screen(Action<DataManager> arrange, SystemLanguage system = SystemLanguage.English)
        {
            Home = new HomeFixture(arrange, system);
            Open();
        }

        public HeadlessHost Host => Home.Host;

        public DataManager Dm => Home.Dm;

        public EquipMenu Equip => HomeFixture.At(Menu).GetComponent<EquipMenu>()!;

        public ChrData Chr => Dm.chrDataList.Find(c => c.id == Dm.userData.raceId)!;

        public void Open()
        {
            Host.Click(MainScene.PanelPath + "/Button_Equip");
            Host.RunFrames(1);
        }

        public void Slot(int s) => Host.Click(Body + "/Slot_" + Equipment.Slot(s).Name);

        public SceneObject Icon(int s) => HomeFixture.At(Body + "/Slot_" + Equipment.Slot(s).Name);

        public List<SceneObject> Candidates =>
            HomeFixture.At(Body + "/Candidates/Content").Transform.Children.Select(c => c.Owner).Where(o => o.ActiveSelf).ToList();

        /// <summary>The ids of the listed items, in list order.</summary>
        public List<int> Listed => Candidates.Select(o => Items.Shown(o.Find(EquipMenu.ItemPicturePath)!)).ToList();

        public void Pick(int id) => Host.Click(Candidates.First(o => Items.Shown(o.Find(EquipMenu.ItemPicturePath)!) == id));

        public void Press(string button) => Host.Click(Body + "/Button_" + button);

        /// <summary>The preview's image of a layer, when it shows.</summary>
        public SceneObject? Preview(string layer)
        {
            var o = Equip.chrTrn.Owner.Find(layer)!;
            return o.ActiveSelf ? o : null;
        }

        /// <summary>What a slot icon shows: the item's id and its picture's alpha, or nothing.</summary>
        public (int Id, int Alpha)? OnIcon(int s)
        {
            var equip = Icon(s).Find(EquipMenu.EquipName)!;
            if (!equip.ActiveSelf) return null;
            return (Items.Shown(equip), equip.GetComponent<Image>()!.Color.A);
        }

        public void Dispose() => Home.Dispose();
    }

    [Fact]
    public void The_screen_opens_on_slot_one_listing_what_it_takes_but_does_not_wear_favourites_first()
    {
        using var s = new Screen(dm =>
        {
            Items.Give(dm, Items.Make(1, 1, 1.5f), Items.Make(2, 3), Items.Make(3, 1, 2f, 0.3f, stat2: 4, favorite: true),
                Items.Make(4, 6), Items.Make(5, 1));
            dm.chrDataList[0].rightId = 1;
        });

        Assert.Equal("5 / 200", s.Equip.numText.Text);
        Assert.Equal(1, s.Equip.selectTargetId);
        Assert.True(s.Icon(1).Find(EquipMenu.SelectName)!.ActiveSelf);
        Assert.Equal(new[] { 3, 2, 5 }, s.Listed);
        Assert.Equal(3, s.Equip.selectEquipId);
        Assert.True(s.Candidates[0].Find(EquipMenu.ItemSelectPath)!.ActiveSelf);
        Assert.Equal(new[] { true, false, false }, s.Candidates.Select(o => o.Find(EquipMenu.ItemFavoritePath)!.ActiveSelf));
        // The second line carries the second stat's own label and unit.
        Assert.Equal("Power+2.0%\nCritical rate+0.3%", s.Equip.afterDetailText.Text);
        Assert.Equal("Power+1.5%\nAttack speed+0.5%", s.Equip.beforeDetailText.Text);
        Assert.Equal((1, 255), s.OnIcon(1));
        Assert.Equal(1, Items.Shown(s.Preview("Right")!));
        Assert.Null(s.Preview("Left"));

        s.Pick(5);
        Assert.Equal(5, s.Equip.selectEquipId);
        Assert.Equal(new[] { false, false, true }, s.Candidates.Select(o => o.Find(EquipMenu.ItemSelectPath)!.ActiveSelf));
    }

    [Fact]
    public void A_slot_with_nothing_to_list_says_so_and_equipping_or_unequipping_there_is_refused()
    {
        using var s = new Screen(dm => Items.Give(dm, Items.Make(1, 1)));
        s.Slot(10);
        Assert.Equal("No selection", s.Equip.afterDetailText.Text);
        Assert.Equal("装備無し", s.Equip.beforeDetailText.Text);
        Assert.Equal(0, s.Equip.selectEquipId);

        s.Press("Equip");
        s.Press("UnEquip");
        Assert.Equal(2, s.Home.Heard("ng"));
        Assert.Equal(0, s.Home.Heard("yes"));
    }

    [Fact]
    public void A_two_handed_weapon_over_an_off_hand_item_empties_the_left_hand_and_leaves_its_ghost_there()
    {
        using var s = new Screen(dm =>
        {
            Items.Give(dm, Items.Make(1, 1, 1f, 0.5f), Items.Make(2, 3, 4f, 1f), Items.Make(6, 2, 1f, 2f, stat1: 8, stat2: 9));
            (dm.chrDataList[0].rightId, dm.chrDataList[0].leftId) = (1, 6);
        });
        Assert.Contains("Armor", s.Equip.statDetailText.Text);

        s.Pick(2);
        s.Press("Equip");

        Assert.Equal((2, 0), (s.Chr.rightId, s.Chr.leftId));
        Assert.Equal((2, 127), s.OnIcon(2));
        Assert.Equal((2, 255), s.OnIcon(1));
        Assert.Null(s.Preview("Left"));
        Assert.Equal(2, Items.Shown(s.Preview("Right")!));
        Assert.Equal("・Power+4.0%\n・Attack speed+1.0%\n", s.Equip.statDetailText.Text);

        // Beside a two-handed weapon the left hand is empty, so it cannot be emptied.
        s.Slot(2);
        int refused = s.Home.Heard("ng");
        s.Press("UnEquip");
        Assert.Equal(refused + 1, s.Home.Heard("ng"));

        // An off-hand item takes the place of the two-handed weapon.
        Assert.Equal(new[] { 6 }, s.Listed);
        s.Press("Equip");
        Assert.Equal((0, 6), (s.Chr.rightId, s.Chr.leftId));
        Assert.Null(s.OnIcon(1));
        Assert.Equal((6, 255), s.OnIcon(2));
        Assert.Null(s.Preview("Right"));
        Assert.Equal(6, Items.Shown(s.Preview("Left")!));
        Assert.Equal("・Armor+1.0%\n・Move speed+2.0%\n", s.Equip.statDetailText.Text);
    }

    [Theory]
    [InlineData(1, 0)]    // a one-handed weapon clears the ghost
    [InlineData(3, 3)]    // another two-handed weapon moves it
    public void Replacing_a_two_handed_weapon_clears_or_moves_its_ghost(int replacement, int ghost)
    {
        using var s = new Screen(dm =>
        {
            Items.Give(dm, Items.Make(1, 1), Items.Make(2, 3), Items.Make(3, 3));
            dm.chrDataList[0].rightId = 2;
        });
        Assert.Equal((2, 127), s.OnIcon(2));

        s.Pick(replacement);
        s.Press("Equip");

        Assert.Equal(ghost == 0 ? null : (ghost, 127), s.OnIcon(2));
    }

    [Fact]
    public void A_race_with_an_off_hand_item_shows_it_whole_after_a_race_with_a_two_handed_weapon()
    {
        using var s = new Screen(dm =>
        {
            Items.Give(dm, Items.Make(2, 3), Items.Make(6, 2));
            dm.chrDataList[0].rightId = 2;
            dm.chrDataList[1].leftId = 6;
        });
        Assert.Equal((2, 127), s.OnIcon(2));
        s.Host.Click(Menu + "/" + MainScene.ClosePath);

        s.Dm.userData.raceId = 2;
        s.Open();

        Assert.Equal((6, 255), s.OnIcon(2));
        Assert.Null(s.OnIcon(1));
    }

    [Theory]
    [InlineData(3, 0, "Texture/Hair/hair2")]
    [InlineData(3, 13, "Texture/Hair/hair2")]
    [InlineData(3, 4, "Texture/Hair/hair102")]
    [InlineData(8, 4, "Texture/Hair/hair107")]
    [InlineData(3, 12, null)]
    [InlineData(1, 4, null)]
    [InlineData(1, 0, null)]
    public void The_preview_hair_follows_the_head_item(int hairId, int headKind, string? picture)
    {
        using var s = new Screen(dm =>
        {
            Items.Give(dm, Items.Make(4, headKind == 0 ? 13 : headKind));
            (dm.chrDataList[0].hairId, dm.chrDataList[0].hairR, dm.chrDataList[0].hairG, dm.chrDataList[0].hairB) = (hairId, 1f, 0f, 0f);
        });
        s.Slot(3);
        if (headKind != 0) s.Press("Equip");

        var hair = s.Preview("Hair");
        Assert.Equal(picture, hair == null ? null : SpriteSet.Root + "Hair/" + hair.GetComponent<Image>()!.Sprite!.Name);
        // Red as the figure wears it: lifted a little towards white, as every hair colour is.
        if (hair != null) Assert.Equal(new Color(255, 76, 76), hair.GetComponent<Image>()!.Color);
    }

    [Fact]
    public void The_totals_sum_each_stat_over_first_and_second_stats_in_order_of_first_appearance()
    {
        var chr = new ChrData { rightId = 1, armorId = 2, ringId = 3, legId = 9 };
        var inventory = new List<EquipData>
        {
            Items.Make(3, 11, -0.5f, 0f, stat1: 5, stat2: 1),
            Items.Make(1, 1, 1.5f, 0.5f, stat1: 1, stat2: 2),
            Items.Make(2, 6, 1f, 0.25f, stat1: 2, stat2: 1),
            Items.Make(4, 6, 9f, 9f),
        };

        var totals = EquipMenu.StatTotals(chr, inventory);

        // Size from the ring first (inventory order), then Power, then Attack speed.
        Assert.Equal(new[] { (5, -0.5f), (1, 1.75f), (2, 1.5f) }, totals);
        using var host = new HeadlessHost();
        var table = EquipStatTable.Rows();
        Assert.Equal("・Size-0.5%\n・Power+1.8%\n・Attack speed+1.5%\n", EquipMenu.StatText(totals, table));
        Assert.Equal("・Size0.0%\n", EquipMenu.StatText([(5, 0f)], table));
    }

    [Fact]
    public void The_totals_read_in_japanese_too()
    {
        using var s = new Screen(dm =>
        {
            Items.Give(dm, Items.Make(1, 1, 1.5f, 0.5f));
            dm.chrDataList[0].rightId = 1;
        }, SystemLanguage.Japanese);

        Assert.Equal("・パワー+1.5%\n・攻撃速度+0.5%\n", s.Equip.statDetailText.Text);
        s.Slot(10);
        Assert.Equal("選択無し", s.Equip.afterDetailText.Text);
    }

    [Fact]
    public void Favouring_a_later_candidate_moves_it_to_the_front_and_the_list_picks_its_first_again()
    {
        using var s = new Screen(dm => Items.Give(dm, Items.Make(1, 1), Items.Make(2, 1), Items.Make(3, 1)));
        s.Pick(3);

        s.Press("Favorite");

        Assert.True(s.Dm.equipDataList[2].favoriteFlg);
        Assert.Equal(new[] { 3, 1, 2 }, s.Listed);
        Assert.Equal(3, s.Equip.selectEquipId);
        Assert.Equal(1, s.Home.Heard("yes"));
        Assert.Equal(0, s.Chr.rightId);
    }

    [Fact]
    public void After_several_openings_one_click_on_a_slot_selects_it_once()
    {
        using var s = new Screen(dm => Items.Give(dm, Items.Make(1, 6)));
        for (int i = 0; i < 3; i++)
        {
            s.Host.Click(Menu + "/" + MainScene.ClosePath);
            s.Open();
        }
        int before = s.Home.Heard("choice");

        s.Slot(5);

        Assert.Equal(before + 1, s.Home.Heard("choice"));
        Assert.Equal(5, s.Equip.selectTargetId);
        Assert.Equal(new[] { 1 }, s.Listed);
    }

    [Fact]
    public void Selling_pays_fifty_coins_once_however_fast_ok_is_clicked_and_updates_the_count()
    {
        using var s = new Screen(dm =>
        {
            Items.Give(dm, Items.Make(1, 1), Items.Make(2, 1, favorite: true), Items.Make(3, 1));
            dm.userData.coin = 100;
            // Another race wears the item about to be sold.
            dm.chrDataList[1].rightId = 2;
        });
        Assert.Equal(2, s.Equip.selectEquipId);

        s.Press("Sale");
        s.Host.RunSeconds(0.6f);
        var question = HomeFixture.OpenPopup()!;
        Assert.Equal(("Confirmation of Sale", "Would you like to sell it for 50 coins?"),
            (HomeFixture.TextOf(question, Popup.TitlePath), HomeFixture.TextOf(question, Popup.InfoPath)));
        s.Host.Click(question.OkButton.SceneObject);
        s.Host.Click(question.OkButton.SceneObject);
        s.Host.RunSeconds(0.6f);

        Assert.Equal(150, s.Dm.userData.coin);
        Assert.Equal("150", s.Home.Mm.goldText.Text);
        Assert.Equal(new[] { 1, 3 }, s.Dm.equipDataList.Select(e => e.id));
        Assert.Equal("2 / 200", s.Equip.numText.Text);
        Assert.Equal(new[] { 1, 3 }, s.Listed);
        Assert.Equal(1, s.Home.Heard("sell"));
        var result = HomeFixture.OpenPopup()!;
        Assert.Equal(("Sale Results", "Sold for 50 coins."), (HomeFixture.TextOf(result, Popup.TitlePath), HomeFixture.TextOf(result, Popup.InfoPath)));
        Assert.False(result.SceneObject.Find(Popup.CancelPath)!.ActiveSelf);
        // The other race keeps the id, which now names nothing: an empty slot.
        Assert.Equal(2, s.Dm.chrDataList[1].rightId);

        s.Host.Click(result.OkButton.SceneObject);
        s.Host.RunSeconds(0.2f);
        Assert.Null(HomeFixture.OpenPopup());
        Assert.Equal(1, s.Home.Heard("yes"));
    }

    [Fact]
    public void Two_questions_about_one_item_sell_it_once()
    {
        using var s = new Screen(dm =>
        {
            Items.Give(dm, Items.Make(1, 1), Items.Make(2, 1));
            dm.userData.coin = 0;
        });
        s.Equip.OnSale();
        s.Equip.OnSale();
        var questions = HomeFixture.At(MainManager.CanvasPath).GetComponentsInChildren<Popup>();
        Assert.Equal(2, questions.Count);

        foreach (var q in questions) q.OkButton.OnClick.Invoke();
        s.Host.RunSeconds(0.3f);

        Assert.Equal(50, s.Dm.userData.coin);
        Assert.Equal(new[] { 2 }, s.Dm.equipDataList.Select(e => e.id));
    }

    [Fact]
    public void Cancel_sells_nothing()
    {
        using var s = new Screen(dm => Items.Give(dm, Items.Make(1, 1)));
        s.Press("Sale");
        s.Host.RunSeconds(0.6f);
        var question = HomeFixture.OpenPopup()!;
        s.Host.Click(question.CancelButton.SceneObject);
        s.Host.RunSeconds(0.2f);

        Assert.Equal(0, s.Dm.userData.coin);
        Assert.Single(s.Dm.equipDataList);
    }

    [Fact]
    public void Close_writes_the_profile_the_loadouts_and_the_inventory_in_that_order_and_redraws_the_home_figure()
    {
        using var s = new Screen(dm => Items.Give(dm, Items.Make(1, 6), Items.Make(2, 1)));
        var disk = RecordingDataDirectory.Install();
        s.Slot(5);
        s.Press("Equip");
        Assert.Empty(disk.Writes);
        int version = s.Dm.chrTexture.Version;

        s.Host.Click(Menu + "/" + MainScene.ClosePath);

        Assert.Equal(new[] { "UserData.dat", "ChrData.dat", "EquipData.dat" }, disk.Writes.Where(w => w.EndsWith(".dat")));
        Assert.Equal(1, s.Dm.ReadFileList<ChrData>("ChrData")!.Find(c => c.id == 1)!.armorId);
        Assert.True(s.Dm.chrTexture.Version > version);
        Assert.False(HomeFixture.At(MainScene.PanelPath).Find("EquipMenu")!.ActiveSelf);
        // One as the panel opened, one as it closed.
        Assert.Equal(2, s.Home.Heard("tab"));
    }

    [Fact]
    public void Every_item_picture_in_a_box_fills_its_middle_the_empty_slots_silhouettes_too()
    {
        // Glasses and boots are drawn at the top and the bottom of the body's grid, the off-hand shield at its side.
        using var s = new Screen(dm =>
        {
            Items.Give(dm, Items.Make(9, 13), Items.Make(7, 9), Items.Make(3, 2), Items.Make(5, 9), Items.Make(8, 9));
            dm.chrDataList[0].helmetId = 9;
            dm.chrDataList[0].shoesId = 7;
        });

        for (int slot = 1; slot <= Equipment.Slots.Count; slot++)
        {
            var icon = s.Icon(slot);
            var equip = icon.Find(EquipMenu.EquipName)!;
            AssertFramed(equip.ActiveSelf ? equip : icon.Find("Placeholder")!);
        }
        s.Slot(Equipment.Slots.ToList().FindIndex(e => e.Accepts(9)) + 1);
        Assert.Equal(2, s.Candidates.Count);
        foreach (var item in s.Candidates) AssertFramed(item.Find(EquipMenu.ItemPicturePath)!);
    }

    /// <summary>The picture's opaque pixels, where the quad puts them, stand in the middle of their box and span at least half of it.</summary>
    static void AssertFramed(SceneObject o)
    {
        var image = o.GetComponent<Image>()!;
        var box = image.RectTransform.Rect;
        var mesh = image.Mesh;
        Assert.NotEmpty(mesh);
        var tex = image.Sprite!.Texture;
        int ox0 = tex.Width, oy0 = tex.Height, ox1 = 0, oy1 = 0;
        for (int y = 0; y < tex.Height; y++)
            for (int x = 0; x < tex.Width; x++)
                if (tex.GetPixel(x, y).A > 0) { ox0 = Math.Min(ox0, x); oy0 = Math.Min(oy0, y); ox1 = Math.Max(ox1, x + 1); oy1 = Math.Max(oy1, y + 1); }
        // Texture pixels to local units through the quad's corners (v counts from the texture's bottom).
        float x0 = mesh.Min(v => v.Position.X), x1 = mesh.Max(v => v.Position.X), u0 = mesh.Min(v => v.Uv0.X), u1 = mesh.Max(v => v.Uv0.X);
        float y0 = mesh.Min(v => v.Position.Y), y1 = mesh.Max(v => v.Position.Y), v0 = mesh.Min(v => v.Uv0.Y), v1 = mesh.Max(v => v.Uv0.Y);
        float X(int px) => x0 + (px / (float)tex.Width - u0) / (u1 - u0) * (x1 - x0);
        float Y(int py) => y0 + (1f - py / (float)tex.Height - v0) / (v1 - v0) * (y1 - y0);
        float left = X(ox0), right = X(ox1), top = Y(oy0), bottom = Y(oy1);
        Assert.True(Math.Abs((left + right) / 2f - box.Center.X) < 0.01f && Math.Abs((top + bottom) / 2f - box.Center.Y) < 0.01f,
            $"{o.Name} ({image.Sprite.Name}) stands at {left}..{right} x {bottom}..{top} in {box}");
        Assert.True(Math.Max((right - left) / box.Width, (top - bottom) / box.Height) >= 0.5f,
            $"{o.Name} ({image.Sprite.Name}) spans {right - left} x {top - bottom} of {box.Width} x {box.Height}");
    }
}
