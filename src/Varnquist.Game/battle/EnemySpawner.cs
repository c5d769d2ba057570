using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// The battle's enemies, on the object "Enemies". For now it keeps the listed enemies and the nearest one to the
/// player, which every weapon aims at; the waves themselves come later.
/// </summary>
public partial class EnemySpawner : Component
{
    public SceneObject? playerObj;
    public List<EnemyScript> enemyList = new();
    /// <summary>The listed active enemy nearest to the player; kept while none is listed.</summary>
    public SceneObject? minObj;
    public BattleManager? bm;
    public int enemyCount;
    /// <summary>The enemy counter of the HUD.</summary>
    public UiText? text;

    protected override void OnFrame() => RefreshNearest();

    public void RefreshNearest()
    {
        if (playerObj == null) return;
        var from = playerObj.Transform.Position;
        float best = float.MaxValue;
        SceneObject? nearest = null;
        for (int i = 0; i < enemyList.Count; i++)
        {
            var e = enemyList[i];
            if (e == null || e.IsDestroyed || !e.SceneObject.ActiveInHierarchy) continue;
            float d = (e.Transform.Position - from).LengthSquared();
            if (d < best)
            {
                best = d;
                nearest = e.SceneObject;
            }
        }
        if (nearest != null) minObj = nearest;
    }
}
