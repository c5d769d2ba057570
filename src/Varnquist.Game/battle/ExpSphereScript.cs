using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// An experience sphere: its worth and picture follow the enemy level it dropped at, and the player takes it by
/// touch. Never destroyed: taken, it waits switched off in the run's spare queue for the next death.
/// </summary>
public class ExpSphereScript : Component
{
    public List<Component> expList = new();
    public Queue<Component> expQ = new();
    public SpriteRenderer sprite = null!;
    public Material? mat1, mat2, mat3;
    public int value = 10;
    public int enemyLv;

    protected override void OnSwitchOn()
    {
        var (size, worth) = Kind(enemyLv, enemyLv > 5 ? GameRandom.Range(0, 100) : 0);
        sprite.Sprite = Assets.Load<Sprite>(Pictures[size]);
        sprite.Material = size switch { 0 => mat1, 1 => mat2, _ => mat3 };
        value = worth;
    }

    static readonly string[] Pictures = ["Texture/Battle/exp_sphere2", "Texture/Battle/exp_sphere4", "Texture/Battle/exp_sphere6"];

    /// <summary>
    /// The sphere's size (0 small, 1 middle, 2 large) and worth at <paramref name="enemyLv"/> for a draw
    /// <paramref name="r"/> of 0 to 99: levels above 5 give the bigger kind for draws of 60 and more.
    /// </summary>
    public static (int Size, int Value) Kind(int enemyLv, int r)
    {
        int size = enemyLv <= 5 ? 0 : enemyLv <= 10 ? (r <= 59 ? 0 : 1) : (r <= 59 ? 1 : 2);
        return (size, Worth[size]);
    }

    static readonly int[] Worth = [10, 250, 3000];

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        var player = other.SceneObject.GetComponent<PlayerScript>();
        if (player == null) return;
        player.AddExp(value);
        SceneObject.SetActive(false);
        expList.Remove(this);
        expQ.Enqueue(this);
    }
}
