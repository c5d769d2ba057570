/*
 * Checks the rules that Equipment applies to items: which slot takes a kind, which frame a grade
 * gets, how a stat is written, which hair shows and how ids are given out. Items.Make builds the
 * items and the results are compared as plain values. The grade test and the stat line test open a
 * HeadlessHost first, and the grade test also needs a DataManager in the scene. The others work on
 * bare objects and lists.
 */
using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Game.Tests;

/// <summary>The equipment vocabulary: slots, grade frames, the stat line, hair pictures and new item ids.</summary>
public sealed class EquipmentTests
{
    [Fact]
    public void Each_kind_has_exactly_one_slot_and_the_slots_are_named_as_the_preview_layers()
    {
        // Thirteen kinds share ten slots, so a slot may accept several kinds, but a kind accepted
        // by two slots or by none fails here.
        for (int kbn = 1; kbn <= 13; kbn++)
            Assert.Single(Equipment.Slots, s => s.Accepts(kbn));
        Assert.Equal(Enumerable.Range(1, 10), Equipment.Slots.Select(s => s.Number));
        Assert.All(Equipment.Slots, s => Assert.Contains(s.Name, MainScene.PreviewLayers));
        var chr = new ChrData();
        foreach (var s in Equipment.Slots) s.Set(chr, s.Number * 11);
        // A slot writes its number times 11, so the value shows which slot reached which field:
        // slot 7 must have written 77 to backid.
        Assert.Equal((11, 22, 33, 77, 99), (chr.rightId, chr.leftId, chr.helmetId, chr.backid, chr.necklessId));
    }

    // Power's bands for the first stat, Attack speed's for the second (which moves the grade by one either way).
    [Theory]
    [InlineData(9f, 0f, -1, "shadow1", "frontShadow1")]
    [InlineData(9f, 1f, 0, "shadow1", "frontShadow1")]
    [InlineData(0.5f, 1f, 1, "shadow1", "frontShadow1")]
    [InlineData(1.5f, 1f, 2, "shadow2", "frontShadow2")]
    [InlineData(2.5f, 1f, 3, "shadow3", "frontShadow3")]
    [InlineData(2.5f, 1.8f, 4, "shadow4", "frontShadow4")]
    public void The_grade_picks_the_frame_and_a_back_item_takes_the_front_frames_in_lists(float power, float speed, int rare,
        string frame, string backInList)
    {
        using var host = new HeadlessHost();
        // The menus grade through the data service's stat table.
        new SceneObject("DataManager").AddComponent<DataManager>();
        var weapon = Items.Make(1, 1, power, speed);
        var back = Items.Make(2, 8, power, speed);

        // Grades run from -1 to 4 here, and those below 1 share the first frame. Power 2.5 alone
        // gives 3, and attack speed 1.8 lifts it to 4.
        Assert.Equal((rare, rare), (weapon.GetRare(), back.GetRare()));
        Assert.Equal(frame, Equipment.GetShadowName(weapon));
        Assert.Equal(frame, Equipment.ListShadowName(weapon));
        // A back item's slot icon keeps the ordinary frame.
        Assert.Equal(frame, EquipMenu.GetShadowName(back));
        Assert.Equal(backInList, Equipment.ListShadowName(back));
        Assert.Equal(backInList, TreasureMenu.GetShadowName(back));
    }

    [Theory]
    [InlineData(1, 12f, "Power+12.0%")]
    [InlineData(1, 0f, "Power0.0%")]
    [InlineData(1, -1.25f, "Power-1.3%")]
    [InlineData(14, 1f, "Revive num+1.0")]
    public void A_stat_line_is_its_label_a_sign_above_zero_one_decimal_and_its_unit(int stat, float value, string line)
    {
        using var host = new HeadlessHost();
        // Zero gets no plus sign, and -1.25 is written as -1.3, so the half is rounded away from
        // zero.
        Assert.Equal(line, Equipment.StatLine(Equipment.Stat(EquipStatTable.Rows(), stat), value));
    }

    [Theory]
    [InlineData(1, 0, null)]
    [InlineData(2, 0, "Texture/Hair/hair1")]
    [InlineData(3, 4, "Texture/Hair/hair102")]
    [InlineData(8, 4, "Texture/Hair/hair107")]
    [InlineData(8, 13, "Texture/Hair/hair7")]
    [InlineData(5, 12, null)]
    [InlineData(1, 4, null)]
    public void The_hair_picture_follows_the_hair_and_the_head_item(int hairId, int headKind, string? picture)
    {
        var head = headKind == 0 ? null : Items.Make(1, headKind);
        // The picture number is the hair id less one, so hair 1 has none. Head kind 4 adds 100 (3
        // gives 102), kind 13 leaves the hair as it is, and kind 12 hides it.
        Assert.Equal(picture, Equipment.HairPicture(hairId, head));
    }

    [Fact]
    public void New_items_are_numbered_above_every_id_in_the_inventory_and_in_every_loadout()
    {
        var inventory = new List<EquipData> { Items.Make(1, 1), Items.Make(5, 2) };
        var loadouts = new List<ChrData> { new() { id = 1, rightId = 5 }, new() { id = 2, ringId = 9 } };

        // The highest id in use is the ring's 9 in the second loadout, not the inventory's 5, so
        // numbering starts at 10.
        Assert.Equal(10, Equipment.NextItemBase(inventory, loadouts));
        Assert.Equal(6, Equipment.NextItemBase(inventory, [new ChrData()]));
        Assert.Equal(1, Equipment.NextItemBase([], []));
    }

    [Fact]
    public void An_id_of_zero_or_of_a_sold_item_is_an_empty_slot()
    {
        var inventory = new List<EquipData> { Items.Make(3, 1) };
        Assert.Null(Equipment.Item(inventory, 0));
        Assert.Null(Equipment.Item(inventory, 4));
        Assert.Same(inventory[0], Equipment.Item(inventory, 3));
        Assert.Equal("7 / 200", Equipment.CountText(7));
        // The count is not capped at the limit, so an overfull inventory shows its real size.
        Assert.Equal("201 / 200", Equipment.CountText(201));
    }
}
