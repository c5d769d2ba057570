using System.Globalization;
using Varnquist.Engine;
using Varnquist.Game;

namespace Varnquist.RenderCheck;

/// <summary>
/// The real home scene with the equipment screen open on the ring slot, whose list holds all of a full inventory
/// of 200 rings, scrolled up and down without pause, uncapped. The benchmark builds it headless too.
/// </summary>
public sealed class EquipScrollCheckScene : ICheckScene
{
    public const int Items = Equipment.Capacity;
    public const int RingSlot = 10;

    public string Name => "ui-scroll-equip";

    public bool ReportFps { get; init; } = true;

    public bool Scroll { get; init; } = true;

    public void Build()
    {
        GameSetup.Register();
        MainScene.Build();
        new SceneObject("EquipBench").Add(new Opener { Scroller = new ListScroller { Enabled = Scroll, ReportFps = ReportFps, Label = Name } });
    }

    /// <summary>A full inventory of rings, each its own picture and stats.</summary>
    public static void FillInventory(DataManager dm)
    {
        dm.equipDataList.Clear();
        for (int i = 1; i <= Items; i++)
        {
            dm.equipDataList.Add(new EquipData
            {
                id = i, kbn = 11, imgName = string.Format(CultureInfo.InvariantCulture, "Ring/equip ({0})", i),
                statId1 = 1 + i % 11, statValue1 = (i % 30) / 10f, statId2 = 1 + (i + 5) % 11, statValue2 = (i % 17) / 10f,
                favoriteFlg = i % 9 == 0,
            });
        }
    }

    /// <summary>After the home's own first frame: fills the inventory, opens the screen on the rings and starts scrolling.</summary>
    sealed class Opener : Component
    {
        public required ListScroller Scroller { get; init; }

        protected override void OnFirstFrame()
        {
            // Past the home's frame-rate setting: uncapped.
            Runtime.TargetFrameRate = 1000;
            FillInventory(DataManager.Instance!);
            var menu = SceneObject.FindActive(MainScene.PanelPath)!.Find("EquipMenu")!;
            menu.SetActive(true);
            menu.GetComponent<EquipMenu>()!.SelectSlot(RingSlot);
            Scroller.View = menu.Find(MainScene.BodyPath + "/Candidates")!.GetComponent<ScrollView>();
            SceneObject.Add(Scroller);
        }
    }
}
