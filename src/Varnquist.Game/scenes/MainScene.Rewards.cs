using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

public static partial class MainScene
{
    public const string MissionMenuPath = PanelPath + "/MissionMenu";

    /// <summary>The missions on their panel.</summary>
    static void BuildRewards(Menus menus, MainManager mm)
    {
        var missionList = List(BodyOf(menus.Mission), "List", across: false);
        menus.Mission.Add(new MissionMenu { contentTrn = missionList.Find(TabMenu.ContentsName)!.Transform, mm = mm });
    }
}
