/*
 * Tests the JSON text of game records: its exact form when written, and how forgiving the reader
 * is. Golden pairs fix the text itself, round trips check that values survive under several
 * cultures, and further cases cover unknown, missing and wrong members. AssertSameFields does the
 * comparing and also serves the file tests, so a change to it affects both classes.
 */
using System.Globalization;
using System.Reflection;
using Varnquist.Game;

namespace Varnquist.Game.Tests;

public class RecordJsonTests
{
    /// <summary>
    /// The expected texts fix the member names, their order and the number format. Members left at
    /// their defaults are written too, enums appear as numbers (Event as 2), and floats take their
    /// short form: 0.1f is 0.1 and a zero is 0. Reordering or renaming a field changes the text and
    /// fails here.
    /// </summary>
    public static TheoryData<object, string> Golden => new()
    {
        {
            new Serialization<StageData>(new List<StageData>
            {
                new() { stageNo = 1, currentFlg = true, lockFlg = false, starNum = 0 },
                new() { stageNo = 2, currentFlg = false, lockFlg = true, starNum = 0 },
            }),
            """{"target":[{"stageNo":1,"currentFlg":true,"lockFlg":false,"starNum":0},{"stageNo":2,"currentFlg":false,"lockFlg":true,"starNum":0}]}"""
        },
        {
            new EquipData { id = 1, kbn = 1, imgName = "Right/equip (104)", statId1 = 1, statValue1 = 0.1f, statId2 = 4, statValue2 = 0.1f },
            """{"id":1,"kbn":1,"imgName":"Right/equip (104)","statId1":1,"statValue1":0.1,"statId2":4,"statValue2":0.1,"favoriteFlg":false}"""
        },
        {
            // An unset text is an empty string and the list an empty array.
            new UserData { lv = 1, nextExp = 500, raceId = 1, genderId = 1, lastLoginDate = "", adjustCounter = 2 },
            """{"lv":1,"exp":0,"nextExp":500,"coin":0,"gem":0,"raceId":1,"genderId":1,"lastLoginDate":"","dailyRewardNum":0,"lastMovieDate":"","movieNum":0,"tutorialFlg":false,"clearFlg":false,"privacyPolicyAgreementFlg":false,"getMapFlg":false,"adjustCounter":2,"devoeteUnlockList":[]}"""
        },
        {
            // The bonuses are properties, never members.
            new UpgradeData { power = 2, luck = 1 },
            """{"power":2,"attackSpeed":0,"range":0,"critical":0,"size":0,"health":0,"recovery":0,"armor":0,"moveSpeed":0,"revival":0,"amount":0,"magnet":0,"growth":0,"coin":0,"luck":1}"""
        },
        {
            new ChrData { id = 1, rightId = 1, armorId = 2, hairId = 3 },
            """{"id":1,"lv":0,"exp":0,"nextExp":0,"leftId":0,"rightId":1,"helmetId":0,"armId":0,"armorId":2,"legId":0,"backid":0,"shoesId":0,"necklessId":0,"ringId":0,"hairId":3,"hairR":0,"hairG":0,"hairB":0}"""
        },
        {
            new MissionData { id = -1, missionType = MissionData.MissionType.Event, targetNum = 1, itemValue = 150 },
            """{"id":-1,"missionType":2,"stateType":0,"itemType":0,"detailType":0,"itemValue":150,"curNum":0,"targetNum":1,"reciveFlg":false,"preId":0}"""
        },
        {
            new MapData { id = 3, tearLv = 4, rare = 1, masterId = 101, propertyList = { new() { id = 101, value = 2.5f } } },
            """{"id":3,"tearLv":4,"rare":1,"masterId":101,"propertyList":[{"id":101,"value":2.5}]}"""
        },
        { new RecordData { enemyKillNum = 12, surviveTime = 901, playerDieNum = 2 }, """{"enemyKillNum":12,"surviveTime":901,"playerDieNum":2}""" },
        { new Serialization<EquipData>(new List<EquipData>()), """{"target":[]}""" },
    };

