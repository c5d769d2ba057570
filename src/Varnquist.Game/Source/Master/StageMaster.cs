namespace Varnquist.Game;

/// <summary>A stage of the stage list; only <see cref="stageNo"/> and <see cref="bossName"/> are read.</summary>
public class StageMaster
{
    /// <summary>A span of stage progress with its enemy; built, read by nothing.</summary>
    public class StageDetailMaster
    {
        public int pFrom;
        public int pTo;
        public int hp;
        public string? name;
        public int gold;
        public int exp;
        public int rate;
        /// <summary>"S" or "M".</summary>
        public string? type;
    }

    public int stageNo;
    public int bossProgress = 10;
    public int hp = 1000;
    public string? bossName = "enemy_01022";
    public string? backName = "background_53";
    public int gold;
    public int exp;
    public List<StageDetailMaster>? stageDetailList;
}
