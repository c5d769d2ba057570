using Varnquist.Engine;
using Varnquist.Game;

namespace Varnquist.RenderCheck;

/// <summary>The real home scene with the equipment screen open and nothing worn, so every slot shows its kind's silhouette.</summary>
public sealed class EquipSlotsCheckScene : ICheckScene
{
    public string Name => "equip-slots";

    public void Build()
    {
        GameSetup.Register();
        MainScene.Build();
        new SceneObject("Opener").Add(new Opener());
    }

    sealed class Opener : Component
    {
        protected override void OnFirstFrame()
        {
            foreach (var chr in DataManager.Instance!.chrDataList)
                foreach (var slot in Equipment.Slots) slot.Set(chr, 0);
            SceneObject.FindActive(MainScene.PanelPath)!.Find("EquipMenu")!.SetActive(true);
        }
    }
}
