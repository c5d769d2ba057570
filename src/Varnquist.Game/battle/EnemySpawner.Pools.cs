using Microsoft.Xna.Framework;

namespace Varnquist.Game;

public partial class EnemySpawner
{
    /// <summary>Dead enemies waiting switched off for reuse, first in first out, by enemy id.</summary>
    public Dictionary<int, Queue<EnemyScript>> dieDicQ = new();

    /// <summary>The level the spawner gives new enemies; dropped spheres take their kind from it.</summary>
    public int enemyLv;

    /// <summary>The pool of enemy id <paramref name="id"/>, made when first needed.</summary>
    public Queue<EnemyScript> QueueOf(int id)
    {
        if (!dieDicQ.TryGetValue(id, out var q)) dieDicQ[id] = q = new Queue<EnemyScript>();
        return q;
    }

    /// <summary>A spider summoned where the spider queen was hit; the special spawns bring the spider itself.</summary>
    public virtual void SpiderSpawn(Vector3 pos) => SpiderSpawned++;

    /// <summary>Summons asked for so far in this battle.</summary>
    public int SpiderSpawned { get; private set; }
}
