/*
 * Checks the rules behind the level-up popup without opening it: which skills and artifacts may be
 * offered, how they are cut to three places, how many coins a spare place gives and what the
 * detail lines say. The tests call static methods of LvPopupScript with the real master tables and
 * holdings written as short strings, which the helpers parse. Random cuts go through
 * GameRandom.Source, so tests that care about order swap in a seeded source for each run.
 */
using Varnquist.Engine;
using Varnquist.Engine.Testing;
using SkillData = Varnquist.Game.BattleManager.SkillData;
using ArtifactData = Varnquist.Game.BattleManager.ArtifactData;

namespace Varnquist.Game.Tests;

public sealed class LvPopupRulesTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly DataManager dm = new();

    public LvPopupRulesTests()
    {
        dm.InitMasters();
        // A fixed seed makes the cuts repeatable; the tests that study the shuffle replace it.
        GameRandom.Source = new SeededRandom(7);
    }

    public void Dispose() => host.Dispose();

    sealed class JapaneseLocale : ILocaleSource
    {
        /// <summary>
        /// Kept in one static array because LocaleRule compares by identity: the selected locale
        /// must be the very object listed second.
        /// </summary>
        static readonly object[] Locales = ["en", "ja"];
        public IReadOnlyList<object> AvailableLocales => Locales;
        public object? SelectedLocale => Locales[1];
    }

    /// <summary>"id:level" or "id:count" pairs, comma separated.</summary>
    static List<(int Id, int N)> Pairs(string text) =>
        text.Length == 0 ? new() : text.Split(',').Select(p => p.Split(':')).Select(p => (int.Parse(p[0]), int.Parse(p[1]))).ToList();

    /// <summary>
    /// The number after the colon is the level, so "1:8,2:7" gives skill 1 at level 8 and skill 2
    /// at level 7.
    /// </summary>
    static List<SkillData> Skills(string text) => Pairs(text).Select(p => new SkillData(p.Id, p.N)).ToList();

    static List<ArtifactData> Artifacts(string text) => Pairs(text).Select(p => new ArtifactData(p.Id, p.N)).ToList();

    /// <summary>
    /// The empty check comes first because splitting "" yields one empty piece, which int.Parse
    /// would reject.
    /// </summary>
    static List<int> Ids(string text) => text.Length == 0 ? new() : text.Split(',').Select(int.Parse).ToList();

    /// <summary>
    /// The five stat artifacts open without a Devote entry, each at five, the count where their
    /// offers end.
    /// </summary>
    const string AllStatsFull = "2:5,3:5,4:5,5:5,6:5";

    [Theory]
    // A new run: the punch as a level-up, the skills open to everyone as new ones.
    [InlineData("1:1", "", "1,2,3,4,5,9,10")]
    // Without the punch it is never offered as new.
    [InlineData("9:1", "", "2,3,4,5,9,10")]
    // Devote unlocks open laser beam, laser blast, chain lightning, tornado and the shadow.
    [InlineData("1:1", "5,6,7,10,14", "1,2,3,4,5,6,7,8,9,10,11,12")]
    // Five held: no new skill, even with few rows left.
    [InlineData("1:8,2:8,3:8,4:8,5:1", "", "5")]
    // Level 8 is the cap: a skill at 7 is still offered, at 8 never.
    [InlineData("1:8,2:7", "", "2,3,4,5,9,10")]
    [InlineData("1:8,2:8,3:8,4:8,5:8", "5,6,7,10,14", "")]
    public void Skills_are_offered_new_while_fewer_than_five_are_held_and_raised_up_to_level_8(string held, string unlocked, string offered)
    {
        var rows = LvPopupScript.OfferedSkillRows(dm.skillMasterList, Skills(held), Ids(unlocked));

        // Compares as a sequence, so the rows must also come in master order.
        Assert.Equal(Ids(offered), rows.Select(r => r.sm.Id));
    }

    [Fact]
    public void A_skill_row_carries_the_held_record_itself_and_none_for_a_new_skill()
    {
        var held = Skills("1:3");
        var rows = LvPopupScript.SkillJoin(dm.skillMasterList, held);

        // The join starts from the master table, so a skill that isn't held keeps its row, with a
        // null record in place of a level.
        Assert.Equal(dm.skillMasterList.Select(m => m.Id), rows.Select(r => r.sm.Id));
        Assert.Same(held[0], rows[0].sd);
        Assert.All(rows.Skip(1), r => Assert.Null(r.sd));
    }

    [Theory]
    // A new run: the stat artifacts open to everyone, no evolution; the poison waits for its Devote entry.
    [InlineData("", "1", "", "2,3,4,5,6")]
    [InlineData("", "1", "13", "2,3,4,5,6,7")]
    // Taken five times, a stat artifact is done; the poison is left.
    [InlineData(AllStatsFull, "1,2,5,9,10", "13", "7")]
    // An evolution needs its stat artifact five times, its skill held and its Devote entry.
    [InlineData(AllStatsFull, "2,5", "2,3", "104,105")]
    [InlineData(AllStatsFull, "2,5", "2", "104")]
    [InlineData(AllStatsFull, "5,9,10", "2", "")]
    [InlineData("2:5,3:5,4:4,5:5,6:5", "2", "2", "4")]
    [InlineData("2:5,3:5,4:6,5:5,6:5", "2", "2", "")]
    // Held once, an evolution is never offered again, and it ends the offers of its stat artifact.
    [InlineData(AllStatsFull + ",104:1", "2", "2", "")]
    [InlineData("104:1,2:5,3:5", "1", "", "5,6")]
    public void Artifacts_are_offered_by_their_type_and_their_Devote_entry(string held, string skills, string unlocked, string offered)
    {
        var skillList = Ids(skills).Select(id => new SkillData(id, 1)).ToList();
        var all = Ids(offered);

        var candidates = LvPopupScript.ArtifactCandidates(dm.artifactMasterList, Artifacts(held), skillList, Ids(unlocked));

        // An offer of more than three is cut at random, so only its size and membership can be
        // checked. For three or fewer, the right count, no repeats and membership together fix the
        // exact set. Six open artifacts give min(6, 3) = 3. The 4:6 case offers neither artifact 4
        // nor its evolution 104, so the evolution needs exactly five.
        Assert.Equal(Math.Min(all.Count, 3), candidates.Count);
        Assert.Equal(candidates.Count, candidates.Distinct().Count());
        Assert.All(candidates, c => Assert.Contains(c.id, all));
    }

    [Fact]
    public void Four_candidates_or_more_are_cut_to_three_in_random_order()
    {
        // Five artifacts are open here, which makes 5 x 4 x 3 = 60 ordered picks of three; the
        // joined ids keep the order.
        var seen = new HashSet<string>();
        for (int seed = 0; seed < 20; seed++)
        {
            GameRandom.Source = new SeededRandom(seed);
            var c = LvPopupScript.ArtifactCandidates(dm.artifactMasterList, new(), Skills("1:1"), new());
            seen.Add(string.Join(",", c.Select(a => a.id)));
        }
        Assert.True(seen.Count > 3, "the cut must not always keep the same three");
    }

    [Theory]
    // Nothing left: three coin places.
    [InlineData("1:8,2:8,3:8,4:8,5:8", 0, "0,0,0")]
    // One row on button 1, two: skills first in master order, then the artifact place; coins fill the rest.
    [InlineData("1:8,2:8,3:8,4:8,5:3", 0, "5,0,0")]
    [InlineData("1:8,2:8,3:8,4:8,5:3", 1, "5,999,0")]
    [InlineData("5:3,1:8,2:8,4:7,3:8", 0, "4,5,0")]
    [InlineData("1:8,2:8,3:8,4:8,5:8", 2, "999,999,0")]
    public void Two_rows_or_fewer_keep_their_order_and_coins_fill_the_places(string held, int artifacts, string expected)
    {
        // The third argument is the number of artifact candidates. Each takes a place as a row
        // with id 999, and id 0 marks a coin place. The case that lists skill 5 first still yields
        // 4 before 5, so the order comes from the master table and not from the holdings.
        var rows = LvPopupScript.ChoiceRows(dm.skillMasterList, Skills(held), artifacts, new());

        Assert.Equal(Ids(expected), rows.Select(r => r.sm.Id));
        var coin = rows.Where(r => r.sm.Id == 0).ToList();
        // A coin row holds no skill record, so its last value is null.
        Assert.All(coin, r => Assert.Equal(("Coin", "コイン", "Coin", null), (r.sm.imgName, r.sm.nameJp, r.sm.nameEn, r.sd)));
        Assert.All(rows.Where(r => r.sm.Id == 999), r => Assert.Empty(r.sm.lvList));
    }

    [Fact]
    public void Three_rows_or_more_are_shuffled_and_cut_with_no_coin_place()
    {
        var orders = new HashSet<string>();
        for (int seed = 0; seed < 20; seed++)
        {
            GameRandom.Source = new SeededRandom(seed);
            var rows = LvPopupScript.ChoiceRows(dm.skillMasterList, Skills("1:8,2:8,3:8,4:8,5:3"), 2, new());
            Assert.Equal(3, rows.Count);
            Assert.DoesNotContain(rows, r => r.sm.Id == 0);
            Assert.Equal(1, rows.Count(r => r.sm.Id == 5));
            orders.Add(string.Join(",", rows.Select(r => r.sm.Id)));
        }
        // The rows are 5, 999 and 999. The two artifact places look alike by id, so the orders
        // differ only by where the 5 stands: first, second or third.
        Assert.Equal(3, orders.Count);
    }

    /// <summary>
    /// 25.5 gives 125.5, rounded up to 126. Bonuses of 10 and 30 must stay at 110 and 130; a
    /// product that lands a hair above the whole number would round up to 111 or 131.
    /// </summary>
    [Theory]
    [InlineData(0f, 100)]
    [InlineData(25.5f, 126)]
    [InlineData(10f, 110)]
    [InlineData(30f, 130)]
    public void A_coin_place_gives_100_coins_raised_by_the_coin_bonus_and_rounded_up(float bonus, int coins)
    {
        Assert.Equal(coins, LvPopupScript.CoinAmount(bonus));
    }

    [Fact]
    public void The_detail_lines_show_new_or_the_level_step_with_the_text_of_the_level_reached()
    {
        var punch = dm.skillMasterList[0];
        var fire = dm.skillMasterList[4];

        // The second argument is the level held now. 0 shows New with the text of level 1; a held
        // level n shows n→n+1 with the text at index n, so 7 reads lvList[7], the text of level 8.
        Assert.Equal("Fire ball <color=#FF0000>New</color>\n<size=24><color=#BEB5B6>Attack with a fireball</color></size>",
            LvPopupScript.SkillDetail(fire, 0));
        Assert.Equal("Punch 1→2\n<size=24><color=#BEB5B6>Damage increase(2)</color></size>", LvPopupScript.SkillDetail(punch, 1));
        Assert.Equal("Punch 7→8\n<size=24><color=#BEB5B6>" + punch.lvList[7].detail + "</color></size>", LvPopupScript.SkillDetail(punch, 7));

        var necklace = dm.artifactMasterList.Find(a => a.id == 2)!;
        Assert.Equal("Necklace of sharp nails\n<size=24><color=#BEB5B6>Power +10% up</color></size>", LvPopupScript.ArtifactDetail(necklace));
        var boots = dm.artifactMasterList.Find(a => a.id == 3)!;
        Assert.Contains("Move speed +3% up", LvPopupScript.ArtifactDetail(boots));

        // The amount line is the same Japanese text in both languages; only the heading follows
        // the locale.
        Assert.Equal("Coin\n<size=24><color=#BEB5B6>コイン入手(126)</color></size>", LvPopupScript.CoinDetail(LvPopupScript.CoinRow(), 126));
    }

    [Fact]
    public void In_Japanese_the_heading_and_the_names_change_and_the_coin_line_stays()
    {
        // Set after the masters are built, which works because rows choose their language when
        // read.
        LocaleRule.Source = new JapaneseLocale();

        Assert.Equal("能力を1つ選択してください", LvPopupScript.Prompt);
        Assert.Equal("ファイアボール <color=#FF0000>New</color>\n<size=24><color=#BEB5B6>火の玉を放つ</color></size>",
            LvPopupScript.SkillDetail(dm.skillMasterList[4], 0));
        Assert.Equal("コイン\n<size=24><color=#BEB5B6>コイン入手(100)</color></size>", LvPopupScript.CoinDetail(LvPopupScript.CoinRow(), 100));
    }
}
