using System.Globalization;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>The chest's draws and amounts as plain rules: the colour by luck, the coins, the kind of each slot, the counter.</summary>
public partial class TreasurePopupScript
{
    /// <summary>The four outcomes of a chest, rarest last.</summary>
    public enum Outcome { Blue, Green, Red, Premiere }

    /// <summary>What a slot gave: the three kinds a slot draws, and the premiere's gems in its first slot.</summary>
    public enum RewardKind { Coin, Skill, Artifact, Gem }

    /// <summary>What an outcome shows and pays, and when its reveal reaches each step (seconds after the click).</summary>
    public readonly record struct Reveal(int Slots, int CoinFrom, int CoinTo, string? Sound, float Phase2, float Phase3, float End, float CloseUsable);

    public const int maxLv = LvPopupScript.maxLv;
    public const int PremiereGems = 30;
    public const int PremiereCoins = 777;
    public const float SoundAt = 1.5f;
    public const float FireworksAt = 5.5f;

    /// <summary>Seconds after the click at which slots 1 to 5 rise into view.</summary>
    public static readonly float[] SlotAt = [1.2f, 1.4f, 1.6f, 1.8f, 2.0f];

    public static Reveal RevealOf(Outcome o) => o switch
    {
        Outcome.Blue => new(1, 50, 100, "blue", 1.7f, 2.2f, 2.7f, 2.7f),
        Outcome.Green => new(3, 100, 200, "green", 2.1f, 2.6f, 3.1f, 3.1f),
        Outcome.Red => new(5, 200, 500, "red", 2.5f, 3.0f, 3.5f, 3.5f),
        _ => new(5, 0, 0, null, 2.5f, 3.0f, 3.5f, 7.0f),
    };

    public static int PremiereWeight(int luck) => 20 * luck + 100;

    public static int RedWeight(int luck) => 100 * luck + 500;

    public static int GreenWeight(int luck) => 200 * luck + 1000;

    public static int BlueWeight(int luck) => 8400 - 320 * luck;

    /// <summary>
    /// The colour by the player's luck: a draw under the premiere's weight, else a fresh draw under red's, else a
    /// third under green's, else blue, whose own weight is never drawn against. Each draw is out of the four weights' sum.
    /// </summary>
    public static Outcome DrawOutcome(int luck)
    {
        int total = PremiereWeight(luck) + RedWeight(luck) + GreenWeight(luck) + BlueWeight(luck);
        if (GameRandom.Range(0, total) < PremiereWeight(luck)) return Outcome.Premiere;
        if (GameRandom.Range(0, total) < RedWeight(luck)) return Outcome.Red;
        if (GameRandom.Range(0, total) < GreenWeight(luck)) return Outcome.Green;
        return Outcome.Blue;
    }

    /// <summary>A chest's coins: the drawn base raised by the coin bonus in percent, rounded up.</summary>
    public static int ChestCoin(float coinBonus, int drawn) => (int)MathF.Ceiling((coinBonus + 100f) * drawn / 100f);

    /// <summary>
    /// A slot's kind from its pick (0 leans to an artifact, 1 to a skill): the kind picked when it has a candidate,
    /// else the other kind, and coins when neither has any.
    /// </summary>
    public static RewardKind KindOf(int pick, bool anySkill, bool anyArtifact)
    {
        if (!anySkill && !anyArtifact) return RewardKind.Coin;
        if (pick == 1) return anySkill ? RewardKind.Skill : RewardKind.Artifact;
        return anyArtifact ? RewardKind.Artifact : RewardKind.Skill;
    }

    /// <summary>
    /// The artifacts a slot may give, in random order: stat artifacts already held, fewer than five times and not
    /// superseded by their evolution; evolutions as the level-up offers them; each only once its Devote entry is unlocked.
    /// </summary>
    public static List<ArtifactMaster> ArtifactCandidates(IReadOnlyList<ArtifactMaster> masters, List<BattleManager.ArtifactData> held,
        List<BattleManager.SkillData> skills, List<int> unlocked)
    {
        var kept = new List<ArtifactMaster>();
        foreach (var e in masters)
        {
            bool byType = e.type switch
            {
                1 => held.Exists(a => a.Id == e.id) && LvPopupScript.StatArtifactOpen(e, held),
                2 => LvPopupScript.EvolutionOpen(e, held, skills),
                _ => false,
            };
            if (byType && LvPopupScript.Unlocked(e.devoteId, unlocked)) kept.Add(e);
        }
        return LvPopupScript.Shuffled(kept, kept.Count);
    }

    /// <summary>The held skills below the cap, in master order: a chest never adds a skill.</summary>
    public static List<LvPopupScript.SelectData> SkillCandidates(IReadOnlyList<SkillMaster> masters, List<BattleManager.SkillData> skills)
    {
        var rows = LvPopupScript.SkillJoin(masters, skills);
        rows.RemoveAll(r => r.sd == null || r.sd.lv >= maxLv);
        return rows;
    }

    /// <summary>
    /// What the counter shows in a phase, as a whole number written with at least three digits, or -1 to leave it:
    /// 1 rolls every digit, 2 shows the hundreds and rolls the rest, 3 rolls only the last digit, 4 shows the
    /// amount. A rolling digit never reaches 9, so a roll never shows 999.
    /// </summary>
    public static int CounterValue(int phase, int coin) => phase switch
    {
        1 => GameRandom.Range(0, 999),
        2 => coin / 100 * 100 + GameRandom.Range(0, 99),
        3 => coin / 100 * 100 + coin % 100 / 10 * 10 + GameRandom.Range(0, 9),
        4 => coin,
        _ => -1,
    };

    static readonly string?[] counterTexts = new string?[1000];

    /// <summary>"{0:000}" of <paramref name="value"/>, the texts below 1000 made once.</summary>
    public static string CounterText(int value)
    {
        if ((uint)value >= counterTexts.Length) return value.ToString("000", CultureInfo.InvariantCulture);
        return counterTexts[value] ??= value.ToString("000", CultureInfo.InvariantCulture);
    }

    /// <summary>A skill slot's detail: the skill's first text, then the text of the level it reaches marked with ※.</summary>
    public static string SkillDetail(SkillMaster sm, int heldLv) => sm.lvList[0].detail + "\n※" + sm.lvList[heldLv].detail;

    public static string ArtifactDetail(ArtifactMaster am) => string.Format(CultureInfo.InvariantCulture, am.detail, am.value);

    public const string CoinTitle = "コイン";
    public const string GemTitle = "ジェム";
    public const string GemDetail = "30GEMを獲得";

    public static string CoinDetail(int amount) => string.Format(CultureInfo.InvariantCulture, "{0}コインを獲得", amount);
}
