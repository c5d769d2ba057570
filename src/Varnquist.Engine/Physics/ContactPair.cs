namespace Varnquist.Engine;

/// <summary>Two colliders touching, the one made first as <see cref="A"/>; ordered by that so events come in a fixed order.</summary>
internal readonly struct ContactPair(Collider a, Collider b)
{
    public readonly Collider A = a;
    public readonly Collider B = b;
    public readonly long Key = ((long)a.serial << 32) | (uint)b.serial;

    public bool IsTrigger => A.IsTrigger || B.IsTrigger;

    public static ContactPair Of(Collider x, Collider y) => x.serial < y.serial ? new(x, y) : new(y, x);
}
