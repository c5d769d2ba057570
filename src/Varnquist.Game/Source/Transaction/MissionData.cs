namespace Varnquist.Game;

/// <summary>One mission; the enumerations are saved as their integer values.</summary>
public class MissionData
{
    public enum MissionType
    {
        Daily = 0,
        Total = 1,
        Event = 2,
    }

    public enum StateType
    {
        Init = 0,
        Complete = 1,
        Received = 2,
    }

    public enum ItemType
    {
        Gem = 0,
        Coin = 1,
    }

    public enum DetailType
    {
        Release = 0,
        Time = 1,
        KillNum = 2,
    }

    /// <summary>-1 for the event mission.</summary>
    public int id;
    public MissionType missionType;
    public StateType stateType;
    public ItemType itemType;
    public DetailType detailType;
    public int itemValue;
    public int curNum;
    public int targetNum;
    public bool reciveFlg;
    /// <summary>The mission whose reward must be received first; 0 = none.</summary>
    public int preId;
}
