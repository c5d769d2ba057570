/*
 * Drives the real home scene headlessly and measures where its texts and parts end up. Each test
 * builds a scene through Home, which fills the records, sets the window and waits for the banner,
 * then clicks its way to a view and runs frames before it measures. Overflowing and BrokenCaptions
 * return one description per offending text, so an empty sequence is a pass and a failure prints
 * the offenders. ScreenRect and Overlap compare parts in screen coordinates, where y grows
 * downwards. Comparisons of size and position allow half a unit of slack for rounding.
 */
using Microsoft.Xna.Framework;
using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Game.Tests;

/// <summary>The home screen laid out with the real font, in both languages, in a portrait and a landscape window with the banner showing.</summary>
public sealed class HomeLayoutTests
{
    public static TheoryData<SystemLanguage, int, int> Windows => new()
    {
        { SystemLanguage.English, 540, 900 },
        { SystemLanguage.Japanese, 540, 900 },
        { SystemLanguage.English, 1000, 600 },
        { SystemLanguage.Japanese, 1000, 600 },
    };

    /// <summary>
    /// The arrangement runs before the home scene loads, so the scene is built with this window and
    /// these records. The caller owns the fixture and must dispose it.
    /// </summary>
    static HomeFixture Home(SystemLanguage system, int width, int height, Action<DataManager>? more = null)
    {
        var home = new HomeFixture(dm =>
        {
            Screen.Width = width;
            Screen.Height = height;
            dm.recordData.playerDieNum = 2;
            dm.userData.coin = 9_999_999;
            dm.userData.gem = 9_999_999;
            // The longest map names, and a full stage list.
            foreach (var master in new[] { 101, 102, 103, 104 }) dm.mapDataList.Add(new MapData { id = master, tearLv = 10, rare = 3, masterId = master });
            // Cleared first so that exactly ten stages remain, whatever the fresh records held: 1
            // to 4 passed, 5 current, 6 to 10 locked.
            dm.stageDataList.Clear();
            for (int n = 1; n <= 10; n++) dm.stageDataList.Add(new StageData { stageNo = n, currentFlg = n == 5, lockFlg = n > 5, starNum = 3 });
            // Runs last, so a test's own arrangement sees the records above and can override them.
            more?.Invoke(dm);
        }, system);
        new SceneObject("AdManager").AddComponent<AdManager>();
        // A missing manager or banner view counts as not visible yet, because the comparison with
        // true turns null into false.
        home.Host.Until("the banner shows", () => AdManager.Instance?.bannerView?.IsVisible == true, 2f);
        home.Host.RunFrames(2);
        return home;
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_text_of_the_home_its_lists_its_menus_and_the_settings_fits_its_box_and_no_caption_breaks(SystemLanguage system, int width, int height)
    {
        using var home = Home(system, width, height);
        var panel = HomeFixture.At(MainScene.PanelPath);
        // Opens everything at once, menus included, so that one pass collects all their texts. The
        // children are copied to a list first, so activating one cannot disturb the loop.
        foreach (var child in panel.Transform.Children.ToList()) child.Owner.SetActive(true);
        foreach (var list in HomeFixture.At(MainScene.ListsPath).Transform.Children.ToList()) list.Owner.SetActive(true);
        home.Host.RunFrames(2);

        var texts = HomeFixture.At(MainManager.CanvasPath).GetComponentsInChildren<UiText>().Where(t => t.Text.Length > 0).ToList();
        // Guards the two checks below, which would pass on an empty list if the scene had failed
        // to build.
        Assert.True(texts.Count > 40, texts.Count + " texts");
        Assert.Empty(Overflowing(texts));
        Assert.Empty(BrokenCaptions(texts));
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_longest_equipment_totals_every_race_s_text_and_the_three_line_questions_fit_their_boxes(SystemLanguage system, int width, int height)
    {
        using var home = Home(system, width, height, dm =>
        {
            // Every stat an item can roll is worn, the widest label summed to its largest total on each of the ten
            // slots; the right hand has a candidate of two stats beside its worn item.
            var rolled = dm.equipMasterList.Where(m => m.type == 1).Select(m => m.id).ToList();
            // Formats each stat with -20, which is ten slots at -2 each, and keeps the id whose
            // line has the most characters. Character count stands in for drawn width, and a tie
            // goes to the first id.
            int widest = rolled.MaxBy(id => Equipment.StatLine(Equipment.Stat(dm.equipMasterList, id), -20f).Length);
            var others = rolled.Where(id => id != widest).ToList();
            // The remainder deals the other stats round the slots and keeps the index in range:
            // with seven of them, slot 9 takes index 2. It needs at least one stat besides the
            // widest.
            var worn = Equipment.Slots.Select(slot => Items.Make(slot.Number, slot.Kinds[0], 3f, -2f, widest, others[slot.Number % others.Count])).ToList();
            Items.Give(dm, [.. worn, Items.Make(11, Equipment.Slot(1).Kinds[0], -2f, -2f, widest, others[0])]);
            // The worn list was projected from the slots in order, so Zip pairs each slot with the
            // item made for it.
            foreach (var (slot, item) in Equipment.Slots.Zip(worn)) slot.Set(Equipment.LoadoutInUse(dm), item.id);
            foreach (var race in dm.raceMasterList) dm.userData.devoeteUnlockList.Add(race.devoteId);
        });
        home.Host.Click(MainScene.PanelPath + "/Button_Equip");
        home.Host.RunFrames(2);
        // Nine line breaks make ten lines, which proves the detail text is filled before its fit
        // is measured.
        Assert.Equal(9, HomeFixture.At(MainScene.EquipMenuPath).GetComponent<EquipMenu>()!.statDetailText.Text.Count(c => c == '\n'));
        Assert.Empty(Overflowing(MainScene.EquipMenuPath));
        home.Host.Click(MainScene.EquipMenuPath + "/" + MainScene.ClosePath);

        home.Host.Click(MainScene.PanelPath + "/Button_Charactor");
        home.Host.RunFrames(2);
        var races = HomeFixture.At(MainScene.CharactorMenuPath).GetComponent<CharactorMenu>()!.raceContentTrn.Children.Select(c => c.Owner).ToList();
        // The loop below measures only what the list shows, so a race without a row must fail
        // here.
        Assert.Equal(home.Dm.raceMasterList.Count, races.Count);
        foreach (var race in races)
        {
            home.Host.Click(race);
            home.Host.RunFrames(1);
            Assert.Empty(Overflowing(MainScene.CharactorMenuPath));
            Assert.Empty(BrokenCaptions(HomeFixture.At(MainScene.CharactorMenuPath).GetComponentsInChildren<UiText>()));
        }
        home.Host.Click(MainScene.CharactorMenuPath + "/" + MainScene.ClosePath);

        // Each upgrade's question, then each gold offer's.
        home.Host.Click(MainScene.PanelPath + "/Tabs/Button_Upgrade");
        // Children without a button yield null, which OfType drops; buttons that cannot be pressed
        // are left out too.
        var rows = HomeFixture.At(MainScene.UpgradeListPath + "/Contents").Transform.Children.Select(c => c.Owner.Find("Button")).OfType<SceneObject>().Where(b => b.GetComponent<Button>()!.Interactable).ToList();
        // Pins the number of questions asked, so an upgrade that lost its button or became
        // unavailable fails here instead of going unmeasured.
        Assert.Equal(11, rows.Count);
        foreach (var row in rows) Ask(row, MainManager.CanvasPath);
        home.Host.Click(MainScene.PanelPath + "/Top/Gold/Button_Gold");
        home.Host.RunFrames(2);
        // Gold questions open under the panel, while upgrade questions are looked for under the
        // whole canvas.
        foreach (var offer in HomeFixture.At(MainScene.GoldListPath).GetComponent<GoldMenu>()!.contentsTrn.Children.ToList())
            Ask(offer.Owner.Find(GoldMenu.ButtonPath)!, MainScene.PanelPath);

        // Pressed in code: most rows lie below the list's window.
        void Ask(SceneObject button, string under)
        {
            button.GetComponent<Button>()!.OnClick.Invoke();
            // Fails unless exactly one popup is open, so the previous question must have folded
            // away first; Press at the end of each round waits for that.
            var question = HomePopups.Only(under);
            home.Host.RunSeconds(Popup.PanelOpenSeconds);
            var texts = question.SceneObject.GetComponentsInChildren<UiText>();
            Assert.Empty(Overflowing(texts));
            Assert.Empty(BrokenCaptions(texts));
            // Answered with cancel, so no purchase is confirmed and the next question meets the
            // same records.
            HomePopups.Press(home, question.CancelButton);
        }
    }

    /// <summary>Button captions that wrap onto more lines than they were written in.</summary>
    static IEnumerable<string> BrokenCaptions(IEnumerable<UiText> texts) => texts
        .Where(t => t.Transform.Parent?.Owner.GetComponent<Button>() != null && t.Layout.LineCount > t.ShownText.Count(c => c == '\n') + 1)
        .Select(t => $"\"{t.Text}\" takes {t.Layout.LineCount} lines");

    /// <summary>
    /// At throws when nothing active lies at the path, so a menu that failed to open cannot pass as
    /// one without overflow.
    /// </summary>
    static IEnumerable<string> Overflowing(string path) => Overflowing(HomeFixture.At(path).GetComponentsInChildren<UiText>());

    /// <summary>
    /// Compares the laid-out text with its own box, both in the text's local units: in a box 100
    /// wide, 100.5 passes and 100.6 is reported.
    /// </summary>
    static IEnumerable<string> Overflowing(IEnumerable<UiText> texts) => texts
        .Where(t => t.Text.Length > 0)
        .Where(t => t.Layout.Size.X > t.RectTransform.Rect.Width + 0.5f || t.Layout.Size.Y > t.RectTransform.Rect.Height + 0.5f)
        .Select(t => $"\"{t.Text}\" needs {t.Layout.Size} in {t.RectTransform.Rect.Size}");

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_parts_of_the_home_lie_apart_inside_the_screen_above_the_banner(SystemLanguage system, int width, int height)
    {
        using var home = Home(system, width, height);
        var panel = (RectTransform)HomeFixture.At(MainScene.PanelPath).Transform;
        // Lists is left out as a container; its visible dungeon list is added below in its place,
        // with the character stage, which lies outside the panel.
        var parts = panel.Children.Cast<RectTransform>().Where(p => p.Owner.ActiveSelf && p.Owner.Name != "Lists").ToList();
        parts.Add((RectTransform)HomeFixture.At(MainScene.ListsPath + "/DungeonList").Transform);
        parts.Add((RectTransform)HomeFixture.At(MainManager.CanvasPath + "/ChrStage").Transform);
        Assert.True(parts.Count >= 11, string.Join(", ", parts.Select(p => p.Owner.Name)));

        var band = Screen.GameArea;
        // The banner covers the bottom of the game area: with a bottom of 900 and a banner of 100
        // pixels, a part may reach down to 800.5.
        float bannerTop = band.Bottom - AdManager.Instance!.bannerView!.HeightInPixels;
        foreach (var p in parts)
        {
            var r = ScreenRect(p);
            Assert.True(r.Left >= band.Left - 0.5f && r.Right <= band.Right + 0.5f && r.Top >= band.Top - 0.5f, $"{p.Owner.Name} at {r} leaves {band}");
            Assert.True(r.Bottom <= bannerTop + 0.5f, $"{p.Owner.Name} reaches down to {r.Bottom}, under the banner from {bannerTop}");
        }
        // Ordering by instance id takes each pair once and never pairs a part with itself: three
        // parts give three comparisons, not nine.
        var overlaps = from a in parts from b in parts
            where a.Owner.InstanceId < b.Owner.InstanceId && Overlap(ScreenRect(a), ScreenRect(b))
            select $"{a.Owner.Name} and {b.Owner.Name}";
        Assert.Empty(overlaps);
    }

    /// <summary>
    /// Each view is the name of the button that opens a menu, optionally followed by a slash and a
    /// further step inside it. Seven views in two languages make fourteen cases.
    /// </summary>
    public static TheoryData<SystemLanguage, string> MenuViews()
    {
        var data = new TheoryData<SystemLanguage, string>();
        foreach (var system in new[] { SystemLanguage.English, SystemLanguage.Japanese })
        foreach (var view in new[] { "Button_Equip", "Button_Charactor", "Button_Charactor/Hair", "Button_Treasure", "Button_Treasure/Open", "Button_Treasure/Reveal", "Button_Play" })
            data.Add(system, view);
        return data;
    }

    [Theory]
    [MemberData(nameof(MenuViews))]
    public void The_parts_of_a_menu_lie_apart_inside_its_body(SystemLanguage system, string view)
    {
        using var home = Home(system, 540, 900, dm => dm.userData.getMapFlg = true);
        // "Button_Treasure/Open" has its slash at 15 and splits into "Button_Treasure" and "Open".
        // Without a slash IndexOf gives -1, so the whole name is the opener and the empty step
        // matches no case below.
        var (opener, step) = view.IndexOf('/') is var slash and > 0 ? (view[..slash], view[(slash + 1)..]) : (view, "");
        // The treasure button sits in the shop list, so its tab has to be opened first.
        if (opener == "Button_Treasure") home.Host.Click(MainScene.PanelPath + "/Tabs/Button_Shop");
        home.Host.Click(Find(HomeFixture.At(MainScene.PanelPath), opener));
        home.Host.RunSeconds(0.5f);
        // Recognises the open menu by its body, so no table from button to menu is needed. Single
        // fails if no menu or more than one is open.
        var menu = HomeFixture.At(MainScene.PanelPath).Transform.Children.Select(c => c.Owner).Single(m => m.ActiveSelf && m.Find(MainScene.BodyPath) != null);
        var body = (RectTransform)menu.Find(MainScene.BodyPath)!.Transform;
        switch (step)
        {
            case "Hair": home.Host.Click(menu.Find(MainScene.BodyPath + "/Button_Hair")!); break;
            // The biggest chest: its question, its drop, then its eleven items.
            case "Open" or "Reveal":
                home.Host.Click(menu.Find(MainScene.BodyPath + "/ChestSelector/Chest3")!);
                HomePopups.Press(home, HomePopups.Only().OkButton);
                home.Host.RunSeconds(1.2f);
                // Both steps share the purchase and the drop; "Open" is measured with the chest
                // still closed, "Reveal" goes on to open it.
                if (step == "Open") break;
                home.Host.Click(menu.Find(MainScene.BodyPath + "/StartSet/Button_Open")!);
                home.Host.RunSeconds(3f);
                break;
        }
        home.Host.RunFrames(2);

        var parts = Parts(body).ToList();
        Assert.True(parts.Count >= 2, string.Join(", ", parts.Select(p => p.Owner.Name)));
        var inside = ScreenRect(body);
        foreach (var p in parts)
        {
            var r = ScreenRect(p);
            Assert.True(r.Left >= inside.Left - 0.5f && r.Right <= inside.Right + 0.5f && r.Top >= inside.Top - 0.5f && r.Bottom <= inside.Bottom + 0.5f,
                $"{p.Owner.Name} at {r} leaves the body at {inside}");
        }
        var overlaps = from a in parts from b in parts
            where a.Owner.InstanceId < b.Owner.InstanceId && Overlap(ScreenRect(a), ScreenRect(b))
            select $"{a.Owner.Name} and {b.Owner.Name}";
        Assert.Empty(overlaps);
    }

    /// <summary>The active parts a body lays out: its children, and the children of the views that cover it whole or hold a scaled stage of no size.</summary>
    static IEnumerable<RectTransform> Parts(RectTransform container)
    {
        foreach (var child in container.Children.Cast<RectTransform>())
        {
            if (!child.Owner.ActiveSelf) continue;
            // Anchors at both extremes with zero offsets give a child exactly its parent's
            // rectangle.
            bool covers = child.AnchorMin == Vector2.Zero && child.AnchorMax == Vector2.One && child.OffsetMin == Vector2.Zero && child.OffsetMax == Vector2.Zero;
            // A covering view would overlap all its siblings, so its children are reported
            // instead, to any depth: a stretched view holding a button and a label yields those
            // two. An empty one yields nothing.
            if (!covers && child.Rect.Width > 0) yield return child;
            else foreach (var part in Parts(child)) yield return part;
        }
    }

    static SceneObject Find(SceneObject root, string name) =>
        Descendant(root, name) ?? throw new InvalidOperationException($"no \"{name}\" under {root.Name}");

    /// <summary>
    /// Searches depth first, inactive objects included, and tests a child before its descendants.
    /// With duplicate names the first in that order wins; the root itself is not tested.
    /// </summary>
    static SceneObject? Descendant(SceneObject o, string name)
    {
        foreach (var child in o.Transform.Children)
        {
            if (child.Owner.Name == name) return child.Owner;
            if (Descendant(child.Owner, name) is { } found) return found;
        }
        return null;
    }

    /// <summary>
    /// Builds the rectangle from two opposite corners, index 1 as top left and index 3 as bottom
    /// right, which describes the part fully only while it is not rotated.
    /// </summary>
    static RectangleF ScreenRect(RectTransform rt)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rt.GetWorldCorners(c);
        var topLeft = Canvas.WorldToScreen(new Vector2(c[1].X, c[1].Y));
        var bottomRight = Canvas.WorldToScreen(new Vector2(c[3].X, c[3].Y));
        return new RectangleF(topLeft.X, topLeft.Y, bottomRight.X - topLeft.X, bottomRight.Y - topLeft.Y);
    }

    // Edges may touch.
    static bool Overlap(RectangleF a, RectangleF b) =>
        a.Left < b.Right - 0.5f && b.Left < a.Right - 0.5f && a.Top < b.Bottom - 0.5f && b.Top < a.Bottom - 0.5f;

    /// <summary>
    /// Holds floats so that the half-pixel tolerances keep their meaning; Bottom is Top plus Height
    /// because y grows downwards.
    /// </summary>
    readonly record struct RectangleF(float Left, float Top, float Width, float Height)
    {
        public float Right => Left + Width;
        public float Bottom => Top + Height;
    }
}
