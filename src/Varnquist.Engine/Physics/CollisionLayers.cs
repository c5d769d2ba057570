namespace Varnquist.Engine;

/// <summary>
/// Which object layers (<see cref="SceneObject.Layer"/>, 0 to 31) meet in the physics: by default all. Pairs that
/// never matter (pickups against enemies, the enemies' damage triggers against each other) are best switched off,
/// as the solver then never builds their contacts. Each world starts with every pair on.
/// </summary>
public static class CollisionLayers
{
    internal sealed class State
    {
        public readonly uint[] masks = NewMasks();
        public int version;
    }

    static uint[] masks => World.Current.layers.masks;

    /// <summary>Grows with every change, so colliders know to take the new rule.</summary>
    internal static int Version
    {
        get => World.Current.layers.version;
        private set => World.Current.layers.version = value;
    }

    public static void Set(int a, int b, bool collide)
    {
        Check(a);
        Check(b);
        if (collide)
        {
            masks[a] |= 1u << b;
            masks[b] |= 1u << a;
        }
        else
        {
            masks[a] &= ~(1u << b);
            masks[b] &= ~(1u << a);
        }
        Version++;
    }

    /// <summary>Switches every pair off, to switch on only those named afterwards.</summary>
    public static void NoneCollide()
    {
        Array.Clear(masks);
        Version++;
    }

    public static void AllCollide()
    {
        Array.Fill(masks, uint.MaxValue);
        Version++;
    }

    public static bool Collide(int a, int b) => (masks[Clamp(a)] & (1u << Clamp(b))) != 0;

    internal static uint MaskOf(int layer) => masks[Clamp(layer)];

    static int Clamp(int layer) => layer & 31;

    static void Check(int layer)
    {
        if ((uint)layer > 31) throw new ArgumentOutOfRangeException(nameof(layer), "layers run from 0 to 31");
    }

    static uint[] NewMasks()
    {
        var m = new uint[32];
        Array.Fill(m, uint.MaxValue);
        return m;
    }
}
