using System.Globalization;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>Which skills, artifacts and coin rewards a level-up may offer, as plain rules over the run's records.</summary>
public partial class LvPopupScript
{
    /// <summary>One candidate row of a level-up choice or of a chest reward: a skill (held or not), an artifact place or a coin place.</summary>
    public class SelectData
    {
        public BattleManager.SkillData? sd;
        public SkillMaster sm;

        public SelectData(BattleManager.SkillData? sd, SkillMaster sm)
        {
            this.sd = sd;
            this.sm = sm;
        }
    }

    public const int maxLv = 8;
    public const int ArtifactRowId = 999;
    public const int CoinRowId = 0;
    public const int MaxHeldSkills = 5;
    public const int Places = 3;
    const int MaxArtifactNum = 5;

    const string DetailOpen = "\n<size=24><color=#BEB5B6>";
    const string DetailClose = "</color></size>";

    /// <summary>The stand-in master of an artifact place; the artifact itself is drawn when a button is filled.</summary>
    public static SkillMaster ArtifactRow() => new() { Id = ArtifactRowId };

    public static SkillMaster CoinRow() => new() { Id = CoinRowId, imgName = "Coin", nameJp = "コイン", nameEn = "Coin" };

    internal static bool Unlocked(int devoteId, List<int> unlocked) => devoteId == 0 || unlocked.Contains(devoteId);

    /// <summary>A stat artifact may still be taken: fewer than five held and its evolution not held.</summary>
    internal static bool StatArtifactOpen(ArtifactMaster e, List<BattleManager.ArtifactData> held) =>
        !held.Exists(a => a.Id == e.parentId) && !held.Exists(a => a.Id == e.id && a.num > MaxArtifactNum - 1);

    /// <summary>An evolution may be taken: not held yet, its stat artifact held exactly five times and its skill held.</summary>
    internal static bool EvolutionOpen(ArtifactMaster e, List<BattleManager.ArtifactData> held, List<BattleManager.SkillData> skills) =>
        !held.Exists(a => a.Id == e.id) && held.Exists(a => a.Id == e.childId && a.num == MaxArtifactNum) && skills.Exists(s => s.Id == e.skillId);

    /// <summary>
    /// The artifacts one opening may offer, at most three in random order: stat artifacts not yet taken five times
    /// and not superseded by their held evolution; evolutions not held whose stat artifact is held exactly five times
    /// and whose skill is held; each only once its Devote entry is unlocked.
    /// </summary>
    public static List<ArtifactMaster> ArtifactCandidates(IReadOnlyList<ArtifactMaster> masters, List<BattleManager.ArtifactData> held,
        List<BattleManager.SkillData> skills, List<int> unlocked)
    {
        var kept = new List<ArtifactMaster>();
        foreach (var e in masters)
        {
            bool byType = e.type switch
            {
                1 => StatArtifactOpen(e, held),
                2 => EvolutionOpen(e, held, skills),
                _ => false,
            };
            if (byType && Unlocked(e.devoteId, unlocked)) kept.Add(e);
        }
        return Shuffled(kept, Places);
    }

    /// <summary>Each skill master in order with the run's record of that skill, or none when it is not held.</summary>
    public static List<SelectData> SkillJoin(IReadOnlyList<SkillMaster> masters, List<BattleManager.SkillData> skills)
    {
        var rows = new List<SelectData>(masters.Count);
        foreach (var sm in masters) rows.Add(new SelectData(skills.Find(s => s.Id == sm.Id), sm));
        return rows;
    }

    /// <summary>
    /// The skills a level-up may offer, in master order: the punch only as a level-up, Devote-locked ones never,
    /// held ones below the cap, new ones while fewer than five are held.
    /// </summary>
    public static List<SelectData> OfferedSkillRows(IReadOnlyList<SkillMaster> masters, List<BattleManager.SkillData> skills, List<int> unlocked)
    {
        var rows = new List<SelectData>();
        foreach (var row in SkillJoin(masters, skills))
        {
            if (!(row.sm.Id > 1 || row.sd != null) || !Unlocked(row.sm.devoteId, unlocked)) continue;
            bool offered = row.sd != null ? row.sd.lv < maxLv : skills.Count < MaxHeldSkills;
            if (offered) rows.Add(row);
        }
        return rows;
    }

    /// <summary>
    /// The three rows of one opening: the offered skills, then one artifact place per candidate. Two or fewer keep
    /// that order and coin places fill the rest; three or more are shuffled and cut to three.
    /// </summary>
    public static List<SelectData> ChoiceRows(IReadOnlyList<SkillMaster> masters, List<BattleManager.SkillData> skills,
        int artifactCandidates, List<int> unlocked)
    {
        var rows = OfferedSkillRows(masters, skills, unlocked);
        for (int i = 0; i < artifactCandidates; i++) rows.Add(new SelectData(null, ArtifactRow()));

        if (rows.Count >= Places) return Shuffled(rows, Places);
        while (rows.Count < Places) rows.Add(new SelectData(null, CoinRow()));
        return rows;
    }

    // Ordered by a fresh random key each, as every shuffle of the game is.
    internal static List<T> Shuffled<T>(List<T> items, int keep)
    {
        var order = items.OrderBy(_ => GameRandom.NextGuid()).ToList();
        if (order.Count > keep) order.RemoveRange(keep, order.Count - keep);
        return order;
    }

    /// <summary>A coin place's reward: 100 coins raised by the coin bonus in percent, rounded up.</summary>
    public static int CoinAmount(float coinBonus) => (int)MathF.Ceiling((coinBonus + 100f) * 100f / 100f);

    /// <summary>"New" in red for a skill not held, else the level step such as "1→2".</summary>
    public static string LevelLabel(int lv) =>
        lv != 0 ? string.Format(CultureInfo.InvariantCulture, "{0}→{1}", lv, lv + 1) : "<color=#FF0000>New</color>";

    /// <summary>The skill's name and level step over the text of the level it is about to reach.</summary>
    public static string SkillDetail(SkillMaster sm, int lv)
    {
        // Entry lv describes level lv + 1: entry 0 for a new skill.
        string next = lv >= 0 && lv < sm.lvList.Count ? sm.lvList[lv].detail : "";
        return sm.name + " " + LevelLabel(lv) + DetailOpen + next + DetailClose;
    }

    public static string ArtifactDetail(ArtifactMaster am) =>
        am.name + DetailOpen + string.Format(CultureInfo.InvariantCulture, am.detail, am.value) + DetailClose;

    public static string CoinDetail(SkillMaster coinRow, int amount) =>
        string.Format(CultureInfo.InvariantCulture, "{0}\n<size=24><color=#BEB5B6>コイン入手({1})</color></size>", coinRow.name, amount);

    /// <summary>The heading in the player's language.</summary>
    public static string Prompt => LocaleRule.Pick("能力を1つ選択してください", "Please choose one ability");
}