    [Theory]
    [MemberData(nameof(Golden))]
    public void Records_are_written_member_by_member_in_field_order(object record, string json)
    {
        // The records arrive typed as object, so the writer has to go by their runtime type.
        Assert.Equal(json, RecordJson.Write(record));
    }

    /// <summary>
    /// German and French write a decimal comma, which would break the JSON if numbers were
    /// formatted by the current culture.
    /// </summary>
    public static TheoryData<string> Cultures => new() { "", "de-DE", "fr-FR", "ja-JP" };

    [Theory]
    [MemberData(nameof(Cultures))]
    public void Written_records_read_back_equal_floats_and_texts_included(string culture)
    {
        // The culture is state outside this test, so it is saved here and put back in the finally
        // block even when an assertion fails.
        var saved = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try
        {
            // Makes sure the German culture data is really in effect; with a decimal point here,
            // the case would prove nothing.
            if (culture == "de-DE") Assert.Equal(",", CultureInfo.CurrentCulture.NumberFormat.NumberDecimalSeparator);
            // A third needs up to nine digits to come back exactly, and negative zero equals zero
            // under ==, so only the comparison by bits notices a lost sign.
            var chr = new ChrData { id = 2, ringId = 7, hairId = 5, hairR = 1f / 3f, hairG = 0.1f, hairB = -0f };
            // The text mixes quotes, a backslash, a line break, a tab, Japanese and a control
            // character, which need escaping or must pass unharmed. The two values are the largest
            // float and the smallest one above zero.
            var item = new EquipData
            {
                id = 9, kbn = 3, imgName = "Twowep/equip (\"7\")\\\n\t日本語\u0001",
                statId1 = 1, statValue1 = float.MaxValue, statId2 = 2, statValue2 = float.Epsilon, favoriteFlg = true,
            };
            var map = new MapData
            {
                id = 1, tearLv = 7, rare = 3, masterId = 102,
                propertyList = { new() { id = 101, value = 4.99999f }, new() { id = 303, value = 1e-7f } },
            };
            var user = new UserData
            {
                coin = int.MaxValue, gem = int.MinValue, lastLoginDate = "", lastMovieDate = "2026/12/26", devoeteUnlockList = { 9, 12 },
            };
            var mission = new MissionData { stateType = MissionData.StateType.Received, detailType = MissionData.DetailType.KillNum };

            AssertSameFields(chr, RoundTrip(chr));
            AssertSameFields(item, RoundTrip(item));
            AssertSameFields(map, RoundTrip(map));
            AssertSameFields(user, RoundTrip(user));
            AssertSameFields(mission, RoundTrip(mission));
            // In this record a comma is otherwise followed by a quoted name, so ",5" could only
            // come from 2.5 written as 2,5.
            Assert.DoesNotContain(",5", RecordJson.Write(new MapData { propertyList = { new() { value = 2.5f } } }));
            // An unset text is saved as an empty one, so it comes back empty.
            Assert.Equal("", RoundTrip(new UserData()).lastMovieDate);
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void Floats_without_a_json_literal_survive()
    {
        // JSON has no number form for these three, so they depend on special handling in both the
        // writer and the reader.
        var chr = new ChrData { hairR = float.NaN, hairG = float.PositiveInfinity, hairB = float.NegativeInfinity };
        AssertSameFields(chr, RoundTrip(chr));
    }

    [Fact]
    public void A_later_versions_members_stay_with_the_record_and_are_written_back_unchanged_after_its_own()
    {
        // Unknown members sit at three depths: "version" beside the list, "seed" in a map and
        // "curse" in a boost. Each must return to its own level.
        var maps = RecordJson.ReadList<MapData>(
            """{"target":[{"id":3,"seed":"x","propertyList":[{"id":101,"value":2.5,"curse":{"a":[1,2]}}]}],"version":3}""");
        // Changing a known member and adding a record shows that the kept members do not freeze
        // the old text. The new map gets no "seed" of its own.
        maps[0].rare = 2;
        maps.Add(new MapData { id = 4 });

        // "seed" stood before "propertyList" in the input but comes after it here, since a
        // record's own members are written first, in field order.
        Assert.Equal(
            """{"target":[{"id":3,"tearLv":0,"rare":2,"masterId":0,"propertyList":[{"id":101,"value":2.5,"curse":{"a":[1,2]}}],"seed":"x"},"""
            + """{"id":4,"tearLv":0,"rare":0,"masterId":0,"propertyList":[]}],"version":3}""",
            RecordJson.WriteList(maps));
    }

    [Fact]
    public void An_older_file_keeps_the_defaults_of_members_it_lacks_and_skips_members_it_does_not_know()
    {
        // A whole number may be written with a fraction of zero, so 7.0 is read as 7, while 1.5 is
        // refused further down. A null list becomes an empty one, so callers can use it without a
        // null check.
        var user = RecordJson.Read<UserData>("""{"coin":5,"petName":"Rex","devoeteUnlockList":null,"gem":7.0}""");

        Assert.Equal(5, user.coin);
        Assert.Equal(7, user.gem);
        Assert.NotNull(user.devoeteUnlockList);
        Assert.Empty(user.devoeteUnlockList);
        // Unlike a list, a text that the file lacks stays null.
        Assert.Null(user.lastMovieDate);
        Assert.NotNull(RecordJson.Read<MapData>("{}").propertyList);
    }

    /// <summary>
    /// The rows cover a wrong type, a fraction, a number above int.MaxValue (2147483647), a 1 in
    /// place of a boolean, wrong lists, an array at the root, and text that is cut off or empty.
    /// </summary>
    [Theory]
    [InlineData("""{"coin":"many"}""")]
    [InlineData("""{"coin":1.5}""")]
    [InlineData("""{"coin":99999999999}""")]
    [InlineData("""{"getMapFlg":1}""")]
    [InlineData("""{"lastLoginDate":5}""")]
    [InlineData("""{"devoeteUnlockList":{}}""")]
    [InlineData("""{"devoeteUnlockList":["a"]}""")]
    [InlineData("""[1,2]""")]
    [InlineData("""{"coin":1""")]
    [InlineData("")]
    public void Text_that_is_not_this_record_is_refused(string json)
    {
        // Assert.Throws accepts only this exact type, so an error from the JSON parser itself must
        // not reach the caller in another form.
        Assert.Throws<RecordFormatException>(() => RecordJson.Read<UserData>(json));
    }

    static T RoundTrip<T>(T record) where T : new() => RecordJson.Read<T>(RecordJson.Write(record!));

    // Field by field, floats by their bits, lists element by element.
    internal static void AssertSameFields(object expected, object actual)
    {
        // Equal types guarantee that each field found on the expected object can be read from the
        // actual one.
        Assert.Equal(expected.GetType(), actual.GetType());
        // Only public instance fields are compared; properties computed from them are left out.
        foreach (var field in expected.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var e = field.GetValue(expected);
            var a = field.GetValue(actual);
            // Comparing bits tells 0 from -0, which == treats as equal, and lets a NaN match
            // itself, which == does not.
            if (e is float fe)
                Assert.True(BitConverter.SingleToInt32Bits(fe) == BitConverter.SingleToInt32Bits((float)a!), $"{field.Name}: {fe:R} became {a:R}");
            else if (e is System.Collections.IList le)
            {
                var la = (System.Collections.IList)a!;
                // The counts are checked first, so the loop cannot run past the end of the shorter
                // list or overlook extra entries.
                Assert.Equal(le.Count, la.Count);
                for (int i = 0; i < le.Count; i++)
                {
                    // Numbers are compared directly; entries that are records, such as the boosts
                    // of a map, go through this method again.
                    if (le[i]!.GetType().IsPrimitive) Assert.Equal(le[i], la[i]);
                    else AssertSameFields(le[i]!, la[i]!);
                }
            }
            else Assert.True(Equals(e, a), $"{field.Name}: {e} became {a}");
        }
    }
}
