namespace Varnquist.Game;

/// <summary>One entry of the player's stage list.</summary>
public class StageData
{
    public int stageNo;
    public bool currentFlg;
    public bool lockFlg;
    public int starNum;

    /// <summary>The first stage row with this number, or null.</summary>
    public StageMaster? Master
    {
        get
        {
            var table = DataManager.Instance?.stageMasterList;
            if (table == null) return null;
            foreach (var row in table)
                if (row.stageNo == stageNo) return row;
            return null;
        }
    }
}
