using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>Switches a panel on or off from a UI event, with the tab sound.</summary>
public sealed class EnablerScript : Component
{
    public SceneObject? targetObj;

    public void SetActive(bool flg)
    {
        AudioManager.Instance?.PlaySe("tab", 0, -1);
        targetObj?.SetActive(flg);
    }
}
